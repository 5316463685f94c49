using Zelvane.Core.Records.Content;

namespace Zelvane.Server.Economy;

/// <summary>The story is played in order: a season once it is unlocked, and a match once the one before it is won.</summary>
public static class StoryOrder
{
    /// <summary>The match of a season the player may play now, or null when the season is locked, unknown or not reached.</summary>
    public static StoryBotMatch? Playable(PlayerBook book, string? seasonId, string? matchId)
    {
        var matches = book.Content.StorySeasons.Find(season => season.Id == seasonId)?.BotMatches ?? [];
        var index = Array.FindIndex(matches, match => match.Id == matchId);
        var progress = book.Story.Seasons?.GetValueOrDefault(seasonId ?? "")?.Progress;
        var reached = index == 0 || (index > 0 && (progress?.GetValueOrDefault(matches[index - 1].Id!) ?? false));
        return index >= 0 && reached && book.Story.IsSeasonUnlocked(seasonId!) ? matches[index] : null;
    }
}
