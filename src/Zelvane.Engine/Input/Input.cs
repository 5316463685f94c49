namespace Zelvane.Engine;

/// <summary>The pointer and the keys in this frame, whatever the interface has made of them.</summary>
public static class Input
{
    public static Vector2 PointerPosition => State.PointerPosition;

    /// <summary>The pointer went down in this frame.</summary>
    public static bool PointerPressed => State.PointerPressed;

    public static bool PointerHeld => State.PointerHeld;

    /// <summary>The pointer came up in this frame.</summary>
    public static bool PointerReleased => State.PointerReleased;

    /// <summary>What a phone's accelerometer would say if it leant toward the pointer: x and y from -1 to 1.</summary>
    public static Vector3 Acceleration =>
        new(Vector2.Clamp(PointerPosition / Screen.Center - Vector2.One, -Vector2.One, Vector2.One), -1);

    /// <summary>The component that takes the keyboard. A press anywhere else clears it.</summary>
    public static IKeyboardTarget? Focus
    {
        get => State.Focus;
        set => State.Focus = value;
    }

    private static InputState State => Runtime.Current.Input;

    /// <summary>The key went down in this frame, and no text field took it.</summary>
    public static bool WasPressed(Key key) => State.WasPressed(key);

    public static bool IsHeld(Key key) => State.IsHeld(key);
}
