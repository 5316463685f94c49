/*
 * Adds a list of names beside the clan room's lines, filled from the channel's presences on
 * entering a different channel. Build lays the list into the frame the base class makes, and
 * SetChatChannel lets the base switch rooms before it rebuilds the names. The dictionary and the
 * panel change together, so each label can be found by username and destroyed.
 */
using Zelvane.Core.Protocol;

namespace Zelvane.Client.Social.Chat;

/// <summary>The clan's room, with the members who were in it when the player came in.</summary>
public sealed class ChatChannelClanUI : ChatChannelUI
{
    private readonly Dictionary<string, Label> _userTexts = new(StringComparer.Ordinal);
    private readonly SceneObject _activeUsersListPanel = Column(Space.Tiny).Across(Align.Stretch).Named("Present");

    public IEnumerable<string> Present => _userTexts.Keys;

    public static ChatChannelClanUI Build()
    {
        var room = new ChatChannelClanUI();
        var aside = Theme.Well(Column(Space.Small, Theme.Caption("Here").Lines(1), room._activeUsersListPanel).Across(Align.Stretch))
            .Wide(220);
        room.Room(aside).Named("ClanRoom").With(room);
        return room;
    }

    public override void SetChatChannel(Channel channel)
    {
        // The base makes the same test, but its return would not stop the rebuild below. It has to
        // run before the base call, which already stores the new channel.
        if (ChatChannel is { } current && current.Id == channel.Id)
            return;
        base.SetChatChannel(channel);
        ClearAllActiveUsersTexts();
        PopulateActiveUsersList(channel.Presences.Select(presence => presence.Username));
    }

    public void ClearAllActiveUsersTexts()
    {
        foreach (var text in _userTexts.Values)
            text.Object.Destroy();
        _userTexts.Clear();
    }

    public void PopulateActiveUsersList(IEnumerable<string> usernames)
    {
        foreach (var name in usernames)
            AddUserToList(name);
    }

    public void AddUserToList(string username)
    {
        // A name given twice keeps its first label; overwriting the entry would leave that label
        // in the panel with nothing to remove it by.
        if (!_userTexts.ContainsKey(username))
            _userTexts[username] = InstantiateUsernameText(username);
    }

    public void DeleteUserFromList(string username)
    {
        if (_userTexts.Remove(username, out var text))
            text.Object.Destroy();
    }

    // Names are shown as the players chose them.
    private Label InstantiateUsernameText(string username) =>
        _activeUsersListPanel.Add(Theme.Caption(username).Lines(1).AlignedLeft());
}
