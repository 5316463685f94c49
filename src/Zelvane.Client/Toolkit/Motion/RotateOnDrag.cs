namespace Zelvane.Client.Toolkit;

/// <summary>
/// Turns a model about its upright axis as the finger drags across it, and, once left alone for a while, turns it
/// back. Each turn is a half-second ease toward a goal that a new drag may move at any frame.
/// </summary>
public sealed class RotateOnDrag(SceneObject target) : Component, IPressHandler, IDragHandler
{
    private const float TurnSeconds = 0.5f;

    private float _lastMouseX;
    private float _timeSinceLastDrag;
    private Vector3 _defaultRotation;
    private (Vector3 From, Vector3 To, float Elapsed)? _turn;

    /// <summary>Degrees for each unit the pointer moves.</summary>
    public float RotationSpeed { get; set; } = 1;

    /// <summary>Seconds without a drag after which the model turns back.</summary>
    public float ReturnToDefaultTimer { get; set; } = 2;

    public void OnPress() => _lastMouseX = Input.PointerPosition.X;

    bool IDragHandler.OnDragStart(Vector2 direction) => true;

    void IDragHandler.OnDrag(Vector2 delta)
    {
        var x = Input.PointerPosition.X;
        var angles = AngleMath.Normalised(target.Angles);
        TurnTo(angles with { Y = angles.Y - (x - _lastMouseX) * RotationSpeed });
        _lastMouseX = x;
        _timeSinceLastDrag = 0;
    }

    protected override void OnStart() => _defaultRotation = target.Angles;

    protected override void OnUpdate()
    {
        if (_timeSinceLastDrag < ReturnToDefaultTimer)
            _timeSinceLastDrag += Time.Delta;
        else
            TurnTo(_defaultRotation);

        if (_turn is not { } turn)
            return;

        var elapsed = turn.Elapsed + Time.Delta;
        target.Angles = AngleMath.ShortestLerp(turn.From, turn.To, Ease.OutQuad.At(elapsed / TurnSeconds));
        _turn = elapsed >= TurnSeconds ? null : turn with { Elapsed = elapsed };
    }

    private void TurnTo(Vector3 degrees) => _turn = (target.Angles, degrees, 0);
}
