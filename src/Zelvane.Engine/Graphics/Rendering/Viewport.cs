namespace Zelvane.Engine.Graphics;

/// <summary>Where the screen lies in a window: as large as fits, centred, on whole pixels.</summary>
public readonly record struct Viewport(SKSizeI Window)
{
    /// <summary>Pixels for each unit of the screen.</summary>
    public float Scale => Math.Min(Window.Width / Screen.Width, Window.Height / Screen.Height);

    public SKRect Area => SKRect.Create(
        MathF.Floor((Window.Width - Screen.Width * Scale) / 2), MathF.Floor((Window.Height - Screen.Height * Scale) / 2),
        Screen.Width * Scale, Screen.Height * Scale);

    /// <summary>From the screen's units to the window's pixels.</summary>
    internal Matrix4x4 ToPixels =>
        Matrix4x4.CreateScale(Scale, -Scale, 1) * Matrix4x4.CreateTranslation(Area.Left, Area.Bottom, 0);

    /// <summary>The point of the screen under a pixel of the window, counted from the window's top left.</summary>
    public Vector2 ToScreen(float pixelX, float pixelY) => new Vector2(pixelX - Area.Left, Area.Bottom - pixelY) / Scale;
}
