using Zelvane.Client.Toolkit.Libraries;

namespace Zelvane.Client.Lobby.Profile;

/// <summary>The pictures a player may show as their avatar, offered as a grid to choose from.</summary>
public static class AvatarChoices
{
    /// <summary>One entry per picture, named after it; a tap hands its name to <paramref name="onChosen"/>.</summary>
    public static SceneObject Build(Action<string> onChosen)
    {
        var grid = Grid(4, Space.Medium);
        foreach (var picture in GameLibraries.Current.Avatars.GetAll() ?? [])
        {
            var name = picture.Name[(picture.Name.LastIndexOf('/') + 1)..];
            grid.Add(Picture(picture).Sized(180).Clickable(() => onChosen(name)).Object.Named(name));
        }

        return grid;
    }

    /// <summary>The picture an avatar text names, or none when it names no picture of ours.</summary>
    public static string? Known(string? name) =>
        !string.IsNullOrEmpty(name) && GameLibraries.Current.Avatars.GetImage(name) is not null ? name : null;
}
