namespace Zelvane.Client.Collection.Cards;

/// <summary>
/// Tilts a card while the pointer is held and dragged anywhere on the screen, a degree for every ten units, within
/// limits; on release the card swings back to rest. The tutorial reads how far the player has tilted it.
/// </summary>
public sealed class DragRotate(SceneObject target) : Component
{
    public const float ClampX = 18;
    public const float ClampY = 30;
    private const float TweenSeconds = 0.1f;

    private Vector2? _prevDragPos;
    private Vector3 _rotationVector;

    /// <summary>Whether the card scales in when shown.</summary>
    public bool Animate { get; set; } = true;

    public float Magnitude => _rotationVector.Length();

    public SceneObject Target => target;

    public void Show()
    {
        if (Animate)
        {
            target.KillTweens();
            target.Scale = Vector3.Zero;
            target.ScaleTo(1, TweenSeconds);
        }

        Object.Show();
    }

    public void Hide(bool instant)
    {
        target.KillTweens();
        if (instant)
        {
            target.Scale = Vector3.Zero;
            return;
        }

        target.ScaleTo(0, TweenSeconds).OnComplete(() => Object.Hide());
    }

    protected override void OnStart()
    {
        if (Animate)
            target.Scale = Vector3.Zero;
    }

    protected override void OnUpdate()
    {
        if (Input.PointerHeld)
        {
            var position = Input.PointerPosition;
            if (_prevDragPos is { } previous)
            {
                var d = (position - previous) / 10;
                _rotationVector = new Vector3(
                    Math.Clamp(_rotationVector.X + d.Y, -ClampX, ClampX), Math.Clamp(_rotationVector.Y - d.X, -ClampY, ClampY), 0);
                target.Angles = _rotationVector;
            }

            _prevDragPos = position;
            return;
        }

        if (_prevDragPos is null)
            return;

        _prevDragPos = null;
        _rotationVector = Vector3.Zero;
        target.TurnTo(Vector3.Zero, TweenSeconds);
    }
}
