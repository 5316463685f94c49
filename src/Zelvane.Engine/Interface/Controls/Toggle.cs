namespace Zelvane.Engine.Interface;

/// <summary>A button that is on or off.</summary>
public class Toggle(SceneObject face) : Button(face)
{
    private bool _isOn;
    private Action<bool>? _redraw;

    /// <summary>Raised when the player, or <see cref="IsOn"/>, changes the state.</summary>
    public event Action<bool>? Changed;

    public ToggleGroup? Group
    {
        get;
        set
        {
            field?.Members.Remove(this);
            field = value;
            value?.Members.Add(this);
        }
    }

    public bool IsOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    /// <summary>Shows a state without raising <see cref="Changed"/>: for redrawing from a model.</summary>
    public void SetQuietly(bool isOn) => Set(isOn, notify: false);

    /// <summary>Adds to how the toggle shows its state. It runs at once, and after every change.</summary>
    public Toggle Showing(Action<bool> redraw)
    {
        _redraw += redraw;
        redraw(_isOn);
        return this;
    }

    public Toggle OnChanged(Action<bool> onChanged)
    {
        Changed += onChanged;
        return this;
    }

    public Toggle In(ToggleGroup group)
    {
        Group = group;
        return this;
    }

    protected override void Activate()
    {
        IsOn = !IsOn || Group is { AllowsNone: false };
        base.Activate();
    }

    private void Set(bool isOn, bool notify)
    {
        if (_isOn == isOn)
            return;

        _isOn = isOn;
        if (isOn)
            Group?.Members.Find(other => other != this && other.IsOn)?.Set(false, notify);
        _redraw?.Invoke(isOn);
        if (notify)
            Changed?.Invoke(isOn);
    }
}

/// <summary>Toggles of which at most one is on.</summary>
public sealed class ToggleGroup
{
    /// <summary>Whether a click on the one that is on switches it off.</summary>
    public bool AllowsNone { get; init; }

    public IReadOnlyList<Toggle> Toggles => Members;

    internal List<Toggle> Members { get; } = [];
}
