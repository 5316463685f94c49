/*
 * Checks that text outside the game's own typefaces is drawn with a system face, and that a line's
 * direction follows its first letter. The drawing test renders a name twice, once as it is and
 * once with its missing letters turned into boxes, and compares the ink of the two pictures.
 */
using System.Text;
using SkiaSharp;
using Zelvane.Engine.Interface;
using Zelvane.Testing;

namespace Zelvane.Engine.Tests.Interface;

/// <summary>Names in scripts and symbols that the game's own typefaces lack.</summary>
public sealed class ForeignTextTests(ITestOutputHelper output)
{
    /// <summary>No typeface draws this code point, so it is set as the empty box of a missing glyph.</summary>
    private const int Unknown = 0x10fffd;

    [Theory]
    [InlineData("ليلى", 0x0644)]
    [InlineData("Kai \U0001F600", 0x1F600)]
    [InlineData("נועה", 0x05E0)]
    public void A_name_whose_letters_our_faces_lack_is_drawn_in_a_face_of_the_system(string name, int letter)
    {
        // The result depends on the typefaces installed, so a machine with none for this letter
        // skips the case.
        Assert.SkipWhen(SystemTypefaces.Match(letter) is null, $"No typeface of this machine draws U+{letter:X}.");

        using var drawn = Ink(name);
        using var boxes = Ink(AsBoxes(name));
        var (inked, differing) = Compare(drawn, boxes);
        output.WriteLine($"{inked} pixels inked, {differing} unlike the boxes");

        Assert.True(inked > 500, "the name leaves ink");
        // A name set as missing glyphs would match its box picture, so more than a fifth of the
        // ink has to differ.
        Assert.True(differing > inked / 5, "the name is not drawn as boxes");
    }

    [Theory]
    [InlineData("ليلى!", true)]
    [InlineData("«ليلى»", true)]
    [InlineData("Kestrel ليلى", false)]
    [InlineData("42 Kestrel", false)]
    public void A_line_runs_the_way_of_its_first_letter(string text, bool rightToLeft)
    {
        var layout = new TextLayout([new TextSpan(text)], TestFonts.Style(), Align.Start, float.PositiveInfinity);

        // In a line that runs from the right, the caret before the first letter stands to the
        // right of the one after the last. Marks and digits do not decide: "42 Kestrel" runs from
        // the left because of its K.
        var (start, end) = (layout.CaretAt(0).X, layout.CaretAt(layout.Length).X);

        Assert.Equal(rightToLeft, start > end);
    }

    private static string AsBoxes(string name)
    {
        using var lato = new SKFont(TestFonts.Body.Regular);
        var boxes = new StringBuilder();
        // Going by runes keeps a surrogate pair together, so the smiley of "Kai 😀" becomes one box
        // and not two.
        foreach (var rune in name.EnumerateRunes())
            boxes.Append(lato.ContainsGlyph(rune.Value) ? rune.ToString() : char.ConvertFromUtf32(Unknown));
        return boxes.ToString();
    }

    /// <summary>
    /// The caller disposes the picture, which is read after its stage is gone.
    /// </summary>
    private static SKImage Ink(string text)
    {
        using var stage = new Stage();
        stage.Add(Ui.Layer(0, new Label(TestFonts.Style(96), text).Object.On(Anchor.Center)));
        stage.Step();
        return stage.Draw();
    }

    /// <summary>
    /// Both pictures must have the same size, since the bounds of the first are used to read the
    /// second.
    /// </summary>
    private static (int Inked, int Differing) Compare(SKImage image, SKImage other)
    {
        using var a = image.PeekPixels();
        using var b = other.PeekPixels();
        var (inked, differing) = (0, 0);
        for (var y = 0; y < a.Height; y++)
        {
            for (var x = 0; x < a.Width; x++)
            {
                var isInk = a.GetPixelColor(x, y).Red > 128;
                inked += isInk ? 1 : 0;
                differing += isInk != b.GetPixelColor(x, y).Red > 128 ? 1 : 0;
            }
        }

        return (inked, differing);
    }
}
