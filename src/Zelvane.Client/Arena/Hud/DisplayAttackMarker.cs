/*
 * Each frame the stored world location is projected to the screen and measured from its centre;
 * when it falls outside a rectangle inset by the margin, it is pulled back onto that rectangle and
 * the arrow is shown there.
 */
namespace Zelvane.Client.Arena.Hud;

/// <summary>An arrow at the screen's edge that points at a place of the world which has gone out of view.</summary>
public sealed class DisplayAttackMarker : Component
{
    private const float Margin = 100;

    private readonly SceneObject _arrow;
    private Vector3 _location;
    private float _referenceScaleFactor;

    public DisplayAttackMarker(SceneObject arrow) => _arrow = arrow;

    public bool ShowsArrow => _arrow.Active;

    public void SetWorldLocation(Vector3 value, float scaleFactor) => (_location, _referenceScaleFactor) = (value, scaleFactor);

    protected override void OnUpdate()
    {
        if (Camera.Main is not { } camera)
            return;
        var screen = camera.ToScreen(_location);
        var p = (screen - Screen.Center) * _referenceScaleFactor;
        var half = Screen.Size * 0.5f * _referenceScaleFactor - new Vector2(Margin);
        // The larger ratio says how many times too far out the point lies. With half (400, 800), p
        // (800, 400) gives 2 and becomes (400, 200): on the edge, direction kept.
        var most = MathF.Max(MathF.Abs(p.X) / half.X, MathF.Abs(p.Y) / half.Y);
        var outside = most > 1;
        if (outside)
            p /= most;
        _arrow.Active = outside;
        var angle = p.Length() < 1e-15f ? 0 : MathF.Acos(Math.Clamp(p.X / p.Length(), -1, 1)) * 180 / MathF.PI;
        _arrow.Angles = new Vector3(0, 0, p.Y < 0 ? -angle : angle);
        Object.AnchoredPosition = p;
    }
}
