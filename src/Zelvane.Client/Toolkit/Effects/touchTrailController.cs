namespace Zelvane.Client.Toolkit;

/// <summary>
/// The rub that opens a booster: a finger rubbing inside the wrapper leaves a trail of sparks and makes it glow ever
/// brighter, and enough travel sets off the explosion. Leaving the wrapper, or rubbing after it burst, is ignored
/// until the finger lifts; lifting always starts over.
/// </summary>
/// <param name="trailRect">Carries the trail's particles and follows the finger.</param>
/// <param name="activeZoneRect">The area to rub.</param>
/// <param name="emissiveObject">The glow over the wrapper: its graphic shows the emission over the base colour, at the base's opacity.</param>
#pragma warning disable IDE1006 // The lower-case name is the component's own.
public sealed class touchTrailController(SceneObject trailRect, SceneObject activeZoneRect, Animator animator, SceneObject emissiveObject)
#pragma warning restore IDE1006
    : Component
{
    private const float FadeSeconds = 0.4f;
    private const float Cyan = 0.2150994f;

    private Graphic? _glow;
    private ParticleSystem? _particles;
    private Routine? _fade;
    private Vector2 _lastPosition;
    private float _totalDistance;
    private bool _isTracking;
    private bool _justStartedTracking;
    private bool _mustLiftFingerToRestart;
    private bool _wasTouching;

    /// <summary>The finger travel, in units of the screen, that bursts the wrapper.</summary>
    public float RequiredDistance { get; set; } = 300;

    /// <summary>The base colour's red, green and blue; its opacity fades as rubbing starts and stops.</summary>
    public Color BaseColor { get; set; } = Color.Black;

    /// <summary>The glow's strength from the last rubbed frame, from 0 to 5.</summary>
    public float EmissionIntensity { get; private set; }

    public Color EmissionColor { get; private set; } = Color.Black;

    public Color BaseColorShown { get; private set; } = Color.Clear;

    public bool HasExploded { get; private set; }

    public float TotalDistance => _totalDistance;

    protected override void OnCreate()
    {
        _glow = emissiveObject.Get<Graphic>();
        _particles = trailRect.GetBelow<ParticleSystem>();
        SetGlow(Color.Black, Color.Clear);
        trailRect.Active = false;
    }

    protected override void OnDisable() => ResetTracking();

    protected override void OnUpdate()
    {
        if (!Input.PointerHeld)
        {
            Lifted();
            return;
        }

        var point = Input.PointerPosition;
        if (!_wasTouching)
            animator.SetBool("IsTouching", true);
        _wasTouching = true;

        if (_mustLiftFingerToRestart)
        {
            HideTrail();
        }
        else if (!activeZoneRect.Covers(point) || HasExploded)
        {
            _mustLiftFingerToRestart = true;
            FadeTo(0);
            HideTrail();
            animator.SetBool("IsTouching", false);
            ResetTracking();
            _lastPosition = point;
        }
        else
        {
            Rub(point);
        }
    }

    private void Rub(Vector2 point)
    {
        if (!_isTracking)
        {
            FadeTo(1);
            SetTrailSpace(inWorld: true);
            trailRect.Active = true;
            (_lastPosition, _totalDistance, _isTracking, _justStartedTracking) = (point, 0, true, true);
        }

        if (trailRect.Parent?.ScreenToLocal(point) is { } local)
        {
            _particles?.IsPlaying = true;
            trailRect.Position = new Vector3(local, trailRect.Position.Z);
        }

        var step = _justStartedTracking ? 0 : Vector2.Distance(_lastPosition, point);
        (_lastPosition, _justStartedTracking) = (point, false);
        _totalDistance += step;
        EmissionIntensity = Math.Clamp(_totalDistance / RequiredDistance, 0, 1) * 5;
        SetGlow(new Color(0, Cyan * EmissionIntensity, Cyan * EmissionIntensity, EmissionIntensity), BaseColorShown);
        if (_totalDistance < RequiredDistance)
            return;

        animator.SetBool("StartExplosion", true);
        HasExploded = true;
    }

    private void Lifted()
    {
        if (_wasTouching)
            animator.SetBool("IsTouching", false);
        if (_isTracking)
        {
            FadeTo(0);
            SetTrailSpace(inWorld: false);
        }

        HideTrail();
        ResetTracking();
        (_mustLiftFingerToRestart, _wasTouching) = (false, false);
    }

    private void HideTrail()
    {
        _particles?.IsPlaying = false;
        trailRect.Active = false;
    }

    private void ResetTracking()
    {
        (HasExploded, _isTracking, _justStartedTracking, _totalDistance) = (false, false, false, 0);
        SetGlow(Color.Black, Color.Black.WithAlpha(0.5f));
        _particles?.Clear();
    }

    private void SetTrailSpace(bool inWorld)
    {
        if (_particles is not { } particles)
            return;

        (particles.InWorldSpace, particles.IsPlaying) = (inWorld, inWorld);
        particles.Clear();
    }

    private void FadeTo(float alpha)
    {
        _fade?.Stop();
        if (_glow is not null)
            _fade = StartRoutine(Fade(BaseColorShown.A, alpha));
    }

    private IEnumerator Fade(float from, float to)
    {
        for (var elapsed = 0f; elapsed < FadeSeconds; elapsed += Time.Delta)
        {
            SetGlow(EmissionColor, BaseColor.WithAlpha(from + (to - from) * Math.Clamp(elapsed / FadeSeconds, 0, 1)));
            yield return null;
        }

        SetGlow(EmissionColor, BaseColor.WithAlpha(to));
    }

    private void SetGlow(Color emission, Color baseColor)
    {
        (EmissionColor, BaseColorShown) = (emission, baseColor);
        _glow?.Color = new Color(emission.R + baseColor.R, emission.G + baseColor.G, emission.B + baseColor.B, baseColor.A);
    }
}
