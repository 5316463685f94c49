/*
 * Reads the JSON content files that sit beside the test binaries and hands them out as typed
 * records or as lookups by card id. Each call reads its file afresh, so no state is shared between
 * tests.
 */
using Zelvane.Core.Records;
using Zelvane.Core.Records.Content;

namespace Zelvane.Server.Tests.Economy;

/// <summary>The real content files, read the way the game reads them, for what a test needs to compare with.</summary>
public static class EconomyContentReader
{
    /// <summary>
    /// A repeated card id makes ToDictionary throw, so duplicates surface here at once.
    /// </summary>
    public static Dictionary<string, CardRarity> Rarities() => Cards().ToDictionary(card => card.ID!, card => card.Rarity);

    public static Dictionary<string, int> Characters() => Cards().ToDictionary(card => card.ID!, card => card.CharacterId);

    public static MonetizationConfig Monetization() => Read<MonetizationConfig>("monetization.json");

    public static List<StorySeason> Seasons() => Read<List<StorySeason>>("story-seasons.json");

    public static Dictionary<int, MissionConfig> Missions() => Read<Dictionary<int, MissionConfig>>("missions.json");

    private static List<CardContent> Cards() => Read<List<CardContent>>("cards.json");

    private static T Read<T>(string file) => RecordJson.Read<T>(File.ReadAllText(Path.Combine(EconomyPlayer.RealContent, file)))!;
}
