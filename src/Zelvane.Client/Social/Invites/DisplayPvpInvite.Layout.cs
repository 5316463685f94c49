/*
 * Lays out one match invite, with the answers for a standing invite and for an expired one side by
 * side in the same row. Build hides the expired set, and UpdateInviteStatus later swaps the two
 * sets as the invite ages.
 */
namespace Zelvane.Client.Social.Invites;

public sealed partial class DisplayPvpInvite
{
    private readonly Image _avatarImage = Picture("Avatars/Avatar01").Sized(96);

    // A player's chosen name, shown as they typed it.
    private readonly Label _titleText = Theme.Strong();
    /// <summary>
    /// Null when the row is built without an age. SetData then starts no ageing loop, so the row
    /// keeps offering Play and Reject.
    /// </summary>
    private readonly Label? _timerText;
    private readonly SceneObject? _rejectLabel;
    private readonly SceneObject[] _validObjects;
    private readonly SceneObject[] _expiredObjects;

    private DisplayPvpInvite(bool withAge)
    {
        _timerText = withAge ? Theme.Caption().Lines(1) : null;
        // Sits directly in the outer box beside the list row, not inside it, which lets Reject
        // hide everything else and leave this label alone.
        _rejectLabel = Theme.Heading("Declined").Tinted(Palette.Mist).On(Anchor.Center).Object;
        _validObjects =
        [
            Theme.SmallButton("Play", OnAccept, Tone.Gold).Named("Accept").Object,
            Theme.IconButton("Close", OnReject, size: 80).Named("Reject").Object,
        ];
        _expiredObjects =
        [
            Theme.Caption("Expired").Lines(1).Object,
            Theme.IconButton("Close", Dismiss, size: 80).Named("Dismiss").Object,
        ];
    }

    /// <summary>A row of the invite list; the friend chat's copy leaves the age out.</summary>
    public static DisplayPvpInvite Build(bool withAge = true)
    {
        var row = new DisplayPvpInvite(withAge);
        var details = Column(Space.Tiny,
            row._titleText.AlignedLeft(),
            Theme.Caption("wants a match").Lines(1).AlignedLeft(),
            row._timerText?.AlignedLeft()).Across(Align.Start).Growing();
        Box(
                Theme.ListRow(row._avatarImage, details, Row(Space.Small, [.. row._validObjects, .. row._expiredObjects])).Fill(),
                row._rejectLabel)
            .Tall(136).Named("Invite").With(row);
        // Rows begin as valid, since a row without an age has nothing that would hide these later.
        foreach (var expired in row._expiredObjects)
            expired.Hide();
        return row;
    }

    /// <summary>An invite that has run out can only be put away.</summary>
    private void Dismiss()
    {
        if (_data is { } invite)
            _callback?.Invoke(invite.SenderId);
    }
}
