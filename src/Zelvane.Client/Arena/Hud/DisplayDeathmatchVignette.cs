/*
 * Lays a stretched red-edged picture over the screen and drives only its alpha. It is built fully
 * faded; the deathmatch signal plays a sound and starts a tween that swings the alpha between the
 * two configured intensities, and the end of the match stops it.
 */
using SkiaSharp;
using Zelvane.Client.Framework.Audio;
using Zelvane.Client.Framework.Notifications;
using Zelvane.Client.Services.Arena;

namespace Zelvane.Client.Arena.Hud;

/// <summary>A red edge around the screen that throbs through the deathmatch, and goes out when the match ends.</summary>
public sealed class DisplayDeathmatchVignette : InjectableBehaviour
{
    /// <summary>
    /// The gradient stays clear for 55% of its radius, 165 of 300 units. The corners, about 275
    /// units out, therefore get the strongest red, roughly 82%.
    /// </summary>
    private static readonly Sprite Edge = new("Hud/Vignette", 270, 480, canvas =>
    {
        using var paint = new SKPaint();
        paint.Shader = SKShader.CreateRadialGradient(new SKPoint(135, 240), 300,
            [SKColors.Transparent, SKColors.Transparent, new SKColor(0xe5, 0x48, 0x3c, 255)], [0, 0.55f, 1], SKShaderTileMode.Clamp);
        canvas.DrawRect(0, 0, 270, 480, paint);
    });

    [Inject] private ArenaService _arena = null!;
    [Inject] private GameCompletedNotification _gameCompleted = null!;
    [Inject] private PlaySfxNotification<SoundID> _playSfx = null!;

    private readonly Image _vignette = new Image(Edge) { Fit = Fit.Stretch };
    private Tween? _vignetteSequence;

    public Vector2 MinMaxVignetteIntensity { get; init; } = new(0.1f, 0.3f);

    public float Intensity => _vignette.Object.Alpha;

    public SceneObject Build() => _vignette.Fill().Faded(0).Named("Vignette").Object.With(this);

    protected override void OnStart()
    {
        Listen(_arena.DeathmatchStarted, OnDeathmatch);
        Listen(_gameCompleted, (_, _) =>
        {
            // The tween writes the alpha itself, so it has to stop before the zero can last.
            _vignetteSequence?.Pause();
            _vignette.Object.Alpha = 0;
        });
    }

    private void OnDeathmatch()
    {
        _playSfx.Dispatch(SoundID.SfxMatchDeathmatchStarted);
        _vignetteSequence?.Kill();
        var (low, high) = (MinMaxVignetteIntensity.X, MinMaxVignetteIntensity.Y);
        // The tween starts from the current alpha, so this sets the lower end of the swing.
        _vignette.Object.Alpha = low;
        _vignetteSequence = _vignette.Object.TweenValue(() => _vignette.Object.Alpha, alpha => _vignette.Object.Alpha = alpha, high, 0.5f)
            .Yoyo();
    }
}
