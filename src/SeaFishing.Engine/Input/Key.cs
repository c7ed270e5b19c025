namespace SeaFishing.Engine;

/// <summary>The keys and mouse buttons that a game can ask about.</summary>
public enum Key
{
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Left, Right, Up, Down,
    Space, Enter, Tab, Backspace, Delete, Home, End, Shift, LeftControl,

    /// <summary>Also the phone's back key.</summary>
    Escape,
    F1, F11, F12,

    /// <summary>The left mouse button, which is also the phone's touch.</summary>
    MouseLeft,
    MouseRight,
}
