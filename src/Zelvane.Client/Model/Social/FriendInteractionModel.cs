using Zelvane.Core.Protocol;

namespace Zelvane.Client.Model.Social;

/// <summary>Which friend's chat is open.</summary>
[Singleton]
public sealed class FriendInteractionModel
{
    public Signal Updated { get; } = new();

    public User? SelectedUser { get; private set; }

    /// <summary>The friend whose chat window is shown; their invitations are not listed apart.</summary>
    public string? ChattingWith { get; set; }

    public void StartChat(User user)
    {
        SelectedUser = user;
        Updated.Dispatch();
    }

    public void StopChat() => SelectedUser = null;
}
