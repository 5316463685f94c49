namespace Zelvane.Art;

/// <summary>The one scale of gaps and paddings.</summary>
public static class Space
{
    public const float None = 0;
    public const float Tiny = 8;
    public const float Small = 16;
    public const float Medium = 24;
    public const float Large = 40;
    public const float Huge = 64;

    /// <summary>Between a screen's content and the screen's left and right edges.</summary>
    public const float Gutter = 36;

    /// <summary>What the lobby's header takes of the screen's top.</summary>
    public const float Header = 160;

    /// <summary>What the lobby's footer takes of the screen's bottom.</summary>
    public const float Footer = 180;
}
