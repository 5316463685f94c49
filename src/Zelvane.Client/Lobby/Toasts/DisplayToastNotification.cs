using Zelvane.Client.Framework.Notifications;
using Zelvane.Client.Model.Tutorial;
using Zelvane.Client.Services.Lifetime;

namespace Zelvane.Client.Lobby.Toasts;

/// <summary>
/// The one banner that short messages slide in on, from above the screen's top; it outlives the scenes, so a message
/// raised as a scene changes still shows.
/// </summary>
public sealed class DisplayToastNotification : InjectableBehaviour
{
    private const float Hidden = 100;
    private const float Shown = -100;
    private const float SlideSeconds = 0.4f;
    private const float StaySeconds = 2;

    [Inject] private ShowToastNotification _showToastNotification = null!;
    [Inject] private FtueModel _ftue = null!;
    [Inject] private CurrentInstances _instances = null!;

    private readonly Label _label = Theme.Strong().Aligned(Align.Center).Lines(2);
    private readonly SceneObject _container;

    private DisplayToastNotification() =>
        _container = Theme.Tooltip(_label).Wide(900).Named("Toast").At(Anchor.Top, 0, Hidden).Hide();

    /// <summary>The banner's root; lay it over everything else.</summary>
    public static SceneObject Build()
    {
        var toast = new DisplayToastNotification();
        return Layer(900, toast._container).Named("Toasts").With(toast);
    }

    public string Text => _label.Text;

    public bool IsShowing => _container.Active;

    protected override void OnStart()
    {
        if (!this.KeepOnce(_instances))
            return;
        _container.Hide();
        Listen(_showToastNotification, OnShowNotification);
    }

    public void OnShowNotification(ToastNotification value)
    {
        if (!_ftue.IsAllDone())
            return;

        _label.Text = value.Title;
        _label.Color = value.Color ?? Palette.Ink;
        _container.KillTweens().Moved(0, Hidden).Show();
        _container.SlideYTo(Shown, SlideSeconds).Ease(Ease.OutBounce);
        _container.SlideYTo(Hidden, SlideSeconds).Delay(StaySeconds).OnComplete(() => _container.Hide());
    }
}
