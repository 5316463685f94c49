using Zelvane.Client.Toolkit.Libraries;

namespace Zelvane.Client.Social;

/// <summary>
/// The pictures that players' and clans' own texts name. A name that no picture has shows none, except that a player
/// without a chosen avatar shows the first one.
/// </summary>
public static class SocialPictures
{
    public static IReadOnlyList<string> ClanEmblems => ArtCatalogue.ClanEmblems;

    /// <summary>The language tags in a fixed order, so that the clan form steps through them the same way each time.</summary>
    public static IReadOnlyList<string> Languages { get; } = [.. ArtCatalogue.Languages.Order(StringComparer.Ordinal)];

    public static Sprite? Avatar(string? avatarUrl) =>
        string.IsNullOrEmpty(avatarUrl) ? GameLibraries.Current.Avatars.GetImage(0) : GameLibraries.Current.Avatars.GetImage(avatarUrl);

    public static Sprite? ClanEmblem(string? name) => string.IsNullOrEmpty(name) ? null : GameLibraries.Current.ClanEmblems.GetImage(name);

    public static Sprite? Language(string? tag) => string.IsNullOrEmpty(tag) ? null : GameLibraries.Current.Languages.GetImage(tag);
}
