/*
 * Checks the card art that ArtLibrary makes from path strings: plain pictures, layers, motions and
 * the legendary film, as well as the paths it must refuse with null. The card list is compared
 * with the shipped content/cards.json, which is searched for upwards from the test folder. Some
 * tests also save contact sheets for people to look at, built by Framed and Stack; nothing asserts
 * what those sheets look like.
 */
using System.Numerics;
using System.Text.Json;
using Zelvane.Engine.Graphics;

namespace Zelvane.Art.Tests;

public class CardArtTests
{
    /// <summary>
    /// Shared by the tests in this class. Several of them ask for the same path twice and expect
    /// the very same object back.
    /// </summary>
    private static readonly ArtLibrary Library = new();

    /// <summary>
    /// Sorted ordinally, as ShippedCardIds is, because the two are compared element by element.
    /// </summary>
    private static readonly string[] Ids = CardSheet.CardIds.Order(StringComparer.Ordinal).ToArray();

    [Fact]
    public void Every_card_has_its_own_line_and_the_sheets_show_them_framed()
    {
        // Framed asserts that its art is there, so a card without a sprite fails here, before any
        // sheet is saved.
        var framed = Ids.Select(id => Framed(id, Library.Load("Cards/" + id) as Sprite)).ToList();
        // Thirty cards to a page: 65 cards would make pages of 30, 30 and 5.
        for (var page = 0; page * 30 < framed.Count; page++)
            Sheets.Save($"cards-{page + 1}", framed.Skip(page * 30).Take(30).ToList(), 6, 0.8f, Palette.PanelDark);
        Sheets.Save("cards-at-hand-size", framed, 17, 0.32f, Palette.PanelDark);
        Sheets.Save("cards-in-detail", [.. new[] { "S1_024", "S1_013", "S1_062", "S1_082" }.Select(id => (Sprite)Library.Load("Cards/HD/" + id)!)],
            4, 0.6f, Palette.PanelDark);

        // Fails for a card that is only in the content, only in the sheet, or listed twice in one
        // of them.
        Assert.Equal(ShippedCardIds(), Ids);
        // The seed is set to 0 first, so two cards that differ in nothing but their seed count as
        // the same line and fail.
        var lines = Ids.Select(id => CardSheet.ArtOf(id) with { Seed = 0 }).ToList();
        Assert.Equal(lines.Count, lines.Distinct().Count());
    }

    [Fact]
    public void Cards_that_share_a_character_still_differ_at_a_glance()
    {
        // Nemi, Brann, Yuvel, Okuro, Ashka, Moravi and Salvek each have two cards.
        foreach (var (a, b) in new[] { ("S1_002", "S1_037"), ("S1_003", "S1_051"), ("S1_013", "S1_060"), ("S1_009", "S1_069") })
        {
            var (first, second) = (CardSheet.ArtOf(a), CardSheet.ArtOf(b));
            // One difference in pose, place or hour is enough; the message names the pair that has
            // none.
            Assert.True(first.Pose != second.Pose || first.Place != second.Place || first.Hour != second.Hour, $"{a} and {b}");
        }
    }

    [Theory]
    [InlineData("S1_076", true)]
    [InlineData("S1_061", true)]
    [InlineData("S1_041", false)]
    [InlineData("S1_001", false)]
    public void Rarer_cards_come_in_layers_and_every_card_has_a_mask_and_a_motion(string id, bool isLayered)
    {
        // The rarity goes into the path in lower case, since the library refuses "Common" where it
        // takes "common".
        var layered = $"Cards/Layered/{CardSheet.ArtOf(id).Rarity.ToString().ToLowerInvariant()}/{id}";
        string[] endings = ["_midground", "_2ndmidground", "_flat", "_OOF", "_foreground"];
        Assert.NotNull(Library.Load(layered + "_1"));
        Assert.NotNull(Library.Load(layered + "_mask"));
        // This checks both ways: a layered card must give a sprite for each ending, and a plain
        // one must give none under its own rarity.
        Assert.All(endings, ending => Assert.Equal(isLayered, Library.Load(layered + ending) is Sprite));

        var motions = new[] { "background", "flat", "foreground" }
            .Select(layer => Library.Load($"Cards/Animated/{id}_{layer}/{id}_{layer}_SkeletonData") as CardMotion).ToList();
        Assert.All(motions, Assert.NotNull);
        // The order is background, flat, foreground. The flat layer's scale must change between
        // these two moments, while the background's stays at one.
        Assert.NotEqual(motions[1]!.BreathAt(0.6f), motions[1]!.BreathAt(1.8f));
        Assert.Equal(Vector2.One, motions[0]!.BreathAt(0.6f));
        // Frames repeat after a full loop as the same object, and half a loop later a different
        // one is shown.
        Assert.Same(motions[2]!.FrameAt(0.1f), motions[2]!.FrameAt(0.1f + CardMotion.LoopSeconds));
        Assert.NotSame(motions[2]!.FrameAt(0.1f), motions[2]!.FrameAt(0.1f + CardMotion.LoopSeconds / 2));
    }

    [Theory]
    [InlineData("S1_001")]
    [InlineData("S1_041")]
    public void A_plain_card_asked_for_in_layers_gives_its_figure_cut_out_of_the_frame(string id)
    {
        // The path says epic whatever the card's own rarity is. Under their own rarity these same
        // ids have no flat layer, as the test above shows.
        var figure = Library.Load($"Cards/Layered/epic/{id}_flat") as Sprite;

        Assert.NotNull(figure);
        using var image = figure.Bake(0.25f);
        using var pixels = image.PeekPixels();
        // A pixel by the corner must be fully transparent, which shows that the figure came
        // without its background.
        Assert.Equal(0, pixels.GetPixelColor(1, 1).Alpha);
        Assert.NotNull(Library.Load($"Cards/Layered/{CardSheet.ArtOf(id).Rarity.ToString().ToLowerInvariant()}/{id}_1"));
    }

    [Theory]
    [InlineData("S9_123")]
    [InlineData("promo-dragon")]
    public void A_card_without_a_line_of_its_own_still_gets_a_picture(string id)
    {
        var picture = Library.Load("Cards/" + id) as Sprite;
        Assert.NotNull(picture);
        Assert.Same(picture, Library.Load("Cards/" + id));
        // The derived art must depend on the id and rarity alone, so that an unknown card looks
        // the same each time it is made.
        Assert.Equal(CardArt.Derive(id, Rarity.Common), CardArt.Derive(id, Rarity.Common));
        Assert.NotNull(Library.Load($"Cards/Layered/epic/{id}_1"));
        using var image = picture.Bake(0.5f);
        Assert.True(image.Width > 0);
    }

    /// <summary>
    /// Among the paths to refuse are climbs out of the folder, a rarity that is unknown or wrongly
    /// capitalised, two different ids in one path, a number in place of a name, a space in an id,
    /// and the empty path. Each must come back as null and not as an exception.
    /// </summary>
    [Theory]
    [InlineData("Cards/")]
    [InlineData("Cards/../../etc/passwd")]
    [InlineData("Cards/S1_001/../S1_002")]
    [InlineData("Cards/Layered/mythic/S1_001_1")]
    [InlineData("Cards/Layered/Common/S1_001_1")]
    [InlineData("Cards/Layered/common/S1_001_layer7")]
    [InlineData("Cards/Animated/S1_001_flat/S1_002_flat_SkeletonData")]
    [InlineData("Cards/S1 001")]
    [InlineData("/Cards/S1_001")]
    [InlineData("Frames/Mythic")]
    [InlineData("Frames/7")]
    [InlineData("Icons/Nothing")]
    [InlineData("Arenas/Cat/Icon")]
    [InlineData("Avatars/Avatar99")]
    [InlineData("dovrin_tier12")]
    [InlineData("NOBODY_Avatar")]
    [InlineData("Nobody")]
    [InlineData("MORAVI_Portrait")]
    [InlineData("Sounds/SfxNothing")]
    [InlineData("Music/Jazz")]
    [InlineData("LegendaryVideo/")]
    [InlineData("LegendaryVideo/S1_076.mp4")]
    [InlineData("LegendaryVideo/../S1_076")]
    [InlineData("")]
    public void A_path_that_names_nothing_gives_nothing(string path) => Assert.Null(Library.Load(path));

    [Fact]
    public void A_legendary_cards_film_ends_on_a_full_flash_its_layers_drawn_from_the_cards_art()
    {
        var film = Assert.IsType<CardVideo>(Library.Load("LegendaryVideo/S1_076"));
        Assert.Same(film, Library.Load("LegendaryVideo/S1_076"));
        Assert.InRange(film.Seconds, 2, 4);
        // The last layer is the flash: unseen halfway through the film and fully opaque at its
        // end.
        Assert.Equal(1, film.Layers[^1].PoseAt(film.Seconds).Alpha);
        Assert.Equal(0, film.Layers[^1].PoseAt(film.Seconds / 2).Alpha);
        Sheets.Save("legendary-film", [.. film.Layers.Select(layer => layer.Sprite).OfType<Sprite>()], 4, 0.25f, Palette.PanelLight);
    }

    [Fact]
    public void A_path_far_too_long_is_turned_away_unread() =>
        Assert.Null(Library.Load("Cards/" + new string('A', 10_000)));

    /// <summary>The art under its frame, as a tile shows it.</summary>
    internal static Sprite Framed(string id, Sprite? art)
    {
        Assert.NotNull(art);
        // Ids that end in 5, such as S1_015, get the upgraded frame, so the sheets show both
        // kinds.
        var frame = CardFrames.Of(CardSheet.ArtOf(id).Rarity, upgraded: id.EndsWith('5'));
        return Stack(id, frame, [art], null, null);
    }

    /// <summary>Layers in order under a frame; the background drawn through the mask and the foil over the flat one.</summary>
    private static Sprite Stack(string name, Sprite frame, IReadOnlyList<Sprite?> layers, Sprite? foilOver, Sprite? mask, float drift = 0) =>
        new(name, CardPictures.Width, CardPictures.Height, canvas =>
        {
            // The clip stays in force for all that follows, so layers and frame alike are cut to
            // the rounded corners.
            canvas.ClipRoundRect(new SkiaSharp.SKRoundRect(SkiaSharp.SKRect.Create(CardPictures.Width, CardPictures.Height), 20), antialias: true);
            for (var i = 0; i < layers.Count; i++)
            {
                canvas.Save();
                // Layer 3 stands still and the others slide in proportion to their distance from
                // it. With a drift of 10, layer 0 moves by -15 and layer 5 by 10; with the default
                // of 0 nothing moves.
                canvas.Translate(drift * (i - 3) * 0.5f, 0);
                layers[i]?.Paint(canvas);
                canvas.Restore();
            }

            if (foilOver is not null && mask is not null)
            {
                // Plus adds the light to what is already drawn, and an alpha of 90 out of 255
                // holds it to about a third.
                using var shine = new SkiaSharp.SKPaint { BlendMode = SkiaSharp.SKBlendMode.Plus, Color = new SkiaSharp.SKColor(255, 255, 255, 90) };
                canvas.SaveLayer(shine);
                mask.Paint(canvas);
                canvas.Restore();
            }

            // Painted last and outside the loop, so the frame covers the layers and does not
            // drift.
            frame.Paint(canvas);
        });

    /// <summary>The ids of the cards that the game ships, read from its content wherever the tests run.</summary>
    private static string[] ShippedCardIds()
    {
        // Climbs from the test's output folder; the nearest content/cards.json wins. Above the
        // root the parent is null, which ends the loop and leads to the exception.
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            var path = Path.Combine(folder.FullName, "content", "cards.json");
            if (!File.Exists(path))
                continue;
            using var cards = JsonDocument.Parse(File.ReadAllText(path));
            // The ids are copied into an array before the parsed document is disposed, as its
            // elements cannot be read afterwards.
            return [.. cards.RootElement.EnumerateArray().Select(card => card.GetProperty("id").GetString()!).Order(StringComparer.Ordinal)];
        }
        throw new FileNotFoundException($"No content/cards.json above {AppContext.BaseDirectory}.");
    }
}
