using SkiaSharp;

namespace Zelvane.Client.Toolkit;

/// <summary>
/// Captures the whole frame, interface and all, as <see cref="ScreenTextures.SceneWithUI"/> and draws it back through an
/// effect material: the black-and-white look of a match's big moments.
/// </summary>
public sealed class UnifiedEffectsFeature(Material? effectMaterial) : ScreenPass((int)InjectionPoint.AfterRenderingTransparents)
{
    public Material? EffectMaterial { get; set; } = effectMaterial;

    /// <summary>Draws the capture back as it is, to see what the material is given.</summary>
    public bool ShowCapturedTexture { get; set; }

    protected override void Apply(Painter painter)
    {
        if (EffectMaterial is not { } material)
        {
            Log.Warning("Effect Material is missing!");
            return;
        }

        var area = painter.Bounds;
        using (var frame = painter.Capture())
        {
            if (frame.Subset(SKRectI.Round(area)) is not { } captured)
                return;
            ScreenTextures.Current.Set(ScreenTextures.SceneWithUI, captured);
        }

        var scene = ScreenTextures.Current.Get(ScreenTextures.SceneWithUI)!;
        if (ShowCapturedTexture)
            painter.Canvas.DrawImage(scene, area, Painter.Smooth, painter.Fill(Color.White));
        else
            material.Draw(painter, scene, area, painter.Fill(Color.White));
    }
}
