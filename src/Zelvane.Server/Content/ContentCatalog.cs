namespace Zelvane.Server.Content;

/// <summary>Where a content file's records are published: one object per record keyed by its id, or the whole file as one.</summary>
internal sealed record Placement(string Collection, string? Key)
{
    public bool EachRecord => Key is null;
}

/// <summary>
/// The storage places of the content files. A file not in the table is placed by its shape: a list of records
/// goes to "content_" and its name, one object to "config" under its name.
/// </summary>
internal static class ContentCatalog
{
    /// <summary>The file the server answers remote configuration from; it is not published as storage.</summary>
    public const string RemoteConfigFile = "remote-config.json";

    /// <summary>Collections that the game reads by name when it makes a match, and never downloads with the rest.</summary>
    public static readonly HashSet<string> ReadByName = ["content_arena"];

    private static readonly Dictionary<string, Placement> Files = new(StringComparer.OrdinalIgnoreCase)
    {
        ["cards.json"] = new("content_card", null),
        ["skills.json"] = new("content_skill", null),
        ["legends.json"] = new("content_legend", null),
        ["archetypes.json"] = new("content_deck_archetype", null),
        ["keywords.json"] = new("config", "skill_descriptions"),
        ["bot-names.json"] = new("config", "bot_usernames"),
        ["story-seasons.json"] = new("content_story_season", null),
        ["bots.json"] = new("content_bot", null),
    };

    public static Placement PlaceOf(string fileName, bool isList)
    {
        if (Files.TryGetValue(fileName, out var placement))
        {
            return placement;
        }

        var stem = Path.GetFileNameWithoutExtension(fileName).Replace('-', '_');
        return isList ? new Placement("content_" + stem, null) : new Placement("config", stem);
    }
}
