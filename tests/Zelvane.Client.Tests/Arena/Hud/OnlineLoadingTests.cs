/*
 * Runs the arena loading scene against a stage whose RPCs can be held open or given a prepared
 * reply, then checks which calls went out and which scene is open after a given time. The
 * constructor signs in and fills the card and collection models, the state the tests start from. A
 * test then sets up its RPCs and SelectedMatchTypeModel, and only after that loads the scene,
 * which acts on both. Where a match is needed, the test writes it into MatchModel itself while the
 * join call stays unanswered.
 */
using Zelvane.Art;
using Zelvane.Client.Arena.Loading;
using Zelvane.Client.Framework.Navigation;
using Zelvane.Client.Framework.Notifications;
using Zelvane.Client.Model.Account;
using Zelvane.Client.Model.Collection;
using Zelvane.Client.Model.Content;
using Zelvane.Client.Model.Match;
using Zelvane.Client.Model.Screens;
using Zelvane.Client.Scenes;
using Zelvane.Client.Services.Arena;
using Zelvane.Client.Services.Server;
using Zelvane.Client.Tests.Model;
using Zelvane.Client.Tests.Services;
using Zelvane.Core.Protocol;
using Zelvane.Core.Records.Content;
using Zelvane.Core.Records.Player;
using Zelvane.Engine;
using Zelvane.Testing;
using static Zelvane.Client.Tests.Services.ServiceStage;

namespace Zelvane.Client.Tests.Arena.Hud;

/// <summary>The loading screen against a real server, whose answers a test may hold back or write itself.</summary>
public sealed class OnlineLoadingTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of this class for each test case, so models, recorded calls and
    /// held RPCs do not carry over from one test to the next.
    /// </summary>
    private readonly ServiceStage _stage = new(options: new StageOptions { Resources = new ArtLibrary(), Album = "hud" });

    public OnlineLoadingTests()
    {
        // Some tests read the user id from SessionModel without a null check, so the session has
        // to exist before they run.
        _stage.SignIn();
        foreach (var card in ShippedContent.Read<CardContent[]>("cards.json"))
            Get<ContentModel>().AddCard(card);
        Get<CollectionModel>().Set(new CollectionData());
        GameScenes.Register();
    }

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void After_ten_seconds_alone_the_loading_turns_to_a_bot_and_the_search_it_left_makes_no_match_of_its_own()
    {
        // An unanswered join keeps the search open, so the loading finds no opponent. The handles
        // count arrivals, and the held create call is counted without a match ever opening.
        var join = _stage.Rpcs.Hold(ArenaService.JoinMatchRpc);
        var create = _stage.Rpcs.Hold(ArenaService.CreateMatchRpc);
        Get<SelectedMatchTypeModel>().Set("", null, practice: false);
        Engine.Scenes.Load(SceneNames.ArenaLoading);
        // The two runs straddle the ten-second mark: at 9.5 seconds only the join has gone out,
        // and at 11.5 the bot match has been asked for.
        _stage.Run(9.5f);
        Assert.Equal((1, 0), (join.Arrived, create.Arrived));
        Assert.False(Get<SelectedMatchTypeModel>().IsBot);

        _stage.Run(2);
        var match = Get<SelectedMatchTypeModel>();
        Assert.True(match is { IsBot: true, Practice: false, Invite: null });
        Assert.Equal(1, create.Arrived);
        // Single fails on a second create call too, so this checks both that there was one request
        // and that it names the bot type stored in the model.
        Assert.Contains(match.BotType!, _stage.Rpcs.Calls.Single(call => call.Id == ArenaService.CreateMatchRpc).Payload);
        Assert.Equal(SceneNames.ArenaLoading, Engine.Scenes.OpenName);
    }

    [Fact]
    public void An_invite_waits_for_its_friend_past_the_bot_fallback_under_the_name_they_chose()
    {
        // Only the open search matters here, so the handle that counts arrivals is dropped.
        _stage.Rpcs.Hold(ArenaService.JoinMatchRpc);
        Get<SelectedMatchTypeModel>().Set("", new User { Id = "friend-1", Username = "oru", DisplayName = "<b>Oru</b>" }, practice: false);
        Engine.Scenes.Load(SceneNames.ArenaLoading);
        // Twelve seconds is two past the point where a search without an invite turns to a bot.
        _stage.Run(12);

        // The display name wins over the username, and its tags stay in the text as typed.
        Assert.Equal("Waiting for <b>Oru</b>...", Engine.Scenes.Find<LoadArena>()!.LoadingText);
        Assert.False(Get<SelectedMatchTypeModel>().IsBot);
        Assert.Equal(SceneNames.ArenaLoading, Engine.Scenes.OpenName);
    }

    [Fact]
    public void An_invite_refused_by_the_friend_alone_ends_the_loading_takes_the_invite_back_once_and_makes_no_match()
    {
        var join = _stage.Rpcs.Hold(ArenaService.JoinMatchRpc);
        var create = _stage.Rpcs.Hold(ArenaService.CreateMatchRpc);
        // The empty reply lets the call that takes the invite back complete.
        _stage.Rpcs.Answer(Procedures.CancelMatchInvite, "");
        var toasts = new List<string>();
        Get<ShowToastNotification>().Add(toast => toasts.Add(toast.Title));
        Get<SelectedMatchTypeModel>().Set("", new User { Id = "friend-1", Username = "oru" }, practice: false);
        Engine.Scenes.Load(SceneNames.ArenaLoading);
        _stage.Run(1);
        Notification Refusal(string sender) => new() { Id = "n-" + sender, Code = NotificationCode.PvpInviteRejected, SenderId = sender };

        // A refusal counts only when its sender is the invited friend, so this one must leave the
        // loading scene open.
        Get<ServerClient>().OnNotification(Refusal("stranger"));
        _stage.Run(1);
        Assert.Equal(SceneNames.ArenaLoading, Engine.Scenes.OpenName);

        Get<ServerClient>().OnNotification(Refusal("friend-1"));
        _stage.Run(1);
        // The join is answered only after the scene was left. Twelve more seconds then give both
        // the late answer and the bot fallback time to show up as a create call, if either were
        // still alive.
        join.Answer("");
        _stage.Run(12);
        Assert.Equal(SceneNames.Start, Engine.Scenes.OpenName);
        Assert.Equal(["Invite Rejected!"], toasts);
        Assert.Equal((1, 0), (join.Arrived, create.Arrived));
        // The predicate matches on the friend's id as well, so the one cancel call must be about
        // this invite.
        Assert.Single(_stage.Rpcs.Calls, call => call.Id == Procedures.CancelMatchInvite && call.Payload.Contains("friend-1", StringComparison.Ordinal));
    }

    [Fact]
    public void An_invite_that_times_out_drops_its_search_quietly_and_makes_no_match()
    {
        // The time-out logs this message as an error, which would fail the stage unless it is let
        // through beforehand.
        _stage.AllowError("Arena Loading Timeout");
        var join = _stage.Rpcs.Hold(ArenaService.JoinMatchRpc);
        var create = _stage.Rpcs.Hold(ArenaService.CreateMatchRpc);
        _stage.Rpcs.Answer(Procedures.CancelMatchInvite, "");
        Get<SelectedMatchTypeModel>().Set("", new User { Id = "friend-1", Username = "oru" }, practice: false);
        Engine.Scenes.Load(SceneNames.ArenaLoading);
        // An invite outlasts the ten-second bot fallback but not this: by 20.5 seconds the start
        // scene is open again.
        _stage.Run(20.5f);
        Assert.Equal(SceneNames.Start, Engine.Scenes.OpenName);

        // The stage fails on any error the game logs: the search cut off by the time-out is none.
        join.Answer("");
        _stage.Run(2);
        Assert.Equal((1, 0), (join.Arrived, create.Arrived));
        Assert.Single(_stage.Rpcs.Calls, call => call.Id == Procedures.CancelMatchInvite);
    }

    [Fact]
    public void An_invite_is_taken_back_once_its_match_opens()
    {
        _stage.Rpcs.Hold(ArenaService.JoinMatchRpc);
        _stage.Rpcs.Answer(Procedures.CancelMatchInvite, "");
        _stage.Rpcs.Answer(Procedures.LoadOpponentData, "{\"Username\":\"oru\"}");
        Get<SelectedMatchTypeModel>().Set("", new User { Id = "friend-1", Username = "oru" }, practice: false);
        Engine.Scenes.Load(SceneNames.ArenaLoading);
        _stage.Step(2);

        var me = Get<SessionModel>().Get()!.UserId;
        // With the join still held, this stands in for a found match: both players are present,
        // and SetReady then lets the loading go on.
        Get<MatchModel>().Set(new MatchHandle("match-1", [new Presence(me, "me"), new Presence("friend-1", "oru")]));
        Get<MatchModel>().SetReady();
        _stage.Until(() => Engine.Scenes.OpenName == SceneNames.Arena, 4);
        // The cancel call may go out a little after the arena opens, so it gets half a second to
        // arrive.
        _stage.Run(0.5f);
        Assert.Single(_stage.Rpcs.Calls, call => call.Id == Procedures.CancelMatchInvite && call.Payload.Contains("friend-1", StringComparison.Ordinal));
    }

    [Fact]
    public void The_versus_panel_names_the_rival_by_the_name_they_chose()
    {
        var server = Get<ServerClient>().Get();
        var rival = _stage.Finish(server.SignInWithDeviceAsync("rival-device"));
        // The chosen name is stored on the rival's account only. The opponent data below carries
        // just the username, so the panel has to get the chosen name from the account.
        _stage.Finish(server.UpdateAccountAsync(rival, "<i>Oru</i> of the Reeds", null));
        _stage.Rpcs.Hold(ArenaService.JoinMatchRpc);
        _stage.Rpcs.Answer(Procedures.LoadOpponentData,
            $"{{\"Username\":\"{rival.Username}\",\"Level\":4,\"GamesPlayed\":8,\"Wins\":5,\"MilestoneIndex\":0,\"AvatarUrl\":\"\"}}");
        Get<SelectedMatchTypeModel>().Set("", null, practice: false);
        Engine.Scenes.Load(SceneNames.ArenaLoading);
        _stage.Step(2);

        var me = Get<SessionModel>().Get()!.UserId;
        Get<AccountModel>().Set(new User { Id = me, Username = "me" });
        Get<MatchModel>().Set(new MatchHandle("match-1", [new Presence(me, "me"), new Presence(rival.UserId, rival.Username)]));
        Get<MatchModel>().SetReady();
        _stage.Run(0.5f);

        var loader = Engine.Scenes.Find<LoadArena>()!;
        // Five wins in eight games are 62.5 percent, which the panel shows as 62%.
        Assert.Equal(("<i>Oru</i> of the Reeds", "5", "62%", "5"), loader.OpponentShown);
    }
}
