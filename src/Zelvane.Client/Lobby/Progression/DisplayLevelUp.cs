using System.Globalization;
using Zelvane.Client.Framework.Notifications;
using Zelvane.Client.Framework.Popups;
using Zelvane.Client.Model.Collection;
using Zelvane.Client.Model.Content;
using Zelvane.Client.Model.Tutorial;
using Zelvane.Client.Services.Rewards;
using Zelvane.Client.Toolkit;

namespace Zelvane.Client.Lobby.Progression;

/// <summary>The popup of a level just reached: the new level, and what it gave.</summary>
public sealed class DisplayLevelUp : InjectableBehaviour, IPopup
{
    [Inject] private WalletModel _wallet = null!;
    [Inject] private ContentModel _content = null!;
    [Inject] private FtueModel _ftue = null!;
    [Inject] private HidePopups _hidePopups = null!;

    // A keeper on the peaks at sunrise, with the climb below.
    private static readonly Sprite Backdrop = Vista.Of("LevelUp/Peaks", new Landscape(Place.Peaks, Hour.Dusk, 340, 7),
        new Standing(new Figure(Pose.Stand, Art.Build.Slim, Headgear.StrawHat, Weapon.Staff, Palette.Gold), 80, 170));

    private readonly Label _title = Theme.Banner().TextSize(96).Tinted(Palette.Gold).Aligned(Align.Center).Lines(2);
    private readonly SceneObject _rewards = Row(Space.Large).Named("Rewards");

    public string Title => _title.Text;

    public static SceneObject Build()
    {
        var popup = new DisplayLevelUp();
        // Opaque, since it stacks over a rewards popup that must not show through.
        return Box(Theme.Scrim(1), Picture(Backdrop, Fit.Cover).Fill(), Theme.Scrim(0.35f),
                Column(Space.Large,
                Box(Theme.Glow(Palette.Gold.WithAlpha(0.45f), 520).On(Anchor.Center), popup._title.On(Anchor.Center)).Sized(900, 360),
                popup._rewards,
                Theme.MainButton("Continue", popup.Close).Wide(480))
            .Across(Align.Center).On(Anchor.Center)).Fill().Named("LevelUp").With(popup);
    }

    /// <summary>The title follows the experience, which the claim has already brought in.</summary>
    protected override void OnStart() => DrawTitle();

    /// <exception cref="InvalidCastException">The payload is not a list of rewards.</exception>
    public void SetData(object data)
    {
        _rewards.Clear();
        foreach (var reward in ((RewardsPopupData)data).Rewards)
            _rewards.Add(DisplayReward.Build(reward));
        DrawTitle();
    }

    public void Close() => _hidePopups.Dispatch();

    private void DrawTitle()
    {
        var level = _ftue.IsAllDone() ? (int)(_content.GetLevelForXp(_wallet.GetXp()).Level + 1) : 1;
        _title.Text = string.Format(CultureInfo.InvariantCulture, "LEVEL UP\n{0}", level);
    }
}
