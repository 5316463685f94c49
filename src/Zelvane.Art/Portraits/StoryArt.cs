namespace Zelvane.Art;

/// <summary>
/// The story's pictures: "Story/(season id)/Thumbnail" and ".../Background" for a season,
/// "Story/(season id)/(bot id)/Thumbnail" and ".../Fullscreen" for the rival of one of its matches, and
/// "Legends/(legend id)", the scene that gathers a legend's cards. Each is drawn from its ids, so a new season or
/// bot has pictures of its own at once.
/// </summary>
public static class StoryArt
{
    /// <summary>Each legend's place, hour and hue, and the cards whose figures stand in its scene.</summary>
    private static readonly Dictionary<string, (Place Place, Hour Hour, float Hue, string[] Cards)> Legends = new(StringComparer.Ordinal)
    {
        ["01_first_lessons"] = (Place.Temple, Hour.Dawn, 30, ["S1_009", "S1_024", "S1_002"]),
        ["02_village_wakes"] = (Place.Village, Hour.Dawn, 45, ["S1_012", "S1_021", "S1_004"]),
        ["03_rooftop_games"] = (Place.Village, Hour.Night, 260, ["S1_027", "S1_041", "S1_010"]),
        ["04_harvest_fair"] = (Place.Market, Hour.Night, 20, ["S1_028", "S1_014", "S1_047"]),
        ["05_marsh_road"] = (Place.Marsh, Hour.Dusk, 100, ["S1_008", "S1_018", "S1_019"]),
        ["06_bridge_toll"] = (Place.Bridge, Hour.Dusk, 215, ["S1_013", "S1_058", "S1_007"]),
        ["07_ink_and_bounty"] = (Place.Bamboo, Hour.Day, 130, ["S1_025", "S1_049", "S1_020"]),
        ["08_smoke_market"] = (Place.Market, Hour.Dusk, 290, ["S1_040", "S1_046", "S1_057"]),
        ["09_long_siege"] = (Place.Peaks, Hour.Storm, 15, ["S1_063", "S1_034", "S1_060"]),
        ["10_banner_of_patches"] = (Place.Fields, Hour.Dawn, 40, ["S1_043", "S1_016", "S1_074"]),
        ["11_winter_wedding"] = (Place.Snow, Hour.Night, 200, ["S1_066", "S1_039", "S1_053"]),
        ["12_wildfire_dance"] = (Place.Fields, Hour.Night, 10, ["S1_035", "S1_061", "S1_075"]),
        ["13_moonless_night"] = (Place.Lake, Hour.Night, 265, ["S1_064", "S1_065", "S1_084"]),
        ["14_students_return"] = (Place.Temple, Hour.Dusk, 350, ["S1_069", "S1_076", "S1_073"]),
        ["15_five_orvak"] = (Place.Peaks, Hour.Dawn, 40, ["S1_078", "S1_080", "S1_081"]),
        ["16_the_unwritten"] = (Place.Temple, Hour.Night, 275, ["S1_083", "S1_082", "S1_079"]),
    };

    public static IReadOnlyCollection<string> LegendIds => Legends.Keys;

    internal static object? Find(string rest)
    {
        var parts = rest.Split('/');
        var path = "Story/" + rest;
        return parts switch
        {
            [var season, "Thumbnail"] => new Sprite(path, 256, 256, canvas => Scene(canvas, Of(season), 256, 256, [])),
            [var season, "Background"] => new Sprite(path, 540, 960, canvas => Scene(canvas, Of(season), 540, 960, [])),
            [_, var bot, "Thumbnail"] => Portraits.Of(path, CardArt.Derive(bot, Rarity.Epic)),
            [var season, var bot, "Fullscreen"] => new Sprite(path, 540, 960,
                canvas => Scene(canvas, Of(season), 540, 960, [CardArt.Derive(bot, Rarity.Epic)])),
            _ => null,
        };
    }

    internal static object? Legend(string id)
    {
        var (place, hour, hue, cards) = Legends.TryGetValue(id, out var known)
            ? known
            : (Of(id).Place, Of(id).Hour, Of(id).HueDegrees, Array.Empty<string>());
        var land = new Landscape(place, hour, hue, (int)(CardArt.Hash(id) & 0x7fff));
        var figures = Array.ConvertAll(cards, card => CardSheet.ArtOf(card));
        return new Sprite("Legends/" + id, 640, 400, canvas => Scene(canvas, land, 640, 400, figures));
    }

    private static Landscape Of(string id) => CardArt.Derive(id, Rarity.Common).Landscape;

    /// <summary>A landscape with figures standing along its crest, the first in front and largest.</summary>
    private static void Scene(SKCanvas canvas, Landscape land, float width, float height, CardArt[] figures)
    {
        land.PaintBackground(canvas, width, height, 0.7f);
        land.PaintMidground(canvas, width, height);
        land.PaintMist(canvas, width, height);
        var crest = height * 0.82f;
        land.PaintGround(canvas, width, height, width / 2, crest);
        var figureHeight = Math.Min(height * 0.6f, width * 0.55f);
        for (var i = figures.Length - 1; i >= 0; i--)
        {
            var x = width * (i == 0 ? 0.5f : i % 2 == 1 ? 0.24f : 0.76f);
            var scale = figureHeight / Figure.Height * (i == 0 ? 1 : 0.82f);
            canvas.Save();
            canvas.Translate(x, crest + 2);
            canvas.Scale(scale);
            figures[i].Figure.Paint(canvas, land.Sky.Light);
            canvas.Restore();
        }
    }
}
