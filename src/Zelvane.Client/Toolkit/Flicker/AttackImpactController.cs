/*
 * Finds an ImpactFrameEffect and calls its TriggerImpact, from attack callbacks or from the
 * component's own start and enabling. The start, the enabling and OnAttackStart look the effect
 * up; OnAttackHit uses only what is already held. An effect given to the constructor or to
 * SetImpactFrameEffect is kept in place of a search.
 */
namespace Zelvane.Client.Toolkit;

/// <summary>An attack's link to the impact frame: the attack's start finds the effect, its hit sets it off.</summary>
public sealed class AttackImpactController(ImpactFrameEffect? impactFrameEffect = null) : Component
{
    public bool AutoFindImpactFrame { get; init; } = true;

    public bool TriggerOnStart { get; init; }

    public bool TriggerOnEnable { get; init; } = true;

    public bool ShowDebugLogs { get; init; } = true;

    public void OnAttackStart() => FindEffect();

    public void OnAttackHit() => Trigger();

    public void TestImpactEffect() => Trigger();

    public void SetImpactFrameEffect(ImpactFrameEffect effect)
    {
        impactFrameEffect = effect;
        Debug("[AttackImpactController] Impact frame effect set");
    }

    protected override void OnStart()
    {
        FindEffect();
        if (TriggerOnStart)
            Trigger();
    }

    protected override void OnEnable()
    {
        if (!TriggerOnEnable)
            return;

        FindEffect();
        Trigger();
    }

    private void FindEffect()
    {
        // A search that finds nothing leaves the field null, so the next enabling or attack start
        // searches again.
        if (impactFrameEffect is null && AutoFindImpactFrame)
            impactFrameEffect = Zelvane.Engine.Scenes.Find<ImpactFrameEffect>();
    }

    private void Trigger()
    {
        Debug(impactFrameEffect is null
            ? "[AttackImpactController] No impact frame effect to trigger"
            : "[AttackImpactController] Impact frame triggered");
        // Without an effect the hit does nothing beyond the log line.
        impactFrameEffect?.TriggerImpact();
    }

    private void Debug(string line)
    {
        if (ShowDebugLogs)
            Log.Info(line);
    }
}
