namespace Zelvane.Engine;

/// <summary>The screen as the game sees it, whatever the window: a phone's, with its origin at the lower left.</summary>
public static class Screen
{
    public const float Width = 1080;
    public const float Height = 1920;

    public static Vector2 Size => new(Width, Height);

    public static Vector2 Center => Size / 2;
}
