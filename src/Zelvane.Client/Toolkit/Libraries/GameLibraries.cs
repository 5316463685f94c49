using Zelvane.Client.Model.Content;
using Zelvane.Client.Model.Store;
using Zelvane.Core.Records.Content;
using Zelvane.Core.Records.Store;

namespace Zelvane.Client.Toolkit.Libraries;

/// <summary>
/// The game's own libraries, filled from the art: one entry for every rarity, reward, tier and named picture. The
/// store's and the story's are filled from the catalogues that the server sends, since their ids are not ours to fix.
/// Each running game has its own, made on first use from its own resources.
/// </summary>
public sealed class GameLibraries
{
    private FrameImageLibrary? _frames;
    private FrameImageLibrary? _upgradedFrames;
    private RewardIconLibrary? _rewards;
    private ArenaProgressionIconLibrary? _arenaTiers;
    private SpriteCollection? _avatars;
    private SpriteCollection? _clanEmblems;
    private SpriteCollection? _languages;
    private ShopIconLibrary? _shop;
    private (StoreModel? Store, int Version) _shopMadeFrom;
    private StoryIconLibrary? _story;
    private (ContentModel? Content, int Seasons) _storyMadeFrom;

    public static GameLibraries Current => Runtime.Current.Service<GameLibraries>();

    public FrameImageLibrary Frames => _frames ??= FramesOf("Frames/");

    public FrameImageLibrary UpgradedFrames => _upgradedFrames ??= FramesOf("Frames/Upgraded/");

    public RewardIconLibrary Rewards => _rewards ??=
        new([.. Enum.GetValues<RewardType>().Select(type => new RewardIcon(type, Resources.Load<Sprite>("Icons/Rewards/" + type)))]);

    public ArenaProgressionIconLibrary ArenaTiers => _arenaTiers ??= new([.. Enum.GetValues<ArenaTier>().Select(TierOf)]);

    /// <summary>The avatars in the art's order, the first being a new player's.</summary>
    public SpriteCollection Avatars => _avatars ??= CollectionOf("Avatars/", ArtCatalogue.Avatars);

    public SpriteCollection ClanEmblems => _clanEmblems ??= CollectionOf("Clans/", ArtCatalogue.ClanEmblems);

    /// <summary>The language marks in a fixed order, so that pickers step through them the same way each time.</summary>
    public SpriteCollection Languages => _languages ??= CollectionOf("Languages/", [.. ArtCatalogue.Languages.Order(StringComparer.Ordinal)]);

    public FrameImageLibrary FramesFor(bool upgraded) => upgraded ? UpgradedFrames : Frames;

    /// <summary>The pictures of every product and offer of the catalogue that the store last received.</summary>
    public ShopIconLibrary Shop(StoreModel store)
    {
        if (_shop is null || _shopMadeFrom != (store, store.Version))
        {
            StoreProduct[] products = [.. store.Products, .. store.RotatingProducts.Select(offer => offer.Product!)];
            _shop = new([.. products.Select(product => new ShopIcon(product.ID!,
                Resources.Load<Sprite>($"Store/{product.ID}/Icon"), Resources.Load<Sprite>($"Store/{product.ID}/Background")))]);
            _shopMadeFrom = (store, store.Version);
        }

        return _shop;
    }

    /// <summary>The pictures of every story season that the content holds, and of each of its rivals.</summary>
    public StoryIconLibrary Story(ContentModel content)
    {
        var seasons = content.GetStorySeasons();
        if (_story is null || _storyMadeFrom != (content, seasons.Count))
        {
            _story = new([.. seasons.Select(season => new StoryIconLibrary.StorySeason(
                season.Id ?? "",
                Resources.Load<Sprite>($"Story/{season.Id}/Thumbnail"),
                Resources.Load<Sprite>($"Story/{season.Id}/Background"),
                [.. (season.BotMatches ?? []).Select(match => new StoryIconLibrary.StoryIcon(match.Id ?? "",
                    Resources.Load<Sprite>($"Story/{season.Id}/{match.Id}/Thumbnail"),
                    Resources.Load<Sprite>($"Story/{season.Id}/{match.Id}/Fullscreen")))]))]);
            _storyMadeFrom = (content, seasons.Count);
        }

        return _story;
    }

    private static FrameImageLibrary FramesOf(string folder) =>
        new([.. Enum.GetValues<CardRarity>().Select(rarity => new FrameImage(rarity, Resources.Load<Sprite>(folder + rarity)))]);

    private static ArenaTierIcon TierOf(ArenaTier tier)
    {
        var folder = $"Arenas/{tier}/";
        return new ArenaTierIcon(tier, Resources.Load<Sprite>(folder + "Background"), Resources.Load<Sprite>(folder + "HandGesture"),
            Resources.Load<Sprite>(folder + "Banner"), Resources.Load<Sprite>(folder + "Icon"), Resources.Load<Sprite>(folder + "Scroll"));
    }

    private static SpriteCollection CollectionOf(string folder, IEnumerable<string> names) =>
        new([.. names.Select(name => Resources.Load<Sprite>(folder + name)).OfType<Sprite>()]);
}
