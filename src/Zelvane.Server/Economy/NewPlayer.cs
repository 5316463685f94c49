/*
 * Fills the book of a player whose ledger is not yet initialized. PlayerBook.Open calls SetUp once
 * and the Initialized flag, stored with the ledger, prevents a repeat. Nothing is stored until the
 * book is saved.
 */
using Zelvane.Core.Records.Content;
using Zelvane.Core.Records.Player;

namespace Zelvane.Server.Economy;

/// <summary>The collection and progress a player starts with; the tag they arrive with picks the tutorial's cards.</summary>
public static class NewPlayer
{
    public static void SetUp(PlayerBook book, string tag)
    {
        var content = book.Content;
        book.Ledger.Initialized = true;
        book.Ledger.Tag = tag;
        foreach (var cardId in content.Tutorial.FlowOf(tag).StartingCards ?? [])
        {
            CardCollection.Add(book, cardId, variant: null);
        }

        foreach (var id in content.Missions.Keys)
        {
            book.Missions[Id(id)] = new ExternalMissionProgress();
        }

        book.Story.Seasons = [];
        foreach (var season in content.StorySeasons)
        {
            // A season without requirements starts unlocked; otherwise each required action starts
            // at 0 and Objectives unlocks the season later. Actions and match ids must be unique
            // within a season, or ToDictionary throws.
            book.Story.Seasons[season.Id!] = new StorySeasonStatus
            {
                Unlocked = season.Requirements is not { Length: > 0 },
                Requirements = (season.Requirements ?? []).ToDictionary(objective => (int)objective.Action, _ => 0),
                Progress = (season.BotMatches ?? []).ToDictionary(match => match.Id!, _ => false),
            };
        }

        // Index 0 counts as already reached, so progress is first gathered for the milestone at
        // index 1.
        book.Progression.MilestoneIndex = 0;
        book.Progression.MilestoneProgress = [];
        book.Arena.CurrentTier = ArenaTier.Rat;
        book.Arena.LeaderboardId = ArenaLadder.LeaderboardOf(ArenaTier.Rat);
        book.Customization.Owned ??= [];
        book.Customization.Current ??= [];
        book.Touch(BookPart.All);
    }

    /// <summary>
    /// The one form of a mission's key in the book; culture-independent, so stored keys match on
    /// every machine.
    /// </summary>
    public static string Id(int missionId) => missionId.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
