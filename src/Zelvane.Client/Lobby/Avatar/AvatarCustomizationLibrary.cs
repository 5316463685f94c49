/*
 * Builds the avatar editor's catalogue once, in static initialisers, so the icons are made then,
 * while each item's dressing function runs only when a look is changed. A tab leads to its groups
 * through Groups, and Find searches the same arrays by group and item id. The Items overloads turn
 * enum values into items, with Id and Spaced deriving the id and the shown name from the member's
 * name. Group ids also key the camera offsets, so a renamed group must be renamed there too.
 */
using Zelvane.Client.Model.Device;

namespace Zelvane.Client.Lobby.Avatar;

/// <summary>Every item an avatar can wear, in its groups and tabs, and the build each body type stands for.</summary>
public static class AvatarCustomizationLibrary
{
    public static readonly IReadOnlyDictionary<BodyTypes, (string Name, Art.Build Build)> BodyTypeMappings =
        new Dictionary<BodyTypes, (string, Art.Build)>
        {
            [BodyTypes.Default] = ("Slim", Art.Build.Slim),
            [BodyTypes.Chubby] = ("Round", Art.Build.Heavy),
            [BodyTypes.Strong] = ("Strong", Art.Build.Sturdy),
        };

    /// <summary>
    /// Headgear takes all the enum's values, so a new member appears by itself and needs a sprite
    /// under its exact name; stances are listed by hand, in the order given.
    /// </summary>
    public static readonly CustomizationGroup[] AvatarGroups =
    [
        new("headgear", "Headgear", IsMandatory: true, Items(Enum.GetValues<Headgear>(), headgear => "Avatars/Headgear/" + headgear,
            (look, headgear) => look with { Headgear = headgear })),
        new("stance", "Stance", IsMandatory: true, Items([Pose.Stand, Pose.Guard, Pose.Brace, Pose.Kneel, Pose.Cast, Pose.Aim, Pose.Float],
            pose => AvatarLook.Plain with { Pose = pose }, (look, pose) => look with { Pose = pose })),
    ];

    /// <summary>
    /// A weapon's icon is posed on guard, but choosing the weapon changes only what is held and
    /// leaves the player's stance alone. Headband ids come from the scarf table's keys, not from an
    /// enum.
    /// </summary>
    public static readonly CustomizationGroup[] ClothesGroups =
    [
        new("headband", "Headband", IsMandatory: true, [.. AvatarPieces.Scarves.Select(scarf => new CustomizationItem(
            scarf.Key.ToLowerInvariant(), scarf.Key, Resources.Load<Sprite>("Avatars/Scarves/" + scarf.Key), look => look with { Band = scarf.Value }))]),
        new("weapon", "In hand", IsMandatory: false, Items(
            [Weapon.Sword, Weapon.Spear, Weapon.Staff, Weapon.Bow, Weapon.Fan, Weapon.Lantern, Weapon.Brush, Weapon.Kite, Weapon.Orb],
            weapon => AvatarLook.Plain with { Weapon = weapon, Pose = Pose.Guard }, (look, weapon) => look with { Weapon = weapon })),
    ];

    public static readonly CustomizationGroup[] BackgroundGroups =
    [
        new("place", "Place", IsMandatory: true, Items(
            [Place.Peaks, Place.Bamboo, Place.Village, Place.Lake, Place.Temple, Place.Snow, Place.Fields, Place.Cliffs],
            place => (AvatarLook.Plain with { Place = place }).Backdrop("Avatars/Places/" + place), (look, place) => look with { Place = place })),
        new("sky", "Sky", IsMandatory: true, Items(Enum.GetValues<Hour>(), hour => "Avatars/Skies/" + hour,
            (look, hour) => look with { Hour = hour })),
    ];

    /// <summary>The camera closes in on the head for what it wears, and on the hand for what it holds.</summary>
    public static readonly GroupCameraOffset[] GroupCameraOffsets =
    [
        new("headgear", new Vector3(0, -330, 0.9f)),
        new("headband", new Vector3(0, -250, 0.7f)),
        new("weapon", new Vector3(0, -80, 0.3f)),
    ];

    /// <summary>
    /// Hands out the shared array itself, so a caller that writes to it changes the catalogue for
    /// all.
    /// </summary>
    public static CustomizationGroup[] Groups(CustomizationTab tab) => tab switch
    {
        CustomizationTab.Avatar => AvatarGroups,
        CustomizationTab.Clothes => ClothesGroups,
        CustomizationTab.Background => BackgroundGroups,
        _ => throw new ArgumentOutOfRangeException(nameof(tab)),
    };

    /// <summary>An item by its group and id, in the first tab that has it.</summary>
    public static CustomizationItem? Find(string groupId, string? itemId)
    {
        // Ids match exactly, case included, so "Weapon" finds nothing where "weapon" does.
        foreach (var groups in (ReadOnlySpan<CustomizationGroup[]>)[AvatarGroups, ClothesGroups, BackgroundGroups])
            foreach (var group in groups)
                if (group.Id == groupId && group.Find(itemId) is { } item)
                    return item;
        return null;
    }

    /// <summary>
    /// The compiler picks among the three overloads by what the icon function returns: here a path
    /// to load, below a look to draw, or a finished sprite.
    /// </summary>
    private static CustomizationItem[] Items<T>(T[] values, Func<T, string> iconPath, Func<AvatarLook, T, AvatarLook> dress)
        where T : struct, Enum =>
        Array.ConvertAll(values, value => new CustomizationItem(Id(value), Spaced(value), Resources.Load<Sprite>(iconPath(value)),
            look => dress(look, value)));

    /// <summary>
    /// The name given to the figure joins the enum's type and member, as in "Avatars/Weapon/Sword",
    /// which keeps equal member names of different enums apart.
    /// </summary>
    private static CustomizationItem[] Items<T>(T[] values, Func<T, AvatarLook> iconLook, Func<AvatarLook, T, AvatarLook> dress)
        where T : struct, Enum =>
        Array.ConvertAll(values, value => new CustomizationItem(Id(value), Spaced(value),
            iconLook(value).Figure($"Avatars/{typeof(T).Name}/{value}"), look => dress(look, value)));

    private static CustomizationItem[] Items<T>(T[] values, Func<T, Sprite> icon, Func<AvatarLook, T, AvatarLook> dress)
        where T : struct, Enum =>
        Array.ConvertAll(values, value => new CustomizationItem(Id(value), Spaced(value), icon(value), look => dress(look, value)));

    /// <summary>
    /// Renaming an enum member changes its item's id, and Find then no longer knows the old one.
    /// The invariant culture keeps ids the same under each device language.
    /// </summary>
    private static string Id<T>(T value) where T : struct, Enum => value.ToString().ToLowerInvariant();

    /// <summary>"StrawHat" reads "Straw hat".</summary>
    private static string Spaced<T>(T value) where T : struct, Enum
    {
        var name = value.ToString();
        // Leaves room for four added spaces before the builder has to grow.
        var spaced = new System.Text.StringBuilder(name.Length + 4);
        foreach (var character in name)
        {
            // The length check keeps the first capital and puts no space before it. Each later
            // capital starts a word, so "StrawHat" gains a space at "H", and a run such as "ABC"
            // would read "A b c".
            if (char.IsUpper(character) && spaced.Length > 0)
                spaced.Append(' ').Append(char.ToLowerInvariant(character));
            else
                spaced.Append(character);
        }

        return spaced.ToString();
    }
}
