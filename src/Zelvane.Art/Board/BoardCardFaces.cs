using System.Collections.Concurrent;

namespace Zelvane.Art;

/// <summary>
/// A card's face as it stands on the board: picture, frame and name baked into one picture, so that a crowded board
/// draws one image per card in perspective instead of a stack of them.
/// </summary>
public static class BoardCardFaces
{
    public const float Width = CardPictures.Width;
    public const float Height = CardPictures.Height;

    private static readonly ConcurrentDictionary<(string, string, string), Sprite> Faces = new();

    public static Sprite Of(Sprite? picture, Sprite frame, string name) =>
        Faces.GetOrAdd((picture?.Name ?? "", frame.Name, name), key => new Sprite($"Board/Faces/{key.Item1}/{key.Item2}", Width, Height,
            canvas => Paint(canvas, picture, frame, name)));

    private static void Paint(SKCanvas canvas, Sprite? picture, Sprite frame, string name)
    {
        if (picture is not null)
        {
            canvas.Save();
            canvas.Translate(8, 8);
            canvas.Scale((Width - 16) / picture.Size.X, (Height - 16) / picture.Size.Y);
            picture.Paint(canvas);
            canvas.Restore();
        }

        canvas.Save();
        canvas.Scale(Width / frame.Size.X, Height / frame.Size.Y);
        frame.Paint(canvas);
        canvas.Restore();

        using var shade = Brush.Vertical(Height - 90, Height - 10, Palette.Ink.WithAlpha(0), Palette.Ink.WithAlpha(0.85f));
        canvas.DrawRect(12, Height - 90, Width - 24, 78, shade);
        using var font = new SKFont(Typefaces.ReadingBold, 36);
        using var ink = Brush.Fill(Palette.Paper);
        using var edge = Brush.Stroke(Palette.Ink, 6);
        var width = font.MeasureText(name);
        var size = width > Width - 40 ? 36 * (Width - 40) / width : 36;
        font.Size = size;
        canvas.DrawText(name, Width / 2, Height - 30, SKTextAlign.Center, font, edge);
        canvas.DrawText(name, Width / 2, Height - 30, SKTextAlign.Center, font, ink);
    }
}
