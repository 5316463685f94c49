using SkiaSharp;

namespace Zelvane.Client.Toolkit;

/// <summary>Plain white, to be tinted and filled: the shade over a card that is not ready yet, and the fill of a bar.</summary>
internal static class FillShade
{
    public static readonly Sprite White = new("Hand/White", 8, 8, canvas => canvas.Clear(SKColors.White));
}
