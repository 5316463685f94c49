using Zelvane.Client.Model.Device;

namespace Zelvane.Client.Lobby.Avatar;

/// <summary>
/// The avatar as a paper figure on a turntable before its backdrop, dressed from <see cref="AvatarCustomizationModel"/>.
/// A drag across it turns it; past a quarter turn its back shows.
/// </summary>
public sealed class Display3DAvatar : InjectableBehaviour, IDragHandler
{
    private const float DegreesPerUnit = 0.6f;

    /// <summary>Edge-on, a paper figure would vanish; it keeps this share of its width.</summary>
    private const float ThinnestShare = 0.06f;

    [Inject] private AvatarCustomizationModel _customizationModel = null!;

    private readonly Image _backdrop = Picture((Sprite?)null, Fit.Cover);
    private readonly Image _figure = Picture((Sprite?)null);
    private readonly SceneObject _turntable;
    private readonly SceneObject _container;
    private readonly SceneObject _camera;
    private readonly Dictionary<(AvatarLook, bool), Sprite> _figures = [];
    private readonly Dictionary<(Place, Hour), Sprite> _backdrops = [];
    private readonly bool _turnable;
    private AvatarLook _look = AvatarLook.Plain;

    private Display3DAvatar(bool turnable, float figureScale)
    {
        _turnable = turnable;
        _turntable = Box(_figure.Fill()).Sized(AvatarLook.FigureWidth * figureScale, AvatarLook.FigureHeight * figureScale)
            .Pivoted(new Vector2(0.5f, 0)).At(Anchor.Bottom, 0, 10).Named("Figure");
        _camera = Box(_turntable).Fill().Named("Camera");
        _container = Box(_backdrop.Fill(), _camera).Fill().Named("Stage");
    }

    /// <param name="turnable">Whether a drag turns the figure; a still one leaves the drag to what holds it.</param>
    /// <param name="figureScale">The figure's size against the one it was drawn at.</param>
    public static (SceneObject View, Display3DAvatar Avatar) Build(bool turnable = true, float figureScale = 1.5f)
    {
        var avatar = new Display3DAvatar(turnable, figureScale);
        return (Theme.Well(avatar._container).With(new Mask()).Named("Avatar3D").With(avatar), avatar);
    }

    /// <summary>How far the figure has turned from facing the player, in degrees from -180 to 180.</summary>
    public float YawDegrees { get; private set; }

    /// <summary>Whether the back of the figure shows.</summary>
    public bool FacesAway => MathF.Cos(float.DegreesToRadians(YawDegrees)) < 0;

    /// <summary>The look drawn now.</summary>
    public AvatarLook Look => _look;

    /// <summary>What the view closes in on as the customisation's camera moves: the figure, before a backdrop that stays.</summary>
    public SceneObject Camera => _camera;

    protected override void OnStart() => Listen(_customizationModel.Updated, Redraw);

    protected override void OnEnable() => Redraw();

    public void Redraw()
    {
        var look = AvatarLook.Plain with { Build = AvatarCustomizationLibrary.BodyTypeMappings[_customizationModel.CurrentBodyType].Build };
        foreach (var (groupId, itemId) in _customizationModel.CurrentCustomization)
            if (AvatarCustomizationLibrary.Find(groupId, itemId) is { } item)
                look = item.Dress(look);
        _look = look;
        if (!_backdrops.TryGetValue((look.Place, look.Hour), out var backdrop))
            _backdrops[(look.Place, look.Hour)] = backdrop = look.Backdrop("Avatars/Backdrop");
        _backdrop.Sprite = backdrop;
        Turn(0);
    }

    public bool OnDragStart(Vector2 direction) => _turnable && MathF.Abs(direction.X) >= MathF.Abs(direction.Y);

    public void OnDrag(Vector2 delta) => Turn(delta.X * DegreesPerUnit);

    private void Turn(float byDegrees)
    {
        YawDegrees = Wrap(YawDegrees + byDegrees);
        var share = MathF.Cos(float.DegreesToRadians(YawDegrees));
        var away = share < 0;
        _figure.Sprite = FigureOf(_look, away);
        // Seen from behind the cut faces the other way, as a paper figure does when it turns.
        var width = MathF.Max(MathF.Abs(share), ThinnestShare);
        _turntable.Scale = new Vector3(away ? -width : width, 1, 1);
    }

    private Sprite FigureOf(AvatarLook look, bool away)
    {
        if (!_figures.TryGetValue((look, away), out var sprite))
            _figures[(look, away)] = sprite = look.Figure(away ? "Avatars/Back" : "Avatars/Front", away);
        return sprite;
    }

    private static float Wrap(float degrees) => degrees - 360 * MathF.Floor((degrees + 180) / 360);
}
