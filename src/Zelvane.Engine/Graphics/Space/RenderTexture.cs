namespace Zelvane.Engine.Graphics;

/// <summary>
/// A picture that a camera draws the world into, instead of the screen, for effects that show the world again in
/// another way. Materials read its last frame by name. It takes memory from its first frame until it is released.
/// </summary>
public sealed class RenderTexture(int width, int height)
{
    public int Width { get; } = Math.Max(1, width);

    public int Height { get; } = Math.Max(1, height);

    public string Name { get; init; } = "";

    /// <summary>Asks for five, six and five bits of red, green and blue where the graphics allow it: half the memory, no alpha.</summary>
    public bool PreferSixteenBitColor { get; init; }

    /// <summary>The last frame drawn into it.</summary>
    public SKImage? Image { get; private set; }

    public bool IsCreated => Surface is not null;

    internal SKSurface? Surface { get; set; }

    /// <summary>Gives its memory back; drawn into again, it makes it anew.</summary>
    public void Release()
    {
        Image?.Dispose();
        Surface?.Dispose();
        (Image, Surface) = (null, null);
    }

    internal void Publish()
    {
        Image?.Dispose();
        Image = Surface?.Snapshot();
    }
}
