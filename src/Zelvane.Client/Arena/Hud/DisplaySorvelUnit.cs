using Zelvane.Client.Toolkit;

namespace Zelvane.Client.Arena.Hud;

/// <summary>
/// One point of energy: a segment that fills, with a glint riding its filling edge and a flash when full. A segment
/// that is full or empty is kept as one picture; only the one filling is drawn live.
/// </summary>
public sealed class DisplaySorvelUnit : Component
{
    private readonly Image? _filled;
    private readonly SceneObject? _fillVfx;
    private readonly SceneObject? _readyVfx;

    /// <summary>The fill of a segment that is drawn apart while it fills; null when it fills in place.</summary>
    private readonly Image? _filling;

    private float _value;

    public DisplaySorvelUnit(Image? filled, SceneObject? fillVfx = null, SceneObject? readyVfx = null) =>
        (_filled, _fillVfx, _readyVfx) = (filled, fillVfx, readyVfx);

    private DisplaySorvelUnit(Image filled, SceneObject fillVfx, SceneObject readyVfx, Image filling)
        : this(filled, fillVfx, readyVfx) => _filling = filling;

    public float FillVfxPaddingStart { get; init; } = 0.02f;

    public float FillVfxPaddingEnd { get; init; } = 0.02f;

    public float Filled => _filled is null ? 0 : _value;

    /// <summary>A cost pip of a hand card, which is full or empty, or a segment that fills within its own picture.</summary>
    public static DisplaySorvelUnit Segment(float width, float height)
    {
        var (fill, edge, flash) = Parts(width, height);
        var unit = new DisplaySorvelUnit(fill, edge.Object, flash.Object);
        Box(Ground(height), fill.Fill(2), edge.On(Anchor.Left), flash.On(Anchor.Center).Hide()).Sized(width, height).Named("Pip").With(unit, new Flattened());
        unit.SetFilled(0);
        return unit;
    }

    /// <summary>
    /// A segment of the energy bar, whose filling and glint are drawn in <paramref name="filling"/>, to be laid over it
    /// in a row of their own: a bar's still segments then keep one picture between them while the next one fills.
    /// </summary>
    public static DisplaySorvelUnit Segment(float width, float height, out SceneObject filling)
    {
        var (fill, edge, flash) = Parts(width, height);
        var moving = Fill();
        filling = Box(moving.Fill(2), edge.On(Anchor.Left)).Sized(width, height).Named("Filling").Object;
        var unit = new DisplaySorvelUnit(fill, edge.Object, flash.Object, moving);
        Box(Ground(height), fill.Fill(2), flash.On(Anchor.Center).Hide()).Sized(width, height).Named("Pip").With(unit, new Flattened());
        unit.SetFilled(0);
        return unit;
    }

    public void SetFilled(float value)
    {
        if (_filled is null)
            return;
        var old = _value;
        _value = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
        var isFilling = _value > 0 && _value < 1;
        _filled.FillAmount = isFilling && _filling is not null ? 0 : _value;
        if (_filling is not null)
            (_filling.FillAmount, _filling.Enabled) = (_value, isFilling);
        if (_value >= 1 && old < 1 && _readyVfx is not null)
        {
            _readyVfx.Active = false;
            _readyVfx.Active = true;
            _readyVfx.KillTweens().Faded(1).FadeTo(0, 0.5f);
        }

        if (_fillVfx is null)
            return;
        _fillVfx.Active = isFilling;
        var x = FillVfxPaddingStart + _value * (1 - FillVfxPaddingEnd - FillVfxPaddingStart);
        _fillVfx.SetAnchors(new Vector2(x, _fillVfx.AnchorMin.Y), new Vector2(x, _fillVfx.AnchorMax.Y));
        _fillVfx.AnchoredPosition = Vector2.Zero;
    }

    private static Image Fill() => new Image(FillShade.White) { Fit = Fit.Stretch, FillDirection = FillDirection.Right }.Tinted(Palette.Blue);

    private static Solid Ground(float height) => new(Palette.Ink.WithAlpha(0.75f)) { CornerRadius = height * 0.25f };

    private static (Image Fill, Solid Edge, Image Flash) Parts(float width, float height) =>
        (Fill(), new Solid(Palette.Paper.WithAlpha(0.9f)).Sized(Math.Max(3, width * 0.06f), height * 1.2f).Named("Edge"),
            Theme.Glow(Palette.Blue, height * 2.4f).Glowing().Named("Ready"));
}
