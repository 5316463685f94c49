namespace Zelvane.Client.Toolkit;

/// <summary>
/// Lays one of the <see cref="ScreenTextures"/> over the whole screen, through a material when it has one: how the
/// flicker's effect object shows the inked copy of the frame while it is active. As a pass it runs after the copy is
/// taken, so the copy never holds the overlay itself.
/// </summary>
public sealed class ScreenTextureOverlay(string textureName, Material? material = null, int order = 560) : ScreenPass(order)
{
    public Material? Material { get; set; } = material;

    /// <summary>
    /// Whether the texture and what its material makes of it hide every pixel, as an inked copy of the whole frame
    /// does: the frame under the overlay is then not drawn, unless a copy of it is being taken.
    /// </summary>
    public bool IsOpaque { get; init; }

    protected override bool HidesFrame => IsOpaque && Strength >= 1 && ScreenTextures.Current.Get(textureName) is not null;

    protected override void Apply(Painter painter)
    {
        if (ScreenTextures.Current.Get(textureName) is not { } image)
            return;

        var paint = painter.Fill(Color.White.WithAlpha(Strength));
        if (Material is { } material)
            material.Draw(painter, image, painter.Bounds, paint);
        else
            painter.Canvas.DrawImage(image, painter.Bounds, Painter.Smooth, paint);
    }
}
