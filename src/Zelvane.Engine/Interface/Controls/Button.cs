namespace Zelvane.Engine.Interface;

/// <summary>A face that swells under the pointer, sinks when pressed, fades when disabled, and can be clicked.</summary>
public class Button : Component, IClickHandler, IPressHandler, IHoverHandler
{
    private const float DisabledAlpha = 0.45f;
    private const float Stiffness = 22;

    private readonly SceneObject _body;
    private bool _isHovered;
    private bool _isPressed;

    /// <summary>The face moves inside an object of the button's own, which stays free for layouts and tweens.</summary>
    public Button(SceneObject face)
    {
        Face = face;
        _body = Ui.Box(face).Named("Body");
        Ui.Box(_body).Named("Button").With(this);
    }

    public event Action? Clicked;

    /// <summary>Whether a click does anything. A button that is not interactable still stops the pointer.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>False for a control that is locked without being unavailable, such as the chosen tab.</summary>
    public bool FadesWhenDisabled { get; set; } = true;

    /// <summary>Leaves out the common click sound, for a button whose action has a sound of its own.</summary>
    public bool IsSilent { get; set; }

    /// <summary>How much the face swells and sinks; 0 keeps it still.</summary>
    public float Travel { get; set; } = 0.04f;

    public SceneObject Face { get; }

    private float WantedAlpha => Interactable || !FadesWhenDisabled ? 1 : DisabledAlpha;

    void IClickHandler.OnClick()
    {
        if (!Interactable)
            return;

        ControlEvents.Current.RaiseClicked(this);
        Activate();
    }

    void IPressHandler.OnPress() => _isPressed = true;

    void IPressHandler.OnRelease() => _isPressed = false;

    void IHoverHandler.OnHover(bool isOver) => _isHovered = isOver;

    protected virtual void Activate() => Clicked?.Invoke();

    protected override void OnStart() => _body.Alpha = WantedAlpha;

    protected override void OnDisable() => (_isHovered, _isPressed, _body.Scale) = (false, false, Vector3.One);

    protected override void OnUpdate()
    {
        var swell = !Interactable ? 0 : _isPressed ? -1.25f * Travel : _isHovered ? Travel : 0;
        _body.Scale = new Vector3(Smoothing.Approach(_body.Scale.X, 1 + swell, Stiffness));
        _body.Alpha = Smoothing.Approach(_body.Alpha, WantedAlpha, Stiffness);
    }
}
