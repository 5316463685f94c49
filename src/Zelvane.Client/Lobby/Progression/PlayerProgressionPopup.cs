/*
 * Lists the ranks in a scrolling popup and moves to the one being worked on. OnEnable rebuilds the
 * rows from the content and the player's standing at that moment; it subscribes to nothing, so a
 * later change shows only when the popup is enabled again. It also notes the row after the held
 * rank in _current, which ScrollToCurrent brings into view.
 */
using Zelvane.Client.Framework.Notifications;
using Zelvane.Client.Framework.Popups;
using Zelvane.Client.Framework.SceneReferences;
using Zelvane.Client.Model.Collection;
using Zelvane.Client.Model.Content;
using Zelvane.Client.Model.Tutorial;

namespace Zelvane.Client.Lobby.Progression;

/// <summary>The rank ladder, one row per rank from the first, opened at the rank in progress.</summary>
public sealed class PlayerProgressionPopup : InjectableBehaviour, IPopup
{
    private const float ScrollDelaySeconds = 0.5f;

    [Inject] private ContentModel _content = null!;
    [Inject] private HidePopups _hidePopups = null!;
    [Inject] private CollectionModel _user = null!;
    [Inject] private FtueModel _ftue = null!;

    private readonly SceneObject _container = Column(Space.Small).Named("Milestones")
        .With(new RegisterSceneObjectReference(SceneObjectRef.PlayerProgressionMilestones));
    private readonly ScrollView _scroll;
    /// <summary>
    /// Null when no row follows the held rank, as at the top of the ladder; ScrollToCurrent then
    /// does not move.
    /// </summary>
    private SceneObject? _current;

    private PlayerProgressionPopup() => _scroll = Scroll(_container);

    public IReadOnlyList<DisplayProgressionMilestone> Rows => _container.GetAllBelow<DisplayProgressionMilestone>();

    public ScrollView Scroller => _scroll;

    public static SceneObject Build()
    {
        var popup = new PlayerProgressionPopup();
        return Theme.Popup("Ranks", popup.OnClose,
                Theme.Caption("Meet a rank's tasks to reach it and take its rewards.").Aligned(Align.Center).Tinted(Palette.Mist),
                Box(popup._scroll.Fill()).With(new Mask(24)).Tall(1250))
            .On(Anchor.Center).Named("PlayerProgression")
            .With(popup, new RegisterSceneObjectReference(SceneObjectRef.PlayerProgressionPopup));
    }

    /// <summary>The ladder takes no payload.</summary>
    public void SetData(object data)
    {
    }

    public void OnClose() => _hidePopups.Dispatch();

    protected override void OnEnable()
    {
        _container.Clear();
        _current = null;
        var status = _user.Get()?.Progression;
        var milestones = _content.GetPlayerProgression()?.Milestones ?? [];
        for (var i = 0; i < milestones.Length; i++)
        {
            var row = _container.Add(DisplayProgressionMilestone.Build());
            row.Get<DisplayProgressionMilestone>()!.SetData(milestones[i], status, i);
            // The index rule by which a row marks itself in progress: with MilestoneIndex 2 it is
            // row 3, and without a status row 1.
            if (i == (status?.MilestoneIndex ?? 0) + 1)
                _current = row;
        }

        // While the tutorial is unfinished the popup does not scroll by itself; ScrollToCurrent is
        // left for the tutorial to run.
        if (_ftue.IsAllDone())
            StartRoutine(ScrollToCurrent(0.5f));
    }

    /// <summary>Brings the rank in progress into view after a short pause; the tutorial waits on it.</summary>
    public IEnumerator ScrollToCurrent(float duration)
    {
        yield return Wait.Seconds(ScrollDelaySeconds);
        if (_current is null)
            yield break;
        var to = _scroll.OffsetOf(_current);
        _scroll.Object.TweenValue(() => _scroll.Offset, offset => _scroll.Offset = offset, to, duration);
        // The tween runs on its own, so the routine waits out its length; whoever waits on the
        // routine then resumes once the scroll has had its time.
        yield return Wait.Seconds(duration);
    }
}
