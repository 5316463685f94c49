using System.Globalization;
using Zelvane.Client.Model.Collection;
using Zelvane.Client.Model.Content;
using Zelvane.Client.Toolkit.Libraries;
using Zelvane.Core.Records.Content;

namespace Zelvane.Client.Lobby.Ladder;

/// <summary>
/// One tier of the ladder's list as a short badge: its medal and name, where it is entered, and whether the player has
/// passed it, stands in it or has yet to reach it. The badge at the foot of the list wears the tier's hand, and a tap on
/// it opens that tier; a tap on any other brings it down there.
/// </summary>
public sealed class DisplayArenaProgressionTierVisual : InjectableBehaviour
{
    public const float Height = 250;

    /// <summary>The share of the screen, from its foot, where a badge counts as the chosen one.</summary>
    public const float SelectedZone = 0.3f;

    [Inject] private ContentModel _content = null!;
    [Inject] private CollectionModel _user = null!;

    private readonly Image _background = Picture((Sprite?)null, Fit.Cover);
    private readonly Image _medal = Picture((Sprite?)null);
    private readonly Image _scroll = Picture((Sprite?)null);
    private readonly Image _handGesture = Picture((Sprite?)null);
    private readonly Label _tierName = Theme.Title().TextSize(52);
    private readonly Label _entry = Theme.Caption().Lines(1).Tinted(Palette.Mist);
    private readonly SceneObject _checkmark = Theme.Icon("Check", 64).Tinted(Palette.Gold).Object.Named("Passed");
    private readonly SceneObject _lock = Theme.Icon("Lock", 60).Tinted(Palette.Mist).Object.Named("Locked");
    private readonly SceneObject _currentRim = Picture(Surfaces.Outline, Fit.Stretch).Tinted(Palette.Gold).Object.Named("Current");
    private ArenaTier _tier;
    private bool _selected;

    public Action<ArenaTier>? Selected { get; set; }

    public Action<ArenaTier>? ScrollTo { get; set; }

    public Action<ArenaTier>? Open { get; set; }

    public ArenaTier Tier => _tier;

    public bool IsSelected => _selected;

    public bool IsPassed => _checkmark.Active;

    public bool IsLocked => _lock.Active;

    /// <summary>The part of the screen where the list shows; a badge scrolled out of it is never the chosen one.</summary>
    public SceneObject? Viewport { get; set; }

    public static DisplayArenaProgressionTierVisual Build()
    {
        var badge = new DisplayArenaProgressionTierVisual();
        var emblem = Box(
                badge._scroll.Fill(),
                badge._handGesture.Fill().Object.Named("HandGesture").Hide(),
                badge._checkmark.On(Anchor.BottomRight, 8, -8),
                badge._lock.On(Anchor.BottomRight, 8, -8))
            .Sized(130);
        var face = Box(
                badge._background.Fill(),
                new Solid(Palette.Ink.WithAlpha(0.55f)).Fill().Object,
                Row(Space.Medium,
                        badge._medal.Sized(150),
                        Column(Space.Tiny, badge._tierName.AlignedLeft(), badge._entry.AlignedLeft()).Growing(),
                        emblem)
                    .Across(Align.Center).Padded(Space.Large, Space.Small).Fill(),
                badge._currentRim.Fill().Hide())
            .With(new Mask(28));
        face.Fill().Clickable(badge.Select).Object.Tall(Height).Named("TierBadge").With(badge);
        return badge;
    }

    public void SetData(ArenaTier tier)
    {
        _tier = tier;
        Redraw();
    }

    public void Redraw()
    {
        var ladder = _content.GetArenaProgression();
        if (ArenaLadder.Entry(ladder, _tier) is not { } entry)
            return;

        var status = _user.Get()?.ArenaProgression;
        var current = status?.CurrentTier ?? ArenaTier.Rat;
        var pictures = GameLibraries.Current.ArenaTiers.Get(_tier);
        _background.Sprite = pictures.ArenaBackground;
        _scroll.Sprite = pictures.Scroll;
        _handGesture.Sprite = pictures.HandGesture;
        _medal.Sprite = pictures.Icon;
        _tierName.Text = ArenaLadder.Title(_tier);
        Object.Name = _tierName.Text;
        _tierName.Color = _tier == current ? Palette.Gold : Palette.Paper;
        _entry.Text = _tier == current ? string.Format(CultureInfo.InvariantCulture, "Your arena, {0:N0} tokens", status?.Tokens ?? 0)
            : entry == 0 ? "Where every climb begins"
            : string.Format(CultureInfo.InvariantCulture, "Entered at {0:N0} tokens", entry);
        _checkmark.Show(_tier < current);
        _lock.Show(_tier > current);
        _currentRim.Show(_tier == current);
    }

    /// <summary>A tap: the chosen badge opens its tier, any other is brought down to where the choice is made.</summary>
    public void Select()
    {
        if (_selected)
            Open?.Invoke(_tier);
        else
            ScrollTo?.Invoke(_tier);
    }

    public void MarkSelected(bool selected)
    {
        if (selected == _selected)
            return;
        _selected = selected;
        // The tier's hand takes the place of its scroll on the badge that a tap would open.
        _handGesture.Object.Show(selected);
        _scroll.Object.Show(!selected);
        if (selected)
            Selected?.Invoke(_tier);
    }

    protected override void OnUpdate()
    {
        var y = this.ScreenRect().Center.Y;
        var shown = Viewport?.ScreenRect() ?? new Rect(0, 0, Screen.Width, Screen.Height);
        MarkSelected(y >= shown.Min.Y && y <= shown.Max.Y && y < Screen.Height * SelectedZone);
    }
}
