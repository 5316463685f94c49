using System.Text.Json;
using System.Text.Json.Nodes;
using Zelvane.Core.Protocol;
using Zelvane.Core.Records;
using Zelvane.Core.Records.Match;
using Zelvane.Server.Economy;
using Zelvane.Server.Matches;
using Zelvane.Testing.Server;

namespace Zelvane.Server.Tests.Matches;

/// <summary>
/// A server with cards that walk fast and bases that fall in two hits, and players with decks, so that whole
/// matches play out in a few hundred driven ticks.
/// </summary>
public sealed class MatchTable : IAsyncDisposable
{
    public static readonly string[] Deck = ["M_1", "M_2", "M_3", "M_4", "M_5", "M_6"];

    /// <summary>The length of a tick on this table's quick clock.</summary>
    public const double TickSeconds = 0.25;

    private const string QuickClock = """
        { "ticksPerSecond": 4, "matchDuration": 240, "deathmatchDuration": 60, "cardMovementDuration": 0.5,
          "cardMovementDurationDuringDeathmatch": 0.25, "sorvelRefillInterval": 1, "maxPlayerSorvel": 10,
          "initialBaseSorvel": 2 }
        """;

    private MatchTable(TestServer server) => Server = server;

    public TestServer Server { get; }

    public static async Task<MatchTable> Open() => new(await TestServer.Start(settings =>
    {
        WriteContent(settings.ContentFolder);
        return settings;
    }));

    /// <summary>The game's own content, with this table's quick clock and small bases in place of the real ones.</summary>
    public static async Task<MatchTable> OpenOnGameContent() => new(await TestServer.Start(settings =>
    {
        var real = Path.Combine(AppContext.BaseDirectory, "content");
        foreach (var file in Directory.GetFiles(real, "*.json"))
            File.Copy(file, Path.Combine(settings.ContentFolder, Path.GetFileName(file)), overwrite: true);
        var path = Path.Combine(settings.ContentFolder, "gameplay.json");
        var gameplay = JsonNode.Parse(File.ReadAllText(path))!.AsObject();
        foreach (var (key, value) in JsonNode.Parse(QuickClock)!.AsObject())
            gameplay[key] = value?.DeepClone();
        File.WriteAllText(path, gameplay.ToJsonString());
        return settings;
    }));

    public async Task<Player> Seat(string deviceId)
    {
        var player = await Server.SignIn(deviceId);
        await Own(player, Deck);
        var decks = """{"currentDeck":0,"decks":[{"name":"Default","cardIds":["M_1","M_2","M_3","M_4","M_5","M_6"]}]}""";
        await player.Client.WriteStorageAsync(player.Session, "user_decks", player.Id, decks);
        return player;
    }

    /// <summary>Gives the player a first copy of each card, as scrolls would have.</summary>
    public Task Own(Player player, params IEnumerable<string> cardIds) => Server.Backend.Database.WriteAsync(change =>
    {
        var book = PlayerBook.Open(change, Server.Backend, player.Id);
        foreach (var cardId in cardIds)
            CardCollection.Add(book, cardId, variant: null);
        book.Save();
    });

    public ServerMatch Match(string id) => Server.Backend.Matches.Lobby.Find(id) ?? throw new InvalidOperationException("No such match.");

    /// <summary>Plays ticks on the server's clock, one period at a time.</summary>
    public void Tick(int ticks = 1)
    {
        for (var i = 0; i < ticks; i++)
            Server.Clock.Advance(TimeSpan.FromSeconds(TickSeconds));
    }

    /// <summary>Joins the match on the socket and says ready until the match says it has begun.</summary>
    public static async Task JoinAndReady(Player player, string matchId)
    {
        await player.Socket.JoinMatchAsync(matchId);
        await player.Socket.SendMatchStateAsync(matchId, (long)ClientOpCode.Ready, "");
    }

    public static Task<MatchPacket> Next(Player player, ServerOpCode code, Func<MatchPacket, bool>? also = null) =>
        player.MatchStates.WaitFor(packet => packet.OpCode == (long)code && (also?.Invoke(packet) ?? true));

    /// <summary>Waits only for messages that come after the ones already received.</summary>
    public static Func<ServerOpCode, Task<MatchPacket>> From(Player player)
    {
        var before = player.MatchStates.Items.Count;
        return code => player.MatchStates.WaitFor(packet =>
            packet.OpCode == (long)code && IndexOf(player, packet) >= before);
    }

    private static int IndexOf(Player player, MatchPacket packet)
    {
        var items = player.MatchStates.Items;
        for (var i = items.Count - 1; i >= 0; i--)
        {
            if (ReferenceEquals(items[i], packet))
                return i;
        }

        return -1;
    }

    public static T Body<T>(MatchPacket packet) => RecordJson.Read<T>(packet.Body)!;

    /// <summary>Ranks are the card numbers here, so the cheapest card has the lowest id.</summary>
    public static string Cheapest(PlayerData player) => player.Cards!.Order(StringComparer.Ordinal).First();

    public static string Deploy(string cardId, int lane) =>
        JsonSerializer.Serialize(new { cardId, deploymentPointIndex = lane });

    /// <summary>The whole of a match's state, to show that a refused message changed none of it.</summary>
    public static string StateOf(ServerMatch match) =>
        RecordJson.Write(new { match.Game.State.Tick, match.Game.State.Players, match.Game.State.Deployments, match.Game.Phase });

    public ValueTask DisposeAsync() => Server.DisposeAsync();

    private static void WriteContent(string folder)
    {
        var cards = Enumerable.Range(1, 6).Select(n => $$"""{ "id": "M_{{n}}", "name": "Card {{n}}", "rank": {{(n > 4 ? 4 : n)}} }""");
        File.WriteAllText(Path.Combine(folder, "cards.json"), $"[{string.Join(",", cards)}]");
        File.WriteAllText(Path.Combine(folder, "skills.json"), "[]");
        var gameplay = JsonNode.Parse(QuickClock)!.AsObject();
        gameplay["maxCardsInArena"] = 10;
        File.WriteAllText(Path.Combine(folder, "gameplay.json"), gameplay.ToJsonString());
        File.WriteAllText(Path.Combine(folder, "arena.json"), """
            [{ "id": "1x1", "data": [[-1,0,0,0,0,0,0,0,0,0,-1],[-1,2,-1,-1,-1,-1,-1,-1,-1,-1,2],[1,2,0,0,0,0,0,0,0,2,1],[-1,2,-1,-1,-1,-1,-1,-1,-1,-1,2],[-1,0,0,0,0,0,0,0,0,0,-1]] }]
            """);
    }
}
