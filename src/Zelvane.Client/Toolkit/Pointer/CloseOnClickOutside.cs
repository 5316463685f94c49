namespace Zelvane.Client.Toolkit;

/// <summary>The tutorial's prompt overlay, as the panels that close on a tap outside see it.</summary>
public interface IPromptOverlay
{
    /// <summary>Whether a prompt is up: the tutorial is pointing at something, so nothing may close under it.</summary>
    bool IsPromptActive { get; }
}

/// <summary>Hides a panel when the pointer goes down outside it, except while the tutorial shows a prompt.</summary>
/// <param name="target">What is hidden: the component's own object unless given.</param>
public sealed class CloseOnClickOutside(SceneObject? target = null) : Component
{
    /// <summary>The real time of the last close; see <see cref="ReopenGuard"/>.</summary>
    public float ClosedAt { get; private set; } = float.NegativeInfinity;

    protected override void OnUpdate()
    {
        if (!Input.PointerPressed || this.Covers(Input.PointerPosition))
            return;

        // Looked up only on a press outside, which is rare next to the frames in between.
        if (Zelvane.Engine.Scenes.Find<IPromptOverlay>() is { IsPromptActive: true })
            return;

        (target ?? Object).Active = false;
        ClosedAt = Time.RealNow;
    }
}
