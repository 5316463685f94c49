namespace Zelvane.Art;

/// <summary>
/// A card's own short film, full screen: the camera pushes into its landscape, light breaks behind the horizon and
/// the figure rises into it, then a flash hands over to the card. It is a few pictures moved along keyed paths, so it
/// plays live at any size and costs no more than the pictures.
/// </summary>
public sealed class CardVideo
{
    public const float Width = 1080;
    public const float Height = 1920;

    /// <summary>The film's length, the last of it a flash to white that the reveal fades out of.</summary>
    private const float Length = 3.6f;
    private const float FlashFrom = 3.2f;

    public CardVideo(string name, IReadOnlyList<VideoLayer> layers)
    {
        Name = name;
        Layers = layers;
        foreach (var layer in layers)
            Seconds = Math.Max(Seconds, layer.LastKeySeconds);
    }

    public string Name { get; }

    /// <summary>Back to front, each centred on the screen before its pose moves it.</summary>
    public IReadOnlyList<VideoLayer> Layers { get; }

    public float Seconds { get; }

    /// <summary>The film of a card, drawn from the same line of data as its art.</summary>
    internal static CardVideo Of(string name, CardArt art)
    {
        var land = art.Landscape;
        var sky = land.Sky;
        var (w, h) = (Width * 1.2f, Height * 1.2f);
        var horizon = new Vector2(0, -h * 0.06f);
        VideoLayer Layer(string part, float width, float height, Action<SKCanvas> paint, params VideoKey[] keys) =>
            new(new Sprite($"{name}#{part}", width, height, paint), keys);
        var band = Height * 0.09f;
        var (bandIn, bandOut) = ((Height - band) / 2, (Height + band) / 2);

        return new CardVideo(name,
        [
            Layer("Sky", w, h, canvas => land.PaintBackground(canvas, w, h, richness: 1),
                Key(0, 0, 120, 1.0f), Key(Length, 0, 40, 1.12f)),
            Layer("Burst", 1400, 1400, canvas => Burst(canvas, 1400, sky.Light),
                Key(0, horizon, 0.2f, alpha: 0), Key(0.9f, horizon, 0.3f, alpha: 0), Key(1.6f, horizon, 1.3f, degrees: 20),
                Key(Length, horizon, 1.6f, degrees: 45, alpha: 0.7f)),
            Layer("Ridges", w, h, canvas => land.PaintMidground(canvas, w, h),
                Key(0, 0, 260, 1.0f), Key(Length, 0, 20, 1.2f)),
            Layer("Figure", Width, Height, canvas => Hero(canvas, art, sky.Light),
                Key(0, 0, -700, 1.1f, alpha: 0), Key(0.7f, 0, -700, 1.1f, alpha: 0), Key(1.9f, 0, -20, 1.0f),
                Key(Length, 0, 0, 1.04f)),
            Layer("Sparks", Width, Height, canvas => Sparks(canvas, art),
                Key(0, 0, -200, 1.0f, alpha: 0), Key(1.6f, 0, -60, 1.0f, alpha: 0), Key(2.2f, 0, 0, 1.05f), Key(Length, 0, 140, 1.15f)),
            // Black bands above and below, the frame of a film, slide in from beyond the screen's edges.
            new VideoLayer(Palette.Ink, new Vector2(Width, band), [Key(0, 0, bandOut, 1), Key(0.6f, 0, bandIn, 1), Key(Length, 0, bandIn, 1)]),
            new VideoLayer(Palette.Ink, new Vector2(Width, band), [Key(0, 0, -bandOut, 1), Key(0.6f, 0, -bandIn, 1), Key(Length, 0, -bandIn, 1)]),
            new VideoLayer(Palette.Paper, new Vector2(Width, Height),
                [Key(0, 0, 0, 1, alpha: 1), Key(0.45f, 0, 0, 1, alpha: 0), Key(FlashFrom, 0, 0, 1, alpha: 0), Key(Length, 0, 0, 1, alpha: 1)]),
        ]);
    }

    private static VideoKey Key(float seconds, float x, float y, float scale, float degrees = 0, float alpha = 1) =>
        new(seconds, new VideoPose(new Vector2(x, y), scale, degrees, alpha));

    private static VideoKey Key(float seconds, Vector2 at, float scale, float degrees = 0, float alpha = 1) =>
        new(seconds, new VideoPose(at, scale, degrees, alpha));

    /// <summary>The figure on its rise, much larger than on the card, its head in the upper third.</summary>
    private static void Hero(SKCanvas canvas, CardArt art, Color light)
    {
        var feet = new SKPoint(Width * 0.48f, Height * 0.8f);
        art.Landscape.PaintGround(canvas, Width, Height, feet.X, feet.Y);
        var scale = Height * 0.46f / Math.Max(Figure.Height, -art.Figure.HeadTop + 16);
        Rock.Paint(canvas, art.Landscape, feet, scale * Figure.Height * 0.7f);
        canvas.Translate(feet.X, feet.Y);
        canvas.Scale(scale);
        art.Element.PaintBehind(canvas, art.Figure, art.Accent, amount: 1);
        art.Figure.Paint(canvas, light, lightDegrees: -20);
    }

    private static void Sparks(SKCanvas canvas, CardArt art)
    {
        canvas.Translate(Width * 0.5f, Height * 0.62f);
        canvas.Scale(5.5f);
        art.Element.Paint(canvas, art.Accent, amount: 1, art.Seed, phase: 0.25f);
    }

    /// <summary>Rays of light about a bright core, fading outwards.</summary>
    private static void Burst(SKCanvas canvas, float size, Color light)
    {
        var middle = new SKPoint(size / 2, size / 2);
        using (var glow = Brush.Radial(middle, size / 2, light.Lighter(0.3f).WithAlpha(0.9f)))
            canvas.DrawCircle(middle, size / 2, glow);
        using var ray = Brush.Radial(middle, size / 2, Palette.Gold.Lighter(0.5f).WithAlpha(0.55f), falloff: 0.6f);
        for (var i = 0; i < 14; i++)
        {
            var turn = i * 360f / 14;
            using var path = Brush.Polygon(middle, Brush.At(middle, size / 2, turn - 3), Brush.At(middle, size / 2, turn + 3));
            canvas.DrawPath(path, ray);
        }
    }
}

/// <summary>
/// One picture of a film, or a plain colour, and the path it moves along, from key to key, easing in and out of each.
/// </summary>
public sealed class VideoLayer
{
    private readonly IReadOnlyList<VideoKey> _keys;

    public VideoLayer(Sprite sprite, IReadOnlyList<VideoKey> keys) => (Sprite, Size, Color, _keys) = (sprite, sprite.Size, Color.White, keys);

    public VideoLayer(Color color, Vector2 size, IReadOnlyList<VideoKey> keys) => (Size, Color, _keys) = (size, color, keys);

    /// <summary>The picture, or none for a layer of plain <see cref="Color"/>.</summary>
    public Sprite? Sprite { get; }

    public Vector2 Size { get; }

    public Color Color { get; }

    public float LastKeySeconds => _keys[^1].Seconds;

    public VideoPose PoseAt(float seconds)
    {
        if (seconds <= _keys[0].Seconds)
            return _keys[0].Pose;
        for (var i = 1; i < _keys.Count; i++)
        {
            var (from, to) = (_keys[i - 1], _keys[i]);
            if (seconds > to.Seconds)
                continue;
            var t = (seconds - from.Seconds) / Math.Max(to.Seconds - from.Seconds, 1e-4f);
            return VideoPose.Lerp(from.Pose, to.Pose, t * t * (3 - 2 * t));
        }

        return _keys[^1].Pose;
    }
}

public readonly record struct VideoKey(float Seconds, VideoPose Pose);

/// <summary>Where a layer is: its offset from the screen's centre (y up), its scale, turn and opacity.</summary>
public readonly record struct VideoPose(Vector2 Offset, float Scale, float Degrees, float Alpha)
{
    public static VideoPose Lerp(VideoPose a, VideoPose b, float t) => new(Vector2.Lerp(a.Offset, b.Offset, t),
        float.Lerp(a.Scale, b.Scale, t), float.Lerp(a.Degrees, b.Degrees, t), float.Lerp(a.Alpha, b.Alpha, t));
}
