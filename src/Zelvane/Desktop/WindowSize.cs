using System.Globalization;

namespace Zelvane.Desktop;

/// <summary>A window's size in the desktop's points, which a dense display shows with more pixels.</summary>
internal readonly record struct WindowSize(int Width, int Height)
{
    public const int Smallest = 120;
    public const int Largest = 16384;

    /// <summary>The screen is a phone's, upright.</summary>
    private const float Aspect = Screen.Width / Screen.Height;

    /// <summary>Reads "540x960".</summary>
    public static bool TryParse(string? text, out WindowSize size)
    {
        size = default;
        var parts = (text ?? "").Split('x', 'X');
        if (parts.Length != 2 || !IsSide(parts[0], out var width) || !IsSide(parts[1], out var height))
            return false;

        size = new WindowSize(width, height);
        return true;
    }

    /// <summary>The largest upright window of the screen's shape that leaves a little of the desktop around it.</summary>
    public static WindowSize Fitting(int usableWidth, int usableHeight)
    {
        var height = usableHeight * 0.9f;
        var width = Math.Min(height * Aspect, usableWidth * 0.9f);
        height = width / Aspect;
        return new WindowSize(Math.Max(Smallest, (int)width), Math.Max(Smallest, (int)height));
    }

    public override string ToString() => $"{Width}x{Height}";

    private static bool IsSide(string text, out int side) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out side) && side is >= Smallest and <= Largest;
}
