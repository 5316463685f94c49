using Zelvane.Client.Framework.Navigation;
using Zelvane.Client.Framework.Notifications;
using Zelvane.Client.Framework.Popups;
using Zelvane.Client.Model.Decks;
using Zelvane.Client.Model.Match;
using Zelvane.Client.Model.Screens;
using Zelvane.Core.Protocol;

namespace Zelvane.Client.Social;

/// <summary>A match against a friend, asked for from the friends list or the chat: a full deck, then the player's yes.</summary>
[Singleton]
public sealed class FriendMatch
{
    public const string SetupDeckText = "Setup your deck";
    public static readonly Color SetupDeckColor = new(1, 0.92156863f, 0.015686275f, 1);

    [Inject] private SelectedMatchTypeModel _selectedMatchType = null!;
    [Inject] private DecksModel _decks = null!;
    [Inject] private ShowToastNotification _toast = null!;
    [Inject] private ShowPopupWithPayload _showPopupWithPayload = null!;

    public void Ask(User friend)
    {
        if (!_decks.HasFullDeck)
        {
            _toast.Dispatch(new ToastNotification(SetupDeckText, SetupDeckColor));
            return;
        }

        _showPopupWithPayload.Dispatch(PopupType.GenericConfirmation, new GenericConfirmationData(
            () => Start(friend), null, "Start a match with " + friend.ShownName() + "?"));
    }

    /// <summary>Goes to the match against the friend, who is invited as the match is made.</summary>
    public void Start(User friend)
    {
        _selectedMatchType.Set("", friend, practice: false);
        Engine.Scenes.Load(SceneNames.ArenaLoading);
    }
}
