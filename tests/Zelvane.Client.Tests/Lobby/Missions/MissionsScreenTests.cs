/*
 * Checks how missions are judged, ordered and shown. One test feeds numbers straight into a single
 * row, and the others put mission configs in ContentModel and progress in CollectionModel, then
 * open the lobby and move to the Missions screen. The records are set before Open so that the list
 * is built from them, and 0.6 seconds pass so that the screen is in place before it is read. The
 * stored mark that the community invitation was shown affects both the community mission and the
 * community button, and each needs a redraw or a return to the page before the change is seen.
 */
using Zelvane.Client.Lobby.Missions;
using Zelvane.Client.Lobby.Settings;
using Zelvane.Client.Model.Collection;
using Zelvane.Client.Model.Content;
using Zelvane.Client.Model.Screens;
using Zelvane.Core.Records.Content;
using Zelvane.Core.Records.Player;
using Zelvane.Engine;
using static Zelvane.Client.Tests.Services.ServiceStage;

namespace Zelvane.Client.Tests.Lobby.Missions;

public sealed class MissionsScreenTests
{
    /// <summary>
    /// Shared by the missions in these tests only so that they have rewards to show. No assertion
    /// depends on the amounts.
    /// </summary>
    private static readonly Reward[] Prize = [new Reward { Type = RewardType.Mirt, Count = 30 }, new Reward { Type = RewardType.Shard, Count = 20 }];

    /// <summary>
    /// A mission is claimable when its progress has reached the target and it is not yet claimed.
    /// Progress beyond the target is shown as it is, 5/3, and the bar appears only while the target
    /// is still ahead, as with 1/3.
    /// </summary>
    [Theory]
    [InlineData(3, 3, false, true, true, false, false, "3/3")]
    [InlineData(5, 3, false, true, true, false, false, "5/3")]
    [InlineData(1, 3, false, false, false, false, true, "1/3")]
    [InlineData(3, 3, true, false, false, true, false, "3/3")]
    public void A_mission_row_tells_whether_it_can_be_claimed_from_its_numbers(
        int progress, int target, bool claimed, bool claimable, bool claimButton, bool claimedMark, bool bar, string text)
    {
        using var stage = new LobbyStage();
        // The row is built and filled without opening the lobby. SetData returns the row itself,
        // which allows the chain.
        var row = stage.Add(DisplayMissionItem.Build()).Get<DisplayMissionItem>()!
            .SetData(10, new MissionConfig { Title = "Warm Up", Action = MissionActionType.MatchStart, Target = target, Rewards = Prize },
                new MissionProgress { Progress = progress, Claimed = claimed });
        Assert.Equal((claimable, claimButton, claimedMark, bar, text), (row.IsClaimable, row.CanClaim, row.IsClaimed, row.ShowsProgress, row.ProgressText));
    }

    [Fact]
    public void The_list_puts_missions_ready_to_claim_first_and_the_permanent_ones_last()
    {
        using var stage = new LobbyStage();
        Get<ContentModel>().SetMissions(new()
        {
            [1] = new MissionConfig { Title = "Keep Going", Action = MissionActionType.MatchStart, Target = 50, Permanent = true, Rewards = Prize },
            [2] = new MissionConfig { Title = "Spend Freely", Action = MissionActionType.SpendEnergy, Target = 40, Rewards = Prize },
            [3] = new MissionConfig { Title = "Clear the Field", Action = MissionActionType.DestroyCards, Target = 10, Rewards = Prize },
            [4] = new MissionConfig { Title = "Victor", Action = MissionActionType.MatchWin, Target = 2, Rewards = Prize },
            [5] = new MissionConfig { Title = "Join the Village Square", Target = 0, ClientTag = DisplayMissionItem.CommunityTag, Permanent = true, Rewards = Prize },
        });
        // Missions 1, 3 and 5 have no progress record at all, and the list must treat them as not
        // yet begun. Mission 4, at 2 of 2, is the only one ready to claim.
        Get<CollectionModel>().Get()!.Missions = new()
        {
            [2] = new MissionProgress { Progress = 12 },
            [4] = new MissionProgress { Progress = 2 },
        };
        stage.Open();
        Get<CurrentScreenModel>().Set(LobbyScreen.Missions);
        stage.Run(0.6f);
        stage.Pictures("missions");

        var list = Zelvane.Engine.Scenes.Find<DisplayMissions>()!;
        // Mission 4 comes first as ready, then 2 and 3 as ordinary ones, then the permanent 1 and
        // 5, each group in order of id.
        Assert.Equal([4, 2, 3, 1, 5], list.Rows.Select(row => row.Id));
        var community = list.Rows.Last();
        // Its target is 0, so progress alone would count as enough. The community mission instead
        // waits for the invitation and offers to join until then.
        Assert.False(community.IsClaimable);
        Assert.True(community.OffersJoin);

        // Once the invitation was shown, the community mission can be claimed without progress, but keeps its place.
        PreferenceStore.Current.Set(DiscordPopup.PrefKeyDiscordShown, 1);
        // The list does not have to notice a changed preference by itself. It is asked to redraw,
        // and the last row is then fetched again because the row held earlier may no longer be the
        // current one.
        list.RedrawMissions();
        community = list.Rows.Last();
        Assert.Equal(5, community.Id);
        Assert.True(community.IsClaimable && community.CanClaim && !community.OffersJoin);
    }

    /// <summary>
    /// Here the finished mission has the lowest id, with unfinished daily missions after it.
    /// Together with the test above, where it has the highest id among the dailies, this shows that
    /// readiness decides the place and not the position in the config.
    /// </summary>
    [Fact]
    public void A_mission_ready_to_claim_stays_on_top_when_daily_missions_come_after_it()
    {
        using var stage = new LobbyStage();
        Get<ContentModel>().SetMissions(new()
        {
            [1] = new MissionConfig { Title = "Victor", Action = MissionActionType.MatchWin, Target = 2, Rewards = Prize },
            [2] = new MissionConfig { Title = "Spend Freely", Action = MissionActionType.SpendEnergy, Target = 40, Rewards = Prize },
            [3] = new MissionConfig { Title = "Clear the Field", Action = MissionActionType.DestroyCards, Target = 10, Rewards = Prize },
            [4] = new MissionConfig { Title = "Keep Going", Action = MissionActionType.MatchStart, Target = 50, Permanent = true, Rewards = Prize },
        });
        Get<CollectionModel>().Get()!.Missions = new() { [1] = new MissionProgress { Progress = 2 } };
        stage.Open();
        Get<CurrentScreenModel>().Set(LobbyScreen.Missions);
        stage.Run(0.6f);

        Assert.Equal([1, 2, 3, 4], Zelvane.Engine.Scenes.Find<DisplayMissions>()!.Rows.Select(row => row.Id));
    }

    /// <summary>
    /// Covers two separate things on the page: the tip opens from its button and closes on a tap
    /// elsewhere, and the community button goes away once the invitation has been seen.
    /// </summary>
    [Fact]
    public void The_community_button_shows_on_the_missions_page_until_the_invitation_was_seen_and_the_info_opens_its_tip()
    {
        using var stage = new LobbyStage();
        stage.Open();
        Get<CurrentScreenModel>().Set(LobbyScreen.Missions);
        stage.Run(0.6f);
        Assert.True(stage.Shows("Community"));

        stage.Tap("MissionsInfo");
        stage.Run(0.2f);
        Assert.True(stage.Shows("New missions come every day"));
        stage.Pictures("missions-tip");
        // A point away from the tip, given by position because no particular button is meant.
        stage.Tap(new System.Numerics.Vector2(540, 1700));
        stage.Run(0.2f);
        Assert.False(stage.Shows("New missions come every day"));

        PreferenceStore.Current.Set(DiscordPopup.PrefKeyDiscordShown, 1);
        // Leaving for Arena and coming back makes the page decide again whether to show the
        // button, now that the preference has changed.
        Get<CurrentScreenModel>().Set(LobbyScreen.Arena);
        Get<CurrentScreenModel>().Set(LobbyScreen.Missions);
        stage.Run(0.6f);
        Assert.False(stage.Shows("Community"));
    }
}
