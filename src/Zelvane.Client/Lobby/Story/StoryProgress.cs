using Zelvane.Client.Model.Collection;
using Zelvane.Client.Model.Tutorial;
using Zelvane.Core.Records.Content;

namespace Zelvane.Client.Lobby.Story;

/// <summary>How far the player is in a season, as every story view counts it.</summary>
public static class StoryProgress
{
    /// <summary>
    /// The season's own matches that are marked won. The progress map may hold other matches' ids (a season the
    /// server has no record of shows the tutorial chapter as won), so only this season's are counted.
    /// </summary>
    public static int Won(StorySeason season, IReadOnlyDictionary<string, bool> progress)
    {
        var won = 0;
        foreach (var match in season.BotMatches ?? [])
            won += match.Id is not null && progress.GetValueOrDefault(match.Id) ? 1 : 0;
        return won;
    }

    /// <inheritdoc cref="Won(StorySeason, IReadOnlyDictionary{string, bool})"/>
    public static int Won(StorySeason season, CollectionModel collection, FtueModel ftue) =>
        collection.TryGetSeasonProgress(season.Id ?? "", out var progress, ftue.CurrentStep) ? Won(season, progress) : 0;

    /// <summary>A season with no requirements is always open; any other waits for the server to open it.</summary>
    public static bool IsUnlocked(StorySeason season, CollectionModel collection) =>
        season.Requirements is not { Length: > 0 } || (collection.Get()?.StorySeasons?.IsSeasonUnlocked(season.Id ?? "") ?? false);

    /// <summary>A match may be played once every match before it in its season is won.</summary>
    public static bool IsOpen(int matchIndex, int won) => matchIndex <= won;
}
