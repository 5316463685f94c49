using Zelvane.Client.Model.Match;
using Zelvane.Core.Records.Match;
using Zelvane.Core.Records.Skills;

namespace Zelvane.Client.Model.Skills;

/// <summary>
/// What the match views show of skills: this tick's firings, the potential targets, and the preview of a card being
/// placed. Its zone functions turn a rule into the lanes, cells and cards it covers on the drawn board.
/// </summary>
[Singleton]
public sealed partial class SkillModel : InjectableObject
{
    [Inject] private ArenaLayoutModel _layout = null!;
    [Inject] private DeploymentModel _deployments = null!;
    private List<TriggeredSkill> _firings = [];
    private List<SkillTarget> _potentialTargets = [];

    public Signal Updated { get; } = new();

    public Signal PotentialTargetsUpdated { get; } = new();

    public Signal SkillPreviewUpdated { get; } = new();

    /// <summary>The preview of the card being placed; null when none is.</summary>
    public List<SkillPreview>? Previews { get; private set; }

    public List<TriggeredSkill> Get() => _firings;

    public void Set(List<TriggeredSkill> firings)
    {
        _firings = firings;
        Updated.Dispatch();
    }

    public void Add(TriggeredSkill firing)
    {
        _firings.Add(firing);
        Updated.Dispatch();
    }

    public void Reset()
    {
        _firings = [];
        _potentialTargets.Clear();
    }

    public List<SkillTarget> GetPotentialTargets() => _potentialTargets;

    public void SetPotentialTargets(List<SkillTarget>? targets)
    {
        if (targets is null)
            _potentialTargets.Clear();
        else
            _potentialTargets = targets;
        PotentialTargetsUpdated.Dispatch();
    }

    public void SetSkillPreviews(List<SkillPreview>? previews)
    {
        Previews = previews;
        SkillPreviewUpdated.Dispatch();
    }

    /// <summary>The effect a card's main keyword stands for; exact words only.</summary>
    public static SkillEffect KeywordToSkillEffect(string? keyword) => keyword switch
    {
        "Inspire" => SkillEffect.Inspire,
        "Weaken" => SkillEffect.RemoveSorvel,
        "Summon" => SkillEffect.InvokeCard,
        "Teleport" => SkillEffect.Teleport,
        "Rush" => SkillEffect.Rush,
        "Pin" => SkillEffect.StopMovement,
        "Slow" => SkillEffect.Slow,
        "Sorvel" => SkillEffect.AddSorvel,
        "Push" => SkillEffect.PushCard,
        _ => SkillEffect.None,
    };
}
