using Zelvane.Core.Protocol;

namespace Zelvane.Server.Matches;

/// <summary>
/// Where matches are made: quick matches wait here for a second player of their group, invited ones for the friend
/// they were made for. Every match made is added to the registry that the sockets join.
/// </summary>
public sealed class MatchLobby
{
    /// <summary>An invitation stays good this long; the invite row on the friend's screen expires with it.</summary>
    public static readonly TimeSpan InviteLifetime = TimeSpan.FromSeconds(20);

    private readonly Lock _gate = new();
    private readonly Dictionary<string, ServerMatch> _matches = [];
    private readonly List<ServerMatch> _open = [];
    private readonly Dictionary<(string Inviter, string Invitee), (ServerMatch Match, DateTimeOffset Made)> _invites = [];

    public ServerMatch? Find(string matchId)
    {
        lock (_gate)
        {
            Sweep();
            return _matches.GetValueOrDefault(matchId);
        }
    }

    /// <summary>Starts a match and lists it for the sockets.</summary>
    public ServerMatch Start(MatchSetup setup, MatchServices services)
    {
        var match = new ServerMatch(setup, services);
        lock (_gate)
        {
            Sweep();
            services.Registry.Add(match);
            _matches[match.Id] = match;
            if (match.Open)
                _open.Add(match);
            if (setup.Invitee is { } invitee)
                _invites[(setup.Side0.Key, invitee)] = (match, services.Clock.GetUtcNow());
        }

        return match;
    }

    /// <summary>Seats the caller in the oldest open match of the group that someone else made, if there is one.</summary>
    public ServerMatch? JoinOpen(string group, MatchEntrant entrant)
    {
        lock (_gate)
        {
            Sweep();
            foreach (var match in _open)
            {
                if (match.Setup.MatchmakingGroup == group && match.TrySeat(entrant))
                {
                    _open.Remove(match);
                    return match;
                }
            }

            return null;
        }
    }

    /// <summary>The invited match that an inviter made for the caller, still good and unclaimed.</summary>
    public ServerMatch? AcceptInvite(string inviter, string invitee, DateTimeOffset now)
    {
        lock (_gate)
        {
            Sweep();
            if (!_invites.Remove((inviter, invitee), out var invite) || now - invite.Made > InviteLifetime || invite.Match.Ended)
                return null;
            return invite.Match;
        }
    }

    /// <summary>Takes back an invitation; the match made for it closes. False when there was none.</summary>
    public bool Withdraw(string inviter, string invitee)
    {
        ServerMatch? match;
        lock (_gate)
        {
            if (!_invites.Remove((inviter, invitee), out var invite))
                return false;
            match = invite.Match;
        }

        if (!match.Started)
            match.Abandon();
        return true;
    }

    /// <summary>A player plays one match at a time: a new request closes the matches they made that never began.</summary>
    public void AbandonWaiting(string userId)
    {
        List<ServerMatch> waiting;
        lock (_gate)
            waiting = [.. _matches.Values.Where(match => match.Setup.Side0.Key == userId && !match.Started)];
        foreach (var match in waiting)
            match.Abandon();
    }

    /// <summary>Forgets matches that have ended, so the lobby holds only live ones.</summary>
    private void Sweep()
    {
        foreach (var (id, match) in _matches.Where(entry => entry.Value.Ended).ToList())
        {
            _matches.Remove(id);
            _open.Remove(match);
            match.Dispose();
        }

        foreach (var (key, _) in _invites.Where(entry => entry.Value.Match.Ended).ToList())
            _invites.Remove(key);
    }
}
