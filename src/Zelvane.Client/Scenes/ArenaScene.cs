/*
 * Builds the match screen as one tree of nodes, reading the deployment model only to learn whether
 * the match runs on the device or on a server. `Build` creates the parts that several places
 * share, then nests all of them in numbered layers, with `OpponentPanel` and `HandPanel` supplying
 * the two players' corners. Pieces that other code must find carry a `SceneObjectRef`
 * registration. The scripted tutorial battle reuses this tree: it sets the local flag first, calls
 * `Build`, then searches the result for those registrations and for the base beads.
 */
using Zelvane.Client.Arena.Board;
using Zelvane.Client.Arena.Hand;
using Zelvane.Client.Arena.Hud;
using Zelvane.Client.Framework.Audio;
using Zelvane.Client.Framework.Navigation;
using Zelvane.Client.Framework.SceneReferences;
using Zelvane.Client.Lobby.PostMatch;
using Zelvane.Client.Model.Match;
using Zelvane.Client.Toolkit;
using Zelvane.Client.Tutorial.Director;

namespace Zelvane.Client.Scenes;

/// <summary>The match: the board in the middle, the opponent and the clock above it, the hand and the energy below.</summary>
public static class ArenaScene
{
    /// <summary>
    /// The row with the player's own base is placed from the panel's top edge, the cards and energy
    /// from its bottom edge, so a new height changes the gap between them.
    /// </summary>
    private const float HandPanelHeight = 440;

    /// <summary>The opponent's name and base beads share this width, which keeps them clear of the balance bar.</summary>
    private const float OpponentNameWidth = 210;

    /// <summary>The height of each side's pagoda badge beside its beads; the badge is a little narrower than it is tall.</summary>
    private const float BasePagodaPx = 84;

    public static SceneObject Build()
    {
        GameSounds.Ensure();
        var board = new ArenaBoard();
        // Read once, so `IsLocalSim` must be set before this method runs; changing it later adds
        // or removes nothing. In a device match the deployment handler, connection monitor and
        // reset control are never created, and null takes their place among the children.
        var online = !Injector.Get<DeploymentModel>().IsLocalSim;
        var announcement = new DisplayGameAnnouncement();
        // The call yields two things: the node, which goes into layer 40 below, and the screen
        // behind it, which the announcement is given before its own `Build` runs.
        var postMatch = DisplayPostMatch.Build(out var postMatchScreen);
        announcement.PostMatchScreen = postMatchScreen;
        // Held in a variable because one object fills two places: its control sits in the top
        // right corner, while its confirmation hangs directly under the scene's root.
        var leave = new LeaveMatch();
        return Group(
                SceneMusic.Build(SoundID.MusicMatch),
                board.Build(),

                // In a device match its own rules answer a release; in a server match the server does.
                online ? new DeploymentHandler().Object : null,
                Layer(5, new DisplayDeathmatchVignette().Build()),
                Layer(10,
                    OpponentPanel().At(Anchor.TopLeft, 28, -28),
                    new DisplayWinningBar().Build(250).With(Registered(SceneObjectRef.WinningBar)).At(Anchor.Top, 70, -40),
                    Column(Space.Small,
                            new DisplayMatchTimer().Build(),
                            Row(Space.Small, online ? new ConnectionMonitor().Build() : null, online ? new ResetMatch().Build() : null, leave.Build()).Across(Align.Center),
                            new TurnControl().Build())
                        .Along(Align.End).At(Anchor.TopRight, -28, -28),
                    HandPanel().AlongBottom()),
                Layer(20, new DisplayCardDeployment().Build()),
                Layer(30,
                    new DisplayCutIn().Build(),
                    new DisplayFtueHint().Build(),
                    new DisplayBotData().Build().At(Anchor.Left, 28, 200),
                    announcement.Build()),
                leave.Confirmation,
                Layer(40, postMatch),
                new SceneObject("Effects").With(new DisplayCameraShake(), new PlayProximityAlertSFX()),
                new SceneObject("Tutorial").With(new FtueRealBattleScriptRunner()))
            .Named(SceneNames.Arena);
    }

    /// <summary>
    /// The badge's size is taken out of the shared width: 210 - 84 leaves 126 for the beads, so a
    /// larger badge narrows them.
    /// </summary>
    private static SceneObject OpponentPanel()
    {
        // Starts as the picture for no name; `OpponentAvatar` receives this same node, not a copy.
        var avatar = Picture(AvatarPictures.Named(null), Fit.Cover);
        return Column(Space.Small,
                Row(Space.Small,
                    Box(new Image(Surfaces.Disc) { Fit = Fit.Stretch, Color = Palette.Red }.Fill(), avatar.Fill(5)).Sized(96)
                        .With(new OpponentAvatar(avatar)),
                    Column(6,
                        new DisplayOpponentName().Build().Wide(OpponentNameWidth),
                        Row(Space.Tiny, DisplayBasedOnBaseHealth.Build(own: false, BasePagodaPx),
                            new DisplayBaseHp(own: false, widthPx: OpponentNameWidth - BasePagodaPx).Build().With(Registered(SceneObjectRef.OpponentHP))))
                    .Along(Align.Start)).With(new Flattened()),
                new DisplayOpponentHand().Build())
            .Along(Align.Start).Named("Opponent");
    }

    private static SceneObject HandPanel()
    {
        var hand = new DisplayInventoryCards();
        return Box(
                new Solid(Palette.PanelDark.WithAlpha(0.8f)) { CornerRadius = 36 }.Fill().Object.Named("Panel").With(new Flattened()),
                Row(Space.Tiny, DisplayBasedOnBaseHealth.Build(own: true, BasePagodaPx),
                        new DisplayBaseHp(own: true, widthPx: 300).Build().With(Registered(SceneObjectRef.PlayerHP)))
                    .At(Anchor.TopRight, -40, 48).With(new Flattened()),
                Row(24,
                        new DisplayNextCard().Build().With(Registered(SceneObjectRef.MatchNextCard)),
                        hand.Build().With(Registered(SceneObjectRef.PlayerHand)))
                    .Across(Align.End).At(Anchor.Bottom, 0, 150),
                new DisplayPlayerSorvel().Build(820).With(Registered(SceneObjectRef.PlayerEnergy)).At(Anchor.Bottom, 0, 22))
            .Tall(HandPanelHeight).Named("HandPanel").With(new DisableOnGameCompleted());
    }

    /// <summary>
    /// The tutorial battle slides in the hand, next card, energy and winning bar by matching these
    /// references; without its registration, a piece would be on screen from the start.
    /// </summary>
    private static RegisterSceneObjectReference Registered(SceneObjectRef reference) => new(reference);
}
