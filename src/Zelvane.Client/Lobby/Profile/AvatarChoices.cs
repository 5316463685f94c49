namespace Zelvane.Client.Lobby.Profile;

/// <summary>The pictures a player may show as their avatar, offered as a grid to choose from.</summary>
public static class AvatarChoices
{
    /// <summary>One entry per picture, named after it; a tap hands its name to <paramref name="onChosen"/>.</summary>
    public static SceneObject Build(Action<string> onChosen)
    {
        var grid = Grid(4, Space.Medium);
        foreach (var name in ArtCatalogue.Avatars)
            grid.Add(Picture("Avatars/" + name).Sized(180).Clickable(() => onChosen(name)).Object.Named(name));
        return grid;
    }

    /// <summary>The picture an avatar text names, or none when it names no picture of ours.</summary>
    public static string? Known(string? name) => name is not null && ArtCatalogue.Avatars.Contains(name) ? name : null;
}
