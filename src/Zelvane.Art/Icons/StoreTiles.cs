/*
 * Turns a product path into a sprite of fixed size whose painting is left to a callback. Find
 * checks the path's shape, then picks a kind by a word in the id and a pile size by its first
 * number. Icon repeats the kind's painter once for each place in the pile, while Background uses
 * only the kind's hue.
 */
namespace Zelvane.Art;

/// <summary>
/// "Store/(product id)/Icon" and ".../Background": a product's picture, told by the words of its id (scrolls or
/// boosters, Mirt or coins, shards or gems, tokens, cards) and by its first number, which makes a bigger pile.
/// </summary>
public static class StoreTiles
{
    /// <summary>
    /// The first word found in the id wins, so an id with both "token" and "card" is a token. The
    /// first entry also serves ids that match nothing. Words must be lower case, as the id is
    /// lowered before the search.
    /// </summary>
    private static readonly (string Word, Action<SKCanvas> Paint, float Hue)[] Kinds =
    [
        ("booster", Currencies.Scroll, 5),
        ("scroll", Currencies.Scroll, 5),
        ("mirt", Currencies.Mirt, 42),
        ("coin", Currencies.Mirt, 42),
        ("shard", Currencies.Shard, 275),
        ("gem", Currencies.Shard, 275),
        ("token", Currencies.Token(Rarity.Epic), 200),
        ("card", Currencies.Card, 150),
    ];

    internal static object? Find(string rest)
    {
        var slash = rest.LastIndexOf('/');
        // Refuses a path without a slash, with an empty id, or with a further slash inside the id.
        if (slash <= 0 || rest[(slash + 1)..] is not ("Icon" or "Background") || rest[..slash].Contains('/'))
            return null;

        var product = rest[..slash];
        var lower = product.ToLowerInvariant();
        var kind = Array.FindIndex(Kinds, k => lower.Contains(k.Word, StringComparison.Ordinal));
        var (_, paint, hue) = Kinds[kind < 0 ? 0 : kind];
        var pile = Pile(product);
        return rest.EndsWith("Icon", StringComparison.Ordinal)
            ? new Sprite("Store/" + rest, 256, 256, canvas => Icon(canvas, paint, pile))
            : new Sprite("Store/" + rest, 320, 400, canvas => Background(canvas, hue));
    }

    /// <summary>One picture for one of a thing, three for a handful, five for a heap.</summary>
    private static int Pile(string product)
    {
        // Six digits at most are read, which keeps the value under a million and clear of
        // overflow; a seventh ends the loop, as any non-digit after the number does. "gems_250_v2"
        // reads 250 and gives 5, "mirt_5" gives 3, and no number leaves 0, which gives 1.
        var digits = 0;
        var value = 0;
        foreach (var c in product)
        {
            if (char.IsAsciiDigit(c) && digits < 6)
                (value, digits) = (value * 10 + (c - '0'), digits + 1);
            else if (digits > 0)
                break;
        }

        return value >= 10 ? 5 : value > 1 ? 3 : 1;
    }

    private static void Icon(SKCanvas canvas, Action<SKCanvas> paint, int pile)
    {
        // Later places are painted over earlier ones, so the largest, listed last, lies in front.
        ReadOnlySpan<(float X, float Y, float Scale)> places = pile switch
        {
            1 => [(64, 64, 1.6f)],
            3 => [(30, 96, 1.1f), (98, 96, 1.1f), (64, 50, 1.25f)],
            _ => [(20, 110, 0.9f), (108, 110, 0.9f), (40, 60, 1), (88, 60, 1), (64, 90, 1.2f)],
        };
        // Places are set out on a 128-unit square, doubled here to fill the 256-pixel sprite.
        canvas.Scale(2);
        foreach (var (x, y, scale) in places)
        {
            canvas.Save();
            canvas.Translate(x, y);
            canvas.Scale(scale * 0.5f);
            // Moves the painter's point (64, 64) to the origin, so that scaling keeps it on (x,
            // y).
            canvas.Translate(-64, -64);
            paint(canvas);
            canvas.Restore();
        }
    }

    private static void Background(SKCanvas canvas, float hue)
    {
        var tile = new SKRoundRect(SKRect.Create(4, 4, 312, 392), 24);
        using var face = Brush.Vertical(0, 400, Color.Hsl(hue, 0.55f, 0.42f), Color.Hsl(hue, 0.6f, 0.16f));
        canvas.DrawRoundRect(tile, face);
        canvas.Save();
        // The rays reach 400 units, well past the tile, so the clip trims them to its rounded
        // corners. It is lifted before the rim, whose outer half would otherwise be cut off.
        canvas.ClipRoundRect(tile, antialias: true);
        using var ray = Brush.Fill(Color.White.WithAlpha(0.07f));
        // Twelve wedges, 12 degrees wide and 30 apart: the second runs from 24 to 36.
        for (var i = 0; i < 12; i++)
        {
            using var wedge = Brush.Polygon(new(160, 170), Brush.At(new SKPoint(160, 170), 400, i * 30 - 6), Brush.At(new SKPoint(160, 170), 400, i * 30 + 6));
            canvas.DrawPath(wedge, ray);
        }

        using var glow = Brush.Radial(new SKPoint(160, 170), 150, Color.Hsl(hue + 20, 0.9f, 0.75f).WithAlpha(0.6f));
        canvas.DrawCircle(160, 170, 150, glow);
        canvas.Restore();
        using var rim = Brush.Stroke(Palette.Ink, 5);
        canvas.DrawRoundRect(tile, rim);
    }
}
