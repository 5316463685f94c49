namespace Zelvane.Client.Toolkit;

/// <summary>Slides an object between two places as a toggle goes on and off: a raised tab, a lifted card.</summary>
public sealed class MoveUpOnToggled(Vector3 onPosition, Vector3 offPosition) : Component
{
    private bool _toggled;

    public void OnToggled(bool value)
    {
        if (value == _toggled)
            return;

        _toggled = value;
        this.MoveTo(value ? onPosition : offPosition, 0.5f);
    }
}
