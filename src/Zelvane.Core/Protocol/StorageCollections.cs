namespace Zelvane.Core.Protocol;

/// <summary>The collections of a player's stored objects, by the names that the server keeps and the client reads.</summary>
public static class StorageCollections
{
    public const string Cards = "user_cards";
    public const string Decks = "user_decks";
    public const string Missions = "user_missions";
    public const string StorySeasons = "user_story_seasons";
    public const string Progression = "user_progression";
    public const string ArenaProgression = "user_arena_progression";
    public const string Customization = "user_customization";
    public const string Rivalry = "user_rivalry";
    public const string Winrate = "winrate";
    public const string CardStats = "user_card_stats";
    public const string Ledger = "economy_ledger";
}
