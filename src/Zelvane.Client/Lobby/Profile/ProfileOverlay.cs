namespace Zelvane.Client.Lobby.Profile;

/// <summary>A panel laid over a profile while the player picks something for it: a picture, a card.</summary>
public static class ProfileOverlay
{
    public static SceneObject Build(string title, Action onClose, Node content) =>
        Theme.Panel(Column(Space.Medium,
                Row(Space.Medium, Theme.Heading(title).AlignedLeft().Object.Growing(), Theme.IconButton("Back", onClose, size: 72)),
                content).Across(Align.Stretch).Fill())
            .Fill().Blocking().Hide();
}
