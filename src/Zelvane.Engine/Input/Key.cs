namespace Zelvane.Engine;

/// <summary>The keys that the game knows by name. What is typed arrives as text instead.</summary>
public enum Key
{
    Escape, Enter, Tab, Space, Backspace, Delete, Left, Right, Up, Down, Home, End,

    /// <summary>Either of the pair. On a Mac, Control also stands for Command.</summary>
    Shift, Control, Alt,

    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,

    /// <summary>The back quote, left of 1 on most keyboards.</summary>
    Grave,
}
