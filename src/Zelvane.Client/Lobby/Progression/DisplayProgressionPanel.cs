using System.Globalization;
using Zelvane.Client.Framework.Notifications;
using Zelvane.Client.Framework.SceneReferences;
using Zelvane.Client.Model.Collection;
using Zelvane.Client.Model.Content;
using Zelvane.Client.Model.Tutorial;
using Zelvane.Client.Services.User;
using Zelvane.Client.Toolkit;
using Zelvane.Core.Records.Content;

namespace Zelvane.Client.Lobby.Progression;

/// <summary>
/// The player's rank and how far the next one is. Its details unfold on a tap; a rank whose tasks are all met is
/// claimed as soon as the panel comes into view.
/// </summary>
public sealed partial class DisplayProgressionPanel : InjectableBehaviour
{
    [Inject] private CollectionModel _user = null!;
    [Inject] private ContentModel _content = null!;
    [Inject] private UserService _service = null!;
    [Inject] private FtueModel _ftue = null!;

    private bool _canClaim;
    private PlayerProgressionMilestone? _nextMilestone;
    private Task? _claim;

    public bool CanClaim => _canClaim;

    public bool IsExpanded => _tooltip.Active;

    /// <summary>The details of the next rank, which the rank tutorials point at.</summary>
    public SceneObject Tooltip => _tooltip;

    public string TitleText => _title.Text;

    public Color TitleColor => _title.Color;

    public string NextTitleText => _nextTitle.Text;

    public string ObjectiveValueText => _panelObjectiveProgressValue.Text;

    public IReadOnlyList<SceneObject> Objectives => _objectiveContainer.Children;

    public IReadOnlyList<SceneObject> Rewards => _rewardContainer.Children;

    protected override void OnStart()
    {
        Listen(_user.Updated, Redraw);
        Redraw();
    }

    protected override void OnEnable()
    {
        Redraw();
        // The standing arrives only with the answer: a claim still under way is not sent a second time.
        if (_canClaim && _ftue.IsAllDone() && _claim is not { IsCompleted: false })
            (_claim = _service.ClaimMilestone()).Forget();
    }

    public void Redraw()
    {
        if (!Object.IsActiveInScene)
            return;
        var status = _user.Get()?.Progression;
        var milestones = _content.GetPlayerProgression()?.Milestones ?? [];
        var index = status?.MilestoneIndex ?? 0;
        var current = index >= 0 && index < milestones.Length ? milestones[index] : null;
        _nextMilestone = index + 1 >= 0 && index + 1 < milestones.Length ? milestones[index + 1] : null;

        _title.Text = current?.GetTitle() ?? "";
        _title.Color = DisplayProgressionMilestone.InProgressColor;
        ShowIcon(_icon, current);
        _nextTitle.Text = _nextMilestone is null ? "The highest rank" : "Next: " + _nextMilestone.GetTitle();

        _rewardContainer.Clear();
        _objectiveContainer.Clear();
        _canClaim = false;
        _panelNextTitle.Object.Show(_nextMilestone is not null);
        _nextIcon.Object.Show(false);
        if (_nextMilestone is null)
        {
            _objectiveProgressBar.Value = _panelObjectiveProgressBar.Value = 1;
            _panelObjectiveProgressValue.Text = "";
            return;
        }

        _panelNextTitle.Text = _nextMilestone.GetTitle();
        ShowIcon(_nextIcon, _nextMilestone);
        foreach (var reward in _nextMilestone.Rewards ?? [])
            _rewardContainer.Add(DisplayReward.Build(reward, 140));
        _canClaim = true;
        var complete = 0;
        foreach (var objective in _nextMilestone.Objectives ?? [])
        {
            var row = _objectiveContainer.Add(DisplayProgressionMilestoneObjective.Build(objective, status, 820));
            if (row.Get<DisplayProgressionMilestoneObjective>()!.IsComplete)
                complete++;
            else
                _canClaim = false;
        }

        var length = _nextMilestone.Objectives?.Length ?? 1;
        _objectiveProgressBar.Value = _panelObjectiveProgressBar.Value = length > 0 ? (float)complete / length : 1;
        _panelObjectiveProgressValue.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", complete, length);
    }

    /// <summary>Opens the details of the next rank; the rank tutorials open them too.</summary>
    public void Expand()
    {
        if (_nextMilestone is not null)
            _tooltip.Active = true;
    }

    /// <summary>The panel's own tap: it opens the details, and closes them when they are open.</summary>
    public void Toggle()
    {
        if (IsExpanded)
            _tooltip.Get<CloseOnClickOutside>()!.Close();
        else
            Expand();
    }

    private static void ShowIcon(Image icon, PlayerProgressionMilestone? milestone)
    {
        var sprite = milestone?.Name is { Length: > 0 } name ? Resources.Load<Sprite>(name) : null;
        icon.Sprite = sprite;
        icon.Object.Show(sprite is not null);
    }
}
