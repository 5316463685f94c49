namespace Zelvane.Core.Records.Skills;

/// <summary>What one rule of a card being placed would reach on one lane. Made on the device, never sent.</summary>
public sealed class SkillPreview
{
    public string? CasterId { get; set; }

    /// <summary>The rule's <see cref="SkillEffect"/>.</summary>
    public int EffectID { get; set; }

    public List<SkillTarget> Targets { get; set; } = [];
    public List<int> Cells { get; set; } = [];

    /// <summary>The lane whose cells are highlighted; -1 highlights none.</summary>
    public int Lane { get; set; } = -1;

    public bool TargetAllies { get; set; }
}
