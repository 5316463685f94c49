/*
 * Samples the arena service's update counter once a second and colours a dot by how the recent
 * average compares with the configured tick rate. The routine begun in OnStart does all the work
 * and hides the dot when the match ends.
 */
using Zelvane.Client.Model.Content;
using Zelvane.Client.Model.Match;
using Zelvane.Client.Services.Arena;

namespace Zelvane.Client.Arena.Hud;

/// <summary>A dot that goes from green to red as the server's board updates thin out.</summary>
public sealed class ConnectionMonitor : InjectableBehaviour
{
    private const int Averaged = 5;

    [Inject] private ArenaService _arena = null!;
    [Inject] private ContentModel _content = null!;
    [Inject] private MatchModel _match = null!;

    private readonly Queue<int> _updatesPerSecond = new();
    private readonly Image _icon = new Image(Surfaces.Disc) { Fit = Fit.Stretch };
    private int _counted;

    public float MaxHue { get; init; } = 0.3f;

    public bool IsShown => _icon.Object.Active;

    public Color Shade => _icon.Color;

    public SceneObject Build() => Box(_icon.Sized(26).On(Anchor.Center)).Sized(34).Named("Connection").With(this);

    protected override void OnStart()
    {
        _icon.Object.Active = false;
        // Leaves updates received before this start out of the first sample.
        _counted = _arena.UpdatesReceived;
        StartRoutine(Sampling());
    }

    private IEnumerator Sampling()
    {
        while (!_match.MatchJustEnded)
        {
            // Checked before this round's sample is added, so the dot appears once ten earlier
            // samples exist.
            _icon.Object.Active = _updatesPerSecond.Count > 9;

            // The service counts from start-up; a second's sample is what came since the last one.
            var total = _arena.UpdatesReceived;
            _updatesPerSecond.Enqueue(total - _counted);
            _counted = total;

            // Skips all but the newest five: with 12 samples the first 7 are passed over.
            var (sum, taken, skip) = (0, 0, Math.Max(0, _updatesPerSecond.Count - Averaged));
            foreach (var sample in _updatesPerSecond)
            {
                if (skip-- > 0)
                    continue;
                sum += sample;
                taken++;
            }

            // At least 1, so that a missing config or a rate of 0 cannot cause a division by zero.
            var ticks = Math.Max(1, _content.GetConfig()?.TicksPerSecond ?? 1);
            // Five samples adding up to 50 at 20 ticks give 10 / 20 = 0.5, hence hue 0.15, a
            // yellowish tone halfway to green.
            var perTick = taken == 0 ? 0 : (float)sum / taken / ticks;
            _icon.Color = Hue(MaxHue * Math.Clamp(perTick, 0, 1));
            yield return Wait.Seconds(1);
        }

        _icon.Object.Active = false;
    }

    /// <summary>A colour of full saturation and 0.9 brightness, by hue from 0 (red) through 0.3 (green).</summary>
    private static Color Hue(float hue)
    {
        var sector = hue * 6;
        var rising = sector - MathF.Floor(sector);
        // Covers hues from 0 to just below 0.5. Hue 0.3 is sector 1.8, so rising is 0.8 and the
        // colour (0.2, 1, 0) before the brightness is applied.
        var (r, g, b) = (int)MathF.Floor(sector) switch
        {
            0 => (1f, rising, 0f),
            1 => (1 - rising, 1f, 0f),
            _ => (0f, 1f, rising),
        };
        return new Color(r * 0.9f, g * 0.9f, b * 0.9f);
    }
}
