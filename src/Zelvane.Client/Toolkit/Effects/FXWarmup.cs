using Zelvane.Engine.Audio;

namespace Zelvane.Client.Toolkit;

/// <summary>A library of effect templates that the warm-up shows once: the skills' effects.</summary>
public interface IEffectTemplates
{
    IReadOnlyList<Func<SceneObject>> GetTemplates();
}

/// <summary>
/// Shows every effect once, one a frame, behind the loading screen, so that none stalls the first time a match
/// needs it. It runs once a game, however many copies there are. What the effects call on in a match is stood in
/// for while they show: an impact frame over a grade that nothing draws, so that a heavy hit flashes nothing here.
/// </summary>
public sealed class FXWarmup(IEffectTemplates? vfxLibrary, params Func<SceneObject>[] vfxTemplates) : Component
{
    public float WarmupDurationSeconds { get; set; } = 1;

    protected override void OnStart()
    {
        var done = Runtime.Current.Service<Done>();
        if (done.IsSet)
            return;

        // Hushed until the start-up opens the next scene, so the warm-up's sounds are never heard.
        Mixer.Current.ListenerVolume = 0;
        done.IsSet = true;
        StartRoutine(WarmAll());
    }

    private IEnumerator WarmAll()
    {
        var standIn = Object.Add(new SceneObject("Impact frame stand-in").With(new ImpactFrameEffect(new ColorGrade { Strength = 0 }) { TriggerOnEnable = false }));
        foreach (var template in vfxLibrary?.GetTemplates() ?? [])
        {
            Warm(template);
            yield return null;
        }

        foreach (var template in vfxTemplates)
        {
            Warm(template);
            yield return null;
        }

        yield return Wait.Seconds(WarmupDurationSeconds);
        standIn.Destroy();
    }

    private void Warm(Func<SceneObject> template)
    {
        var instance = Object.Add(template());
        foreach (var particles in instance.GetAllBelow<ParticleSystem>())
            (particles.IsPlaying, particles.Enabled) = (true, true);
        After(WarmupDurationSeconds, instance.Destroy);
    }

    private sealed class Done
    {
        public bool IsSet { get; set; }
    }
}
