using Zelvane.Client.Model.Screens;

namespace Zelvane.Client.Toolkit;

/// <summary>Tells a quick tap, anywhere on the screen, from a press that is held: for skipping a sequence with a tap.</summary>
public sealed class HandleShortInteraction : InjectableBehaviour
{
    [Inject] private InteractionModel _interaction = null!;

    private float _pressedAt;

    public event Action? OnInteraction;

    /// <summary>The longest press that still counts as a tap.</summary>
    public float MaxDuration { get; set; } = 0.2f;

    protected override void OnUpdate()
    {
        if (_interaction.Locked)
            return;

        if (Input.PointerPressed)
            _pressedAt = Time.Now;
        if (Input.PointerReleased && Time.Now - _pressedAt < MaxDuration)
            OnInteraction?.Invoke();
    }
}
