/*
 * Asks the art library for its paths and checks what comes back: a picture, a text style or
 * nothing. The broad test gathers paths into named shelves, loads each as a sprite and passes the
 * shelf to Sheets.Save, while the smaller tests pin down names that must give null and names that
 * must not share a picture. The tests use one static library, and the identity checks need it to
 * return the same object when a path is loaded again.
 */
using Zelvane.Engine.Graphics;

namespace Zelvane.Art.Tests;

public class LibraryTests
{
    private static readonly ArtLibrary Library = new();

    private static readonly string[] RewardTypes =
        ["Booster", "Shard", "Mirt", "Xp", "Card", "UpgradeTokenCommon", "UpgradeTokenRare", "UpgradeTokenEpic", "UpgradeTokenLegendary"];

    private static readonly string[] Tiers =
        ["Rat", "Hare", "Boar", "Ram", "Bird", "Dog", "Monkey", "Ox", "Snake", "Horse", "Tiger", "Dragon"];

    private static readonly string[] Keywords =
    [
        "Sorvel", "Weaken", "Push", "Pin", "Rush", "Slow", "Summon", "Teleport", "Inspire", "Defend", "Drain", "Banish",
        "Freeze", "Veil", "Dodge", "Mimic", "Mark", "Scout", "Energy", "Shift",
    ];

    [Fact]
    public void Every_library_path_gives_a_picture_and_the_sheets_show_them()
    {
        // One entry makes one saved sheet. Paths built from catalogues and enums, such as
        // Portraits.AvatarNames or Headgear, grow with them, whereas RewardTypes, Tiers, Keywords
        // and the literal paths must be extended here by hand.
        var shelves = new (string Sheet, string[] Paths)[]
        {
            ("icons-interface", [.. ArtCatalogueNames("Icons/")]),
            ("icons-rewards", [.. RewardTypes.Select(t => "Icons/Rewards/" + t), "Cards/Back"]),
            ("icons-keywords", [.. Keywords.Select(k => "Icons/Keywords/" + k)]),
            ("icons-ranks", ["academy_student", "dovrin_tier", "dovrin_tier1", "kelmar_tier2", "brastu_tier3", "special_brastu_tier",
                "orvak_tier4", "orvak_tier5", .. TutorialIcons.Names]),
            ("arena-tiers", [.. Tiers.Select(t => $"Arenas/{t}/Icon"), .. Tiers.Select(t => $"Arenas/{t}/HandGesture"),
                .. Tiers.Select(t => $"Arenas/{t}/Scroll")]),
            ("arena-banners", [.. Tiers.Select(t => $"Arenas/{t}/Banner")]),
            ("arena-backgrounds", [.. Tiers.Select(t => $"Arenas/{t}/Background")]),
            ("portraits", [.. Portraits.AvatarNames.Select(n => "Avatars/" + n), "TOBREN_Avatar", "TOBREN_avatar", "MORAVI_Avatar", "Moravi", "Salvek",
                "Story/FTUE/tobren_sensei/Thumbnail"]),
            ("avatar-pieces", [.. Enum.GetNames<Headgear>().Select(h => "Avatars/Headgear/" + h),
                .. AvatarPieces.Scarves.Keys.Select(c => "Avatars/Scarves/" + c), .. Enum.GetNames<Hour>().Select(h => "Avatars/Skies/" + h)]),
            ("emblems-and-languages", [.. Emblems.Names.Select(n => "Clans/" + n), .. LanguageMarks.Codes.Select(c => "Languages/" + c)]),
            ("store", ["Store/booster_basic/Icon", "Store/booster_pack_3/Icon", "Store/mirt_500/Icon", "Store/shards_10/Icon",
                "Store/daily_offer/Icon", "Store/booster_basic/Background", "Store/mirt_500/Background", "Store/shards_10/Background"]),
            ("story", ["Story/FTUE/Thumbnail", "Story/season_1/Thumbnail", "Story/FTUE/Background", "Story/season_1/bot_ronin/Fullscreen"]),
            ("legends", [.. StoryArt.LegendIds.Select(id => "Legends/" + id), "Legends/17_yet_untold"]),
            ("frames", ["Frames/Common", "Frames/Rare", "Frames/Epic", "Frames/Legendary", "Frames/Upgraded/Common",
                "Frames/Upgraded/Rare", "Frames/Upgraded/Epic", "Frames/Upgraded/Legendary", "Cards/Back"]),
        };

        foreach (var (sheet, paths) in shelves)
        {
            // The cast makes null out of anything that is not a sprite, so a missing path and one
            // of the wrong kind both fail with the path in the message.
            var pictures = paths.Select(path => Library.Load(path) as Sprite ?? throw new Xunit.Sdk.XunitException($"{path} gives no picture")).ToList();
            // Loading a path twice must give the very same object, so a picture is kept and not
            // made anew for each caller.
            Assert.All(paths, path => Assert.Same(Library.Load(path), Library.Load(path)));
            // The first picture decides for its whole shelf: wider than 400 gives three columns at
            // 0.6 of the size, otherwise eight at full size. Twelve wide banners thus fill four
            // rows.
            var wide = pictures[0].Size.X > 400;
            Sheets.Save(sheet, pictures, wide ? 3 : 8, wide ? 0.6f : 1, Palette.PanelLight);
        }
    }

    [Fact]
    public void A_reward_type_without_an_icon_gets_none_rather_than_another()
    {
        // An unknown reward must give null; the next check rules out one shared picture standing
        // in for two different tokens.
        Assert.Null(Library.Load("Icons/Rewards/None"));
        Assert.NotSame(Library.Load("Icons/Rewards/UpgradeTokenRare"), Library.Load("Icons/Rewards/UpgradeTokenEpic"));
    }

    [Fact]
    public void A_keyword_in_a_skills_text_is_set_in_its_colour_after_its_badge()
    {
        var style = Assert.IsType<Zelvane.Engine.Interface.InlineStyle>(Library.Load("TextStyles/Push"));
        // The style carries the same object as the keyword's own path, so text and icon cannot
        // drift apart.
        Assert.Same(Library.Load("Icons/Keywords/Push"), style.Icon);
        Assert.True(style.IsBold);
        // An unknown style name gives null, not some default style.
        Assert.Null(Library.Load("TextStyles/Nothing"));
        // The teacher's stressed words have no badge, and a colour of their own that reads on parchment.
        foreach (var stressed in (string[])["Keyword", "SorvelUI"])
        {
            var words = Assert.IsType<Zelvane.Engine.Interface.InlineStyle>(Library.Load("TextStyles/" + stressed));
            Assert.Null(words.Icon);
            Assert.NotNull(words.Color);
        }
    }

    /// <summary>
    /// The catalogue lists bare names, so the folder is put before each to make a path.
    /// </summary>
    private static IEnumerable<string> ArtCatalogueNames(string folder) => ArtCatalogue.Icons.Select(name => folder + name);
}
