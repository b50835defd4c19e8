/*
 * Answers each query straight from raylib's current input state and keeps nothing itself but two
 * static lookup tables. InputPoller reads it after each poll, asking for buttons by index and keys
 * by enum value. Keys go through a table built once at type initialisation, where an unmapped key
 * stays KeyboardKey.Null and reads as not held.
 */
using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>raylib's mouse, keys and typed characters as an <see cref="IInputDevice"/>.</summary>
internal sealed class RaylibInput : IInputDevice
{
    /// <summary>
    /// The position is the engine's button number, so an index outside 0 to 2 throws.
    /// </summary>
    static readonly MouseButton[] Buttons = [MouseButton.Left, MouseButton.Right, MouseButton.Middle];
    static readonly KeyboardKey[] Keys = BuildKeyMap();

    public Vector2 PointerPosition => GetMousePosition();

    public bool IsButtonDown(int button) => IsMouseButtonDown(Buttons[button]);

    /// <summary>
    /// The call is qualified because the bare name would bind to this method instead of raylib's.
    /// </summary>
    public bool IsKeyDown(Key key) => Keys[(int)key] != KeyboardKey.Null && Raylib_cs.Raylib.IsKeyDown(Keys[(int)key]);

    public float WheelMove => GetMouseWheelMove();

    /// <summary>
    /// Each call takes one character off raylib's queue, so a second reader would miss it; the 0 of
    /// an empty queue ends InputPoller's loop.
    /// </summary>
    public int NextCharacter() => GetCharPressed();

    static KeyboardKey[] BuildKeyMap()
    {
        // Sized by the number of keys and indexed by their values, so Key must run from 0 without
        // gaps or a mapping falls outside the array.
        var map = new KeyboardKey[Enum.GetValues<Key>().Length];
        void Map(Key key, KeyboardKey native) => map[(int)key] = native;
        Map(Key.Space, KeyboardKey.Space); Map(Key.Enter, KeyboardKey.Enter); Map(Key.Escape, KeyboardKey.Escape);
        Map(Key.Backspace, KeyboardKey.Backspace); Map(Key.Delete, KeyboardKey.Delete); Map(Key.Tab, KeyboardKey.Tab);
        Map(Key.Left, KeyboardKey.Left); Map(Key.Right, KeyboardKey.Right); Map(Key.Up, KeyboardKey.Up); Map(Key.Down, KeyboardKey.Down);
        Map(Key.LeftControl, KeyboardKey.LeftControl); Map(Key.LeftShift, KeyboardKey.LeftShift); Map(Key.LeftAlt, KeyboardKey.LeftAlt);
        Map(Key.RightControl, KeyboardKey.RightControl); Map(Key.RightShift, KeyboardKey.RightShift); Map(Key.RightAlt, KeyboardKey.RightAlt);
        Map(Key.Home, KeyboardKey.Home); Map(Key.End, KeyboardKey.End); Map(Key.PageUp, KeyboardKey.PageUp);
        Map(Key.PageDown, KeyboardKey.PageDown); Map(Key.Insert, KeyboardKey.Insert);
        Map(Key.Minus, KeyboardKey.Minus); Map(Key.Equal, KeyboardKey.Equal); Map(Key.Comma, KeyboardKey.Comma);
        Map(Key.Period, KeyboardKey.Period); Map(Key.Slash, KeyboardKey.Slash); Map(Key.Semicolon, KeyboardKey.Semicolon);
        Map(Key.Apostrophe, KeyboardKey.Apostrophe); Map(Key.Grave, KeyboardKey.Grave); Map(Key.LeftBracket, KeyboardKey.LeftBracket);
        Map(Key.RightBracket, KeyboardKey.RightBracket); Map(Key.Backslash, KeyboardKey.Backslash);
        // These loops need letters, digits and function keys to be consecutive in both enums: i =
        // 2 pairs Key.A + 2 with KeyboardKey.A + 2, the C key in raylib.
        for (int i = 0; i < 26; i++) Map(Key.A + i, KeyboardKey.A + i);
        for (int i = 0; i < 10; i++) Map(Key.D0 + i, KeyboardKey.Zero + i);
        for (int i = 0; i < 12; i++) Map(Key.F1 + i, KeyboardKey.F1 + i);
        return map;
    }
}
