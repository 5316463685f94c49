/*
 * Polls for a named scene object and turns its showing and hiding into switches and a flip value
 * on the flicker materials. Each poll acts only when the object's visibility has changed; between
 * polls, OnUpdate advances _flickerTime and writes the flip for as long as the effect is active.
 * The Force methods set the same state directly, so while the object is found a forced state lasts
 * until that object next shows or hides.
 */
namespace Zelvane.Client.Toolkit;

/// <summary>
/// Drives the black-and-white flicker while its effect object shows: switches the flicker materials on and runs their
/// flip back and forth, five times a second at speed 1. It looks at the effect object every tenth of a second.
/// </summary>
#pragma warning disable CA1707 // The name is the component's own.
public sealed class BWFlickerController_GrabTexture(params Material[] flickerMaterials) : Component
#pragma warning restore CA1707
{
    private SceneObject? _distorEffectObject;
    private Routine? _pendingDisable;
    private bool _wasDistorEffectActive;
    /// <summary>
    /// Negative infinity makes the first update poll at once instead of waiting out an interval.
    /// </summary>
    private float _lastPerformanceCheck = float.NegativeInfinity;
    private float _flickerTime;

    public string DistorEffectName { get; init; } = "DistorEffect (1)";

    public float PerformanceCheckInterval { get; init; } = 0.1f;

    public float FlickerIntensity { get; private set; } = 1;

    public float FlickerSpeed { get; private set; } = 1;

    /// <summary>
    /// Clearing this freezes the flip at its last value and leaves the switches alone;
    /// ForceDisableEffect turns those off too.
    /// </summary>
    public bool EnableEffect { get; set; } = true;

    public bool UseTimeBasedFlicker { get; init; } = true;

    public float MinThreshold { get; private set; }

    public float WidthThreshold { get; private set; } = 0.5f;

    public bool IsEffectCurrentlyActive { get; private set; }

    /// <summary>What the materials were last given: whether each switch is on, and the flip.</summary>
    public (bool AlphaFlip, bool FastMode, float Flip) Shown { get; private set; }

    /// <summary>
    /// Only stored here, as are speed and thresholds: the materials receive the new values on the
    /// next frame in which the effect is active.
    /// </summary>
    public void SetFlickerIntensity(float intensity) => FlickerIntensity = Math.Clamp(intensity, 0, 1);

    public void SetFlickerSpeed(float speed) => FlickerSpeed = Math.Clamp(speed, 0.1f, 5);

    public void SetThresholds(float min, float width) => (MinThreshold, WidthThreshold) = (Math.Clamp(min, 0, 1), Math.Clamp(width, 0, 1));

    /// <summary>
    /// Written straight to the materials and not kept, unlike the other settings.
    /// </summary>
    public void SetColors(Color white, Color black)
    {
        foreach (var material in flickerMaterials)
            material.Set("_WhiteColor", white).Set("_BlackColor", black);
    }

    public void ForceEnableEffect()
    {
        (EnableEffect, IsEffectCurrentlyActive, _flickerTime) = (true, true, 0);
        SwitchMaterials(true);
    }

    public void ForceDisableEffect()
    {
        (EnableEffect, IsEffectCurrentlyActive) = (false, false);
        SwitchMaterials(false);
    }

    /// <summary>Flickers for two seconds, to see the look.</summary>
    public void TestFlicker()
    {
        ForceEnableEffect();
        // Stops an earlier test's timer, which would otherwise cut this one short.
        _pendingDisable?.Stop();
        _pendingDisable = After(2, ForceDisableEffect);
    }

    protected override void OnStart()
    {
        FindEffectObject();
        SwitchMaterials(false);
        WriteProperties();
    }

    protected override void OnUpdate()
    {
        if (Time.Now - _lastPerformanceCheck > PerformanceCheckInterval)
        {
            UpdateEffectState();
            _lastPerformanceCheck = Time.Now;
        }

        if (!IsEffectCurrentlyActive || !EnableEffect)
            return;

        // Time grows by 10 a second at speed 1 and the wave repeats every 2, hence five cycles a
        // second; the top speed of 5 gives 25.
        if (UseTimeBasedFlicker)
            _flickerTime += Time.Delta * FlickerSpeed * 10;
        WriteProperties();
    }

    protected override void OnDisable()
    {
        SwitchMaterials(false);
        // A timer left running would clear EnableEffect after the component was disabled.
        _pendingDisable?.Stop();
    }

    private void UpdateEffectState()
    {
        FindEffectObject();
        if (_distorEffectObject is { } effect)
        {
            var isActive = effect.IsActiveInScene;
            // Acting only on a change keeps the wave from restarting at every poll.
            if (isActive == _wasDistorEffectActive)
                return;

            IsEffectCurrentlyActive = isActive && EnableEffect;
            SwitchMaterials(IsEffectCurrentlyActive);
            if (IsEffectCurrentlyActive)
                _flickerTime = 0;
            _wasDistorEffectActive = isActive;
        }
        else if (IsEffectCurrentlyActive)
        {
            IsEffectCurrentlyActive = false;
            SwitchMaterials(false);
        }
    }

    private void FindEffectObject()
    {
        if (_distorEffectObject is { IsDestroyed: false })
            return;
        // A shown object wins over a hidden one of the same name. Taking a hidden one as fallback
        // lets later polls watch it without searching again until it is destroyed.
        _distorEffectObject = this.FindInScene(DistorEffectName, activeOnly: true) ?? this.FindInScene(DistorEffectName, activeOnly: false);
    }

    private void SwitchMaterials(bool on)
    {
        // Without the time-based flicker only the fast mode goes on, and the flip stays constant.
        var alphaFlip = on && UseTimeBasedFlicker;
        foreach (var material in flickerMaterials)
            material.Set("_USE_ALPHA_FLIP", alphaFlip ? 1f : 0f).Set("_USE_FAST_MODE", on ? 1f : 0f);
        Shown = Shown with { AlphaFlip = alphaFlip, FastMode = on };
    }

    private void WriteProperties()
    {
        // While idle the wave counts as 1, so the flip equals the intensity. While active at speed
        // 1, 0.05 seconds in, the time is 0.5 and the wave 0.5; at 0.15 seconds the time is 1.5
        // and the wave is 0.5 again, falling.
        var wave = UseTimeBasedFlicker && IsEffectCurrentlyActive ? Triangle(_flickerTime) : 1;
        var flip = FlickerIntensity * wave;
        foreach (var material in flickerMaterials)
            material.Set("_Flip", flip).Set("_Min", MinThreshold).Set("_Width", WidthThreshold);
        Shown = Shown with { Flip = flip };
    }

    /// <summary>0 at 0, 1 at 1, 0 again at 2.</summary>
    private static float Triangle(float t) => 1 - MathF.Abs(1 - t % 2);
}
