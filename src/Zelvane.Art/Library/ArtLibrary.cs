using System.Collections.Concurrent;

namespace Zelvane.Art;

/// <summary>
/// Every picture, effect and sound of the game, by path. A path is only a name: no file is ever opened. A path that
/// names nothing, or is not a path at all, gives null. What each folder holds:
/// <list type="bullet">
/// <item>"Cards/(card id)", "Cards/HD/(card id)" (twice the detail), "Cards/Back"; "Cards/Layered/(rarity)/(card id)"
/// followed by "_1", "_midground", "_2ndmidground", "_flat", "_OOF", "_foreground" or "_mask" (a common or rare
/// card has only "_1", its whole picture, and "_mask"; an epic or legendary one has all, "_1" being its sky and far
/// ridges); and
/// "Cards/Animated/(card id)_(layer)/(card id)_(layer)_SkeletonData" for the layers "background", "flat" and
/// "foreground", each a <see cref="CardMotion"/>. "Cards/Foil/Mask" is where the foil of a tilted background shines.
/// "LegendaryVideo/(card id)" is that card's full-screen film, a <see cref="CardVideo"/>.</item>
/// <item>"Frames/(rarity)" and "Frames/Upgraded/(rarity)": the frame a card's art sits in.</item>
/// <item>"Icons/(name)" (see <see cref="ArtCatalogue.Icons"/>), "Icons/Rewards/(reward type)",
/// "Icons/Keywords/(skill keyword)".</item>
/// <item>"TextStyles/(skill keyword)": how a keyword is set in a skill's text, after its badge.</item>
/// <item>"Arenas/(tier)/Icon", ".../Banner", ".../Background", ".../HandGesture", ".../Scroll".</item>
/// <item>"Avatars/Avatar01" to "Avatar16"; the pieces an avatar is dressed in, "Avatars/Headgear/(headgear)",
/// "Avatars/Scarves/(colour)", "Avatars/Skies/(hour)" (see <see cref="AvatarPieces"/>); "Clans/Emblem01" to
/// "Emblem12"; "Languages/(code)".</item>
/// <item>"Store/(product id)/Icon" and ".../Background"; "Story/(season id)/Thumbnail" and ".../Background",
/// "Story/(season id)/(bot id)/Thumbnail" and ".../Fullscreen"; "Legends/(legend id)".</item>
/// <item>Rank icons by the milestone's key ("academy_student", "dovrin_tier", "kelmar_tier2" ...) and the tutorial's
/// speakers by name ("TOBREN_Avatar"); the pictures a tutorial prompt shows, "ico_headband" (see
/// <see cref="TutorialIcons"/>).</item>
/// <item>"Sounds/(sound id)", "Sounds/Keywords/(skill keyword)", "Sounds/Skills/(skill sound id)", and the loops
/// "Music/Calm" (also "Music/MusicLobby") and "Music/Driving" (also "Music/MusicMatch"); see <see cref="SoundBook"/>.</item>
/// </list>
/// </summary>
public sealed class ArtLibrary : IResourceSource
{
    /// <summary>No path of ours is longer; a longer one is turned away before it is looked at.</summary>
    private const int LongestPath = 120;

    /// <summary>Each folder, and what makes a resource from the rest of its path. Deeper folders come first.</summary>
    private static readonly (string Folder, Func<string, object?> Make)[] Shelves =
    [
        ("Cards/Layered/", CardShelf.Layered),
        ("Cards/Animated/", CardShelf.Motion),
        ("Cards/HD/", CardShelf.HighDefinition),
        ("Cards/Foil/", Foil.Find),
        ("Cards/", CardShelf.Flat),
        ("LegendaryVideo/", CardShelf.Video),
        ("Frames/", FrameShelf),
        ("Icons/", InterfaceIcons.Find),
        ("TextStyles/", KeywordIcons.Style),
        ("Arenas/", ArenaTiers.Find),
        ("Avatars/", Portraits.Avatar),
        ("Clans/", Emblems.Find),
        ("Languages/", LanguageMarks.Find),
        ("Store/", StoreTiles.Find),
        ("Story/", StoryArt.Find),
        ("Legends/", StoryArt.Legend),
        ("Sounds/", SoundBook.Effect),
        ("Music/", SoundBook.Track),
        ("", RankIcons.Find),
        ("", TutorialIcons.Find),
        ("", Portraits.Speaker),
    ];

    private readonly ConcurrentDictionary<string, object> _loaded = new(StringComparer.Ordinal);

    public object? Load(string path)
    {
        if (_loaded.TryGetValue(path, out var known))
            return known;
        if (!IsWellFormed(path) || Make(path) is not { } made)
            return null;

        // Only what exists is kept, so that nonsense asked for again and again costs no memory.
        return _loaded.GetOrAdd(path, made);
    }

    private static object? Make(string path)
    {
        foreach (var (folder, make) in Shelves)
        {
            if (path.StartsWith(folder, StringComparison.Ordinal) && make(path[folder.Length..]) is { } resource)
                return resource;
        }

        return null;
    }

    /// <summary>Names of letters, digits, '_' and '-', joined by single slashes.</summary>
    private static bool IsWellFormed(string path)
    {
        if (path.Length is 0 or > LongestPath || path[0] == '/' || path[^1] == '/' || path.Contains("//", StringComparison.Ordinal))
            return false;

        foreach (var c in path)
        {
            if (!char.IsAsciiLetterOrDigit(c) && c is not ('_' or '-' or '/'))
                return false;
        }

        return true;
    }

    private static object? FrameShelf(string rest)
    {
        var upgraded = rest.StartsWith("Upgraded/", StringComparison.Ordinal);
        var name = upgraded ? rest["Upgraded/".Length..] : rest;
        return Enum.TryParse<Rarity>(name, ignoreCase: false, out var rarity) && Enum.IsDefined(rarity) && !char.IsDigit(name[0])
            ? CardFrames.Of(rarity, upgraded)
            : null;
    }
}
