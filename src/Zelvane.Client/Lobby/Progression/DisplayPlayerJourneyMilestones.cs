/*
 * Lists a window of fifteen levels that starts at the claimed one. OnStart builds the rows and has
 * them rebuilt on metadata updates; Redraw works out each row's state from the claimed level alone
 * and hands it to the row's SetLevel. Separately, OnEnable starts a routine that glides to the
 * claimed row after a short delay.
 */
using Zelvane.Client.Framework.Notifications;
using Zelvane.Client.Framework.Popups;
using Zelvane.Client.Model.Account;

namespace Zelvane.Client.Lobby.Progression;

/// <summary>
/// The level journey: the last claimed level and the fourteen after it, each with what it gives, opened where the
/// player stands.
/// </summary>
public sealed class DisplayPlayerJourneyMilestones : InjectableBehaviour, IPopup
{
    private const int Rows = 15;
    private const float ScrollDelaySeconds = 0.1f;

    [Inject] private MetadataModel _metadata = null!;
    [Inject] private HidePopups _hidePopups = null!;

    private readonly SceneObject _rows = Column(Space.Small).Named("Levels");
    /// <summary>
    /// Set in the constructor, because a field initialiser cannot read _rows.
    /// </summary>
    private readonly ScrollView _scrollRect;

    private DisplayPlayerJourneyMilestones() => _scrollRect = Scroll(_rows);

    public IReadOnlyList<DisplayPlayerJourneyItem> Items => _rows.GetAllBelow<DisplayPlayerJourneyItem>();

    public static SceneObject Build()
    {
        var popup = new DisplayPlayerJourneyMilestones();
        return Theme.Popup("Level Journey", popup.Close,
                Theme.Caption("Every level you reach brings its rewards.").Aligned(Align.Center).Tinted(Palette.Mist),
                Box(popup._scrollRect.Fill()).With(new Mask(24)).Tall(1200))
            .On(Anchor.Center).Named("LevelProgression").With(popup);
    }

    /// <summary>The journey takes no payload.</summary>
    public void SetData(object data)
    {
    }

    public void Close() => _hidePopups.Dispatch();

    protected override void OnStart()
    {
        Redraw();
        Listen(_metadata.Updated, Redraw);
    }

    protected override void OnEnable() => StartRoutine(ScrollToCurrent());

    public void Redraw()
    {
        _rows.Clear();
        var claimed = _metadata.Get()?.ClaimedLevel ?? 0;
        // A claimed level of -1 still starts the list at 0, which then comes out as Current since
        // it equals claimed + 1. With 4 claimed the rows run from 4 to 18: 4 Claimed, 5 Current,
        // the rest Locked. Without metadata the claimed level counts as 0.
        var first = Math.Max(0, claimed);
        for (var i = 0; i < Rows; i++)
        {
            var level = first + i;
            var state = level <= claimed ? DisplayPlayerJourneyItem.State.Claimed
                : level == claimed + 1 ? DisplayPlayerJourneyItem.State.Current
                : DisplayPlayerJourneyItem.State.Locked;
            _rows.Add(DisplayPlayerJourneyItem.Build()).Get<DisplayPlayerJourneyItem>()!.SetLevel(level, state);
        }
    }

    private IEnumerator ScrollToCurrent()
    {
        yield return Wait.Seconds(ScrollDelaySeconds);
        // The target is the claimed row, not the one marked Current. Items is read after the wait,
        // so rows rebuilt meanwhile are the ones searched; with no claimed row nothing scrolls.
        DisplayPlayerJourneyItem? last = null;
        foreach (var item in Items)
            if (item.Shown == DisplayPlayerJourneyItem.State.Claimed)
                last = item;
        if (last is not null)
            _scrollRect.GlideTo(_scrollRect.OffsetOf(last.Object));
    }
}
