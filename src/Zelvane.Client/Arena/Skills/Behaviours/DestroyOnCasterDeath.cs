/*
 * Remembers the caster's UID when the skill is set, then looks for it among the deployed cards at
 * each update and calls Destroy once it is missing.
 */
using Zelvane.Client.Model.Match;
using Zelvane.Client.Toolkit;
using Zelvane.Core.Records.Skills;

namespace Zelvane.Client.Arena.Skills;

/// <summary>Ends an effect, or parks a pooled one, once its caster has left the board.</summary>
public sealed class DestroyOnCasterDeath : DestroyVFXComponent, ISkillContent
{
    [Inject] private DeploymentModel _deployments = null!;

    private string? _casterUid;

    public void SetSkillContent(TriggeredSkill skill, SkillTarget? target) => _casterUid = skill.Caster?.UID;

    protected override void OnStart() => Listen(_deployments.Updated, Check);

    private void Check()
    {
        if (_casterUid is null)
            return;
        foreach (var card in _deployments.Get())
        {
            if (card.UID == _casterUid)
                return;
        }

        // Cleared first, so further updates do nothing until SetSkillContent names a new caster.
        _casterUid = null;
        Destroy();
    }
}
