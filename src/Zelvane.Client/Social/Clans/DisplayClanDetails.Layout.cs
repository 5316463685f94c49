/*
 * Lays out the panel for one clan, in two variants chosen by Build's own flag. The player's own
 * clan gets leave and settings buttons, with members and chat under tabs; a clan found in the
 * search gets back, join and a note for when it is full. Controls of the other variant stay null,
 * so SetClan must reach them through null checks. Both variants share the clan's row, the
 * description and the member list that ReloadMembers fills.
 */
using Zelvane.Client.Social.Chat;

namespace Zelvane.Client.Social.Clans;

public sealed partial class DisplayClanDetails
{
    public const string FullText = "This clan is full.";

    private readonly DisplayClanEntry _clanEntry = DisplayClanEntry.Build(selects: false);

    // The description is the leader's words, shown as written.
    private readonly Label _clanDescription = Theme.Body().AlignedLeft().Lines(3);
    private readonly SceneObject _clanUserList = Column(Space.Small).Across(Align.Stretch).Named("Members");
    private Button? _joinButton;
    private SceneObject? _fullMarker;
    private Button? _settingsButton;

    /// <param name="own">True for the player's own clan, with its settings, the way out and its room; false for one found.</param>
    public static SceneObject Build(bool own, Action? openSettings)
    {
        // The flag is set before the component is attached at the end, because OnStart redraws and
        // Redraw uses it to pick which clan to show.
        var details = new DisplayClanDetails { _own = own };
        SceneObject actions;
        Node body;
        if (own)
        {
            details._settingsButton = Theme.Button("Settings", openSettings, Tone.Violet).Named("Clan settings");
            actions = Row(Space.Medium,
                Theme.Button("Leave", tone: Tone.Quiet).Named("Leave clan").With(new LeaveOwnClan()).Growing(),
                details._settingsButton.Growing());
            body = RoomAndMembers(Scroll(details._clanUserList).Object, ChatChannelClanUI.Build().Object);
        }
        else
        {
            // The join button and the full note share the row; SetClan shows one or the other by
            // comparing the member count with the limit.
            details._joinButton = Theme.MainButton("Join", height: Theme.ButtonHeight).With(new JoinSelectedClan());
            details._fullMarker = Theme.Strong(FullText).Tinted(Palette.Mist).Object;
            actions = Row(Space.Medium,
                Theme.Button("Back", tone: Tone.Quiet).Named("Back to search").With(new DeselectClan()).Growing(),
                details._joinButton.Growing(),
                details._fullMarker.Growing());
            body = Scroll(details._clanUserList).Object;
        }

        return Column(Space.Medium, details._clanEntry, details._clanDescription, actions, body.Object.Growing())
            .Across(Align.Stretch).Named(own ? "OwnClan" : "SelectedClan").With(details);
    }

    /// <summary>The members and the clan's room share the panel under two tabs.</summary>
    private static SceneObject RoomAndMembers(SceneObject members, SceneObject room)
    {
        var tabs = new ToggleGroup();
        var membersTab = Theme.Tab("Members", tabs).OnChanged(isOn => members.Show(isOn));
        var roomTab = Theme.Tab("Chat", tabs).OnChanged(isOn => room.Show(isOn)).Named("Clan chat");
        // Members and chat fill the same box, so only one may be visible at first. The chat is
        // hidden by hand because its tab has not changed and so cannot be relied on to run its
        // handler.
        membersTab.IsOn = true;
        room.Hide();
        return Column(Space.Medium, Row(Space.Small, membersTab, roomTab), Box(members.Fill(), room.Fill()).Growing())
            .Across(Align.Stretch);
    }
}
