using Zelvane.Client.Model.Account;
using Zelvane.Client.Model.Social;
using Zelvane.Client.Services.Server;
using Zelvane.Client.Services.Tracking;
using Zelvane.Core.Protocol;

namespace Zelvane.Client.Services.Social;

/// <summary>The player's friends with their online state, and the three friend requests. Failures are only logged.</summary>
[Singleton]
public sealed class FriendService : InjectableObject
{
    public const int FriendLimit = 100;

    [Inject] private ServerClient _client = null!;
    [Inject] private SessionModel _session = null!;
    [Inject] private UserStatusModel _status = null!;
    [Inject] private TrackingService _tracking = null!;
    [Inject] private RequestRunner _requests = null!;

    public FriendService() => _client.Reconnected.Add(OnReconnected);

    /// <summary>Raised after every completed reload.</summary>
    public Signal Updated { get; } = new();

    /// <summary>The friend list as the server last sent it; null before the first reload.</summary>
    public IReadOnlyList<Friend>? FriendsResponse { get; private set; }

    public async Task ReloadFriends()
    {
        var session = Session();
        var friends = await _client.Get().ListFriendsAsync(session);
        FriendsResponse = friends.Count > FriendLimit ? [.. friends.Take(FriendLimit)] : friends;
        var socket = _client.RequireSocket();
        socket.ReceivedStatus -= OnPresenceEvent;
        socket.ReceivedStatus += OnPresenceEvent;
        await socket.FollowUsersAsync(FriendsResponse.Select(friend => friend.User.Id));
        foreach (var friend in FriendsResponse)
            _status.Set(friend.User.Id, friend.User.Online);
        Updated.Dispatch();
    }

    /// <summary>Asks the player of that name to be friends, or accepts their request; the failure, if any.</summary>
    public async Task<Exception?> SendRequest(string username)
    {
        Exception? failure = null;
        await _requests.Run(async client =>
        {
            try
            {
                await client.AddFriendsAsync(Session(), [], [username]);
            }
            catch (ApiException refusal) when (refusal.Status < ApiStatus.Internal)
            {
                // A name that nobody goes by is the player's slip, told beside the field: no fault of the game.
                failure = refusal;
                Log.Warning("The friend request was refused: " + refusal.Message);
                return;
            }
            catch (Exception exception)
            {
                failure = exception;
                throw;
            }

            _tracking.FriendAdded(username);
            ReloadFriends().Forget();
        }, Failure.Logged, blocker: false);
        return failure;
    }

    public Task AcceptRequest(string userId) => _requests.Run(async client =>
    {
        await client.AddFriendsAsync(Session(), [userId], []);
        ReloadFriends().Forget();
    }, Failure.Logged, blocker: false);

    public Task DeleteFriend(string userId) => _requests.Run(async client =>
    {
        await client.DeleteFriendAsync(Session(), userId);
        ReloadFriends().Forget();
    }, Failure.Logged, blocker: false);

    public void OnPresenceEvent(StatusChange change) => _status.Set(change.UserId, change.Online);

    /// <summary>Forgets the friends and their online states, as when the account they belong to is gone.</summary>
    public void Reset()
    {
        FriendsResponse = null;
        _status.Reset();
        Updated.Dispatch();
    }

    private Session Session() => _session.Require();

    /// <summary>A new socket follows nobody: the friends already read are followed again, with their states as they are now.</summary>
    private void OnReconnected()
    {
        if (FriendsResponse is not null)
            FollowAgain().Forget();
    }

    private async Task FollowAgain()
    {
        try
        {
            await ReloadFriends();
        }
        catch (Exception exception)
        {
            Log.Warning("The friends could not be followed again after the reconnection: " + exception.Message);
        }
    }
}
