/*
 * Tests how the server carries match traffic, using a tiny match of its own in place of the real
 * game. Relay is added to the server's MatchRegistry; joins and messages from sockets reach it
 * through that registry, and it answers through the same registry. Raising each code by 100 marks
 * a packet as having passed through the match.
 */
using Zelvane.Core.Protocol;
using Zelvane.Server.Matches;
using Zelvane.Testing.Server;

namespace Zelvane.Server.Tests;

public sealed class MatchRouteTests
{
    /// <summary>A match that seats two players and tells each what the other sent, with the code raised by 100.</summary>
    private sealed class Relay(string id, MatchRegistry registry) : IMatch
    {
        /// <summary>
        /// The seated players in order of joining. The list also serves as the lock object for Join
        /// and Leave.
        /// </summary>
        private readonly List<Presence> _players = [];

        public string Id => id;

        /// <summary>
        /// Returns a copy of the seats, newcomer included, so later joins and departures do not
        /// alter a result already handed out.
        /// </summary>
        public IReadOnlyList<Presence> Join(Presence player)
        {
            // Count check and add share one lock; otherwise two players joining at once could both
            // find one seat free and make three.
            lock (_players)
            {
                if (_players.Count == 2)
                {
                    throw new ApiException(ApiStatus.Conflict, "The match is full.");
                }

                _players.Add(player);
                return [.. _players];
            }
        }

        /// <summary>
        /// Removing a user who has no seat does nothing.
        /// </summary>
        public void Leave(string userId)
        {
            lock (_players)
            {
                _players.RemoveAll(player => player.UserId == userId);
            }
        }

        /// <summary>
        /// Passes the body on unchanged to the other players and skips the sender. Code 100 from
        /// one player arrives as 200 at the other.
        /// </summary>
        public void Receive(string userId, long opCode, string body)
        {
            foreach (var player in _players.Where(player => player.UserId != userId))
            {
                registry.Send(id, player.UserId, opCode + 100, body);
            }
        }
    }

    [Fact]
    public async Task Match_messages_travel_through_the_registered_match_and_a_full_match_refuses_a_third()
    {
        await using var server = await TestServer.Start();
        await using var nemi = await server.SignIn("device-alpha-0001");
        await using var oru = await server.SignIn("device-bravo-0002");
        await using var late = await server.SignIn("device-charl-0003");
        // The match must be registered before anyone joins, as a join finds it by its id.
        server.Backend.Matches.Add(new Relay("match-1", server.Backend.Matches));

        await nemi.Socket.JoinMatchAsync("match-1");
        var handle = await oru.Socket.JoinMatchAsync("match-1");
        // Both seats are taken by now, so the exception thrown inside Relay has to reach the third
        // client with its Conflict status intact.
        var full = await Assert.ThrowsAsync<ApiException>(() => late.Socket.JoinMatchAsync("match-1"));
        await nemi.Socket.SendMatchStateAsync("match-1", 100, """{"cardId":"S1_001","deploymentPointIndex":2}""");
        var packet = await oru.MatchStates.WaitFor(_ => true);

        // The second player's handle lists both players in joining order.
        Assert.Equal([nemi.Id, oru.Id], handle.Presences.Select(presence => presence.UserId));
        Assert.Equal(ApiStatus.Conflict, full.Status);
        Assert.Equal(new MatchPacket("match-1", 200, """{"cardId":"S1_001","deploymentPointIndex":2}"""), packet);
        // Checked after oru has received the packet: the sender must get no echo.
        Assert.Empty(nemi.MatchStates.Items);
    }
}
