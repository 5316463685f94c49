/*
 * Checks the lookup tables that turn an index, name or key into a picture, and what they return on
 * a miss. Most tests build a small library from the shared sprites in Five and compare by
 * reference, so a wrong neighbour is caught even though the sprites look alike. The last test
 * instead loads the game's own libraries through a stage that has the art as its resources, and
 * checks that they are complete.
 */
using Zelvane.Art;
using Zelvane.Client.Toolkit.Libraries;
using Zelvane.Core.Records.Content;
using Zelvane.Engine;
using Zelvane.Engine.Graphics;
using Zelvane.Testing;

namespace Zelvane.Client.Tests.Toolkit;

public sealed class LibraryTests
{
    /// <summary>
    /// The names carry a folder, as in Avatars/a3, while lookups use the bare a3. The draw
    /// callbacks are empty since nothing here is drawn.
    /// </summary>
    private static readonly Sprite[] Five = [.. Enumerable.Range(0, 5).Select(i => new Sprite("Avatars/a" + i, 8, 8, _ => { }))];

    /// <summary>
    /// With five sprites, 7 wraps to 7 - 5 = 2. For -6 the C# remainder is -1, which must have 5
    /// added to give 4; a plain remainder would be a negative index.
    /// </summary>
    [Theory]
    [InlineData(0, "a0")]
    [InlineData(7, "a2")]
    [InlineData(-1, "a4")]
    [InlineData(-6, "a4")]
    public void A_collection_wraps_its_index_both_ways(int index, string expected) =>
        Assert.Equal("Avatars/" + expected, new SpriteCollection(Five).GetImage(index)?.Name);

    [Fact]
    public void A_collection_finds_by_exact_name_and_an_empty_one_gives_nothing()
    {
        var avatars = new SpriteCollection(Five);
        Assert.Same(Five[3], avatars.GetImage("a3"));
        Assert.Null(avatars.GetImage("A3"));
        // A mere prefix of a name is a miss, just like the wrong case above.
        Assert.Null(avatars.GetImage("a"));

        // A null list and an empty one must behave alike. Wrapping an index by a count of zero
        // would otherwise divide by zero.
        foreach (var empty in new[] { new SpriteCollection(null), new SpriteCollection([]) })
        {
            Assert.Null(empty.GetImage(2));
            Assert.Null(empty.GetImage("a0"));
            Assert.Null(empty.GetRandom());
        }
    }

    [Fact]
    public void A_key_without_an_entry_gives_nothing_rather_than_a_neighbours_picture()
    {
        // Two entries share the key Mirt, and the first one listed wins.
        var rewards = new RewardIconLibrary([new RewardIcon(RewardType.Mirt, Five[0]), new RewardIcon(RewardType.Mirt, Five[1])]);
        Assert.Same(Five[0], rewards.GetIcon(RewardType.Mirt));
        Assert.Null(rewards.GetIcon(RewardType.Shard));

        var frames = new FrameImageLibrary([new FrameImage(CardRarity.Epic, Five[2])]);
        Assert.Same(Five[2], frames.GetImage(CardRarity.Epic));
        Assert.Null(frames.GetImage(CardRarity.Common));

        var shop = new ShopIconLibrary([new ShopIcon("scrolls_10", Five[0], Five[1])]);
        Assert.Same(Five[1], shop.GetBackground("scrolls_10"));
        // Shop ids are compared with case, so the capital S makes this a miss.
        Assert.Null(shop.GetIcon("Scrolls_10"));
    }

    [Fact]
    public void A_tier_without_an_entry_reads_as_the_first_tier_with_no_pictures()
    {
        var tiers = new ArenaProgressionIconLibrary([new ArenaTierIcon(ArenaTier.Ox, Five[0], null, Five[1], Five[2], null)]);
        Assert.Same(Five[2], tiers.Get(ArenaTier.Ox).Icon);
        // Dragon was asked for but the result says Rat. A caller can tell a miss by the null
        // pictures, not by a null result or by the tier.
        Assert.Equal(new ArenaTierIcon(ArenaTier.Rat, null, null, null, null, null), tiers.Get(ArenaTier.Dragon));
    }

    [Fact]
    public void A_season_without_the_rival_hands_the_search_to_a_later_season_of_the_same_id()
    {
        // S1 is listed twice, and the first entry lacks bot_b. Its season icon still comes from
        // that first entry.
        var story = new StoryIconLibrary(
        [
            new("S1", Five[0], null, [new("bot_a", Five[1], Five[2])]),
            new("S2", null, null, [new("bot_b", Five[3], null)]),
            new("S1", Five[4], null, [new("bot_b", Five[4], Five[3])]),
        ]);

        Assert.Same(Five[0], story.GetSeasonIcon("S1"));
        Assert.Same(Five[2], story.GetIcon("S1", "bot_a", thumbnail: false));
        // The S2 entry for bot_b has no full picture, so getting Five[3] here proves that the
        // search passed over S2 and reached the second S1.
        Assert.Same(Five[3], story.GetIcon("S1", "bot_b", thumbnail: false));
        Assert.Null(story.GetIcon("S2", "bot_a", thumbnail: true));
    }

    [Fact]
    public void The_games_libraries_hold_a_picture_for_every_rarity_reward_and_tier()
    {
        // The stage must exist before GameLibraries.Current is read, as it supplies the art.
        using var stage = new Stage(new StageOptions { Resources = new ArtLibrary() });
        var libraries = GameLibraries.Current;
        foreach (var rarity in Enum.GetValues<CardRarity>())
        {
            Assert.NotNull(libraries.Frames.GetImage(rarity));
            Assert.NotNull(libraries.UpgradedFrames.GetImage(rarity));
        }

        // None stands for no reward and is left out, so a new reward type without an icon fails
        // here by name.
        foreach (var type in Enum.GetValues<RewardType>().Where(type => type != RewardType.None))
            Assert.True(libraries.Rewards.GetIcon(type) is not null, $"No icon for {type}.");
        foreach (var tier in Enum.GetValues<ArenaTier>())
        {
            var pictures = libraries.ArenaTiers.Get(tier);
            Assert.All(new[] { pictures.ArenaBackground, pictures.HandGesture, pictures.Banner, pictures.Icon, pictures.Scroll }, Assert.NotNull);
        }

        Assert.Equal(ArtCatalogue.Avatars.Count, libraries.Avatars.GetAll()?.Length);
        Assert.Contains(libraries.Avatars.GetRandom(), libraries.Avatars.GetAll()!);
        Assert.NotNull(libraries.ClanEmblems.GetImage(ArtCatalogue.ClanEmblems[0]));
        Assert.NotNull(libraries.Languages.GetImage(0));
    }
}
