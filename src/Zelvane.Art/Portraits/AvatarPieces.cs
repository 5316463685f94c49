namespace Zelvane.Art;

/// <summary>
/// The pieces a player dresses an avatar in, each with a picture for its selector: "Avatars/Headgear/(headgear)",
/// "Avatars/Scarves/(colour)" and "Avatars/Skies/(hour)". <see cref="Dressed"/> draws the avatar they make.
/// </summary>
public static class AvatarPieces
{
    /// <summary>The scarves' colours, by name.</summary>
    public static readonly IReadOnlyDictionary<string, Color> Scarves = new Dictionary<string, Color>(StringComparer.Ordinal)
    {
        ["Crimson"] = Palette.Red,
        ["Gold"] = Palette.Gold,
        ["Sky"] = Palette.Blue,
        ["Leaf"] = Palette.Green,
        ["Plum"] = Color.Hex(0xd65cff),
        ["Ember"] = Color.Hex(0xff8a3d),
        ["Paper"] = Palette.Paper,
        ["Rose"] = Color.Hex(0xff7aa8),
    };

    /// <summary>An avatar dressed in the pieces chosen: its body, headgear and scarf, against its sky.</summary>
    public static Sprite Dressed(string name, Build build, Headgear headgear, string scarf, Hour sky, float hueDegrees = 300) =>
        Portraits.Of(name, new CardArt(Pose.Stand, build, headgear, Weapon.None, Element.None, Place.Peaks, sky, hueDegrees, Rarity.Common)
        {
            Seed = 1,
        }, Scarves.GetValueOrDefault(scarf, Palette.Red));

    internal static object? Find(string rest)
    {
        var slash = rest.IndexOf('/');
        if (slash < 0)
            return null;

        var (kind, piece) = (rest[..slash], rest[(slash + 1)..]);
        var path = $"Avatars/{rest}";
        return kind switch
        {
            "Headgear" when Enum.TryParse<Headgear>(piece, out var headgear) && Enum.IsDefined(headgear) && !char.IsDigit(piece[0]) =>
                Dressed(path, Build.Slim, headgear, "Crimson", Hour.Dusk, 260),
            "Scarves" when Scarves.ContainsKey(piece) => Dressed(path, Build.Slim, Headgear.Crop, piece, Hour.Night, 240),
            "Skies" when Enum.TryParse<Hour>(piece, out var hour) && Enum.IsDefined(hour) && !char.IsDigit(piece[0]) =>
                Dressed(path, Build.Slim, Headgear.Crop, "Crimson", hour),
            _ => null,
        };
    }
}
