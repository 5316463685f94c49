namespace Zelvane.Client.Arena.Hud;

/// <summary>The avatar pictures that players and bots are shown with, by name; an unknown or empty name gets the first.</summary>
public static class AvatarPictures
{
    public static string First => ArtCatalogue.Avatars[0];

    public static Sprite? Named(string? name) =>
        (string.IsNullOrEmpty(name) ? null : Resources.Load<Sprite>("Avatars/" + name)) ?? Resources.Load<Sprite>("Avatars/" + First);

    public static string RandomName() => ArtCatalogue.Avatars[Chance.Below(ArtCatalogue.Avatars.Count)];

    /// <summary>The rival's picture of a story match.</summary>
    public static Sprite? StoryThumbnail(string? seasonId, string? matchId) =>
        Resources.Load<Sprite>($"Story/{seasonId}/{matchId}/Thumbnail");
}
