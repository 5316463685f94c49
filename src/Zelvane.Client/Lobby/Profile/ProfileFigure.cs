namespace Zelvane.Client.Lobby.Profile;

/// <summary>One of a profile's figures: a number over its caption, with a bar when it counts toward a whole.</summary>
public static class ProfileFigure
{
    public static SceneObject Build(string caption, Label value, ProgressBar? bar = null) =>
        Theme.Well(Column(Space.Tiny, value, Theme.Caption(caption), bar?.Wide(300))).Named(caption).Growing();
}
