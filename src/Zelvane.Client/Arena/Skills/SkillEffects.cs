using Zelvane.Core.Records.Skills;

namespace Zelvane.Client.Arena.Skills;

/// <summary>
/// The board's skill effect library. Each keyword has a shape and a colour of its own (a rising burst for a gain, falling
/// shards for a loss, a shock ring for a push...) and its badge pops over the card it touches, so that a match reads
/// without text. Ids run by family: 1 to 3 mark the caster, 101 to 120 touch a target card, 2xx the same in a
/// wider zone, 3xx mark the cells of a zone and 4xx wash the whole board.
/// </summary>
public static partial class SkillEffects
{
    /// <summary>How each effect moves.</summary>
    private enum Motion
    {
        Rise,
        Fall,
        Wave,
        Swirl,
        Line,
        Implode,
        Streak,
        Hold,
    }

    /// <summary>Each target effect by its id's last two digits: its keyword and its motion.</summary>
    private static readonly Dictionary<int, (string Keyword, Motion Motion)> Looks = new()
    {
        [1] = ("Sorvel", Motion.Rise),
        [2] = ("Weaken", Motion.Fall),
        [3] = ("Push", Motion.Wave),
        [4] = ("Pin", Motion.Fall),
        [5] = ("Rush", Motion.Streak),
        [6] = ("Slow", Motion.Swirl),
        [7] = ("Summon", Motion.Swirl),
        [8] = ("Teleport", Motion.Implode),
        [9] = ("Inspire", Motion.Rise),
        [10] = ("Defend", Motion.Hold),
        [11] = ("Drain", Motion.Line),
        [12] = ("Banish", Motion.Implode),
        [13] = ("Freeze", Motion.Hold),
        [14] = ("Veil", Motion.Hold),
        [15] = ("Dodge", Motion.Streak),
        [16] = ("Mimic", Motion.Swirl),
        [17] = ("Mark", Motion.Hold),
        [18] = ("Scout", Motion.Rise),
        [19] = ("Energy", Motion.Rise),
        [20] = ("Shift", Motion.Streak),
    };

    /// <summary>
    /// Effects that stay, ringing their card, for as long as a card holds the passive effect they gave: the target's,
    /// or the caster's for a card that freezes its own lane.
    /// </summary>
    private static readonly Dictionary<string, (SkillEffect Passive, bool OnCaster)> Lasting = new()
    {
        ["Pin"] = (SkillEffect.StopMovement, false),
        ["Rush"] = (SkillEffect.Rush, false),
        ["Slow"] = (SkillEffect.Slow, false),
        ["Freeze"] = (SkillEffect.LockLane, true),
    };

    /// <summary>The keyword whose badge marks what a dragged card's effect would reach.</summary>
    private static readonly Dictionary<SkillEffect, string> PreviewKeywords = new()
    {
        [SkillEffect.AddSorvel] = "Sorvel",
        [SkillEffect.RemoveSorvel] = "Weaken",
        [SkillEffect.TransferSorvel] = "Drain",
        [SkillEffect.PushCard] = "Push",
        [SkillEffect.StopMovement] = "Pin",
        [SkillEffect.Rush] = "Rush",
        [SkillEffect.Slow] = "Slow",
        [SkillEffect.Teleport] = "Teleport",
        [SkillEffect.Inspire] = "Inspire",
        [SkillEffect.Defend] = "Defend",
        [SkillEffect.DestroyCard] = "Banish",
        [SkillEffect.BanishCard] = "Banish",
        [SkillEffect.LockLane] = "Freeze",
        [SkillEffect.HideCard] = "Veil",
        [SkillEffect.AvoidDamage] = "Dodge",
        [SkillEffect.AddTag] = "Mark",
        [SkillEffect.SwitchLane] = "Shift",
    };

    /// <summary>The ids of the zone families, each an offset into the same looks.</summary>
    private static readonly int[] ZoneFamilies = [2, 3, 4];

    public static SkillVFXLibrary Library { get; } = Build();

    private static SkillVFXLibrary Build()
    {
        AttractorLayers.Declare();
        var entries = new List<SkillVFX>
        {
            new(1, () => CasterBurst(Palette.Gold, 1), SkillVFXType.Target, Reused: true),
            new(2, () => CasterBurst(Palette.Gold.Lighter(0.3f), 1.5f), SkillVFXType.Target, Reused: true),
            new(3, () => CasterBurst(Palette.Paper, 1.2f), SkillVFXType.Target, Reused: true),
            new(4, () => CasterStream(AttractorCategory.Buff, KeywordIcons.ColorOf("Sorvel")), SkillVFXType.Target),
            new(5, () => CasterStream(AttractorCategory.Debuff, KeywordIcons.ColorOf("Weaken")), SkillVFXType.Target),
        };
        foreach (var (index, (keyword, motion)) in Looks)
        {
            // A lane swap plays along the whole lane.
            var type = keyword == "Shift" ? SkillVFXType.Lane : SkillVFXType.Target;
            // Effects that end by the clock are lent out again; a shield lasts as long as its card holds it.
            var reused = keyword != "Defend";
            entries.Add(new SkillVFX(100 + index, () => OnCard(keyword, motion, 1), type, Reused: reused));
            foreach (var family in ZoneFamilies)
            {
                var (familyType, scale) = family switch { 2 => (SkillVFXType.Target, 1.3f), 3 => (SkillVFXType.Cell, 1f), _ => (SkillVFXType.Arena, 1f) };
                entries.Add(new SkillVFX(family * 100 + index, family switch
                {
                    3 => () => OnCell(keyword),
                    4 => () => OverBoard(keyword),
                    _ => () => OnCard(keyword, motion, scale),
                }, familyType, Reused: reused || familyType != SkillVFXType.Target));
            }
        }

        return new SkillVFXLibrary(entries, [.. PreviewKeywords.Select(each => new SkillPreviewVFX(each.Key,
            () => Marker(each.Value, Palette.Blue), () => Marker(each.Value, Palette.Red),
            () => Marker(each.Value, Palette.Blue), () => Marker(each.Value, Palette.Red)))]);
    }
}
