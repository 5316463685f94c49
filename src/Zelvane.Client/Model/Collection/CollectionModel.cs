using Zelvane.Client.Model.Tutorial;
using Zelvane.Core.Records.Content;
using Zelvane.Core.Records.Player;

namespace Zelvane.Client.Model.Collection;

/// <summary>The player's owned cards with their levels and variants, and their mission and story progress.</summary>
[Singleton]
public sealed class CollectionModel : DataModel<CollectionData>
{
    public int GetOwnedCardsCount(bool countVariants)
    {
        if (Data?.Cards is not { } cards)
            return 0;
        if (!countVariants)
            return cards.Count;
        var count = 0;
        foreach (var card in cards.Values)
            count += card?.Effects?.Count ?? 0;
        return count;
    }

    public MissionProgress? GetMissionProgress(int id) => Data?.Missions?.GetValueOrDefault(id);

    /// <summary>The owned card's level; 1 for a card the player does not own.</summary>
    public int GetCardLevel(string id) => Owned(id)?.Level ?? 1;

    public bool HasCard(string cardId) => Owned(cardId) is not null;

    public bool IsUpgraded(string id) => GetCardLevel(id) > 1;

    /// <summary>The highest level among the owned cards; 0 without cards.</summary>
    public int MaxCardLevel()
    {
        var max = 0;
        foreach (var card in Data?.Cards?.Values ?? Enumerable.Empty<OwnedCard?>())
            max = Math.Max(max, card?.Level ?? 0);
        return max;
    }

    /// <summary>Whether a listed mission has been completed and not yet claimed.</summary>
    public bool HasUnclaimedMissions(IEnumerable<(int Id, MissionConfig Config)> missions)
    {
        foreach (var (id, config) in missions)
            if (GetMissionProgress(id) is { Claimed: false } progress && progress.Progress >= config.Target)
                return true;
        return false;
    }

    /// <summary>
    /// Story match id to whether it is won. The tutorial's own story steps show the matches before them as won; a
    /// season without progress shows the built-in chapter's matches as won.
    /// </summary>
    public bool TryGetSeasonProgress(string seasonId, out Dictionary<string, bool> progress, FtueSteps? step = null)
    {
        progress = step switch
        {
            FtueSteps.StoryMode2V3 => Won("FTUE_001", "FTUE_002", "FTUE_003"),
            FtueSteps.StoryMode1V3 => Won("FTUE_001", "FTUE_002"),
            _ => Data?.StorySeasons?.Seasons?.GetValueOrDefault(seasonId)?.Progress
                ?? Won("FTUE_001", "FTUE_002", "FTUE_003", "FTUE_004"),
        };
        return true;
    }

    private OwnedCard? Owned(string id) => Data?.Cards?.GetValueOrDefault(id);

    private static Dictionary<string, bool> Won(params string[] matches) => matches.ToDictionary(id => id, _ => true);
}
