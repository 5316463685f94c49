using Zelvane.Core.Records.Content;

namespace Zelvane.Client.Lobby.Progression;

/// <summary>One thing a locked season asks of the player, how far along they are, and a mark once it is met.</summary>
public sealed class DisplayRequirement : Component
{
    private readonly Label _objectiveText = Theme.Strong().TextSize(30).AlignedLeft();
    private readonly Label _progressText = Theme.Number().TextSize(32).Tinted(Palette.Gold);
    private readonly ProgressBar _bar = Theme.Bar(Tone.Gold, 18);
    private readonly SceneObject _completedMark = Theme.Icon("Check", 40).Tinted(Palette.Green).Object;

    public string ProgressText => _progressText.Text;

    public bool IsComplete => _completedMark.Active;

    public static SceneObject Build(MilestoneObjective objective, int progress)
    {
        var row = new DisplayRequirement();
        var built = Column(Space.Tiny,
                Row(Space.Small, row._objectiveText.Growing(), row._progressText, row._completedMark),
                row._bar)
            .Named("Requirement").With(row);
        row.SetData(objective, progress);
        return built;
    }

    public void SetData(MilestoneObjective objective, int progress)
    {
        var shown = ObjectiveProgress.Of(objective, progress);
        _objectiveText.Text = objective.GetObjective();
        _progressText.Text = shown.Text;
        // A met requirement turns to the light text colour; one still open keeps the gold it was built with.
        if (shown.Complete)
            _progressText.Tinted(Palette.Paper);
        _bar.Value = shown.Share;
        _completedMark.Active = shown.Complete;
    }
}
