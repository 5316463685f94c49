namespace Zelvane.Client.Toolkit;

/// <summary>Calls back when the pointer goes down anywhere outside the object: how a tooltip or a menu closes.</summary>
public sealed class CallOnClickOutside : Component
{
    public event Action? Method;

    /// <summary>The real time of the last call. Openers wait a moment after it, so one press does not close and reopen.</summary>
    public float ClosedAt { get; private set; } = float.NegativeInfinity;

    protected override void OnUpdate()
    {
        if (!Input.PointerPressed || this.Covers(Input.PointerPosition))
            return;

        Method?.Invoke();
        ClosedAt = Time.RealNow;
    }
}
