/*
 * Lays out one row of the friends popup, with a portrait, name, clan line, wins and buttons over a
 * tinted background. The constructor makes the backgrounds and buttons and wires the buttons to
 * the handlers in the class's other half; Build then arranges them and ties the row to its object.
 * Buttons and backgrounds for the different states sit in the row together, and SetData picks
 * which are seen. A row from Build is therefore not ready to show until SetData has run.
 */
using Zelvane.Core.Protocol;

namespace Zelvane.Client.Social.Friends;

public sealed partial class FriendEntry
{
    // A friend's row is the plain one; a request waits in a violet one, and one for the player warms to gold.
    private static readonly Color[] StateTints = [Color.White, Palette.Violet.Lighter(0.3f), Palette.Gold.Lighter(0.4f)];

    private readonly Image _avatarImage = Picture((Sprite?)null).Sized(104);

    // Names and clan names are the players' own words, and are shown as typed.
    private readonly Label _usernameText = Theme.Strong().AlignedLeft();
    /// <summary>
    /// "No clan" and the "x0" of the wins are what the row reads until the answers arrive, and the
    /// clan text stays if no clan is found.
    /// </summary>
    private readonly Label _clanName = Theme.Caption("No clan").Lines(1).AlignedLeft().Tinted(Palette.Mist);
    private readonly Image _clanIcon = Picture((Sprite?)null).Sized(40);
    private readonly Label _winsValue = Theme.Caption("x0").Lines(1).Tinted(Palette.Gold);
    private readonly SceneObject _onlineMarker = Picture(Surfaces.Disc).Tinted(Palette.Green).Sized(28).Named("Online").Object;
    private readonly SceneObject _chatMessageMarker = Theme.Dot().Named("News");
    private readonly SceneObject _invitationSent = Theme.Caption("Sent").Lines(1).Tinted(Palette.Mist).Object;
    /// <summary>
    /// One background for each tint, in the same order. SetData shows the one whose index equals
    /// the number of the row's state, so StateTints must follow the order of FriendState.
    /// </summary>
    private readonly SceneObject[] _backgrounds;
    private readonly Button _matchButton;
    private readonly Button _chatButton;
    private readonly Button _removeButton;
    private readonly Button _acceptButton;
    private readonly Button _rejectButton;
    private readonly Button _cancelButton;

    private FriendEntry()
    {
        _backgrounds = Array.ConvertAll(StateTints, tint => (SceneObject)Picture(Surfaces.Raised, Fit.Stretch).Tinted(tint).Fill().Object);
        _matchButton = Theme.IconButton("Arena", OnRequestDirectMatch, Tone.Gold, 84).Named("Match");
        _chatButton = Theme.IconButton("Chat", OnRequestChat, Tone.Violet, 84).Named("Chat");
        // Ending a friendship asks for confirmation first. Reject and Cancel below call the same
        // removal directly, without a question.
        _removeButton = Theme.IconButton("Close", ConfirmAndRemoveFriendConnection, size: 84).Named("Remove");
        _acceptButton = Theme.IconButton("Check", OnAcceptRequest, Tone.Green, 84).Named("Accept");
        _rejectButton = Theme.IconButton("Close", OnRemoveFriendConnection, size: 84).Named("Reject");
        _cancelButton = Theme.IconButton("Close", OnRemoveFriendConnection, size: 84).Named("Cancel");
    }

    /// <summary>Each button, and the one state of the row in which it shows.</summary>
    private (Button Button, FriendState ShownIn)[] ButtonStates =>
    [
        (_matchButton, FriendState.Friends), (_chatButton, FriendState.Friends), (_removeButton, FriendState.Friends),
        (_acceptButton, FriendState.RequestReceived), (_rejectButton, FriendState.RequestReceived),
        (_cancelButton, FriendState.RequestSent),
    ];

    public static FriendEntry Build()
    {
        var row = new FriendEntry();
        var portrait = Box(row._avatarImage, row._onlineMarker.On(Anchor.BottomRight, 2, 2)).Sized(104);
        // The trophy says what the bare count beside it is: the friend's wins.
        var clan = Row(Space.Tiny, row._clanIcon, row._clanName.Growing(), Theme.Icon("Trophy", 36).Tinted(Palette.Gold), row._winsValue);
        var details = Column(Space.Tiny, row._usernameText, clan).Across(Align.Start).Growing();
        // The buttons of the three states share this one row, and the "Sent" note stands beside
        // Cancel when the player's own request is waiting.
        var buttons = Row(Space.Small, row._invitationSent, row._matchButton, row._chatButton, row._removeButton,
            row._acceptButton, row._rejectButton, row._cancelButton);
        Box(
                Group(row._backgrounds).Fill(),
                Row(Space.Medium, portrait, details, buttons).Padded(Space.Medium, Space.Small),
                row._chatMessageMarker.At(Anchor.TopLeft, Space.Tiny, -Space.Tiny))
            .Tall(140).Named("Friend").With(row);
        // The icon has no picture yet, so it stays hidden until UpdateClanInfo finds an emblem to
        // put in it.
        row._clanIcon.Object.Hide();
        return row;
    }
}
