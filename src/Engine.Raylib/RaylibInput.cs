using System.Numerics;
using System.Text;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>Reports raylib's mouse, keys and typed characters to <see cref="Input"/>, once per frame.</summary>
internal sealed class RaylibInput
{
    static readonly (Key Key, KeyboardKey Native)[] Keys = BuildKeyMap();
    static readonly MouseButton[] Buttons = [MouseButton.Left, MouseButton.Right, MouseButton.Middle];

    readonly StringBuilder _typed = new();

    public void Poll(int screenHeight)
    {
        var mouse = GetMousePosition();
        Input.SetPointerPosition(new Vector2(mouse.X, screenHeight - mouse.Y));
        for (int i = 0; i < Buttons.Length; i++)
        {
            // A press and release inside one frame still reach the game as a down and an up.
            if (IsMouseButtonPressed(Buttons[i])) Input.SetPointerButton(i, true);
            if (IsMouseButtonReleased(Buttons[i])) Input.SetPointerButton(i, false);
            Input.SetPointerButton(i, IsMouseButtonDown(Buttons[i]));
        }
        float wheel = GetMouseWheelMove();
        if (wheel != 0f) Input.AddScroll(wheel);

        foreach (var (key, native) in Keys)
        {
            if (IsKeyPressed(native)) Input.SetKey(key, true);
            if (IsKeyReleased(native)) Input.SetKey(key, false);
            Input.SetKey(key, IsKeyDown(native));
        }

        for (int cp = GetCharPressed(); cp > 0; cp = GetCharPressed())
            if (Rune.IsValid(cp)) _typed.Append(new Rune(cp).ToString());
        if (_typed.Length > 0)
        {
            Input.AddText(_typed.ToString());
            _typed.Clear();
        }
    }

    static (Key, KeyboardKey)[] BuildKeyMap()
    {
        var map = new List<(Key, KeyboardKey)>
        {
            (Key.Space, KeyboardKey.Space), (Key.Enter, KeyboardKey.Enter), (Key.Escape, KeyboardKey.Escape),
            (Key.Backspace, KeyboardKey.Backspace), (Key.Delete, KeyboardKey.Delete), (Key.Tab, KeyboardKey.Tab),
            (Key.Left, KeyboardKey.Left), (Key.Right, KeyboardKey.Right), (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down),
            (Key.LeftControl, KeyboardKey.LeftControl), (Key.LeftShift, KeyboardKey.LeftShift), (Key.LeftAlt, KeyboardKey.LeftAlt),
            (Key.RightControl, KeyboardKey.RightControl), (Key.RightShift, KeyboardKey.RightShift), (Key.RightAlt, KeyboardKey.RightAlt),
            (Key.Home, KeyboardKey.Home), (Key.End, KeyboardKey.End), (Key.PageUp, KeyboardKey.PageUp),
            (Key.PageDown, KeyboardKey.PageDown), (Key.Insert, KeyboardKey.Insert),
            (Key.Minus, KeyboardKey.Minus), (Key.Equal, KeyboardKey.Equal), (Key.Comma, KeyboardKey.Comma),
            (Key.Period, KeyboardKey.Period), (Key.Slash, KeyboardKey.Slash), (Key.Semicolon, KeyboardKey.Semicolon),
            (Key.Apostrophe, KeyboardKey.Apostrophe), (Key.Grave, KeyboardKey.Grave), (Key.LeftBracket, KeyboardKey.LeftBracket),
            (Key.RightBracket, KeyboardKey.RightBracket), (Key.Backslash, KeyboardKey.Backslash),
        };
        for (int i = 0; i < 26; i++) map.Add((Key.A + i, KeyboardKey.A + i));
        for (int i = 0; i < 10; i++) map.Add((Key.D0 + i, KeyboardKey.Zero + i));
        for (int i = 0; i < 12; i++) map.Add((Key.F1 + i, KeyboardKey.F1 + i));
        return [.. map];
    }
}
