/*
 * Flies a card through four legs between five timed keys, as one sequence. The resting position is
 * taken at creation, and each play kills the last sequence and puts the card back there, unturned,
 * before it starts. While the flight runs, the layer order follows the side the card shows; its
 * end restores the normal order but keeps the final lean.
 */
namespace Zelvane.Client.Toolkit;

/// <summary>The turn of a card in the upgrade result: it rises, tilts and comes back leaning, through four keys.</summary>
public sealed class CardUpgradeRotationTween : Component
{
    /// <summary>Seconds from the start, and the turn at each key; the first and last keys are at rest.</summary>
    private static readonly (float Seconds, Vector3? Position, Vector3 Degrees)[] Keys =
    [
        (0, null, new(0, 0.178f, 0.821f)),
        (1.4833f, new(-0.021f, 96.879f, -9.013f), new(-9.155f, -11.535f, 16.839f)),
        (2.55f, new(-0.131f, 133.577f, -8.887f), new(-13.37f, -10.232f, 32.926f)),
        (2.95f, new(-0.089f, 140.421f, -8.991f), new(-11.171f, -9.457f, 36.726f)),
        (3.0f, null, new(-11.897f, -9.72f, 40)),
    ];

    private CardLayers? _layers;
    private Sequence? _sequence;
    /// <summary>
    /// Also serves the keys without a position, so the last leg brings the card back down to its
    /// rest.
    /// </summary>
    private Vector3 _initialPosition;

    public float DelayBeforePlay { get; set; } = 0.05f;

    public Ease EaseCurve { get; set; } = Ease.Smooth;

    public bool IsInverted => _layers?.IsInverted ?? false;

    public void PlayUpgradeAnimation()
    {
        _sequence?.Kill();
        var layers = Layers();
        Object.Position = _initialPosition;
        Object.WorldRotation = Quaternion.Identity;
        layers.Set(false);

        var sequence = _sequence = this.Sequence().Delay(DelayBeforePlay)
            .OnStart(() => layers.Set(true))
            .OnUpdate(layers.FollowFacing);
        for (var i = 1; i < Keys.Length; i++)
        {
            var (seconds, position, degrees) = Keys[i];
            // Keys count from the start, while a leg needs its own length: the last takes 3.0 -
            // 2.95 = 0.05 seconds. Their times must therefore keep rising.
            var length = seconds - Keys[i - 1].Seconds;
            sequence.Then(this.MoveTo(position ?? _initialPosition, length).Ease(EaseCurve))
                .And(this.TurnWorldTo(degrees, length).Ease(EaseCurve));
        }

        sequence.OnComplete(() => layers.Set(false));
    }

    public void CheckInversion() => Layers().FollowFacing();

    public void SetSorting(bool invert) => Layers().Set(invert);

    protected override void OnCreate()
    {
        _initialPosition = Object.Position;
        Layers();
    }

    protected override void OnDestroy() => _sequence?.Kill();

    private CardLayers Layers() => _layers ??= new CardLayers(Object);
}
