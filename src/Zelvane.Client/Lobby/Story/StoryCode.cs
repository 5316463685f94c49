namespace Zelvane.Client.Lobby.Story;

/// <summary>
/// Where a story code points: below 10 the season list; otherwise season c / 10 - 1, and, when c mod 10 is at least 1,
/// match c mod 10 - 1 of it. After a story match the lobby comes back with one, so the player lands where they were.
/// </summary>
public static class StoryCode
{
    /// <summary>The season and match indices to open, each -1 where the code, or the content, stops short.</summary>
    /// <param name="seasonMatchCounts">How many matches each season of the list holds, in list order.</param>
    public static (int Season, int Match) Resolve(int code, IReadOnlyList<int> seasonMatchCounts)
    {
        if (code < 10)
            return (-1, -1);
        var season = code / 10 - 1;
        if (season >= seasonMatchCounts.Count)
            return (-1, -1);
        var match = code % 10 - 1;
        return (season, match >= 0 && match < seasonMatchCounts[season] ? match : -1);
    }

    /// <summary>The code that opens a season, or one of its matches.</summary>
    public static int Of(int seasonIndex, int matchIndex = -1) => (seasonIndex + 1) * 10 + (matchIndex + 1);
}
