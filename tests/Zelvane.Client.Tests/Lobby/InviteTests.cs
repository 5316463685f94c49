/*
 * Checks the life of match invites in the lobby: how their age reads, when they expire, and what
 * accepting, rejecting or dismissing one does. The tests share a helper that opens the lobby and
 * then adds friends with invites backdated by a given number of seconds. They let the stage run so
 * that rows can appear, tap a row's buttons, and compare the rows in the list with the invites
 * held in the notifications model. The two can differ for a while, as after a rejection.
 */
using Zelvane.Client.Framework.Navigation;
using Zelvane.Client.Model.Decks;
using Zelvane.Client.Model.Match;
using Zelvane.Client.Model.Screens;
using Zelvane.Client.Model.Social;
using Zelvane.Client.Social.Invites;
using Zelvane.Core.Protocol;
using Zelvane.Core.Records.Decks;
using Zelvane.Core.Records.Match;
using Zelvane.Engine;
using static Zelvane.Client.Tests.Lobby.LobbyStage;
using static Zelvane.Client.Tests.Services.ServiceStage;

namespace Zelvane.Client.Tests.Lobby;

public sealed class InviteTests
{
    private static ServerNotificationsModel Notifications => Get<ServerNotificationsModel>();

    /// <summary>
    /// Looked up afresh on each use and found even while inactive, which the booster test needs.
    /// Destroyed lists are skipped, and exactly one live list must remain.
    /// </summary>
    private static DisplayPvpInvites List => Engine.Scenes.Objects.SelectMany(o => o.Components).OfType<DisplayPvpInvites>().Single(l => !l.IsDestroyed);

    /// <summary>
    /// A larger unit is used only once there are two whole ones: 90 seconds stay seconds, 120
    /// become 2m, and 5400 are one and a half hours, so they read 90m. Remainders are dropped: 53
    /// hours read 2d.
    /// </summary>
    [Theory]
    [InlineData(45, "45s ago")]
    [InlineData(90, "90s ago")]
    [InlineData(120, "2m ago")]
    [InlineData(5400, "90m ago")]
    [InlineData(47 * 3600, "47h ago")]
    [InlineData(53 * 3600, "2d ago")]
    public void An_invite_says_its_age_in_the_unit_it_has_two_of(int seconds, string text) =>
        Assert.Equal(text, InviteAge.Text(TimeSpan.FromSeconds(seconds)));

    [Fact]
    public void An_invite_bounces_in_with_the_name_as_chosen_and_turns_to_expired_after_twenty_seconds()
    {
        // One invite is under the twenty-second limit and one is over it, so only the first gets a
        // row.
        using var stage = Lobby(("nemi", "<i>Nemi</i> of the Far Marsh", 15), ("old", "Old", 21));
        stage.Run(1);

        Assert.Equal(["nemi"], List.Views.Keys);
        Assert.True(stage.Shows("<i>Nemi</i> of the Far Marsh"));
        Assert.True(stage.CanTap("Accept"));
        stage.Pictures("invite");

        // 15 seconds at the start plus 1 and 6.5 of running make 22.5, past the limit. The expired
        // row stays until it is dismissed.
        stage.Run(6.5f);
        Assert.False(stage.CanTap("Accept"));
        Assert.True(stage.Shows("Expired"));
        Assert.Equal(["nemi"], List.Views.Keys);
        stage.Tap("Dismiss");
        Assert.Empty(List.Views);
        Assert.DoesNotContain(Notifications.GetMatchInvites(), invite => invite.SenderId == "nemi");
    }

    [Fact]
    public void An_inviter_s_name_of_the_longest_allowed_length_reads_whole_on_the_row()
    {
        using var stage = Lobby(("tobren", "Tobren-sendai of the Moor Gates!", 2));
        stage.Run(1);
        Assert.False(List.Views["tobren"].NameIsCutShort);
    }

    [Fact]
    public void Accepting_leaves_the_last_match_behind_and_plays_the_inviter_at_once()
    {
        using var stage = Lobby(("nemi", "Nemi", 2));
        stage.Run(0.8f);
        // Leftovers of a finished practice match. Accepting must clear them all, or the new match
        // would start with the old player, card and mode.
        Get<SelectedMatchTypeModel>().Practice = true;
        Get<MatchModel>().MatchJustEnded = true;
        Get<PlayerModel>().Set(new PlayerData { SpawnPointIndex = 1 });
        Get<DeploymentModel>().Add(new Deployment { UID = "left-over", CardId = "S1_001" });

        stage.Tap("Accept");
        Assert.Equal(("", "nemi", false), (Get<SelectedMatchTypeModel>().BotType, Get<SelectedMatchTypeModel>().Invite?.Id, Get<SelectedMatchTypeModel>().Practice));
        Assert.False(Get<MatchModel>().MatchJustEnded);
        Assert.Null(Get<PlayerModel>().Get());
        Assert.Empty(Get<DeploymentModel>().Get());
        Assert.Equal(0, Notifications.MatchInvitesCount());
        // The scene change is not immediate, so a couple of frames pass before the open scene is
        // read.
        stage.Step(2);
        Assert.Equal(SceneNames.ArenaLoading, Engine.Scenes.OpenName);
    }

    [Fact]
    public void Accepting_with_a_short_deck_asks_for_the_deck_first_and_keeps_the_invite()
    {
        using var stage = Lobby(("nemi", "Nemi", 2));
        // A single card is too few for a match, so accepting must stop at the deck prompt.
        Get<DecksModel>().Set(new DecksData { Decks = [new DeckData { CardIds = ["S1_001"] }] });
        stage.Run(0.8f);

        stage.Tap("Accept");
        stage.Run(0.5f);
        Assert.True(stage.Shows("Setup your deck"));
        Assert.Equal(["nemi"], List.Views.Keys);
        // Gives a wrongly started scene change the frames it would need to show.
        stage.Step(2);
        Assert.Equal(SceneNames.Lobby, Engine.Scenes.OpenName);
    }

    [Fact]
    public void Rejecting_tells_the_server_says_so_on_the_row_and_removes_it_two_seconds_later()
    {
        using var stage = Lobby(("nemi", "Nemi", 2));
        stage.Run(0.8f);

        stage.Tap("Reject");
        stage.Run(0.5f);
        Assert.True(stage.Shows("Declined"));
        Assert.Contains(stage.Rpcs.Sent, sent => sent.Body.Contains("rejectMatchInvite", StringComparison.Ordinal));
        // The row already says declined, but the invite stays in the model until the row goes.
        Assert.Equal(1, Notifications.MatchInvitesCount());
        // With the half second above this makes 2.1 seconds, just past the two-second wait.
        stage.Run(1.6f);
        Assert.Empty(List.Views);
        Assert.Equal(0, Notifications.MatchInvitesCount());
    }

    [Fact]
    public void The_invite_of_the_friend_whose_chat_is_open_is_left_to_the_chat()
    {
        using var stage = Lobby(("nemi", "Nemi", 2), ("brann", "Brann", 3));
        Get<FriendInteractionModel>().ChattingWith = "nemi";
        // The chat partner is set directly, so the update signal is sent by hand to make the list
        // look again.
        Notifications.Updated.Dispatch();
        stage.Run(0.8f);
        Assert.True(List.Views["brann"].Object.IsActiveInScene);
        // The row still exists in the list and is only hidden.
        Assert.False(List.Views["nemi"].Object.IsActiveInScene);
    }

    [Fact]
    public void The_list_steps_aside_while_a_booster_is_opened()
    {
        using var stage = Lobby(("nemi", "Nemi", 2));
        stage.Run(0.8f);
        Get<CurrentScreenModel>().Set(LobbyScreen.Boosters, (int)BoostersStates.Reveal);
        Assert.False(List.Object.Active);
        Get<CurrentScreenModel>().Set(LobbyScreen.Boosters, (int)BoostersStates.Recap);
        Assert.True(List.Object.Active);
    }

    /// <summary>The lobby with invites from friends, each so many seconds old.</summary>
    private static LobbyStage Lobby(params (string Id, string Name, int AgeSeconds)[] invites)
    {
        var stage = new LobbyStage();
        stage.Open();
        foreach (var (id, name, age) in invites)
        {
            // The friend is stored before the invite, so the name is known when the row is built.
            Get<UsersDataModel>().Set(new User { Id = id, Username = name });
            Notifications.AddMatchInvite(new Notification
            {
                Id = "invite-" + id,
                Code = NotificationCode.PvpInviteReceived,
                SenderId = id,
                CreateTime = Time.UtcNow.AddSeconds(-age),
            });
        }

        return stage;
    }
}
