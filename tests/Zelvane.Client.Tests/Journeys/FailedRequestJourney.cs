using System.Numerics;
using System.Text.Json.Nodes;
using Zelvane.Client.Framework;
using Zelvane.Client.Framework.Navigation;
using Zelvane.Client.Framework.Popups;
using Zelvane.Client.Model.Collection;
using Zelvane.Client.Model.Decks;
using Zelvane.Client.Model.Match;
using Zelvane.Client.Model.Screens;
using Zelvane.Client.Model.Tutorial;
using Zelvane.Client.Services.Arena;
using Zelvane.Client.Tests.Tutorial;
using Zelvane.Core.Records;
using Zelvane.Core.Records.Content;
using Zelvane.Core.Records.Decks;
using Zelvane.Core.Records.Player;
using Zelvane.Engine.Graphics;
using Zelvane.Testing;
using Zelvane.Testing.Game;

namespace Zelvane.Client.Tests.Journeys;

/// <summary>
/// A long journey (claim, upgrade, save a deck, open a scroll, buy, befriend, found a clan, play a match, win a story
/// match) with one of its requests broken: before the server saw it, or after the server acted and its answer was lost.
/// Whichever it was, the game comes back to the lobby showing the server's wallet, cards, decks, friend and clan, and
/// no request that pays or grants went twice. ZELVANE_FAULT_SWEEP=1 breaks every request in turn, both ways.
/// </summary>
public sealed class FailedRequestJourney(ITestOutputHelper output)
{
    private const string Friend = "Oru";

    private const string Clan = "Moon Wardens";

    /// <summary>
    /// A developer veteran with the Mirt for a scroll, a scroll to open, and what an upgrade costs, whom another player
    /// has asked to be friends.
    /// </summary>
    private static readonly PlayerRecipe Spender = new("Spender", async (server, deviceId) =>
    {
        await Players.Developer.Prepare!(server, deviceId);
        string userId, username;
        await using (var player = await server.Test.SignIn(deviceId, connect: false))
            (userId, username) = (player.Id, player.Username);
        var wallet = server.WalletOf(userId);
        (wallet.Mirt, wallet.Shards, wallet.UpgradeTokensCommon, wallet.BasicBoosters) = (380, 500, 10, 1);
        await server.Backend.Database.WriteAsync(change => server.Backend.Users.SetWallet(change, userId, RecordJson.Write(wallet)));
        await using var friend = await OtherPlayer.Join(server, "device-failed-request-friend", Friend);
        await friend.Client.AddFriendsAsync(friend.Session, [], [username]);
    });

    /// <summary>
    /// The server's functions that pay or grant each time they are called. Claims are left out: the lobby asks for them
    /// whenever it opens, and the server grants each only once.
    /// </summary>
    private static readonly HashSet<string> Paying = ["convertDuplicatesToTokens", "openBooster", "openFTUEBooster", "purchaseProduct", "upgradeCard"];

    private static readonly (string Name, Func<Game, Task> Act)[] Steps =
    [
        ("claim the free scroll", ClaimTheFreeScroll),
        ("upgrade a card", UpgradeACard),
        ("save a deck", SaveADeck),
        ("open a scroll", OpenAScroll),
        ("buy a scroll", BuyAScroll),
        ("befriend a player", BefriendAPlayer),
        ("found a clan", FoundAClan),
        ("play a match", PlayAMatch),
        ("win a story match", WinAStoryMatch),
    ];

    /// <summary>A few of the breakages: the requests that pay or grant, each the first of its kind in the journey.</summary>
    [Theory]
    [InlineData("claimDailyBooster", true)]
    [InlineData("upgradeCard", false)]
    [InlineData("upgradeCard", true)]
    [InlineData("openBooster", true)]
    [InlineData("purchaseProduct", false)]
    [InlineData("purchaseProduct", true)]
    public async Task A_broken_request_leaves_the_game_usable_and_showing_the_servers_account(string rpc, bool afterTheServerActed)
    {
        var clean = await Play(breaking: null);
        var number = clean.FindIndex(request => Rpc(request.Body) == rpc);
        Assert.True(number >= 0, $"The journey never calls {rpc}.");
        await Play((number, afterTheServerActed), clean);
    }

    /// <summary>
    /// The journey's last deck save, lost on its way: the game starts again on the Decks page, where the Arena tab is
    /// still resting from the screen change when the player turns to it.
    /// </summary>
    [Fact]
    public async Task A_deck_save_lost_before_the_server_leaves_its_decks_and_the_way_to_the_arena()
    {
        var clean = await Play(breaking: null);
        var number = clean.FindLastIndex(request => request.Route == "storage.write" && request.Body.Contains("\"user_decks\"", StringComparison.Ordinal));
        Assert.True(number >= 0, "The journey never saves a deck.");
        await Play((number, false), clean);
    }

    /// <summary>
    /// The tutorial from a first run, with one of its requests that grant or save broken: the player, following the
    /// prompts, still reaches its end, free in the lobby with the server's account.
    /// </summary>
    [Theory]
    [InlineData("openFTUEBooster", false)]
    [InlineData("openFTUEBooster", true)]
    [InlineData("claimLevel", true)]
    [InlineData("user_decks", true)]
    [InlineData("upgradeCard", true)]
    public async Task A_broken_request_of_the_tutorial_leaves_it_to_be_finished_with_the_servers_account(string request, bool afterTheServerActed)
    {
        var clean = await PlayTheTutorial(breaking: null);
        var number = clean.FindIndex(sent => Rpc(sent.Body) == request || (sent.Route == "storage.write" && sent.Body.Contains($"\"{request}\"", StringComparison.Ordinal)));
        Assert.True(number >= 0, $"The tutorial never sends {request}.");
        await PlayTheTutorial((number, afterTheServerActed), clean);
    }

    [Fact]
    public async Task Every_request_broken_in_turn_both_ways_when_the_environment_asks()
    {
        Assert.SkipUnless(Environment.GetEnvironmentVariable("ZELVANE_FAULT_SWEEP") == "1", "ZELVANE_FAULT_SWEEP=1 asks for the whole sweep.");
        var clean = await Play(breaking: null);
        output.WriteLine($"The clean journey sends {clean.Count} requests:");
        for (var number = 0; number < clean.Count; number++)
            output.WriteLine($"  {number} {clean[number].Route} {(clean[number].Body.Length > 120 ? clean[number].Body[..120] : clean[number].Body)}");
        var failures = new List<string>();
        var only = Environment.GetEnvironmentVariable("ZELVANE_FAULT_REQUEST");
        var played = 0;
        for (var number = 0; number < clean.Count; number++)
        {
            if (only is not null && only != number.ToString(System.Globalization.CultureInfo.InvariantCulture))
                continue;
            foreach (var after in (bool[])[false, true])
            {
                played++;
                try
                {
                    await Play((number, after), clean);
                }
                catch (Exception failure)
                {
                    failures.Add($"Request {number} ({clean[number].Route} {Rpc(clean[number].Body)}) broken {(after ? "after" : "before")} the server: {failure.Message}");
                    output.WriteLine(failures[^1]);
                }
            }
        }

        output.WriteLine($"{played} broken journeys, {failures.Count} failed.");
        Assert.True(failures.Count == 0, string.Join("\n\n", failures));
    }

    /// <summary>Plays the journey with the request broken, checks the account, and says what reached the server.</summary>
    private static async Task<List<(string Route, string Body)>> Play((int Number, bool After)? breaking,
        IReadOnlyList<(string Route, string Body)>? clean = null)
    {
        await using var game = await Game.Launch(Spender, journey: "FailedRequest");
        game.Hurried = true;
        if (breaking is { } broken)
        {
            game.Cable.BreakRequest(broken.Number, broken.After);
            // A request that fails is told in the log as the game's own error; what matters here is where it leaves the player.
            game.AllowError("");
        }

        try
        {
            return await PlayOn(game, breaking, clean);
        }
        catch (Exception failure) when (breaking is not null)
        {
            // The errors that the broken request let through tell where the game went astray.
            var errors = game.Stage.Log.Where(line => line.Contains("Exception", StringComparison.Ordinal)).TakeLast(3);
            throw new InvalidOperationException($"{failure.Message}\nThe game's last errors:\n{string.Join('\n', errors)}", failure);
        }
    }

    private static async Task<List<(string Route, string Body)>> PlayOn(Game game, (int Number, bool After)? breaking,
        IReadOnlyList<(string Route, string Body)>? clean)
    {
        var home = new Monkey(game, seed: 1);
        await game.UntilPlaying();
        await home.ReturnToLobby();
        foreach (var (name, act) in Steps)
        {
            try
            {
                await act(game);
            }
            catch (StageException) when (breaking is not null)
            {
                // The player finds the step did not go through, and goes back to the lobby to carry on.
            }
            catch (StageException failure)
            {
                throw new InvalidOperationException($"The clean journey could not {name}: {failure.Message}", failure);
            }

            await home.ReturnToLobby();
        }

        await ShowsTheServersAccount(game);
        await ShowsTheServersFriendAndClan(game, home);
        if (clean is not null)
            PaidNoMoreOften(game, clean, askedAgain: "");
        return [.. game.Cable.Sent];
    }

    /// <summary>A new player follows the tutorial's prompts to its end, the request broken on the way; says what reached the server.</summary>
    private static async Task<List<(string Route, string Body)>> PlayTheTutorial((int Number, bool After)? breaking,
        IReadOnlyList<(string Route, string Body)>? clean = null)
    {
        await using var game = await Game.Launch(Players.New, journey: "FailedRequest");
        game.Hurried = true;
        if (breaking is { } broken)
        {
            game.Cable.BreakRequest(broken.Number, broken.After);
            game.AllowError("");
        }

        await game.UntilPlaying();
        var player = new PromptFollower("tutorial");
        foreach (var step in FtueFlows.Long)
            await TutorialFlowJourney.PlayStep(game, player, step);
        await game.Until(() => game.Scene == SceneNames.Lobby, withinSeconds: 60);
        await TutorialFlowJourney.ClearTheLobby(game);
        Assert.True(game.Get<FtueModel>().IsAllDone());
        Assert.True(game.CanTap("Quick Match"));
        await ShowsTheServersAccount(game);
        // A scroll whose answer was lost leaves the lesson pointing at the next one, which the player opens in its
        // place: that one opening more is the player's own, each taking a scroll of its own.
        if (clean is not null)
            PaidNoMoreOften(game, clean, askedAgain: breaking is { After: true } lost ? Rpc(clean[lost.Number].Body) : "");
        return [.. game.Cable.Sent];
    }

    /// <summary>The wallet, cards and decks that the game holds, and the balances its header shows, are the server's.</summary>
    private static async Task ShowsTheServersAccount(Game game)
    {
        try
        {
            await game.Until(() => ShownAccount(game) == ServersAccount(game) && ShownBalances(game) == ServersBalances(game), withinSeconds: 10);
        }
        catch (StageException)
        {
            throw new InvalidOperationException($"The game shows {ShownAccount(game)}\nThe server holds {ServersAccount(game)}\n" +
                $"The lobby's header shows {ShownBalances(game)}, the server {ServersBalances(game)}");
        }
    }

    /// <summary>
    /// What pays or grants went to the server no more often than in the journey with nothing broken, but for one more
    /// of the request that the player asked for again.
    /// </summary>
    private static void PaidNoMoreOften(Game game, IReadOnlyList<(string Route, string Body)> clean, string askedAgain)
    {
        foreach (var (id, times) in RpcCounts(game.Cable.Reached))
            Assert.True(times <= RpcCounts(clean).GetValueOrDefault(id) + (id == askedAgain ? 1 : 0), $"{id} reached the server {times} times");
    }

    private static async Task ClaimTheFreeScroll(Game game)
    {
        await game.Tap("Scrolls");
        await game.Tap("Claim");
        await game.Until(() => Opened(game) is null && game.CanTap("Open"));
    }

    private static async Task OpenAScroll(Game game)
    {
        await game.Tap("Scrolls");
        await game.Tap("Open");
        await game.Run(0.7f);
        await game.Call(() =>
        {
            var middle = Engine.Scenes.Objects.First(at => at is { Name: "OpeningScroll", IsActiveInScene: true }).ScreenPosition();
            game.Stage.Press(middle);
            game.Stage.MoveTo(middle + new Vector2(120, 0), 6);
            game.Stage.MoveTo(middle - new Vector2(120, 0), 12);
            game.Stage.MoveTo(middle, 6);
            game.Stage.Release();
        });
        for (var taps = 0; taps < 12 && !game.CanTap("Continue"); taps++)
        {
            await game.Tap("Reveal");
            await game.Run(0.8f);
        }

        await game.Tap("Continue");
    }

    private static async Task UpgradeACard(Game game)
    {
        await game.Tap("Cards");
        await game.Tap("S1_001");
        await game.Tap("Upgrade");
        await game.Tap("UpgradeConfirm");
        await game.Tap("UpgradeContinue", withinSeconds: 15);
        await game.Until(() => !game.Get<CurrentScreenModel>().CardDetailsOpen || game.Shows("Tier 2"));
    }

    private static async Task SaveADeck(Game game)
    {
        await game.Tap("Cards");
        await game.Tap("Decks");
        await game.Tap("Edit 0");
        await game.Tap("Rename");
        await game.Tap("Deck name");
        game.Stage.PressKeys(Engine.Key.Control, Engine.Key.A);
        game.Stage.Type("Moon Tide");
        await game.Tap("Save name");
        await game.Tap("Save deck");
        await game.Until(() => game.Shows("Moon Tide") && !game.CanTap("Save deck"));
    }

    private static async Task BuyAScroll(Game game)
    {
        await game.Tap("Shop");
        await game.Run(1);
        if (game.CanTap("StoreWelcome"))
            await game.Tap("StoreWelcome");
        await game.Tap("Essentials");
        await game.Tap("Buy Scroll");
        await game.Tap("Confirm");
        await game.Until(() => Opened(game) == PopupType.Rewards);
        await game.Until(() => Opened(game) is null);
    }

    private static async Task BefriendAPlayer(Game game)
    {
        await game.Tap("Friends");
        await game.Tap("Accept");
        await game.Until(() => game.CanTap("Remove"));
    }

    private static async Task FoundAClan(Game game)
    {
        await game.Tap("Friends");
        await game.Tap("Clans");
        await game.Tap("Found a clan");
        await game.Tap("Clan name field");
        game.Stage.Type(Clan);
        await game.Tap("Found it");
        await game.Until(() => game.Shows("Clan Created!"));
    }

    private static async Task WinAStoryMatch(Game game)
    {
        await game.Tap("Story");
        await game.Tap("The Academy Gate");
        await game.Tap("Tobren's Challenge");
        await game.Tap("Challenge");
        await game.Until(() => game.Scene == SceneNames.Arena && game.Get<MatchModel>().MatchIsReady, withinSeconds: 60);
        await game.Run(3);
        await game.Call(() => Injector.Get<ArenaService>().Cheat_WinMatch());
        await game.Tap("Tap to continue", withinSeconds: 30);
        await game.Tap("Continue", withinSeconds: 30);
        await game.Until(() => game.Scene == SceneNames.Lobby, withinSeconds: 60);
    }

    private static async Task PlayAMatch(Game game)
    {
        // The way back to the lobby ends on the arena's page.
        await game.Tap("Quick Match");
        await game.Until(() => game.Scene == SceneNames.Arena && game.Get<MatchModel>().MatchIsReady, withinSeconds: 60);
        await game.Run(3);
        await game.Call(() => Injector.Get<ArenaService>().Cheat_WinMatch());
        await game.Tap("Tap to continue", withinSeconds: 30);
        await game.Tap("Continue", withinSeconds: 30);
        await game.Until(() => game.Scene == SceneNames.Lobby, withinSeconds: 60);
    }

    /// <summary>
    /// The friends and clans popups read the server whenever they open: the player who asked is a friend, or still
    /// asking, as the server holds, and the clan is the one the server has the player in, or none. A look whose own
    /// request was the broken one is taken again from the lobby, as the player would.
    /// </summary>
    private static async Task ShowsTheServersFriendAndClan(Game game, Monkey home)
    {
        try
        {
            await LookAtFriendAndClan(game);
        }
        catch (StageException)
        {
            await home.ReturnToLobby();
            await LookAtFriendAndClan(game);
        }
    }

    private static async Task LookAtFriendAndClan(Game game)
    {
        var (server, userId) = (game.Server, game.UserId);
        var (befriended, clan) = server.Backend.Database.Read(sql => (
            sql.Scalar<long>("SELECT COUNT(*) FROM friends WHERE user_id = $me AND state = $friends", ("$me", userId), ("$friends", (int)Core.Protocol.FriendState.Friends)) > 0,
            sql.Scalar<string>("SELECT clans.name FROM clan_members JOIN clans ON clans.id = clan_members.group_id WHERE clan_members.user_id = $me", ("$me", userId))));
        await game.Tap("Friends");
        await game.Until(() => game.Shows(Friend) && game.CanTap(befriended ? "Remove" : "Accept"));
        await game.Tap("Clans");
        await game.Until(() => clan is null ? game.CanTap("Found a clan") : game.Shows(clan) && game.CanTap("Leave clan"));
    }

    /// <summary>The balances that the lobby's header shows: Mirt, shards and scrolls.</summary>
    private static string ShownBalances(Game game) => game.Read(() =>
    {
        var header = Engine.Scenes.Objects.FirstOrDefault(at => at is { Name: "Header", IsActiveInScene: true });
        string Pill(string name) => header is not null && Engine.Search.Find(header, name) is { } pill
            ? Engine.Search.GetBelow<Engine.Interface.Label>(pill)?.Text ?? "none"
            : "none";
        return $"Mirt {Pill("Mirt")}, shards {Pill("Shard")}, scrolls {Pill("Scroll")}";
    });

    private static string ServersBalances(Game game)
    {
        var wallet = game.Server.WalletOf(game.UserId);
        return $"Mirt {wallet.Mirt}, shards {wallet.Shards}, scrolls {wallet.BasicBoosters}";
    }

    /// <summary>The wallet, cards and decks that the game holds, and so shows, as one text.</summary>
    private static string ShownAccount(Game game) => game.Read(() => Account(
        Injector.Get<WalletModel>().Get(),
        Injector.Get<CollectionModel>().Get()?.Cards?.ToDictionary(card => card.Key, card => (card.Value?.Level ?? 0, Copies(card.Value?.Effects))),
        Injector.Get<DecksModel>().Get()));

    private static string ServersAccount(Game game)
    {
        var (server, userId) = (game.Server, game.UserId);
        string Stored(string collection) => server.Backend.Database.Read(sql => server.Backend.Storage.Find(sql, userId, collection, userId)?.Value ?? "null");
        var cards = RecordJson.Read<Dictionary<string, ExternalCard>>(Stored("user_cards"));
        return Account(
            server.WalletOf(userId),
            cards?.ToDictionary(card => card.Key, card => (card.Value.Level, Copies(card.Value.Effects))),
            RecordJson.Read<DecksData>(Stored("user_decks")));
    }

    private static string Account(WalletData? wallet, Dictionary<string, (int Level, int Copies)>? cards, DecksData? decks) =>
        $"Mirt {wallet?.Mirt}, shards {wallet?.Shards}, scrolls {wallet?.BasicBoosters}+{wallet?.DailyBoosters}, xp {wallet?.Xp}, " +
        $"won {wallet?.Wins} of {wallet?.GamesPlayed}, tokens {wallet?.UpgradeTokensCommon}/{wallet?.UpgradeTokensRare}/" +
        $"{wallet?.UpgradeTokensEpic}/{wallet?.UpgradeTokensLegendary}; cards " +
        string.Join(' ', (cards ?? []).OrderBy(card => card.Key, StringComparer.Ordinal).Select(card => $"{card.Key}:{card.Value.Level}x{card.Value.Copies}")) +
        "; decks " + string.Join(" / ", (decks?.Decks ?? []).Select(deck => $"{deck.Name}: {string.Join(',', deck.CardIds)}"));

    private static int Copies(Dictionary<string, CardEffect[]?>? effects) => effects?.Values.Sum(copies => copies?.Length ?? 0) ?? 0;

    private static Dictionary<string, int> RpcCounts(IEnumerable<(string Route, string Body)> requests) => requests
        .Where(request => Paying.Contains(Rpc(request.Body)))
        .GroupBy(request => Rpc(request.Body))
        .ToDictionary(group => group.Key, group => group.Count());

    /// <summary>The id of a server function that the request calls; empty for any other request.</summary>
    private static string Rpc(string body)
    {
        try
        {
            return JsonNode.Parse(body) is JsonObject { } request && request["id"] is JsonValue id && request.ContainsKey("payload")
                ? id.ToString()
                : "";
        }
        catch (System.Text.Json.JsonException)
        {
            return "";
        }
    }

    private static PopupType? Opened(Game game) => game.Get<CurrentScreenModel>().OpenedPopup;
}
