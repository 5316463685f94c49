/*
 * Shows the player's portrait, name, level and progress, redrawn whole whenever the account or the
 * wallet updates. The account supplies the name and portrait; the level comes from running the
 * wallet's experience through the content model. Build makes the badge and attaches it to the row
 * that holds its widgets.
 */
using Zelvane.Client.Arena.Hud;
using Zelvane.Client.Model.Account;
using Zelvane.Client.Model.Collection;
using Zelvane.Client.Model.Content;
using Zelvane.Client.Toolkit;

namespace Zelvane.Client.Lobby.Header;

/// <summary>Who is playing: their portrait, their name as they chose it, their level and how far the next one is.</summary>
public sealed class DisplayPlayerBadge : InjectableBehaviour
{
    [Inject] private AccountModel _account = null!;
    [Inject] private WalletModel _wallet = null!;
    [Inject] private ContentModel _content = null!;

    private readonly Image _avatar = Picture("Avatars/Avatar01").Sized(104);
    private readonly Label _name = Theme.Strong().FittingNames();
    private readonly Label _level = Theme.ButtonLabel("1", Tone.Gold, 52);
    private readonly ProgressBar _xp = Theme.Bar(Tone.Green, 20);

    public static SceneObject Build()
    {
        var badge = new DisplayPlayerBadge();
        return Row(Space.Small,
                Box(badge._avatar.Fill(), Box(badge._level.On(Anchor.Center)).With(new Image(Badges.Hexagon)).Sized(48).On(Anchor.BottomRight, -4, 6))
                    .Sized(104),
                Column(Space.Tiny, badge._name.AlignedLeft(), badge._xp.Wide(150)).Along(Align.Center).Across(Align.Start).Growing())
            .Named("Player").With(badge, new UsernamePrompt());
    }

    public bool NameIsCutShort => _name.Layout.IsTruncated;

    protected override void OnStart() => Follow(Redraw, _account.Updated, _wallet.Updated);

    private void Redraw()
    {
        var user = _account.Get();
        _name.Text = user?.ShownName() ?? "";
        // An empty name or one without a matching sprite leaves the portrait already shown, at
        // first Avatar01, rather than blanking it.
        if (!string.IsNullOrEmpty(user?.AvatarUrl) && Resources.Load<Sprite>("Avatars/" + user.AvatarUrl) is { } avatar)
            _avatar.Sprite = avatar;

        var (level, _, _) = _content.GetLevelForXp(_wallet.GetXp());
        // Levels count from zero with the progress as their fraction: 3.25 gives whole 3, the
        // label "4" and a bar at 0.25. A negative level is held at whole 0, so it reads "1" with
        // an empty bar.
        var whole = Math.Max(0, (int)MathF.Floor(level));
        _level.Text = (whole + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        _xp.Value = level < 0 ? 0 : level - whole;
    }
}
