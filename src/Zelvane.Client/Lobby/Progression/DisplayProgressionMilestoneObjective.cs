using Zelvane.Client.Framework.Audio;
using Zelvane.Client.Framework.Notifications;
using Zelvane.Core.Records.Content;
using Zelvane.Core.Records.Player;

namespace Zelvane.Client.Lobby.Progression;

/// <summary>One objective of a rank milestone: what to do, and how far the player has come, filling as they advance.</summary>
public sealed class DisplayProgressionMilestoneObjective : InjectableBehaviour
{
    private const float FillSeconds = 0.5f;

    [Inject] private PlaySfxNotification<SoundID> _playSfx = null!;

    private readonly Label _objective = Theme.Strong().AlignedLeft();
    private readonly Label _progressValue = Theme.Number().TextSize(36);
    private readonly ProgressBar _progressFill = Theme.Bar(Tone.Green, 30);
    private readonly SceneObject _complete = Theme.Icon("Check", 52).Tinted(Palette.Green).Object;
    private MilestoneObjective _data = new();

    /// <summary>The progress shown, as the player reads it.</summary>
    public int Value { get; private set; }

    public string ValueText => _progressValue.Text;

    public bool IsComplete => _complete.Active;

    public static SceneObject Build(MilestoneObjective objective, PlayerProgressionStatus? status, float width = 860)
    {
        var row = new DisplayProgressionMilestoneObjective();
        var built = Theme.ListRow(
                Column(Space.Small, row._objective.Object, Row(Space.Medium, row._progressFill.Growing(), row._progressValue.Object)).Growing(),
                row._complete)
            .Wide(width).Named("Objective").With(row);
        row.SetData(objective, status);
        return built;
    }

    /// <returns>Whether the objective is met.</returns>
    public bool SetData(MilestoneObjective objective, PlayerProgressionStatus? status)
    {
        _data = objective;
        _objective.Text = objective.GetObjective();
        var shown = ObjectiveProgress.Of(objective, status?.MilestoneProgress);
        _progressFill.KillTweens();
        _progressFill.Value = shown.Share;
        Draw(shown);
        return shown.Complete;
    }

    /// <summary>Fills from what is shown to the value in the newer standing, and marks the end with a small punch.</summary>
    public void UpdateValue(PlayerProgressionStatus? status) => FillTo(ObjectiveProgress.Of(_data, status?.MilestoneProgress));

    /// <summary>Fills to the end, as when the milestone that holds the objective has just been reached.</summary>
    public void UpdateToComplete() => FillTo(ObjectiveProgress.Of(_data, _data.Target));

    private void FillTo(ObjectiveProgress shown)
    {
        if (shown.Share == _progressFill.Value)
            return;
        _progressFill.KillTweens();
        _progressFill.TweenValue(() => _progressFill.Value, fill =>
            {
                _progressFill.Value = fill;
                _playSfx.Dispatch(SoundID.SfxPostMatchMilestoneFill);
            }, shown.Share, FillSeconds)
            .OnComplete(() =>
            {
                Draw(shown);
                _complete.PunchScale(0.1f, 0.1f, 0, 0);
                _progressValue.Object.PunchScale(0.1f, 0.1f, 0, 0);
            });
    }

    private void Draw(ObjectiveProgress shown)
    {
        Value = shown.Progress;
        _progressValue.Text = shown.Text;
        _complete.Active = shown.Complete;
    }
}
