using Zelvane.Client.Arena.Cards;
using Zelvane.Client.Framework.SceneReferences;
using Zelvane.Client.Simulation;

namespace Zelvane.Client.Tutorial.Battle;

public abstract partial class BaseFtueBattleScript
{
    /// <summary>The camera's last move; a zoom waits for it to end.</summary>
    private Tween? _zoom;

    private const float EnergyHolePaddingPixels = 40;

    /// <summary>The screen points a prompt's arrows go to: the bases, or the charge badges of the cards on the board.</summary>
    public Vector2[] GetHighlightPositions(MatchHighlight value, LocalMatchRunner runner) =>
        _camera is null ? [] : value switch
        {
            MatchHighlight.Sorvel => [.. BoardPoints.Badges(runner)],
            MatchHighlight.OwnBase => [.. BoardPoints.Bases(own: true)],
            MatchHighlight.OpponentBase => [.. BoardPoints.Bases(own: false)],
            _ => [],
        };

    /// <summary>
    /// The hole a step asks for, in screen pixels: round the energy bar where it shows, else the band along the
    /// screen's foot where it would be.
    /// </summary>
    public Rect? GetCutoutRect(Cutout value) => value switch
    {
        Cutout.EnergyBar => _refs.Get(SceneObjectRef.PlayerEnergy) is { IsActiveInScene: true } energy
            ? Rect.Around(energy.ScreenRect().Center, energy.ScreenRect().Size + new Vector2(EnergyHolePaddingPixels))
            : Rect.Around(new Vector2(Screen.Width * 0.5f, 150), new Vector2(Screen.Width, 300)),
        _ => null,
    };

    private void ZoomIn(FtueStep step, LocalMatchRunner runner)
    {
        if (_camera is not { } camera)
            return;
        var eye = camera.Object;
        DisplayDeployedRarev? target = null;
        foreach (var view in runner.GetDeployments(ownOnly: false))
        {
            if (view is DisplayDeployedRarev { IsLive: true } card && card.Data?.CardId == step.CardId)
            {
                target = card;
                break;
            }
        }

        if (target is not null && _zoom is not { IsDone: false })
        {
            var forward = eye.Forward;
            var distance = Vector3.Dot(target.WorldPosition - eye.WorldPosition, forward);
            eye.TweenValue(() => camera.FieldOfViewDegrees, value => camera.FieldOfViewDegrees = value, ZoomFov, ZoomSeconds);
            _zoom = eye.MoveWorldTo(target.WorldPosition - distance * forward, ZoomSeconds);
        }

        if (step.Text is null)
        {
            eye.TweenValue(() => camera.FieldOfViewDegrees, value => camera.FieldOfViewDegrees = value, _defaultFov, ZoomBackSeconds)
                .Delay(ZoomHoldSeconds);
            _zoom = eye.MoveWorldTo(_defaultCamPos, ZoomBackSeconds).Delay(ZoomHoldSeconds);
        }
    }

    private void ZoomOut()
    {
        if (_camera is not { } camera)
            return;
        camera.Object.TweenValue(() => camera.FieldOfViewDegrees, value => camera.FieldOfViewDegrees = value, _defaultFov, ZoomBackSeconds);
        _zoom = camera.Object.MoveWorldTo(_defaultCamPos, ZoomBackSeconds);
    }
}
