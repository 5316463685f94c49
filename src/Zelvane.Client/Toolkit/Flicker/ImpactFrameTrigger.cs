namespace Zelvane.Client.Toolkit;

/// <summary>Sets off the scene's impact frame whenever its object shows: put it on a hit's effect.</summary>
public sealed class ImpactFrameTrigger(ImpactFrameEffect? impactEffect = null) : Component
{
    public bool AutoFindEffect { get; init; } = true;

    protected override void OnEnable()
    {
        if (impactEffect is null && AutoFindEffect)
            impactEffect = Zelvane.Engine.Scenes.Find<ImpactFrameEffect>();

        if (impactEffect is null)
            Log.Warning("[ImpactFrameTrigger] ImpactFrameEffect not found!");
        else
            impactEffect.TriggerImpact();
    }
}
