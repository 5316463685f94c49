using Zelvane.Client.Arena;
using Zelvane.Client.Arena.Hud;
using Zelvane.Client.Framework.Navigation;
using Zelvane.Client.Framework.SceneReferences;
using Zelvane.Client.Model.Match;
using Zelvane.Client.Simulation;
using Zelvane.Client.Toolkit;
using Zelvane.Client.Toolkit.Tweens;
using Zelvane.Client.Tutorial.Battle;
using Zelvane.Client.Tutorial.Director;

namespace Zelvane.Client.Scenes;

/// <summary>
/// A scripted tutorial battle: the match screen over the device's own match, with its HUD held off screen until the
/// script brings each piece in, and the veils that narrow a lesson to one lane.
/// </summary>
public static class ArenaFtueScene
{
    /// <summary>Where each HUD piece waits until the script reveals it.</summary>
    private static readonly (SceneObjectRef Piece, Vector2 Offset)[] HeldBack =
    [
        (SceneObjectRef.PlayerHand, new Vector2(0, -720)),
        (SceneObjectRef.MatchNextCard, new Vector2(-600, 0)),
        (SceneObjectRef.PlayerEnergy, new Vector2(0, -400)),
        (SceneObjectRef.WinningBar, new Vector2(0, 400)),
    ];

    /// <summary>Says, while the lesson plays the battle at eight times its pace, that it does so.</summary>
    private static SceneObject FastForwardBadge() =>
        Theme.Pill(Theme.Icon("FastForward", 40).Tinted(Palette.Gold), Theme.Number("×" + LocalMatchRunner.FastTimeScale).TextSize(40))
            .Named("FastForward")
            .With(new TweenCanvasGroupAlpha { From = 0, Alpha = 1, Time = 0.25f, PlayOnEnable = true })
            .Hide();

    public static SceneObject Build()
    {
        Injector.Get<DeploymentModel>().IsLocalSim = true;
        var arena = ArenaScene.Build();
        foreach (var registered in arena.GetAllBelow<RegisterSceneObjectReference>())
        {
            foreach (var (piece, offset) in HeldBack)
            {
                if (registered.Reference == piece)
                    registered.Object.With(new UISlideIn(registered.Object, offset));
            }
        }

        // The lesson's bases fall to the local battle's hits, not to the server's charge.
        foreach (var beads in arena.GetAllBelow<DisplayBaseHp>())
            beads.StartingPoints = LocalMatchRunner.BasePoints;

        // A lesson is left by its skip control, not by conceding a match that is not really one.
        arena.Find("Pause")?.Hide();
        var fastForward = FastForwardBadge();
        var runner = new LocalMatchRunner
        {
            AutoRefillHand = true,
            Hint = arena.GetBelow<IHintBanner>(),
            Saturation = arena.GetBelow<CameraView>() is { } board ? new BoardSaturation(board) : null,
            FastForwardIcon = fastForward,
        };
        // The battle starts first, so that the board's sides are known before the board lays out its cells.
        return Group(
                new SceneObject("Battle").With(runner, new RegisterSceneObjectReference(SceneObjectRef.LocalMatchRunner),
                    new FtueMatchScript()),
                arena,
                Layer(35, DisplaySkipFtue.Build().At(Anchor.TopLeft, 28, -300), fastForward.At(Anchor.TopRight, -28, -150)),
                Layer(8,
                    LaneBlocker.Build(LaneBlocker.HiddenScale).With(new RegisterSceneObjectReference(SceneObjectRef.LanesBlocker)),
                    LaneBlocker.Build(10).With(new RegisterSceneObjectReference(SceneObjectRef.MatchSideLanesBlocker))))
            .Named(SceneNames.ArenaFtue).With(new DisableAutoUI());
    }
}
