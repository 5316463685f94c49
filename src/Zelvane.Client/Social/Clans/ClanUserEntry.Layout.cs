/*
 * Builds the row that shows one clan member. The constructor makes the action buttons, and Build
 * lays them out after a tappable area holding the rank picture, name and tokens. The row starts
 * without a member: SetData fills it in and decides which buttons show.
 */
namespace Zelvane.Client.Social.Clans;

public sealed partial class ClanUserEntry
{
    /// <summary>The mark of each rank: the founder, an admin, a member, a request to join.</summary>
    private static readonly string[] RankIcons = ["Trophy", "Clan", "Friends", "Timer"];

    // A member's name is theirs, shown as typed.
    private readonly Label _usernameText = Theme.Strong().AlignedLeft();
    private readonly Image _rankImage = Picture((Sprite?)null).Sized(56);
    private readonly Label _tokensText = Theme.Caption("T: 0").Lines(1).Tinted(Palette.Gold);
    private readonly Button _kickButton;
    private readonly Button _promoteButton;
    private readonly Button _acceptButton;

    /// <summary>
    /// The buttons are made here because their handlers are instance methods, which a field
    /// initialiser cannot refer to.
    /// </summary>
    private ClanUserEntry()
    {
        _kickButton = Theme.IconButton("Close", OnUserKick, Tone.Red, 80).Named("Kick");
        _promoteButton = Theme.IconButton("Plus", OnUserPromote, Tone.Violet, 80).Named("Promote");
        _acceptButton = Theme.IconButton("Check", OnUserAccept, Tone.Green, 80).Named("Let in");
    }

    public static ClanUserEntry Build()
    {
        var row = new ClanUserEntry();
        var profile = Row(Space.Medium, row._rankImage, row._usernameText.Growing(), row._tokensText).Growing()
            .Clickable(row.OnProfile).Named("Profile");
        Theme.ListRow(profile, row._promoteButton, row._acceptButton, row._kickButton).Tall(112).Named("Member").With(row);
        return row;
    }
}
