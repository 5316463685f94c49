using Zelvane.Client.Arena.Hand;
using Zelvane.Client.Arena.Hud;
using Zelvane.Client.Framework.SceneReferences;
using Zelvane.Client.Model.Device;

namespace Zelvane.Client.Scenes;

/// <summary>The match: the board in the middle, the opponent and the clock above it, the hand and the energy below.</summary>
public static class ArenaScene
{
    public const string Name = "Arena";

    private const float HandPanelHeight = 500;

    public static SceneObject Build()
    {
        var announcement = new DisplayGameAnnouncement();
        return Group(
                Board(),
                Layer(5, new DisplayDeathmatchVignette().Build()),
                Layer(10,
                    OpponentPanel().At(Anchor.TopLeft, 28, -28),
                    new DisplayWinningBar().Build(250).With(Registered(SceneObjectRef.WinningBar)).At(Anchor.Top, 40, -40),
                    Column(Space.Small,
                            new DisplayMatchTimer().Build(),
                            Row(Space.Small, new ConnectionMonitor().Build(), new LeaveMatch().Build()).Across(Align.Center),
                            new TurnControl().Build())
                        .Along(Align.End).At(Anchor.TopRight, -28, -28),
                    HandPanel().AlongBottom()),
                Layer(20, new DisplayCardDeployment().Build()),
                Layer(30,
                    new DisplayCutIn().Build(),
                    new DisplayFtueHint().Build(),
                    new DisplayBotData().Build().At(Anchor.Left, 28, 200),
                    announcement.Build()),
                new SceneObject("Effects").With(new DisplayCameraShake()))
            .Named(Name);
    }

    /// <summary>The board and the cards on it, drawn in the world behind the interface.</summary>
    private static SceneObject Board() =>
        Layer(0, Picture(StartScenery.Dusk, Fit.Cover).Tinted(new Color(0.42f, 0.42f, 0.6f)).Fill()).Named("Board");

    private static SceneObject OpponentPanel()
    {
        var avatar = Picture(AvatarPictures.Named(null), Fit.Cover);
        return Column(Space.Small,
                Row(Space.Small,
                    Box(new Image(Surfaces.Disc) { Fit = Fit.Stretch, Color = Palette.Red }.Fill(), avatar.Fill(5)).Sized(96)
                        .With(new OpponentAvatar(avatar)),
                    Column(6,
                        new DisplayOpponentName().Build().Wide(230).Lines(1),
                        new DisplayBaseHp(own: false).Build().With(Registered(SceneObjectRef.OpponentHP)))
                    .Along(Align.Start)),
                new DisplayOpponentHand().Build())
            .Along(Align.Start).Named("Opponent");
    }

    private static SceneObject HandPanel()
    {
        var hand = new DisplayInventoryCards();
        return Box(
                new Solid(Palette.PanelDark.WithAlpha(0.88f)) { CornerRadius = 36 }.Fill(),
                new DisplayBaseHp(own: true).Build().With(Registered(SceneObjectRef.PlayerHP)).At(Anchor.TopRight, -40, 56),
                Row(24,
                        new DisplayNextCard().Build().With(Registered(SceneObjectRef.MatchNextCard)),
                        hand.Build().With(Registered(SceneObjectRef.PlayerHand)))
                    .Across(Align.End).At(Anchor.Bottom, 0, 168),
                new DisplayPlayerSorvel().Build(820).With(Registered(SceneObjectRef.PlayerEnergy)).At(Anchor.Bottom, 0, 22))
            .Tall(HandPanelHeight).Named("HandPanel");
    }

    private static RegisterSceneObjectReference Registered(SceneObjectRef reference) => new(reference);
}
