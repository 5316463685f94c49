using Zelvane.Client.Model.Screens;

namespace Zelvane.Client.Toolkit;

/// <summary>
/// A match panel that waits out of sight and slides into place after a delay. In practice it may stay out; the
/// tutorial battles stop its routine and bring it in themselves with <see cref="Animate"/>.
/// </summary>
public sealed class UISlideIn(SceneObject target, Vector2 offset, float delaySeconds = 0) : InjectableBehaviour
{
    private const float SlideSeconds = 0.1f;

    [Inject] private SelectedMatchTypeModel _matchType = null!;

    private Vector2 _pos;

    public bool DisableInPractice { get; init; }

    public Routine? Entrance { get; private set; }

    public void Animate() => target.SlideTo(_pos, SlideSeconds);

    protected override void OnCreate()
    {
        _pos = target.AnchoredPosition;
        target.AnchoredPosition = _pos + offset;
    }

    protected override void OnStart()
    {
        if (!(_matchType.Practice && DisableInPractice))
            Entrance = After(delaySeconds, Animate);
    }
}
