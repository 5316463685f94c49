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

    public DisplaySorvelUnit(Image? filled, SceneObject? fillVfx = null, SceneObject? readyVfx = null) =>
        (_filled, _fillVfx, _readyVfx) = (filled, fillVfx, readyVfx);

    public float FillVfxPaddingStart { get; init; } = 0.02f;

    public float FillVfxPaddingEnd { get; init; } = 0.02f;

    public float Filled => _filled?.FillAmount ?? 0;

    /// <summary>A segment of the energy bar, or a cost pip of a hand card.</summary>
    public static DisplaySorvelUnit Segment(float width, float height)
    {
        var fill = new Image(FillShade.White) { Fit = Fit.Stretch, FillDirection = FillDirection.Right }.Tinted(Palette.Blue);
        var edge = new Solid(Palette.Paper.WithAlpha(0.9f)).Sized(Math.Max(3, width * 0.06f), height * 1.2f).Named("Edge");
        var flash = Theme.Glow(Palette.Blue, height * 2.4f).Glowing().Named("Ready");
        var unit = new DisplaySorvelUnit(fill, edge.Object, flash.Object);
        Box(
                new Solid(Palette.Ink.WithAlpha(0.75f)) { CornerRadius = height * 0.25f }.Fill(),
                fill.Fill(2),
                edge.On(Anchor.Left),
                flash.On(Anchor.Center).Hide())
            .Sized(width, height).Named("Pip").With(unit, new Flattened());
        unit.SetFilled(0);
        return unit;
    }

    public void SetFilled(float value)
    {
        if (_filled is null)
            return;
        var old = _filled.FillAmount;
        _filled.FillAmount = value;
        if (value >= 1 && old < 1 && _readyVfx is not null)
        {
            _readyVfx.Active = false;
            _readyVfx.Active = true;
            _readyVfx.KillTweens().Faded(1).FadeTo(0, 0.5f);
        }

        if (_fillVfx is null)
            return;
        _fillVfx.Active = value > 0 && value < 1;
        var x = FillVfxPaddingStart + Math.Clamp(value, 0, 1) * (1 - FillVfxPaddingEnd - FillVfxPaddingStart);
        _fillVfx.SetAnchors(new Vector2(x, _fillVfx.AnchorMin.Y), new Vector2(x, _fillVfx.AnchorMax.Y));
        _fillVfx.AnchoredPosition = Vector2.Zero;
    }
}
