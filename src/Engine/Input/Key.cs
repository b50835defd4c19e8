/*
 * Names the keys whose numeric values Input uses directly as array indexes, so they must run from
 * 0 without gaps; Input.SetKey ignores None, which is 0.
 */
namespace Engine;

/// <summary>Keyboard keys the engine reports.</summary>
public enum Key
{
    None,
    Space, Enter, Escape, Backspace, Delete, Left, Right, Up, Down, Tab,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    D0, D1, D2, D3, D4, D5, D6, D7, D8, D9,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
    LeftControl, LeftShift, LeftAlt, RightControl, RightShift, RightAlt,
    Home, End, PageUp, PageDown, Insert,
    Minus, Equal, Comma, Period, Slash, Semicolon, Apostrophe, Grave, LeftBracket, RightBracket, Backslash,
}
