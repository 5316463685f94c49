namespace Zelvane.Art;

/// <summary>The names that the library's folders know, for screens that list them and for pickers.</summary>
public static class ArtCatalogue
{
    /// <summary>"Icons/(name)": money, the footer's tabs, the marks of buttons.</summary>
    public static IReadOnlyCollection<string> Icons => InterfaceIcons.Names;

    /// <summary>"Icons/Rewards/(type)", by the reward types' names.</summary>
    public static IReadOnlyCollection<string> RewardTypes => RewardIcons.Types;

    /// <summary>"Icons/Keywords/(keyword)" and "Sounds/Keywords/(keyword)".</summary>
    public static IReadOnlyCollection<string> Keywords => KeywordIcons.Keywords;

    /// <summary>"Avatars/(name)", the first being a new player's.</summary>
    public static IReadOnlyList<string> Avatars => Portraits.AvatarNames;

    /// <summary>"Clans/(name)".</summary>
    public static IReadOnlyList<string> ClanEmblems => Emblems.Names;

    /// <summary>"Languages/(code)".</summary>
    public static IReadOnlyCollection<string> Languages => LanguageMarks.Codes;

    /// <summary>"Arenas/(tier)/(part)".</summary>
    public static IReadOnlyList<string> ArenaTierNames => ArenaTiers.Names;

    /// <summary>"Sounds/(sound id)".</summary>
    public static IReadOnlyCollection<string> Sounds => SoundBook.EffectNames;
}
