namespace Zelvane.Art;

/// <summary>
/// A layer of an animated card: a short loop of pictures drawn by the same code at moments round the loop (the
/// scarf waves, the mist and the sparks drift), and a breath, a slight rise and fall about a pivot, for the figure.
/// A view shows <see cref="FrameAt"/> and scales it by <see cref="BreathAt"/> about <see cref="Pivot"/>.
/// </summary>
public sealed class CardMotion
{
    public const int FrameCount = 12;
    public const float LoopSeconds = 2.4f;

    internal CardMotion(string name, CardArt art, CardLayer layer)
    {
        Layer = layer;
        var frames = new Sprite[FrameCount];
        for (var i = 0; i < FrameCount; i++)
        {
            var phase = i / (float)FrameCount;
            frames[i] = new Sprite($"{name}#{i}", CardPictures.Width, CardPictures.Height,
                canvas => Paint(canvas, art, layer, phase));
        }

        Frames = frames;
        BreathDepth = layer == CardLayer.Flat ? 0.014f : 0;
    }

    public CardLayer Layer { get; }

    public IReadOnlyList<Sprite> Frames { get; }

    /// <summary>How far the breath swells the layer, as a share of its size.</summary>
    public float BreathDepth { get; }

    /// <summary>The point that stays put as the layer breathes, as a share of its width and height from the top left.</summary>
    public Vector2 Pivot => new(0.47f, 0.83f);

    public Sprite FrameAt(float seconds) => Frames[FrameIndex(seconds)];

    /// <summary>
    /// The layer's scale at a moment: its height swells a little more than its width, as a chest does. It steps with
    /// the loop's pictures, so that the loop has as many looks as pictures, each of which a card can keep.
    /// </summary>
    public Vector2 BreathAt(float seconds)
    {
        var swell = MathF.Sin(FrameIndex(seconds) / (float)FrameCount * MathF.Tau) * BreathDepth;
        return new Vector2(1 + swell * 0.4f, 1 + swell);
    }

    /// <summary>A flat card has no midground layers of its own, so its moving background carries them.</summary>
    private static void Paint(SKCanvas canvas, CardArt art, CardLayer layer, float phase)
    {
        CardPictures.Paint(canvas, art, layer, phase);
        if (layer != CardLayer.Background || art.Rarity >= Rarity.Epic)
            return;

        CardPictures.Paint(canvas, art, CardLayer.Midground, phase);
        CardPictures.Paint(canvas, art, CardLayer.SecondMidground, phase);
    }

    private static int FrameIndex(float seconds) => (int)(Phase(seconds) * FrameCount) % FrameCount;

    private static float Phase(float seconds)
    {
        var phase = seconds / LoopSeconds % 1;
        return float.IsFinite(phase) ? (phase < 0 ? phase + 1 : phase) : 0;
    }
}
