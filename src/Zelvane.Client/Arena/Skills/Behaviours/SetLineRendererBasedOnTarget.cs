using Zelvane.Client.Arena.Cards;
using Zelvane.Client.Model.Match;
using Zelvane.Core.Records.Skills;

namespace Zelvane.Client.Arena.Skills;

/// <summary>
/// Draws a line between the caster's card and the bound target's, from the caster after a short wait, and keeps it
/// on both while they move.
/// </summary>
public class SetLineRendererBasedOnTarget : InjectableBehaviour, ISkillContent
{
    private static readonly Vector3 Chest = new(0, 1.2f, 0);

    [Inject] private DeploymentModel _deployments = null!;

    private string? _casterUid;
    private string? _targetUid;
    private DisplayDeployedRarev? _caster;
    private DisplayDeployedRarev? _target;
    private float _shownAt = -1;

    public required Line LineRenderer { get; init; }

    public float LineDelay { get; init; }

    /// <summary>False draws from the target to the caster, as a drain does.</summary>
    protected bool FromCaster { get; init; } = true;

    /// <summary>A line lent out again starts over: new ends to find and a new wait.</summary>
    public void SetSkillContent(TriggeredSkill skill, SkillTarget? target)
    {
        (_casterUid, _targetUid) = (skill.Caster?.UID, target?.UID);
        (_caster, _target, _shownAt) = (null, null, -1);
        LineRenderer.Enabled = false;
    }

    protected override void OnStart() => LineRenderer.Enabled = false;

    protected override void OnUpdate()
    {
        _caster ??= CardViews.Find(_deployments, _casterUid);
        _target ??= CardViews.Find(_deployments, _targetUid);
        if (_caster is null || _target is null)
            return;
        if (_shownAt < 0)
            _shownAt = Time.Now + LineDelay;
        if (Time.Now < _shownAt)
            return;
        var (from, to) = FromCaster ? (_caster, _target) : (_target, _caster);
        LineRenderer.Enabled = true;
        var space = LineRenderer.Object;
        LineRenderer.SetPoints(space.ToLocal(from.Object.WorldPosition) + Chest, space.ToLocal(to.Object.WorldPosition) + Chest);
    }
}

/// <summary>A line from the bound target back to the caster, at once: what is taken flows home.</summary>
public sealed class SetLineRendererBasedOnCaster : SetLineRendererBasedOnTarget
{
    public SetLineRendererBasedOnCaster() => FromCaster = false;
}
