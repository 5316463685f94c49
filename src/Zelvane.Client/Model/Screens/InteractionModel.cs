namespace Zelvane.Client.Model.Screens;

public enum InteractionState
{
    None = 0,
    Idle = 1,
    Panning = 8,
    Disable = 16,
}

/// <summary>Whether the board camera is idle or panning, and whether the tutorial has locked touch input.</summary>
[Singleton]
public sealed class InteractionModel
{
    private InteractionState _state = InteractionState.None;

    public Signal Updated { get; } = new();

    /// <summary>While set, taps and the fast scroll ignore input.</summary>
    public bool Locked { get; set; }

    public InteractionState Get() => _state;

    public void Set(InteractionState state)
    {
        if (state == _state)
            return;
        _state = state;
        Updated.Dispatch();
    }
}
