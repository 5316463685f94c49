/*
 * Keeps colours as floats and converts them to and from hex text and SKColor. Channels are not
 * clamped when a colour is made, blended or multiplied, so values outside 0 to 1 survive until
 * ToByte limits them on the way to bytes. Hsl returns through the implicit conversion from
 * SKColor, so its channels come in steps of 1/255.
 */
using System.Globalization;

namespace Zelvane.Engine.Graphics;

/// <summary>A colour with straight alpha, each channel from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Grey = new(0.5f, 0.5f, 0.5f);
    public static readonly Color Red = new(1, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);

    /// <summary>An opaque colour written as 0xRRGGBB.</summary>
    public static Color Hex(uint rgb) => new((rgb >> 16 & 0xff) / 255f, (rgb >> 8 & 0xff) / 255f, (rgb & 0xff) / 255f);

    /// <summary>A colour from its hue in degrees, and its saturation and lightness from 0 to 1.</summary>
    public static Color Hsl(float hueDegrees, float saturation, float lightness) =>
        SKColor.FromHsl((hueDegrees % 360 + 360) % 360, Math.Clamp(saturation, 0, 1) * 100,
            Math.Clamp(lightness, 0, 1) * 100);

    /// <summary>Reads "#rrggbb" or "#rrggbbaa".</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        color = default;
        if (text.Length is not (7 or 9) || text[0] != '#'
            || !uint.TryParse(text[1..], NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var value))
            return false;

        // Nine characters carry alpha in the lowest byte, so the shift drops it before Hex reads
        // the rest: "#ff000080" gives red with alpha 128/255.
        color = text.Length == 7 ? Hex(value) : Hex(value >> 8).WithAlpha((value & 0xff) / 255f);
        return true;
    }

    public static Color Lerp(Color from, Color to, float t) => new(
        float.Lerp(from.R, to.R, t), float.Lerp(from.G, to.G, t),
        float.Lerp(from.B, to.B, t), float.Lerp(from.A, to.A, t));

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>
    /// The white end takes this colour's own alpha, so only the lightness changes, not the opacity.
    /// </summary>
    public Color Lighter(float amount) => Lerp(this, White.WithAlpha(A), amount);

    public Color Darker(float amount) => Lerp(this, Black.WithAlpha(A), amount);

    /// <summary>The colour as "#rrggbb", the form that markup takes.</summary>
    public string ToHex() => $"#{ToByte(R):x2}{ToByte(G):x2}{ToByte(B):x2}";

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public static implicit operator SKColor(Color c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    public static implicit operator Color(SKColor c) => new(c.Red / 255f, c.Green / 255f, c.Blue / 255f, c.Alpha / 255f);

    /// <summary>
    /// The cast truncates, so adding a half first rounds to the nearest byte: 0.5 gives 127.5, then
    /// 128.
    /// </summary>
    private static byte ToByte(float channel) => (byte)(Math.Clamp(channel, 0, 1) * 255 + 0.5f);
}
