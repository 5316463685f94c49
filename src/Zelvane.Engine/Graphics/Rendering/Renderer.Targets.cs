/*
 * Renders cameras into textures by lending each one the painter and clip that the screen uses.
 * DrawTargets swaps in the target's canvas, runs DrawWorld, publishes the result and swaps back,
 * while CreateTargetSurface makes a surface only when the target has none.
 */
namespace Zelvane.Engine.Graphics;

public sealed partial class Renderer
{
    /// <summary>Draws each enabled camera that has a texture into it, before the screen, so that the screen can show it.</summary>
    private void DrawTargets(Display display)
    {
        var cameras = display.Cameras;
        for (var i = 0; i < cameras.Count; i++)
        {
            if (cameras[i] is not { TargetTexture: { } target } camera || camera.GetAbove<WorldSpace>() is not { } space)
                continue;

            target.Surface ??= CreateTargetSurface(target);
            var (outerCanvas, outerClip) = (_painter.Canvas, _clip);
            var panel = new Rect(default, new Vector2(target.Width, target.Height));
            (_painter.Canvas, _clip) = (target.Surface.Canvas, SKRect.Create(target.Width, target.Height));
            _painter.Canvas.Clear(Void);
            // DrawWorld builds its projection on the painter's LocalToPixels, so the aim comes
            // first.
            _painter.Aim(panel, Matrix4x4.Identity, 1);
            DrawWorld(camera, space.Object, panel);
            _painter.Canvas.ResetMatrix();
            target.Publish();
            (_painter.Canvas, _clip) = (outerCanvas, outerClip);
        }
    }

    private SKSurface CreateTargetSurface(RenderTexture target)
    {
        // A maximum sample count of 0 means the GPU cannot render to Rgb565; drawing in memory
        // skips that test.
        var sixteenBits = target.PreferSixteenBitColor && (_gpu is null || _gpu.GetMaxSurfaceSampleCount(SKColorType.Rgb565) > 0);
        var info = new SKImageInfo(target.Width, target.Height, sixteenBits ? SKColorType.Rgb565 : SKImageInfo.PlatformColorType,
            sixteenBits ? SKAlphaType.Opaque : SKAlphaType.Premul);
        // Create gives null on failure; the fallback lies in memory, even with a GPU.
        return (_gpu is null ? SKSurface.Create(info) : SKSurface.Create(_gpu, budgeted: true, info))
            ?? SKSurface.Create(info with { ColorType = SKImageInfo.PlatformColorType, AlphaType = SKAlphaType.Premul });
    }
}
