/*
 * Works out the rewards of a finished match without changing any model. For tests its cases in
 * order: tutorial not finished, practice, ordinary match, story match. StoryMatch finds the played
 * story match in the content, and Counted adds the rewards of one kind to a balance.
 */
using Zelvane.Client.Framework.Notifications;
using Zelvane.Client.Model.Collection;
using Zelvane.Client.Model.Content;
using Zelvane.Client.Model.Screens;
using Zelvane.Client.Model.Tutorial;
using Zelvane.Core.Records.Content;
using Zelvane.Core.Records.Results;

namespace Zelvane.Client.Lobby.PostMatch;

/// <summary>What a finished match gives the player, worked out from what was played and how it ended.</summary>
public static class MatchRewards
{
    /// <summary>
    /// The same array instance goes to each caller, so it must be treated as read-only.
    /// </summary>
    private static readonly Reward[] s_tutorialReward = [new Reward { Type = RewardType.Booster, Count = 1 }];

    public static Reward[] For(MatchResult result, SelectedMatchTypeModel match, FtueModel ftue, ContentModel content, CollectionModel collection)
    {
        // This test comes first, so during the tutorial even a defeat or a practice match gives
        // the one booster.
        if (!ftue.IsAllDone())
            return s_tutorialReward;
        if (match.Practice)
            return [];
        if (string.IsNullOrEmpty(match.StorySeasonId) || string.IsNullOrEmpty(match.StoryMatchId))
        {
            var config = content.GetConfig();
            // Any result other than Victory takes the defeat rewards.
            return (result == MatchResult.Victory ? config?.VictoryRewards : config?.DefeatRewards) ?? [];
        }

        if (result != MatchResult.Victory || StoryMatch(match, content) is not { } story)
            return [];
        // A season or match without recorded progress counts as not won before.
        var wonBefore = collection.TryGetSeasonProgress(match.StorySeasonId, out var progress, ftue.CurrentStep)
            && progress.GetValueOrDefault(match.StoryMatchId);
        // A first win gives both lists, a repeated win only the ordinary one.
        return wonBefore ? story.Rewards ?? [] : [.. story.FirstTimeRewards ?? [], .. story.Rewards ?? []];
    }

    public static StoryBotMatch? StoryMatch(SelectedMatchTypeModel match, ContentModel content) =>
        Array.Find(content.GetStorySeason(match.StorySeasonId)?.BotMatches ?? [], story => story.Id == match.StoryMatchId);

    /// <summary>A balance with the rewards of its kind counted in; other kinds leave it as it is.</summary>
    public static int Counted(int balance, RewardType type, IEnumerable<Reward> rewards)
    {
        foreach (var reward in rewards)
        {
            if (reward.Type == type)
                balance += reward.Count;
        }

        return balance;
    }
}
