using Zelvane.Client.Framework.Notifications;
using Zelvane.Client.Model.Content;
using Zelvane.Client.Toolkit.Libraries;

namespace Zelvane.Client.Arena.Hud;

/// <summary>The avatar pictures that players and bots are shown with, by name; an unknown or empty name gets the first.</summary>
public static class AvatarPictures
{
    public static string First => ArtCatalogue.Avatars[0];

    public static Sprite? Named(string? name)
    {
        var avatars = GameLibraries.Current.Avatars;
        return (string.IsNullOrEmpty(name) ? null : avatars.GetImage(name)) ?? avatars.GetImage(0);
    }

    public static string RandomName() => ArtCatalogue.Avatars[Chance.Below(ArtCatalogue.Avatars.Count)];

    /// <summary>The tutorial's teacher, who is the rival of its scripted battles, with the face that speaks in its prompts.</summary>
    public static Sprite? TutorialRival => Resources.Load<Sprite>(FtuePrompt.DefaultCharacter) ?? Named(null);

    /// <summary>The rival's picture of a story match.</summary>
    public static Sprite? StoryThumbnail(string? seasonId, string? matchId) =>
        GameLibraries.Current.Story(Injector.Get<ContentModel>()).GetIcon(seasonId ?? "", matchId ?? "", thumbnail: true);
}
