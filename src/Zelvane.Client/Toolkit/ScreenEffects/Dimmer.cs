namespace Zelvane.Client.Toolkit;

/// <summary>The black veil behind popups. Every dimmer follows one switch, fading toward it at a steady rate.</summary>
public sealed class Dimmer : Component
{
    private const float FadePerSecond = 5;

    private Graphic? _image;

    /// <summary>Whether the screen is dimmed, for every dimmer of the game.</summary>
    public static bool Visible
    {
        get => Runtime.Current.Service<Switch>().IsOn;
        set => Runtime.Current.Service<Switch>().IsOn = value;
    }

    protected override void OnStart()
    {
        _image = this.Get<Graphic>();
        _image?.Color = Color.Black;
    }

    protected override void OnUpdate()
    {
        if (_image is null)
            return;

        var alpha = _image.Color.A;
        _image.Color = _image.Color.WithAlpha(alpha + Time.Delta * ((Visible ? 1 : 0) - alpha) * FadePerSecond);
    }

    private sealed class Switch
    {
        public bool IsOn { get; set; }
    }
}
