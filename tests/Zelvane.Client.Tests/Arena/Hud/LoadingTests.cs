/*
 * Checks the loading screen from the choice of match to the opened arena, the versus panel on the
 * way, and the return to Start when loading stalls. The constructor fills the account, content and
 * progress models, Open selects a match and loads the scene, and SeatBothPlayers supplies the
 * match data. SetReady then starts the short countdown into the arena. A test that leaves out one
 * of the last two steps ends in the timeout.
 */
using System.Text.Json;
using Zelvane.Art;
using Zelvane.Client.Arena.Loading;
using Zelvane.Client.Framework;
using Zelvane.Client.Framework.Navigation;
using Zelvane.Client.Framework.Notifications;
using Zelvane.Client.Model.Account;
using Zelvane.Client.Model.Collection;
using Zelvane.Client.Model.Content;
using Zelvane.Client.Model.Match;
using Zelvane.Client.Model.Screens;
using Zelvane.Client.Model.Social;
using Zelvane.Client.Model.Tutorial;
using Zelvane.Client.Scenes;
using Zelvane.Client.Services.Device;
using Zelvane.Client.Tests.Services;
using Zelvane.Core.Protocol;
using Zelvane.Core.Records.Content;
using Zelvane.Core.Records.Match;
using Zelvane.Core.Records.Player;
using Zelvane.Core.Rules.Board;
using Zelvane.Engine;
using Zelvane.Testing;

namespace Zelvane.Client.Tests.Arena.Hud;

/// <summary>
/// The loading screen offline: the match's models are filled by hand as the server's messages would fill them, so
/// the requests that would reach the server fail, and are allowed to.
/// </summary>
public sealed class LoadingTests : IDisposable
{
    private const string UserId = "user-1";

    private readonly Stage _stage = new(new StageOptions { Resources = new ArtLibrary(), Album = "hud" });
    private readonly List<ToastNotification> _toasts = [];

    public LoadingTests()
    {
        // Nobody is signed in here, so requests fail with this message; without the allowance the
        // stage would treat it as an error.
        _stage.AllowError("Not signed in");
        new FakeDevice().InstallIn(Injector.Get<DeviceServices>());
        Injector.Get<ContentModel>().AddCard(new CardContent { ID = "S1_001", Rank = 1 });
        Injector.Get<ContentModel>().SetConfig(new GameConfig { TicksPerSecond = 4, InitialBaseSorvel = 2 });
        Injector.Get<ContentModel>().SetPlayerProgression(new PlayerProgression
        {
            Milestones = [new() { Name = "academy_student" }, new() { Name = "dovrin_tier" }, new() { Name = "kelmar_tier2" }],
        });
        Injector.Get<CollectionModel>().Set(new CollectionData { Progression = new PlayerProgressionStatus { MilestoneIndex = 2 } });
        Injector.Get<FtueModel>().Reset();
        Injector.Get<AccountModel>().Set(new User { Id = UserId, Username = "kestrel", DisplayName = "<b>Kestrel</b>", AvatarUrl = "Avatar05" });
        // The player's own record also goes into the table of known users, so it need not be
        // fetched.
        Injector.Get<UsersDataModel>().Set(Injector.Get<AccountModel>().Get()!);
        Injector.Get<WalletModel>().Set(new WalletData { Wins = 3, GamesPlayed = 8 });
        Injector.Get<MetadataModel>().Set(new Metadata { ClaimedLevel = 2 });
        Injector.Get<ShowToastNotification>().Add(_toasts.Add);
        GameScenes.Register();
    }

    public void Dispose() => _stage.Dispose();

    private LoadArena Open(string bot, bool practice)
    {
        // The match type is set before the scene loads, because the loader works from it as soon
        // as it opens.
        Injector.Get<SelectedMatchTypeModel>().Set(bot, null, practice);
        Engine.Scenes.Load(SceneNames.ArenaLoading);
        _stage.Step(2);
        return Engine.Scenes.Find<LoadArena>()!;
    }

    /// <summary>What the server sends once both players are seated.</summary>
    private static void SeatBothPlayers(string rival = "bot")
    {
        Injector.Get<MatchModel>().Set(new MatchHandle("match-1", [new Presence(UserId, "kestrel"), new Presence(rival, rival)]));
        var layout = ArenaLayoutParser.ParseLanes(JsonSerializer.Deserialize<CellContentType[][]>(
            "[[-1,0,0,0,-1],[-1,2,-1,2,-1],[1,2,0,2,1],[-1,2,-1,2,-1],[-1,0,0,0,-1]]")!);
        // Owners are written before the layout is handed to the model, so whoever hears of the
        // layout already finds both seats taken. The player holds spawn point 1, which agrees with
        // the PlayerData below.
        layout.SpawnPoints![0].Owner = rival;
        layout.SpawnPoints[1].Owner = UserId;
        Injector.Get<ArenaLayoutModel>().Set(layout);
        Injector.Get<PlayerModel>().Set(new PlayerData { SpawnPointIndex = 1, Cards = ["S1_001"], Deck = [] });
    }

    [Fact]
    public void A_practice_match_faces_the_Trainer_counts_down_and_opens_the_match()
    {
        var loader = Open("moravi", practice: true);
        Assert.Equal("Loading practice arena...", loader.LoadingText);
        // A practice match offers no way to cancel while it loads.
        Assert.False(_stage.CanTap("Cancel"));
        _stage.Picture("loading");

        SeatBothPlayers();
        _stage.Step();
        // Ready comes a frame after seating, so the loader has seen the match data before it is
        // told to go on.
        Injector.Get<MatchModel>().SetReady();
        _stage.Run(0.6f);

        Assert.True(loader.ShowsVersus);
        // The tags in the display name must appear as typed. The rate is 3 wins in 8 games, 37.5%,
        // shown as 38%.
        Assert.Equal(("<b>Kestrel</b>", "3", "38%", "3"), loader.PlayerShown);
        Assert.Equal(("Trainer", "9", "--%", "--"), loader.OpponentShown);
        Assert.True(_stage.Shows("2"));
        _stage.Picture("versus");
        _stage.Picture("versus-small", 405, 720);

        _stage.Until(() => Engine.Scenes.OpenName == SceneNames.Arena, 3);
    }

    [Fact]
    public void A_name_of_the_longest_allowed_length_shows_whole_on_the_versus_panel()
    {
        // Replaces the account from the constructor with a name of 32 characters, before the
        // loader reads it.
        Injector.Get<AccountModel>().Set(new User { Id = UserId, Username = "kestrel", DisplayName = "Tobren-sendai of the Moor Gates!" });
        var loader = Open("moravi", practice: true);
        SeatBothPlayers();
        _stage.Step();
        Injector.Get<MatchModel>().SetReady();
        _stage.Run(0.6f);

        Assert.Equal("Tobren-sendai of the Moor Gates!", loader.PlayerShown.Name);
        Assert.True(loader.NamesShowWhole);
        _stage.Picture("versus-long-name");
    }

    [Fact]
    public void A_rival_whose_name_cannot_be_fetched_still_gets_the_match_opened()
    {
        Open("moravi", practice: true);
        // No record exists for rival-9 and the request for one fails offline. The failure is only
        // logged, and the countdown goes on to the arena.
        SeatBothPlayers(rival: "rival-9");
        _stage.Step();
        Injector.Get<MatchModel>().SetReady();

        _stage.Until(() => Engine.Scenes.OpenName == SceneNames.Arena, 3);
        Assert.Contains(_stage.Log, line => line.Contains("[LoadArena] user-names", StringComparison.Ordinal));
    }

    [Fact]
    public void A_loading_that_never_becomes_ready_gives_up_after_twenty_seconds()
    {
        _stage.AllowError("Arena Loading Timeout");
        Open("moravi", practice: false);

        // The limit is bracketed: still loading at 19.5 seconds, back at Start by 20.1, with
        // exactly one toast.
        _stage.Run(19.5f);
        Assert.Equal(SceneNames.ArenaLoading, Engine.Scenes.OpenName);
        _stage.Run(0.6f);

        Assert.Equal(SceneNames.Start, Engine.Scenes.OpenName);
        Assert.Equal("Timeout..", Assert.Single(_toasts).Title);
    }

    [Fact]
    public void A_match_that_is_seated_but_never_called_ready_gives_up_twenty_seconds_later()
    {
        _stage.AllowError("Arena Loading Timeout");
        Open("moravi", practice: false);
        // Seating restarts the wait. After 15 + 19 = 34 seconds in all the screen is still
        // loading, and it gives up only once 20 seconds have passed since the seating.
        _stage.Run(15);
        SeatBothPlayers();

        _stage.Run(19);
        Assert.Equal(SceneNames.ArenaLoading, Engine.Scenes.OpenName);
        _stage.Run(1.5f);
        Assert.Equal(SceneNames.Start, Engine.Scenes.OpenName);
    }

    /// <summary>
    /// 3 of 8 is 37.5 and goes up to 38, while 5 of 8 is 62.5 and goes down to 62, both to the even
    /// neighbour. No games played gives 0% instead of a division by zero.
    /// </summary>
    [Theory]
    [InlineData(3, 8, "38%")]
    [InlineData(5, 8, "62%")]
    [InlineData(0, 0, "0%")]
    [InlineData(7, 7, "100%")]
    public void The_win_rate_rounds_halves_to_even(int wins, int games, string shown) =>
        Assert.Equal(shown, VersusSide.WinRate(wins, games));
}
