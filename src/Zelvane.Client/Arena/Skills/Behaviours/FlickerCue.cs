using Zelvane.Client.Toolkit;

namespace Zelvane.Client.Arena;

/// <summary>On a skill effect: the match flickers in two inks for a moment as it lands, and stops when the effect goes.</summary>
public sealed class FlickerCue : Component
{
    private SceneObject? _flicker;

    public float Seconds { get; init; } = 0.2f;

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
