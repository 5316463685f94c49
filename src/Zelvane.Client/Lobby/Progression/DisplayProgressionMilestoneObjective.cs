using System.Globalization;
using Zelvane.Core.Records.Content;
using Zelvane.Core.Records.Player;

namespace Zelvane.Client.Lobby.Progression;

/// <summary>One objective of a rank milestone: what to do, and how far the player has come, filling as they advance.</summary>
public sealed class DisplayProgressionMilestoneObjective : Component
{
    private const float FillSeconds = 0.4f;

    private readonly Label _objective = Theme.Strong().AlignedLeft();
    private readonly Label _value = Theme.Number().TextSize(36);
    private readonly ProgressBar _fill = Theme.Bar(Tone.Green, 30);
    private readonly SceneObject _completedMark = Theme.Icon("Check", 52).Tinted(Palette.Green).Object;
    private int _index;
    private MilestoneObjective _data = new();

    public int Value { get; private set; }

    public static SceneObject Build(int index, MilestoneObjective objective, PlayerProgressionStatus? status)
    {
        var row = new DisplayProgressionMilestoneObjective();
        var built = Theme.ListRow(
                Column(Space.Small, row._objective.Object, Row(Space.Medium, row._fill.Growing(), row._value.Object)).Growing(),
                row._completedMark)
            .Wide(860).Named("Objective").With(row);
        row.SetData(index, objective, status);
        return built;
    }

    /// <param name="index">The objective's place in its milestone, which is how the standing keys its progress.</param>
    public void SetData(int index, MilestoneObjective objective, PlayerProgressionStatus? status)
    {
        (_index, _data) = (index, objective);
        _objective.Text = objective.GetObjective();
        Show(ProgressIn(status), animate: false);
    }

    /// <summary>Fills from what is shown to the value in the new standing.</summary>
    public void UpdateValue(PlayerProgressionStatus? status) => Show(ProgressIn(status), animate: true);

    public void UpdateToComplete() => Show(_data.Target, animate: true);

    private int ProgressIn(PlayerProgressionStatus? status) => status?.MilestoneProgress?.GetValueOrDefault(_index) ?? 0;

    private void Show(int value, bool animate)
    {
        Value = Math.Min(value, Math.Max(_data.Target, 0));
        _value.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", Value, _data.Target);
        var share = _data.Target > 0 ? (float)Value / _data.Target : 1;
        _fill.KillTweens();
        if (animate)
            _fill.TweenValue(() => _fill.Value, fill => _fill.Value = fill, share, FillSeconds);
        else
            _fill.Value = share;
        _completedMark.Active = Value >= _data.Target;
    }
}
