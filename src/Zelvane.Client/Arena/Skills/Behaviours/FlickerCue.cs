using Zelvane.Client.Toolkit;

namespace Zelvane.Client.Arena.Skills;

/// <summary>On a skill effect: the match flickers in two inks for a moment as it lands, and stops when the effect goes.</summary>
public sealed class FlickerCue : Component
{
    /// <summary>How long a cue shows the flicker unless told otherwise.</summary>
    public const float ShownSeconds = 0.2f;

    private SceneObject? _flicker;

    public float Seconds { get; init; } = ShownSeconds;

    protected override void OnEnable()
    {
        _flicker = this.FindInScene(BoardScreenEffects.FlickerName, activeOnly: false);
        if (_flicker is null)
            return;
        _flicker.Active = true;
        After(Seconds, Stop);
    }

    protected override void OnDisable() => Stop();

    private void Stop()
    {
        if (_flicker is { IsDestroyed: false })
            _flicker.Active = false;
        _flicker = null;
    }
}
