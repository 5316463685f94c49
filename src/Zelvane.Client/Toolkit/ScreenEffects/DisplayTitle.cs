namespace Zelvane.Client.Toolkit;

/// <summary>The logo bursts in: from nothing, past its size, and back.</summary>
public sealed class DisplayTitle(SceneObject logo) : Component
{
    protected override void OnStart()
    {
        logo.Scale = Vector3.Zero;
        this.Sequence().Then(logo.ScaleTo(1.2f, 0.5f)).Then(logo.ScaleTo(1, 0.1f));
    }
}
