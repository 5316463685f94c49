using Zelvane.Core.Protocol;
using Zelvane.Core.Records;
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
    public string Id => Procedures.CreateMatch;

    public async Task<string> RunAsync(RpcCall call)
    {
        var asked = MatchPayload.Read<CreateMatchPayload>(call.Payload);
        var server = call.Server;
        var caller = call.Caller.UserId;
        var content = MatchContent.Of(server.Content);
        var entrant = server.Database.Read(sql => MatchMaker.Entrant(content, server.Storage, sql, caller));
        var setup = new MatchSetup
        {
            Id = server.Database.Chance.Id(),
            Kind = MatchKind.Quick,
            Board = MatchMaker.Board(server.Content),
            Content = content,
            Seed = server.Database.Chance.Seed(),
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
                Bot = BotSeats.Of(server.Content, setup.Content, botId, entrant.Deck.Count, setup.Seed),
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
}
