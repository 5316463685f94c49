using Zelvane.Client.Toolkit;

namespace Zelvane.Client.Collection.Boosters;

/// <summary>
/// The opening of a scroll, before its cards show: the player rubs the scroll to and fro until it glows white-hot,
/// light gathers behind it with sparks rising, and it bursts in a flash. It tells its owner when the flash has filled
/// the screen.
/// </summary>
public sealed class ScrollOpening : Component
{
    public const float BuildUpSeconds = 1.2f;
    public const float BurstSeconds = 0.45f;

    public const string RubPhase = "Rub";

    /// <summary>What the rub raises once the scroll has been rubbed far enough.</summary>
    private const string Burst = "StartExplosion";

    private readonly SceneObject _scroll = Picture("Icons/Scroll", Fit.Contain).Object.Sized(520).Named("OpeningScroll");
    private readonly Image _glow = Theme.Glow(Palette.Gold, 1300).Glowing();
    private readonly Solid _dim = new(Palette.Ink);
    private readonly Solid _flash = new(Color.White);
    private readonly ParticleSystem _sparks = new(160)
    {
        RatePerSecond = 0,
        LifetimeSeconds = 1.4f,
        Direction = Vector3.UnitY,
        SpreadDegrees = 70,
        Speed = 420,
        Radius = 160,
        StartColor = Palette.Gold,
        EndColor = Palette.Paper.WithAlpha(0),
        StartSize = 22,
        EndSize = 4,
    };

    private readonly ParticleSystem _trailSparks = new(90)
    {
        RatePerSecond = 45,
        LifetimeSeconds = 0.5f,
        SpreadDegrees = 180,
        Speed = 120,
        Radius = 24,
        StartColor = Palette.Paper,
        EndColor = Palette.Gold.WithAlpha(0),
        StartSize = 16,
        EndSize = 2,
    };

    private readonly Image _rubGlow = Theme.Glow(Color.White, 900).Glowing();
    private readonly Label _rubHint = Theme.Hint("Rub the scroll to break its seal");
    private readonly Animator _seal = new(new AnimatorState("Sealed"));
    private touchTrailController _rub = null!;
    private Routine? _playing;

    /// <summary>Which part plays now: "Rub", "BuildUp", "Burst", or none.</summary>
    public string? Phase { get; private set; }

    /// <summary>With no scroll to open, the one at rest is only a faint outline of what a scroll would be.</summary>
    public bool NoScroll
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            if (_playing is null)
                Rest();
        }
    }

    /// <summary>The rub that breaks the seal; it listens to the pointer only while the opening waits for it.</summary>
    public touchTrailController Rub => _rub;

    public SceneObject Build()
    {
        var trail = Group(_trailSparks.Object).Named("RubTrail");
        _rub = new touchTrailController(trail, _scroll, _seal, _rubGlow.Object) { BaseColor = new Color(0.35f, 0.22f, 0.05f, 1) };
        _rub.Enabled = false;
        return NotTouched(Group(
                _dim.Fill(new Insets(0, -700, 0, -500)).Named("Dim"),
                _glow.Object.On(Anchor.Center, 0, 120),
                _sparks.Object.On(Anchor.Center, 0, 60),
                _scroll.On(Anchor.Center, 0, 120),
                _rubGlow.Object.On(Anchor.Center, 0, 120),
                _rubHint.Object.On(Anchor.Center, 0, -300).Hide(),
                trail,
                _flash.Fill(new Insets(0, -700, 0, -500)).Named("Flash"))
            .Fill().Named("ScrollOpening").With(this, _seal, _rub));
    }

    /// <summary>The opening only shows: the page's buttons under it stay within reach.</summary>
    private static SceneObject NotTouched(SceneObject root)
    {
        root.Interactive = false;
        return root;
    }

    /// <param name="onBurst">Runs once the flash covers the screen.</param>
    public void Play(Action onBurst)
    {
        _playing?.Stop();
        _playing = StartRoutine(Course(onBurst));
    }

    /// <summary>Back to the scroll at rest, as the page shows it before an opening.</summary>
    public void Stop()
    {
        _playing?.Stop();
        _playing = null;
        Phase = null;
        _rub.Enabled = false;
        Rest();
    }

    protected override void OnStart() => Rest();

    // At rest the scroll floats and sways a little, waiting to be opened.
    protected override void OnUpdate()
    {
        if (_playing is not null)
            return;
        var now = Time.Now;
        _scroll.Angles = new Vector3(0, 0, MathF.Sin(now * 1.3f) * 3);
        _scroll.Position = new Vector3(0, MathF.Sin(now * 0.9f) * 14, 0);
    }

    private void Rest()
    {
        _scroll.KillTweens();
        (_scroll.Scale, _scroll.Angles, _scroll.Alpha, _scroll.Position) = (Vector3.One, Vector3.Zero, NoScroll ? 0.3f : 1, Vector3.Zero);
        (_glow.Object.Scale, _glow.Object.Alpha, _flash.Object.Alpha, _dim.Object.Alpha) = (new Vector3(0.6f), NoScroll ? 0 : 0.35f, 0, 0);
        _sparks.Clear();
        _sparks.RatePerSecond = 0;
        _rubHint.Object.Hide();
        _seal.SetBool(Burst, false);
    }

    private IEnumerator Course(Action onBurst)
    {
        Rest();

        // The rub: the player's palm works the seal loose, and the scroll sways the more the further it has been rubbed.
        Phase = RubPhase;
        _rub.Enabled = true;
        _rubHint.Object.Show();
        for (var t = 0f; !_seal.GetBool(Burst); t += Time.Delta)
        {
            var share = Math.Clamp(_rub.TotalDistance / _rub.RequiredDistance, 0, 1);
            _scroll.Angles = new Vector3(0, 0, MathF.Sin(t * (3 + 12 * share)) * (3 + 10 * share));
            _glow.Object.Alpha = 0.35f + 0.25f * share;
            _dim.Object.Alpha = 0.7f * MathF.Min(1, t * 2);
            yield return null;
        }

        _rub.Enabled = false;
        _rubHint.Object.Hide();

        // The build-up: light swells, sparks climb, the scroll trembles and grows.
        Phase = "BuildUp";
        _sparks.RatePerSecond = 90;
        for (var t = 0f; t < BuildUpSeconds; t += Time.Delta)
        {
            var share = t / BuildUpSeconds;
            var tremble = 6 * share;
            _scroll.Angles = new Vector3(0, 0, MathF.Sin(t * 40) * tremble);
            _scroll.Scale = new Vector3(1 + 0.25f * share * share);
            _glow.Object.Scale = new Vector3(0.6f + 0.7f * share);
            _glow.Object.Alpha = 0.45f + 0.55f * share;
            yield return null;
        }

        Phase = "Burst";
        _sparks.RatePerSecond = 0;
        _sparks.Burst(120);
        for (var t = 0f; t < BurstSeconds; t += Time.Delta)
        {
            var share = t / BurstSeconds;
            _scroll.Scale = new Vector3(1.25f + 2 * share);
            _scroll.Alpha = 1 - share;
            _flash.Object.Alpha = share;
            yield return null;
        }

        _flash.Object.Alpha = 1;
        Phase = null;
        _playing = null;
        onBurst();
    }
}
