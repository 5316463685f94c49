namespace Zelvane.Client.Toolkit;

/// <summary>
/// The impact frame of a heavy hit: after a breath, the screen flashes white, black, red and white again, a tenth of
/// a second each, while the hit's own effects show; then everything is as it was.
/// </summary>
/// <param name="cameraVolume">The grade over the match's camera, which the profiles take over.</param>
public sealed class ImpactFrameEffect(ColorGrade? cameraVolume, params SceneObject[] vfxToActivate) : Component
{
    private Routine? _impact;

    /// <summary>The look to come back to; without one the grade falls silent.</summary>
    public ImpactProfile? DefaultProfile { get; init; }

    public ImpactProfile? WhiteProfile { get; init; } = ImpactProfile.White;

    public ImpactProfile? BlackProfile { get; init; } = ImpactProfile.Black;

    public ImpactProfile? RedProfile { get; init; } = ImpactProfile.Red;

    public float DelayBeforePostProcess { get; init; } = 0.1f;

    public float WhiteDuration { get; init; } = 0.1f;

    public float BlackDuration { get; init; } = 0.1f;

    public float RedDuration { get; init; } = 0.1f;

    public float FinalWhiteDuration { get; init; } = 0.1f;

    public bool TriggerOnEnable { get; init; } = true;

    /// <summary>Switches its own object off once the impact is over.</summary>
    public bool DisableAfterEffect { get; init; }

    public bool IsPlaying => _impact is { IsDone: false };

    public void TriggerImpact()
    {
        _impact?.Stop();
        _impact = StartRoutine(Impact());
    }

    public void SetActiveProfile(ImpactProfile? profile)
    {
        if (profile is null || cameraVolume is null)
        {
            Log.Warning("[ImpactFrameEffect] Profile is null or camera volume not assigned!");
            return;
        }

        profile.ApplyTo(cameraVolume);
        cameraVolume.Strength = 1;
    }

    protected override void OnEnable()
    {
        if (TriggerOnEnable)
            TriggerImpact();
    }

    protected override void OnDisable()
    {
        RestoreVolume();
        SetVfxActive(false);
    }

    private IEnumerator Impact()
    {
        SetVfxActive(true);
        yield return Wait.Seconds(DelayBeforePostProcess);
        foreach (var (profile, seconds) in Steps())
        {
            SetActiveProfile(profile);
            yield return Wait.Seconds(seconds);
        }

        RestoreVolume();
        SetVfxActive(false);
        if (DisableAfterEffect)
            Object.Active = false;
    }

    private (ImpactProfile?, float)[] Steps() =>
        [(WhiteProfile, WhiteDuration), (BlackProfile, BlackDuration), (RedProfile, RedDuration), (WhiteProfile, FinalWhiteDuration)];

    private void RestoreVolume()
    {
        if (cameraVolume is null)
            return;

        DefaultProfile?.ApplyTo(cameraVolume);
        cameraVolume.Strength = DefaultProfile is null ? 0 : 1;
    }

    private void SetVfxActive(bool active)
    {
        foreach (var vfx in vfxToActivate)
            vfx.Active = active;
    }
}
