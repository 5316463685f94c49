/*
 * Build creates the three discs, and OnUpdate then rescales and fades them each frame from real
 * time.
 */
namespace Zelvane.Client.Arena.Loading;

/// <summary>Three drops that swell in turn while something is on its way.</summary>
public sealed class Spinner : Component
{
    private readonly SceneObject[] _drops = new SceneObject[3];

    public SceneObject Build()
    {
        for (var i = 0; i < _drops.Length; i++)
            _drops[i] = new Image(Surfaces.Disc) { Fit = Fit.Stretch, Color = Palette.Blue }.Sized(40).Object;
        return Row(Space.Medium, _drops).Tall(60).Named("Spinner").With(this);
    }

    protected override void OnUpdate()
    {
        for (var i = 0; i < _drops.Length; i++)
        {
            // Each drop trails the one before by 0.9 / 5 = 0.18 s. The negative half of the sine
            // is cut to 0, so swell stays within 0.5 to 1 and scale within 0.8 to 1.
            var swell = 0.5f + 0.5f * MathF.Max(0, MathF.Sin(Time.RealNow * 5 - i * 0.9f));
            _drops[i].Scale = new Vector3(0.6f + 0.4f * swell);
            _drops[i].Alpha = 0.4f + 0.6f * swell;
        }
    }
}
