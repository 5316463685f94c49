using System.Text.Json.Nodes;
using Zelvane.Core.Protocol;
using Zelvane.Core.Records;
using Zelvane.Core.Records.Content;
using Zelvane.Server.Bots;
using Zelvane.Server.Economy;
using Zelvane.Server.Matches;
using Zelvane.Server.Requests;
using Zelvane.Server.Social;

namespace Zelvane.Server.Rpc;

/// <summary>
/// Makes a match for the caller and answers its id: against a bot, in a story step, as a practice, against an invited
/// friend (who is told), or as an open quick match of the caller's group.
/// </summary>
public sealed class CreateMatchRpc : IRpc
{
    /// <summary>The bots that the game's tutorial and lobby ask for by name, whatever bots the content adds.</summary>
    public static readonly IReadOnlyDictionary<string, BotTier> BuiltInBots = new Dictionary<string, BotTier>
    {
        ["FTUEBot_Tobren"] = BotTier.Low,
        ["v3_FTUEBot"] = BotTier.Low,
        ["moravi"] = BotTier.Middle,
    };

    private const string BotCollection = "content_bot";

    public string Id => Procedures.CreateMatch;

    public async Task<string> RunAsync(RpcCall call)
    {
        var asked = MatchPayload.Read<CreateMatchPayload>(call.Payload);
        var server = call.Server;
        var caller = call.Caller.UserId;
        var content = MatchMaker.Content(server.Matches, server.Content);
        var entrant = server.Database.Read(sql => MatchMaker.Entrant(content, server.Storage, sql, caller));
        var setup = new MatchSetup
        {
            Id = MatchMaker.NewId(),
            Kind = MatchKind.Quick,
            Board = MatchMaker.Board(server.Content),
            Content = content,
            Seed = MatchMaker.NewSeed(),
            Side0 = entrant,
        };
        var services = MatchMaker.Services(server.Matches, server.Database, server.Settings.Clock, server.Settings.DeveloperUsername);
        server.Matches.Lobby.AbandonWaiting(caller);

        if (asked.Practice || asked.StoryMatch is not null || !string.IsNullOrEmpty(asked.BotType))
        {
            var kind = asked.Practice ? MatchKind.Practice : asked.StoryMatch is not null ? MatchKind.Story : MatchKind.Bot;
            var story = asked.StoryMatch;
            var storyBot = story is null ? null : await StoryOpponent(server, caller, story);
            var botId = storyBot
                ?? (string.IsNullOrEmpty(asked.BotType) && asked.Practice ? "v3_FTUEBot" : Input.Name(asked.BotType, "bot"));
            setup = setup with
            {
                Kind = kind,
                Bot = BotSeats.Of(botId, TierOf(server, botId), BotDeck(server, setup.Content, botId, entrant.Deck.Count, setup.Seed)),
                StorySeasonId = story is null ? null : Input.Name(story.SeasonId, "season"),
                StoryMatchId = story is null ? null : Input.Name(story.MatchId, "story match"),
            };
            return server.Matches.Lobby.Start(setup, services).Id;
        }

        if (!string.IsNullOrEmpty(asked.Invite))
        {
            var invitee = Input.Name(asked.Invite, "invite");
            setup = setup with { Kind = MatchKind.Invited, Invitee = invitee };
            await server.Database.WriteAsync(change =>
            {
                if (invitee == caller || !Friends.AreFriends(change, caller, invitee))
                    throw new ApiException(ApiStatus.Forbidden, "Only a friend can be invited to a match.");
                server.Notifier.Send(change, invitee, NotificationCode.PvpInviteReceived, caller,
                    RecordJson.Write(new Dictionary<string, string> { ["matchId"] = setup.Id }), persistent: true);
                change.AfterCommit(() => server.Matches.Lobby.Start(setup, services));
            });
            return setup.Id;
        }

        var group = Input.Name(asked.Matchmaking ?? "", "matchmaking", allowEmpty: true);
        return server.Matches.Lobby.Start(setup with { MatchmakingGroup = group }, services).Id;
    }

    /// <summary>
    /// A published season is played in order, once unlocked, against the bot its match names, whichever the client
    /// asks for, so that a first win cannot be bought from a weaker bot. The tutorial's own season is not published,
    /// is always open and plays the bot asked; for it the answer is null.
    /// </summary>
    private static Task<string?> StoryOpponent(Backend server, string caller, StoryMatchPayload story) =>
        server.Database.WriteAsync(change =>
        {
            var book = PlayerBook.Open(change, server, caller);
            if (!book.Content.StorySeasons.Exists(season => season.Id == story.SeasonId))
                return null;
            var match = StoryOrder.Playable(book, story.SeasonId, story.MatchId)
                ?? throw new ApiException(ApiStatus.Forbidden, "That story match is not open yet.");
            return string.IsNullOrEmpty(match.BotType) ? null : match.BotType;
        });

    /// <summary>The content's bots play at their tier, the higher content tiers all at the top one; the game's own bots at theirs.</summary>
    private static BotTier TierOf(Backend server, string botId)
    {
        if (server.Content.Find(BotCollection, botId) is { } stored)
            return (BotTier)Math.Clamp(RecordJson.Read<BotContent>(stored.Value)?.Tier ?? 0, 0, (int)BotTier.Top);
        return BuiltInBots.TryGetValue(botId, out var tier) ? tier : throw Input.Refuse($"There is no bot {botId}.");
    }

    /// <summary>A bot brings the deck the content gives it; one without brings as many cards as its opponent, drawn from all.</summary>
    private static List<string> BotDeck(Backend server, MatchContent content, string botId, int size, int seed)
    {
        if (server.Content.Find(BotCollection, botId) is { } stored &&
            JsonNode.Parse(stored.Value)?["deck"] is JsonArray given)
        {
            var deck = given.Select(card => card?.GetValue<string>()).OfType<string>().Where(card => content.GetCard(card) is not null).ToList();
            if (deck.Count > 0)
                return deck;
        }

        var random = new Random(seed);
        return [.. content.Cards.Select(card => card.ID!).Order(StringComparer.Ordinal).OrderBy(_ => random.Next()).Take(size)];
    }
}
