namespace Zelvane.Client.Toolkit;

/// <summary>The tutorial's prompt overlay, as the panels that close on a tap outside see it.</summary>
public interface IPromptOverlay
{
    /// <summary>Whether a prompt is up: the tutorial is pointing at something, so nothing may close under it.</summary>
    bool IsPromptActive { get; }
}

/// <summary>Hides a panel when the pointer goes down outside it, except while the tutorial shows a prompt.</summary>
/// <param name="target">What is hidden: the component's own object unless given.</param>
/// <param name="opener">
/// The control that opens the panel: a press on it is left to the control, which closes the panel again, because a real
/// tap lasts too long for a close on the press and an open on the release to be told apart by time.
/// </param>
public sealed class CloseOnClickOutside(SceneObject? target = null, SceneObject? opener = null) : Component
{
    /// <summary>The real time of the last close; see <see cref="ReopenGuard"/>.</summary>
    public float ClosedAt { get; private set; } = float.NegativeInfinity;

    public bool IsOpen => (target ?? Object).IsActiveInScene;

    /// <summary>Hides the panel, as a tap outside it or the back key does.</summary>
    public void Close()
    {
        (target ?? Object).Active = false;
        ClosedAt = Time.RealNow;
    }

    protected override void OnUpdate()
    {
        if (!Input.PointerPressed || this.Covers(Input.PointerPosition) || (opener is not null && opener.Covers(Input.PointerPosition)))
            return;

        // Looked up only on a press outside, which is rare next to the frames in between.
        if (Zelvane.Engine.Scenes.Find<IPromptOverlay>() is { IsPromptActive: true })
            return;

        Close();
    }
}
