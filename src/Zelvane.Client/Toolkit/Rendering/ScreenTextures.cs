using SkiaSharp;

namespace Zelvane.Client.Toolkit;

/// <summary>
/// Copies of the frame that the passes publish under a name, for the screen effects that sample them. A copy stays
/// until its pass replaces it, so an effect may show the copy of an earlier frame.
/// </summary>
public sealed class ScreenTextures : IDisposable
{
    public const string GrabColor = "_GrabColorTexture";
    public const string CameraOpaque = "_CameraOpaqueTexture";
    public const string SceneWithUI = "_SceneWithUI";

    private readonly Dictionary<string, SKImage> _images = [];

    public static ScreenTextures Current => Runtime.Current.Service<ScreenTextures>();

    public SKImage? Get(string name) => _images.GetValueOrDefault(name);

    /// <summary>Publishes a copy and takes it over; the one it replaces is released.</summary>
    public void Set(string name, SKImage image)
    {
        if (_images.Remove(name, out var previous) && previous != image)
            previous.Dispose();
        _images[name] = image;
    }

    public void Dispose()
    {
        foreach (var image in _images.Values)
            image.Dispose();
        _images.Clear();
    }
}
