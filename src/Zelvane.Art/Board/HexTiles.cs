namespace Zelvane.Art;

/// <summary>What a hex of the board is, which sets its colour.</summary>
public enum HexKind
{
    Lane,
    Own,
    Enemy,
    OwnDeploy,
    EnemyDeploy,
    Highlight,
}

/// <summary>
/// The top faces of the board's hexes, lit from the far side of the pond: a bright rim, a soft bevel and a darker
/// heart. Flat-topped, seen from straight above; the board lays them down in perspective.
/// </summary>
public static class HexTiles
{
    public const float Size = 256;

    private static readonly Dictionary<HexKind, Sprite> Tiles = Enum.GetValues<HexKind>().ToDictionary(kind => kind,
        kind => new Sprite("Board/Hex/" + kind, Size, Size * 0.866f, canvas => Paint(canvas, ColorOf(kind), kind == HexKind.Highlight)));

    public static Sprite Of(HexKind kind) => Tiles[kind];

    public static Color ColorOf(HexKind kind) => kind switch
    {
        HexKind.Own => Palette.Blue.Darker(0.1f),
        HexKind.Enemy => Palette.Red.Darker(0.05f),
        HexKind.OwnDeploy => Palette.Blue.Lighter(0.15f),
        HexKind.EnemyDeploy => Color.Hex(0xe0705a),
        HexKind.Highlight => Palette.Gold,
        _ => Color.Hex(0x6f7396),
    };

    private static void Paint(SKCanvas canvas, Color color, bool glowOnly)
    {
        var center = new SKPoint(Size / 2, Size * 0.433f);
        using var outline = Brush.Regular(center, Size / 2 - 2, 6);
        if (glowOnly)
        {
            using var ring = Brush.Stroke(color, 14);
            canvas.DrawPath(outline, ring);
            using var inner = Brush.Fill(color.WithAlpha(0.25f));
            canvas.DrawPath(outline, inner);
            return;
        }

        using (var rim = Brush.Linear(new SKPoint(0, 0), new SKPoint(0, Size * 0.866f), color.Lighter(0.45f), color.Darker(0.35f)))
            canvas.DrawPath(outline, rim);
        using var face = Brush.Regular(center, Size / 2 - 16, 6);
        using (var top = Brush.Linear(new SKPoint(0, 20), new SKPoint(0, Size * 0.8f), color.Lighter(0.12f), color.Darker(0.12f)))
            canvas.DrawPath(face, top);
        using var sheen = Brush.Radial(new SKPoint(Size * 0.38f, Size * 0.28f), Size * 0.5f, Palette.Paper.WithAlpha(0.18f));
        canvas.DrawPath(face, sheen);
    }
}
