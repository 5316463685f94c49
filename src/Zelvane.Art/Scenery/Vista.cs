namespace Zelvane.Art;

/// <summary>A figure standing in a vista, where it stands and how tall, and whether it looks to the left.</summary>
public readonly record struct Standing(Figure Figure, float X, float Height, bool FacesLeft = false);

/// <summary>A tall picture of a landscape with figures on its near ground: the stuff of the intro's scenes.</summary>
public static class Vista
{
    public const float Width = 540;
    public const float Height = 960;

    /// <summary>The near ground's crest, as a share of the height; figures stand on it.</summary>
    private const float Crest = 0.78f;

    public static Sprite Of(string name, Landscape landscape, params Standing[] figures) =>
        new(name, Width, Height, canvas => Paint(canvas, landscape, figures));

    private static void Paint(SKCanvas canvas, Landscape landscape, Standing[] figures)
    {
        landscape.PaintBackground(canvas, Width, Height, richness: 0.8f);
        landscape.PaintMidground(canvas, Width, Height);
        landscape.PaintMist(canvas, Width, Height);
        landscape.PaintGround(canvas, Width, Height, Width * 0.5f, Height * Crest);
        foreach (var standing in figures)
            PaintFigure(canvas, standing, landscape.Sky.Light);
    }

    private static void PaintFigure(SKCanvas canvas, Standing standing, Color light)
    {
        var scale = standing.Height / Figure.Height;
        canvas.Save();
        canvas.Translate(standing.X, Height * Crest + 6);
        canvas.Scale(standing.FacesLeft ? -scale : scale, scale);
        standing.Figure.Paint(canvas, light, standing.FacesLeft ? 35 : -35);
        canvas.Restore();
    }
}
