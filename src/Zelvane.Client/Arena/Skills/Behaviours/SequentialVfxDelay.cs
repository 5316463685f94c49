/*
 * Lights the parts in VfxToDelay one by one from a single routine, switching existing objects and
 * creating none. Binding a skill starts the run at once on an active, started object; otherwise it
 * sets a flag that the next update takes up.
 */
using Zelvane.Core.Records.Skills;

namespace Zelvane.Client.Arena.Skills;

/// <summary>Shows the parts of an effect one after another, so that a wave reads as travelling.</summary>
public sealed class SequentialVfxDelay : Component, ISkillContent
{
    private bool _pending;

    public float DelayBetweenVfx { get; init; } = 0.062f;

    public required SceneObject?[] VfxToDelay { get; init; }

    public bool StartAllDisabled { get; init; } = true;

    public void SetSkillContent(TriggeredSkill skill, SkillTarget? target)
    {
        // Starting before OnStart would let its DisableAllVfx put out the part just lit, hence the
        // wait for an update.
        if (Object.IsActiveInScene && IsStarted)
            PlaySequence();
        else
            _pending = true;
    }

    public void PlaySequence() => PlaySequence(DelayBetweenVfx);

    public void PlaySequence(float customDelay)
    {
        // Ends a run still going, so that two runs never switch the same parts at once.
        StopRoutines();
        StartRoutine(Sequence(customDelay));
    }

    public void StopSequence()
    {
        StopRoutines();
        DisableAllVfx();
    }

    public void RestartSequence()
    {
        StopSequence();
        PlaySequence();
    }

    public void EnableAllVfx() => Switch(true);

    public void DisableAllVfx() => Switch(false);

    protected override void OnStart()
    {
        if (StartAllDisabled)
            DisableAllVfx();
    }

    protected override void OnUpdate()
    {
        if (!_pending)
            return;
        _pending = false;
        PlaySequence();
    }

    private IEnumerator Sequence(float delay)
    {
        DisableAllVfx();
        for (var i = 0; i < VfxToDelay.Length; i++)
        {
            // An empty slot costs no wait: with parts A, null, B and a delay of 0.062, B lights at
            // about 0.062 s, not 0.124.
            if (VfxToDelay[i] is not { } part)
                continue;
            part.Active = true;
            if (i < VfxToDelay.Length - 1)
                yield return Wait.Seconds(delay);
        }
    }

    private void Switch(bool on)
    {
        foreach (var part in VfxToDelay)
        {
            if (part is not null)
                part.Active = on;
        }
    }
}
