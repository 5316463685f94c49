namespace Zelvane.Art;

/// <summary>
/// The shine of a foil card, which slides across it as the card tilts. Draw a layer through <see cref="Material"/>,
/// with its mask (the card's "_mask" layer for a foil front, <see cref="Mask"/> for a foil background), and set
/// "tilt" each frame to the card's tilt, each axis from -1 to 1.
/// </summary>
public static class Foil
{
    private static readonly Shader Program = new("""
        uniform shader picture;
        uniform shader mask;
        uniform float2 tilt;

        half4 main(float2 p) {
            half4 color = picture.eval(p);
            half shine = mask.eval(p).a;
            float band = p.x * 0.9 + p.y * 0.55 + tilt.x * 0.7 + tilt.y * 0.45;
            half3 rainbow = half3(0.5 + 0.5 * cos(6.2832 * (band * 1.4 + float3(0.0, 0.33, 0.67))));
            half streak = half(smoothstep(0.16, 0.0, abs(fract(band * 1.2) - 0.5)));
            half3 lit = color.rgb + (rainbow * 0.28 + streak * 0.45) * shine * color.a;
            return half4(min(lit, half3(color.a)), color.a);
        }
        """);

    /// <summary>Where the foil of a background shines: sweeping bands and stars, thickest toward the sky.</summary>
    public static readonly Sprite Mask = new("Cards/Foil/Mask", CardPictures.Width, CardPictures.Height, canvas =>
    {
        using var band = Brush.Linear(new SKPoint(0, 0), new SKPoint(CardPictures.Width, CardPictures.Height),
            Color.White, Color.White.WithAlpha(0.35f), Color.White, Color.White.WithAlpha(0.2f));
        canvas.DrawRect(0, 0, CardPictures.Width, CardPictures.Height * 0.75f, band);
        using var star = Brush.Fill(Color.White);
        var random = new Random(7);
        for (var i = 0; i < 30; i++)
        {
            using var sparkle = Brush.Star(new SKPoint((float)random.NextDouble() * CardPictures.Width,
                (float)random.NextDouble() * CardPictures.Height), 4 + (float)random.NextDouble() * 5, 1.2f, 4);
            canvas.DrawPath(sparkle, star);
        }
    });

    /// <summary>A material of its own for one card: give it the mask, and the tilt as the card moves.</summary>
    public static Material Material(Sprite mask) => new Material(Program).Set("mask", mask).Set("tilt", Vector2.Zero);

    internal static object? Find(string name) => name == "Mask" ? Mask : null;
}
