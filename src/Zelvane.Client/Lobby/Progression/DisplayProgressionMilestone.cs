/*
 * Shows one rank as a row with a head and a foldable list of rewards and objectives. SetData
 * compares the rank's index with the player's standing, shows one of three markers and builds the
 * details only for the rank in progress. The Active flags of the markers and the list are the
 * row's state: IsLocked, IsInProgress, IsCompleted and IsExpanded read them back. A tap on the
 * head goes through Toggle to Expand.
 */
using Zelvane.Client.Services.Tracking;
using Zelvane.Client.Toolkit;
using Zelvane.Core.Records.Content;
using Zelvane.Core.Records.Player;

namespace Zelvane.Client.Lobby.Progression;

/// <summary>
/// One rank of the ladder: reached, in progress or still locked. The rank in progress unfolds into its rewards and
/// objectives when tapped.
/// </summary>
public sealed class DisplayProgressionMilestone : InjectableBehaviour
{
    public static readonly Color InProgressColor = Palette.Gold;
    public static readonly Color CompletedColor = Palette.Paper;

    [Inject] private TrackingService _tracking = null!;

    private readonly SceneObject _objectivesList;
    private readonly Label _title = Theme.Heading().AlignedLeft();
    private readonly Image _icon = Picture((Sprite?)null).Sized(120);
    private readonly SceneObject _completed = Theme.Icon("Check", 60).Tinted(Palette.Green).Object;
    private readonly SceneObject _inProgress = Theme.Badge(Theme.Strong("In progress"), Tone.Green.Dark);
    private readonly SceneObject _locked = Theme.Icon("Lock", 56).Tinted(Palette.Mist).Object;
    private readonly SceneObject _expandArrow = Theme.Icon("Back", 48).Tinted(Palette.Mist).Object;
    private readonly SceneObject _rewardContainer = Row(Space.Small).Named("Rewards");
    private readonly SceneObject _objectiveContainer = Column(Space.Small).Named("Objectives");
    private readonly SceneObject _objectivePreviewContainer = Row(Space.Tiny).Named("Preview");

    private DisplayProgressionMilestone() =>
        _objectivesList = Column(Space.Medium, Theme.Caption("Rewards").Tinted(Palette.Mist).Object, _rewardContainer, _objectiveContainer)
            .Across(Align.Start).Named("ObjectivesList");

    /// <summary>
    /// The milestone's name, or empty when it has none; it also serves as the icon's resource name
    /// and as the id sent to tracking.
    /// </summary>
    public string Id { get; private set; } = "";

    public int Index { get; private set; }

    public bool IsExpanded => _objectivesList.Active;

    public bool IsLocked => _locked.Active;

    public bool IsInProgress => _inProgress.Active;

    public bool IsCompleted => _completed.Active;

    public Color TitleColor => _title.Color;

    /// <summary>
    /// Empty unless the rank is in progress, as SetData builds objective rows for no other.
    /// </summary>
    public IReadOnlyList<DisplayProgressionMilestoneObjective> Objectives => _objectiveContainer.GetAllBelow<DisplayProgressionMilestoneObjective>();

    public static SceneObject Build()
    {
        var row = new DisplayProgressionMilestone();
        var head = Row(Space.Medium,
                row._icon,
                Column(Space.Tiny, row._title.Object, row._objectivePreviewContainer).Across(Align.Start).Growing(),
                row._inProgress, row._completed, row._locked, row._expandArrow)
            .Wide(812).Clickable(row.Toggle).Named("MilestoneHead");
        return Theme.On(Surfaces.Raised, new Insets(Space.Medium, Space.Small), Column(Space.Medium, head, row._objectivesList).Across(Align.Start))
            .Wide(860).Named("Milestone").With(row);
    }

    /// <summary>
    /// Folds the details at start, which also undoes an Expand made before then.
    /// </summary>
    protected override void OnStart() => _objectivesList.Active = false;

    public void SetData(PlayerProgressionMilestone milestone, PlayerProgressionStatus? status, int index)
    {
        Index = index;
        Id = milestone.Name ?? "";
        _title.Text = milestone.GetTitle();
        var icon = Resources.Load<Sprite>(Id);
        _icon.Sprite = icon;
        _icon.Object.Show(icon is not null);

        var current = status?.MilestoneIndex ?? 0;
        // MilestoneIndex is the rank already held and the next one is in progress: at 2, ranks 0
        // to 2 are completed, 3 is in progress and 4 onwards are locked. A missing status counts
        // as 0. A rank whose objectives are null is locked whatever its index.
        var locked = milestone.Objectives is null || index > current + 1;
        var inProgress = !locked && index == current + 1;
        _locked.Show(locked);
        _inProgress.Show(inProgress);
        _completed.Show(!locked && !inProgress);
        _expandArrow.Show(inProgress);
        _title.Color = locked ? Palette.Mist : inProgress ? InProgressColor : CompletedColor;

        // Cleared before the early return, so a row set again after its rank was reached keeps no
        // old details.
        _rewardContainer.Clear();
        _objectiveContainer.Clear();
        _objectivePreviewContainer.Clear();
        if (!inProgress)
            return;

        foreach (var reward in milestone.Rewards ?? [])
            _rewardContainer.Add(DisplayReward.Build(reward, 140));
        foreach (var objective in milestone.Objectives ?? [])
        {
            // Build has already set the objective's data, so its IsComplete can be read here and
            // the pip agrees with the row.
            var done = _objectiveContainer.Add(DisplayProgressionMilestoneObjective.Build(objective, status, 780))
                .Get<DisplayProgressionMilestoneObjective>()!.IsComplete;
            _objectivePreviewContainer.Add(Box(
                    Picture(Surfaces.Disc).Tinted(Palette.PanelEdge).Fill(),
                    Picture(Surfaces.Disc).Tinted(Palette.Green).Fill(4).Show(done))
                .Sized(28).Named("Pip"));
        }
    }

    /// <summary>Opens or folds the rank's details; the tutorial opens them too.</summary>
    public void Expand(bool open)
    {
        _tracking.MilestoneClicked(Id);
        _objectivesList.Active = open;
        _expandArrow.Turned(open ? -90 : 0);
    }

    /// <summary>
    /// Only the rank in progress responds to a tap; Expand makes no such check and opens any row it
    /// is called on.
    /// </summary>
    private void Toggle()
    {
        if (IsInProgress)
            Expand(!_objectivesList.Active);
    }
}
