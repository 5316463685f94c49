using Zelvane.Client.Simulation;

namespace Zelvane.Client.Arena.Hud;

/// <summary>The tutorial battle's hint: it bounces in from the side and slides away after a while.</summary>
public sealed class DisplayFtueHint : Component, IHintBanner
{
    private const float OffScreenX = 1000;

    private readonly Label _promptText = Theme.Body().Wide(760);
    private readonly SceneObject _container;

    public DisplayFtueHint() => _container = Theme.Tooltip(_promptText).Named("Hint").Hide();

    public SceneObject Build() => Group(_container.On(Anchor.Center)).Fill().Named("HintBanner").With(this);

    public string Text => _promptText.Text;

    public bool IsShown => _container.Active;

    public void Show(string text, float durationSeconds)
    {
        _promptText.Text = text;
        _container.InvalidateLayout();
        _container.Active = true;

        // The new hint takes the place of the old one, and with it the old one's leaving.
        _container.KillTweens();
        _container.AnchoredPosition = new Vector2(-OffScreenX, _container.AnchoredPosition.Y);
        _container.SlideXTo(0, 0.4f).Ease(Ease.OutBounce);
        _container.SlideXTo(OffScreenX, 0.4f).Delay(durationSeconds == 0 ? 5 : durationSeconds)
            .OnComplete(() => _container.Active = false);
    }
}
