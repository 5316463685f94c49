namespace Zelvane.Engine.Interface;

/// <summary>What happens to any control of the running game, for whoever gives them all a sound.</summary>
public sealed class ControlEvents
{
    public event Action<Button>? Clicked;

    public static ControlEvents Current => Runtime.Current.Service<ControlEvents>();

    internal void RaiseClicked(Button button) => Clicked?.Invoke(button);
}
