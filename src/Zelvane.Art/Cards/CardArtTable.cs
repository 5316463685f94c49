/*
 * Maps a card id to the chosen record that CardPictures and CardMotion can paint from. The rows in
 * Lines are built once, when the type is initialised, and pass through Seeded before the field is
 * assigned, so a lookup meets only rows whose Seed has been filled in from their id. Find then
 * looks a row up and CardIds lists the ids; neither changes the dictionary. An id outside the
 * table yields null from Find, and CardArt.Derive is able to make art for such an id from its
 * hash. The ids run from S1_001 to S1_085 without a gap.
 */
namespace Zelvane.Art;

/// <summary>The line of art data chosen for each card: what its figure does and where it stands.</summary>
internal static class CardArtTable
{
    /// <summary>
    /// These four aliases let a row end in a bare word where the full enum name would stand; being
    /// constants, they have their values before Lines is initialised. The rarity does more than
    /// label the card: CardPictures divides its number by 3 to get the richness of the background,
    /// the element and the leaves, Legendary alone adds gold motes, and below Epic CardMotion
    /// paints both midgrounds into the moving background. Changing it in a row therefore changes
    /// the picture, while CardFrames takes a rarity argument of its own, so the frame does not
    /// follow the row by itself.
    /// </summary>
    private const Rarity Common = Rarity.Common;
    private const Rarity Rare = Rarity.Rare;
    private const Rarity Epic = Rarity.Epic;
    private const Rarity Legendary = Rarity.Legendary;

    /// <summary>A card's line, or null for a card that has none.</summary>
    public static CardArt? Find(string cardId) => Lines.GetValueOrDefault(cardId);

    /// <summary>
    /// Hands out the dictionary's own key view, not a copy, and its Count is 85 for the rows below.
    /// Dictionary promises no order for its keys, so code that needs S1_001 before S1_002 has to
    /// sort them. An id taken from here makes Find return a row, because both read the same
    /// dictionary and nothing in this class writes to it after initialisation.
    /// </summary>
    public static IReadOnlyCollection<string> CardIds => Lines.Keys;

    /// <summary>
    /// A row follows the record's parameter order: pose, build, headgear, weapon, element, place,
    /// hour, hue, rarity. Swapped enum arguments do not compile, but a wrong hue does, being a
    /// plain number of degrees, 0 to 350 here. The accent colour is not in the row but follows from
    /// the element: Frost in S1_039 gives blue, while Speed in S1_001 falls through to red. Keys
    /// compare ordinally, so "s1_001" finds nothing. The index initialiser overwrites, so a
    /// repeated id silently replaces the earlier row where Add would throw.
    /// </summary>
    private static readonly Dictionary<string, CardArt> Lines = Seeded(new Dictionary<string, CardArt>(StringComparer.Ordinal)
    {
        ["S1_001"] = new(Pose.Run, Build.Small, Headgear.Ears, Weapon.Scroll, Element.Speed, Place.Fields, Hour.Dawn, 35, Common),
        ["S1_002"] = new(Pose.Leap, Build.Lithe, Headgear.Ears, Weapon.Knife, Element.Speed, Place.Village, Hour.Night, 275, Common),
        ["S1_003"] = new(Pose.Shoulder, Build.Sturdy, Headgear.Crop, Weapon.Axe, Element.Light, Place.Pines, Hour.Day, 110, Common),
        ["S1_004"] = new(Pose.Stand, Build.Heavy, Headgear.StrawHat, Weapon.Staff, Element.Shield, Place.Village, Hour.Night, 230, Common),
        ["S1_005"] = new(Pose.Throw, Build.Slim, Headgear.Spikes, Weapon.None, Element.Ember, Place.Market, Hour.Dusk, 20, Common),
        ["S1_006"] = new(Pose.Crouch, Build.Lithe, Headgear.Hood, Weapon.Needle, Element.Needles, Place.Temple, Hour.Night, 260, Common),
        ["S1_007"] = new(Pose.Brace, Build.Sturdy, Headgear.Topknot, Weapon.None, Element.Wind, Place.Temple, Hour.Day, 45, Common),
        ["S1_008"] = new(Pose.Guard, Build.Slim, Headgear.Tail, Weapon.Knife, Element.Mud, Place.Marsh, Hour.Dusk, 90, Common),
        ["S1_009"] = new(Pose.Guard, Build.Small, Headgear.Topknot, Weapon.Staff, Element.Light, Place.Temple, Hour.Dawn, 200, Common),
        ["S1_010"] = new(Pose.Leap, Build.Lithe, Headgear.Crop, Weapon.None, Element.Spark, Place.Lake, Hour.Night, 190, Common),
        ["S1_011"] = new(Pose.Stand, Build.Small, Headgear.Buns, Weapon.Kite, Element.Paper, Place.Fields, Hour.Day, 50, Common),
        ["S1_012"] = new(Pose.Shoulder, Build.Heavy, Headgear.StrawHat, Weapon.Staff, Element.Light, Place.Fields, Hour.Dawn, 60, Common),
        ["S1_013"] = new(Pose.Guard, Build.Tall, Headgear.StrawHat, Weapon.Spear, Element.Shield, Place.Bridge, Hour.Dusk, 215, Common),
        ["S1_014"] = new(Pose.Cast, Build.Slim, Headgear.Buns, Weapon.None, Element.Ember, Place.Market, Hour.Night, 10, Common),
        ["S1_015"] = new(Pose.Stand, Build.Heavy, Headgear.WideHat, Weapon.Staff, Element.Mud, Place.Peaks, Hour.Day, 140, Common),
        ["S1_016"] = new(Pose.Kneel, Build.Slim, Headgear.Tail, Weapon.Staff, Element.Light, Place.Fields, Hour.Dusk, 30, Common),
        ["S1_017"] = new(Pose.Run, Build.Lithe, Headgear.Buns, Weapon.Lantern, Element.Speed, Place.Village, Hour.Night, 45, Common),
        ["S1_018"] = new(Pose.Throw, Build.Sturdy, Headgear.WideHat, Weapon.Net, Element.Needles, Place.Lake, Hour.Dawn, 185, Common),
        ["S1_019"] = new(Pose.Crouch, Build.Slim, Headgear.Hood, Weapon.Knife, Element.Leech, Place.Marsh, Hour.Night, 300, Common),
        ["S1_020"] = new(Pose.Stand, Build.Lithe, Headgear.Hood, Weapon.Staff, Element.Crows, Place.Pines, Hour.Dusk, 250, Common),
        ["S1_021"] = new(Pose.Kneel, Build.Small, Headgear.Buns, Weapon.None, Element.Energy, Place.Temple, Hour.Dawn, 150, Common),
        ["S1_022"] = new(Pose.Strike, Build.Sturdy, Headgear.Crop, Weapon.Mallet, Element.Wind, Place.Temple, Hour.Dusk, 35, Common),
        ["S1_023"] = new(Pose.Brace, Build.Heavy, Headgear.StrawHat, Weapon.None, Element.Shield, Place.Fields, Hour.Day, 55, Common),
        ["S1_024"] = new(Pose.Lunge, Build.Slim, Headgear.Spikes, Weapon.Sword, Element.Ember, Place.Peaks, Hour.Dusk, 350, Common),
        ["S1_025"] = new(Pose.Throw, Build.Slim, Headgear.Crop, Weapon.Brush, Element.Ink, Place.Village, Hour.Day, 40, Common),
        ["S1_026"] = new(Pose.Strike, Build.Heavy, Headgear.Horns, Weapon.Drum, Element.Light, Place.Peaks, Hour.Dusk, 15, Common),
        ["S1_027"] = new(Pose.Leap, Build.Small, Headgear.Tail, Weapon.None, Element.Wind, Place.Village, Hour.Day, 95, Common),
        ["S1_028"] = new(Pose.Cast, Build.Sturdy, Headgear.Buns, Weapon.Orb, Element.Spark, Place.Market, Hour.Night, 330, Common),
        ["S1_029"] = new(Pose.Crouch, Build.Heavy, Headgear.Topknot, Weapon.None, Element.Mud, Place.Marsh, Hour.Day, 70, Common),
        ["S1_030"] = new(Pose.Aim, Build.Lithe, Headgear.Tail, Weapon.Bow, Element.Ember, Place.Peaks, Hour.Dawn, 15, Common),
        ["S1_031"] = new(Pose.Kneel, Build.Small, Headgear.Ears, Weapon.Scroll, Element.Paper, Place.Fields, Hour.Dusk, 25, Common),
        ["S1_032"] = new(Pose.Shoulder, Build.Sturdy, Headgear.WideHat, Weapon.Staff, Element.Ember, Place.Pines, Hour.Night, 5, Common),
        ["S1_033"] = new(Pose.Spin, Build.Lithe, Headgear.Spikes, Weapon.None, Element.Speed, Place.Fields, Hour.Day, 45, Common),
        ["S1_034"] = new(Pose.Brace, Build.Heavy, Headgear.Crop, Weapon.None, Element.Wind, Place.Fields, Hour.Dusk, 80, Common),
        ["S1_035"] = new(Pose.Spin, Build.Lithe, Headgear.Buns, Weapon.Fan, Element.Ember, Place.Market, Hour.Night, 15, Rare),
        ["S1_036"] = new(Pose.Stand, Build.Heavy, Headgear.Helm, Weapon.Staff, Element.Shield, Place.Temple, Hour.Dawn, 210, Rare),
        ["S1_037"] = new(Pose.Run, Build.Lithe, Headgear.Ears, Weapon.Scroll, Element.Lightning, Place.Peaks, Hour.Storm, 230, Rare),
        ["S1_038"] = new(Pose.Aim, Build.Slim, Headgear.WideHat, Weapon.Bow, Element.Ember, Place.Pines, Hour.Day, 170, Rare),
        ["S1_039"] = new(Pose.Stand, Build.Slim, Headgear.Hood, Weapon.Lantern, Element.Frost, Place.Snow, Hour.Night, 200, Rare),
        ["S1_040"] = new(Pose.Cast, Build.Sturdy, Headgear.WideHat, Weapon.Orb, Element.Smoke, Place.Market, Hour.Dusk, 290, Rare),
        ["S1_041"] = new(Pose.Crouch, Build.Lithe, Headgear.Ears, Weapon.Knife, Element.Mirror, Place.Village, Hour.Night, 320, Rare),
        ["S1_042"] = new(Pose.Crouch, Build.Heavy, Headgear.Helm, Weapon.None, Element.Shield, Place.Lake, Hour.Day, 120, Rare),
        ["S1_043"] = new(Pose.Stand, Build.Tall, Headgear.Tail, Weapon.Spear, Element.Light, Place.Peaks, Hour.Dawn, 40, Rare),
        ["S1_044"] = new(Pose.Float, Build.Slim, Headgear.Crown, Weapon.Fan, Element.Leech, Place.Pines, Hour.Night, 280, Rare),
        ["S1_045"] = new(Pose.Throw, Build.Sturdy, Headgear.Hood, Weapon.Chain, Element.Wind, Place.Cliffs, Hour.Dusk, 190, Rare),
        ["S1_046"] = new(Pose.Guard, Build.Slim, Headgear.Mask, Weapon.Fan, Element.Smoke, Place.Market, Hour.Night, 340, Rare),
        ["S1_047"] = new(Pose.Stand, Build.Sturdy, Headgear.WideHat, Weapon.None, Element.Crows, Place.Market, Hour.Dusk, 60, Rare),
        ["S1_048"] = new(Pose.Kneel, Build.Slim, Headgear.Hood, Weapon.Lantern, Element.Light, Place.Pines, Hour.Night, 160, Rare),
        ["S1_049"] = new(Pose.Guard, Build.Sturdy, Headgear.StrawHat, Weapon.Sword, Element.Ink, Place.Bridge, Hour.Dusk, 25, Rare),
        ["S1_050"] = new(Pose.Stand, Build.Slim, Headgear.WideHat, Weapon.Staff, Element.Spark, Place.Lake, Hour.Night, 195, Rare),
        ["S1_051"] = new(Pose.Strike, Build.Sturdy, Headgear.Crop, Weapon.Axe, Element.Wind, Place.Pines, Hour.Dusk, 100, Rare),
        ["S1_052"] = new(Pose.Cast, Build.Lithe, Headgear.Buns, Weapon.Needle, Element.Needles, Place.Bamboo, Hour.Night, 300, Rare),
        ["S1_053"] = new(Pose.Crouch, Build.Lithe, Headgear.Hood, Weapon.Needle, Element.Frost, Place.Snow, Hour.Dawn, 210, Rare),
        ["S1_054"] = new(Pose.Cast, Build.Slim, Headgear.WideHat, Weapon.None, Element.Paper, Place.Market, Hour.Night, 20, Rare),
        ["S1_055"] = new(Pose.Stand, Build.Heavy, Headgear.Buns, Weapon.None, Element.Light, Place.Village, Hour.Dusk, 35, Rare),
        ["S1_056"] = new(Pose.Guard, Build.Tall, Headgear.Hood, Weapon.Staff, Element.Void, Place.Temple, Hour.Night, 270, Rare),
        ["S1_057"] = new(Pose.Lunge, Build.Slim, Headgear.Crop, Weapon.Sword, Element.Mirror, Place.Peaks, Hour.Day, 185, Rare),
        ["S1_058"] = new(Pose.Stand, Build.Sturdy, Headgear.Helm, Weapon.Spear, Element.Energy, Place.Bridge, Hour.Day, 200, Rare),
        ["S1_059"] = new(Pose.Run, Build.Lithe, Headgear.Spikes, Weapon.Sword, Element.Lightning, Place.Peaks, Hour.Storm, 220, Rare),
        ["S1_060"] = new(Pose.Guard, Build.Heavy, Headgear.StrawHat, Weapon.Spear, Element.Shield, Place.Peaks, Hour.Dusk, 215, Epic),
        ["S1_061"] = new(Pose.Spin, Build.Lithe, Headgear.Buns, Weapon.Fan, Element.Ember, Place.Fields, Hour.Night, 10, Epic),
        ["S1_062"] = new(Pose.Cast, Build.Tall, Headgear.Crown, Weapon.Staff, Element.Light, Place.Temple, Hour.Dawn, 40, Epic),
        ["S1_063"] = new(Pose.Brace, Build.Heavy, Headgear.Horns, Weapon.Mallet, Element.Wind, Place.Peaks, Hour.Storm, 15, Epic),
        ["S1_064"] = new(Pose.Leap, Build.Lithe, Headgear.Hood, Weapon.Knife, Element.Spark, Place.Village, Hour.Night, 250, Epic),
        ["S1_065"] = new(Pose.Float, Build.Slim, Headgear.Hood, Weapon.None, Element.Leech, Place.Marsh, Hour.Night, 165, Epic),
        ["S1_066"] = new(Pose.Float, Build.Tall, Headgear.Crown, Weapon.Fan, Element.Frost, Place.Snow, Hour.Night, 200, Epic),
        ["S1_067"] = new(Pose.Cast, Build.Slim, Headgear.Buns, Weapon.Scroll, Element.Paper, Place.Lake, Hour.Dawn, 350, Epic),
        ["S1_068"] = new(Pose.Stand, Build.Slim, Headgear.Crop, Weapon.Staff, Element.Mirror, Place.Temple, Hour.Day, 45, Epic),
        ["S1_069"] = new(Pose.Brace, Build.Sturdy, Headgear.Topknot, Weapon.None, Element.Wind, Place.Cliffs, Hour.Storm, 200, Epic),
        ["S1_070"] = new(Pose.Guard, Build.Slim, Headgear.Tail, Weapon.Spear, Element.Light, Place.Fields, Hour.Dusk, 30, Epic),
        ["S1_071"] = new(Pose.Lunge, Build.Slim, Headgear.Buns, Weapon.Brush, Element.Ink, Place.Bamboo, Hour.Day, 0, Epic),
        ["S1_072"] = new(Pose.Shoulder, Build.Tall, Headgear.WideHat, Weapon.Staff, Element.Smoke, Place.Marsh, Hour.Dusk, 180, Epic),
        ["S1_073"] = new(Pose.Stand, Build.Sturdy, Headgear.Topknot, Weapon.Staff, Element.Mirror, Place.Bamboo, Hour.Dusk, 120, Epic),
        ["S1_074"] = new(Pose.Guard, Build.Tall, Headgear.Helm, Weapon.Spear, Element.Wind, Place.Bridge, Hour.Storm, 350, Epic),
        ["S1_075"] = new(Pose.Cast, Build.Sturdy, Headgear.Spikes, Weapon.Drum, Element.Lightning, Place.Peaks, Hour.Storm, 260, Epic),
        ["S1_076"] = new(Pose.Lunge, Build.Slim, Headgear.Spikes, Weapon.Sword, Element.Speed, Place.Peaks, Hour.Dusk, 350, Legendary),
        ["S1_077"] = new(Pose.Guard, Build.Lithe, Headgear.Tail, Weapon.Sword, Element.Mirror, Place.Bamboo, Hour.Night, 140, Legendary),
        ["S1_078"] = new(Pose.Stand, Build.Heavy, Headgear.Crown, Weapon.Staff, Element.Light, Place.Peaks, Hour.Dawn, 30, Legendary),
        ["S1_079"] = new(Pose.Cast, Build.Tall, Headgear.Crown, Weapon.Orb, Element.Frost, Place.Snow, Hour.Night, 195, Legendary),
        ["S1_080"] = new(Pose.Float, Build.Tall, Headgear.Crown, Weapon.Fan, Element.Wind, Place.Cliffs, Hour.Storm, 170, Legendary),
        ["S1_081"] = new(Pose.Strike, Build.Sturdy, Headgear.Crown, Weapon.Sword, Element.Ember, Place.Fields, Hour.Dusk, 10, Legendary),
        ["S1_082"] = new(Pose.Float, Build.Slim, Headgear.Crown, Weapon.Scroll, Element.Paper, Place.Lake, Hour.Dawn, 330, Legendary),
        ["S1_083"] = new(Pose.Float, Build.Tall, Headgear.Hood, Weapon.None, Element.Void, Place.Temple, Hour.Night, 275, Legendary),
        ["S1_084"] = new(Pose.Cast, Build.Slim, Headgear.Horns, Weapon.Orb, Element.Leech, Place.Peaks, Hour.Night, 300, Legendary),
        ["S1_085"] = new(Pose.Stand, Build.Tall, Headgear.WideHat, Weapon.Lantern, Element.Energy, Place.Village, Hour.Night, 45, Legendary),
    });

    /// <summary>
    /// Gives each row a Seed computed from its id, just as CardArt.Derive does, and returns the
    /// very dictionary it was given, ordinal comparer included. Seed is not a positional parameter,
    /// so a row as written leaves it at 0; without this step two cards with the same place, hour
    /// and hue would hand Landscape identical input, and cards of one rarity would have their
    /// leaves in the same spots. Since the seed comes from the id alone, it stays the same from run
    /// to run, and renaming an id or altering CardArt.Hash changes pictures though the rows stay
    /// untouched.
    /// </summary>
    private static Dictionary<string, CardArt> Seeded(Dictionary<string, CardArt> lines)
    {
        // The keys are copied to an array first because the body writes to the dictionary, and
        // some versions of .NET throw InvalidOperationException when a dictionary is written to
        // while it is being enumerated. Seed is init-only, so "with" makes a new record that keeps
        // the other values and replaces the old one under the same key. The mask keeps the low 15
        // bits, giving 0 to 32767: a hash of 0x12348005 becomes 5, and CardPictures then starts
        // its leaf generator from 10. The cast cannot turn negative, nor can adding 5 overflow.
        foreach (var id in lines.Keys.ToArray())
            lines[id] = lines[id] with { Seed = (int)(CardArt.Hash(id) & 0x7fff) };
        // Returning the argument lets the field initialiser wrap the literal in one expression,
        // which keeps Lines readonly and complete from its first assignment.
        return lines;
    }
}
