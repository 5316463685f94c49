/*
 * Puts together a whole lobby screen from theme controls and library pictures, then works its
 * footer. The header, panel, tabs, search field, cards and banner are stacked in one column
 * between a background and the footer bar. After a tap on a footer tab the screen is saved in two
 * sizes, and the checks read the tabs' state and the cards' laid-out width.
 */
using Zelvane.Engine;
using Zelvane.Engine.Interface;
using Zelvane.Testing;
using static Zelvane.Engine.Interface.Ui;

namespace Zelvane.Art.Tests;

public class LobbyThemeTests
{
    [Fact]
    public void The_header_footer_and_card_tiles_are_made_of_the_theme_and_the_footer_answers_the_pointer()
    {
        using var stage = new Stage(new StageOptions { Resources = new ArtLibrary(), Album = "art" });
        // The five footer tabs share this group, which is what turns the old tab off when another
        // is tapped.
        var footer = new ToggleGroup();
        var tabs = new[] { ("Shop", "Shop"), ("Scrolls", "Scrolls"), ("Arena", "Arena"), ("Cards", "Cards"), ("Missions", "Missions") }
            .Select(tab => Theme.FooterTab(tab.Item1, tab.Item2, footer)).ToArray();
        // Arena starts on, so the tap on Cards has to change two tabs: index 3 on and index 2 off.
        tabs[2].IsOn = true;
        var (xp, arena, collection) = (Theme.Bar(Tone.Green, 20).Wide(180), Theme.Bar(Tone.Gold), Theme.Tab("Collection", new ToggleGroup()));
        (xp.Value, arena.Value, collection.IsOn) = (0.6f, 0.7f, true);
        var header = Row(Space.Medium,
            Box(Picture("Avatars/Avatar01").Sized(110), Theme.LevelBadge("7", 48).On(Anchor.BottomRight, 6, -6)),
            Column(Space.Tiny, Theme.Strong("Kestrel"), xp).Along(Align.Start),
            Spacer(),
            Theme.ResourcePill("Shard", Theme.Strong("1,240"), 200),
            Theme.ResourcePill("Mirt", Theme.Strong("380"), 170),
            Theme.ResourcePill("Scroll", Theme.Strong("3"), 130));
        var cards = new[] { "S1_076", "S1_013", "S1_077" }.Select(Tile).ToArray();
        var screen = Column(Space.Large,
            header,
            Theme.Panel(Row(Space.Medium, Theme.LevelBadge("III", 96), Column(Space.Small, Theme.Heading("Boar Arena"), arena)
                .Along(Align.Start).Growing())),
            Row(Space.Small, collection, Theme.Tab("Decks", new ToggleGroup())),
            Row(Space.Medium, Theme.FieldFace("Search", Theme.Hint("Search")).Growing(), Theme.Number("38 / 85").Tinted(Palette.Gold)),
            Row(Space.Huge, cards),
            Row(Space.Medium, Box(Picture("Arenas/Boar/Banner").Fill(), Theme.Heading("Boar").At(Anchor.Left, 170, 0)).Sized(512, 128), Theme.Badge(Theme.Strong("NEW"), Palette.Red)));
        // Background, screen and footer are given from back to front, so the footer lies over the
        // column where they meet.
        stage.Add(Layer(0, Picture("Arenas/Boar/Background", Fit.Cover).Fill(),
            screen.Padded(Space.Gutter, 0).At(Anchor.Top, 0, -Space.Large).Wide(Screen.Width),
            Theme.FooterBar(tabs).At(Anchor.Bottom).Wide(Screen.Width)));

        stage.Tap("Cards");
        // Half a second lets the footer's change play out before the pictures are taken.
        stage.Run(0.5f);
        stage.Picture("lobby-theme");
        stage.Picture("lobby-theme-small", 405, 720);

        Assert.True(tabs[3].IsOn);
        Assert.False(tabs[2].IsOn);
        // A tile asks for a width of 260; staying above 100 shows that the row did not squeeze it
        // away.
        Assert.All(cards, card => Assert.True(card.Object.Size.X > 100));
    }

    /// <summary>A card as the collection shows it: its art in its frame, its cost and charge on its corners, its name below.</summary>
    private static SceneObject Tile(string id)
    {
        // The rarity picks both the frame and the tint of the number, so the two agree.
        var rarity = CardSheet.ArtOf(id).Rarity;
        // The children go from back to front: the frame covers the art's edge and the badges lie
        // over the frame, pushed slightly past the corners. The number is the id's last three
        // characters, "076" for "S1_076"; cost and charge are fixed samples.
        return Box(
                Picture("Cards/" + id).Fill(),
                Picture($"Frames/{rarity}").Fill(),
                Theme.Number(id[^3..]).TextSize(40).Tinted(CardFrames.ColorOf(rarity)).On(Anchor.Bottom, 0, 26),
                Theme.CostDrop(Theme.Number("3"), 64).On(Anchor.TopLeft, -10, 12),
                Theme.ChargeBadge(Theme.Number("5"), 60).On(Anchor.TopRight, 10, 10))
            .Sized(260, 364);
    }
}
