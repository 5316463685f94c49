using System.Globalization;
using Zelvane.Core.Records.Content;

namespace Zelvane.Client.Lobby.Story;

/// <summary>One thing a locked season asks of the player, and how far along they are.</summary>
public sealed class DisplaySeasonRequirement : Component
{
    private readonly Label _objective = Theme.Strong().TextSize(30).AlignedLeft();
    private readonly Label _progress = Theme.Number().TextSize(32).Tinted(Palette.Gold);
    private readonly ProgressBar _bar = Theme.Bar(Tone.Gold, 18);

    public static SceneObject Build(MilestoneObjective requirement, int progress)
    {
        var row = new DisplaySeasonRequirement();
        var built = Column(Space.Tiny,
                Row(Space.Small, row._objective.Growing(), row._progress),
                row._bar)
            .Named("Requirement").With(row);
        row.SetData(requirement, progress);
        return built;
    }

    public void SetData(MilestoneObjective requirement, int progress)
    {
        // Levels are counted from 0 on the server and from 1 on screen.
        var shift = requirement.Action == MissionActionType.ReachLevel ? 1 : 0;
        var (done, target) = (progress + shift, requirement.Target + shift);
        _objective.Text = requirement.GetObjective();
        _progress.Text = string.Create(CultureInfo.InvariantCulture, $"{Math.Min(done, target)}/{target}");
        _bar.Value = target > 0 ? (float)done / target : 1;
    }
}
