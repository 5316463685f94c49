using Zelvane.Core.Protocol;

namespace Zelvane.Client.Model.Social;

/// <summary>Match invitations and chat notes from the server, until they are answered or deleted.</summary>
[Singleton]
public sealed class ServerNotificationsModel
{
    private readonly List<Notification> _matchInvites = [];
    private readonly List<Notification> _matchInvitesUndeleted = [];
    private readonly List<Notification> _chatInvites = [];

    public Signal Updated { get; } = new();

    /// <summary>Keeps one invitation per sender and code for the badge, but every one until it is deleted.</summary>
    public void AddMatchInvite(Notification notification)
    {
        _matchInvites.RemoveAll(n => n.SenderId == notification.SenderId && n.Code == notification.Code);
        _matchInvites.Add(notification);
        _matchInvitesUndeleted.Add(notification);
        Updated.Dispatch();
    }

    public void RemoveMatchInvite(string senderId)
    {
        if (_matchInvites.RemoveAll(n => n.SenderId == senderId) > 0)
            Updated.Dispatch();
    }

    public int MatchInvitesCount() => _matchInvites.Count;

    public List<Notification> GetMatchInvites() => _matchInvites;

    public List<Notification> GetMatchInvitesUndeleted() => _matchInvitesUndeleted;

    public void AddChatRequest(Notification notification)
    {
        _chatInvites.Add(notification);
        Updated.Dispatch();
    }

    /// <summary>The chat notes, then the undeleted invitations, from one sender; read as it is walked.</summary>
    public IEnumerable<Notification> GetNotificationsFrom(string senderId) =>
        _chatInvites.Concat(_matchInvitesUndeleted).Where(n => n.SenderId == senderId);

    /// <summary>Forgets these very notifications; the caller deletes them on the server.</summary>
    public void DeleteAll(IEnumerable<Notification> notifications)
    {
        var removed = false;
        foreach (var notification in notifications.ToList())
        {
            removed |= _chatInvites.RemoveAll(n => ReferenceEquals(n, notification)) > 0;
            removed |= _matchInvitesUndeleted.RemoveAll(n => ReferenceEquals(n, notification)) > 0;
        }
        if (removed)
            Updated.Dispatch();
    }

    /// <summary>Forgets every notification, as when the account they were sent to is gone.</summary>
    public void Reset()
    {
        _matchInvites.Clear();
        _matchInvitesUndeleted.Clear();
        _chatInvites.Clear();
        Updated.Dispatch();
    }
}
