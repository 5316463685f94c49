using Zelvane.Client.Model.Match;
using Zelvane.Client.Toolkit;
using Zelvane.Core.Records.Skills;

namespace Zelvane.Client.Arena.Skills;

/// <summary>Ends a lasting effect, such as a shield or a pin, once its card no longer holds that passive effect.</summary>
public abstract class DestroyOnPassiveEffectOver : DestroyVFXComponent, ISkillContent
{
    [Inject] private DeploymentModel _deployments = null!;

    private string? _uid;

    /// <summary>The skill effect number of the passive effect that keeps this effect alive.</summary>
    public int PassiveEffect { get; init; }

    public void SetSkillContent(TriggeredSkill skill, SkillTarget? target) => _uid = Watched(skill, target)?.UID;

    protected abstract SkillTarget? Watched(TriggeredSkill skill, SkillTarget? target);

    protected override void OnStart() => Listen(_deployments.Updated, Check);

    private void Check()
    {
        if (_uid is null)
            return;
        foreach (var card in _deployments.Get())
        {
            if (card.UID != _uid)
                continue;
            foreach (var effect in card.ActiveEffects ?? [])
            {
                if (effect.Effect == PassiveEffect)
                    return;
            }
        }

        _uid = null;
        End();
    }

    protected virtual void End() => Destroy();
}

/// <summary>Watches the caster's passive effect.</summary>
public sealed class DestroyOnCasterPassiveEffectOver : DestroyOnPassiveEffectOver
{
    protected override SkillTarget? Watched(TriggeredSkill skill, SkillTarget? target) => skill.Caster;
}

/// <summary>Watches the bound target's passive effect.</summary>
public sealed class DestroyOnTargetPassiveEffectOver : DestroyOnPassiveEffectOver
{
    protected override SkillTarget? Watched(TriggeredSkill skill, SkillTarget? target) => target;
}

/// <summary>
/// Watches the bound target's passive effect, and when it ends lets the effect fade out before it goes, so that a
/// shield or a pin is seen to break rather than vanish.
/// </summary>
public sealed class TriggerAnimDestroyOnTargetPassiveEffectOver : DestroyOnPassiveEffectOver
{
    public bool UseEndAnimation { get; init; } = true;

    public SceneObject[] VfxObjects { get; init; } = [];

    public float EndAnimationDuration { get; init; } = 1;

    /// <summary>True from the moment the effect begins to end.</summary>
    public bool Ending { get; private set; }

    protected override SkillTarget? Watched(TriggeredSkill skill, SkillTarget? target) => target;

    protected override void End()
    {
        if (Ending)
            return;
        Ending = true;
        if (!UseEndAnimation || VfxObjects.Length == 0)
        {
            Destroy();
            return;
        }

        foreach (var part in VfxObjects)
        {
            part.KillTweens();
            part.ScaleTo(part.Scale * 1.4f, EndAnimationDuration);
            part.FadeTo(0, EndAnimationDuration);
        }

        After(EndAnimationDuration, Destroy);
    }
}
