namespace Zelvane.Art;

/// <summary>The names that the library's folders know, for screens that list them and for pickers.</summary>
public static class ArtCatalogue
{
    /// <summary>"Icons/(name)": money, the footer's tabs, the marks of buttons.</summary>
    public static IReadOnlyCollection<string> Icons => InterfaceIcons.Names;

    /// <summary>"Avatars/(name)", the first being a new player's.</summary>
    public static IReadOnlyList<string> Avatars => Portraits.AvatarNames;

    /// <summary>"Clans/(name)".</summary>
    public static IReadOnlyList<string> ClanEmblems => Emblems.Names;

    /// <summary>"Languages/(code)".</summary>
    public static IReadOnlyCollection<string> Languages => LanguageMarks.Codes;
}
