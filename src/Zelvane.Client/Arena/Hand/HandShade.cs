using SkiaSharp;

namespace Zelvane.Client.Arena.Hand;

/// <summary>Plain white, to be tinted and filled: the shade over a card that is not ready yet.</summary>
internal static class HandShade
{
    public static readonly Sprite White = new("Hand/White", 8, 8, canvas => canvas.Clear(SKColors.White));
}
