namespace Zelvane.Engine;

/// <summary>A component that takes the keyboard while it is <see cref="Input.Focus"/>.</summary>
public interface IKeyboardTarget
{
    /// <summary>A key went down or repeats. Returns whether it was used; an unused key reaches the rest of the game.</summary>
    bool OnKey(Key key);

    void OnText(string text);

    void OnFocusLost();
}
