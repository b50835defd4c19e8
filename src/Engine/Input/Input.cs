using System.Numerics;
using System.Text;

namespace Engine;

/// <summary>Pointer, keyboard and text input of the current frame, filled by the host.</summary>
/// <remarks>The host reports changes as they happen; <see cref="GameLoop.Step"/> latches them at the start
/// of each frame, so a press and a release between two frames both show in the next one.</remarks>
public static class Input
{
    /// <summary>Pointer buttons tracked: left, right, middle.</summary>
    public const int ButtonCount = 3;

    private static readonly int s_keyCount = Enum.GetValues<Key>().Length;
    private static readonly bool[] s_buttonHeld = new bool[ButtonCount];
    private static readonly bool[] s_buttonHeldPending = new bool[ButtonCount];
    private static readonly bool[] s_buttonDownPending = new bool[ButtonCount];
    private static readonly bool[] s_buttonUpPending = new bool[ButtonCount];
    private static readonly bool[] s_buttonDown = new bool[ButtonCount];
    private static readonly bool[] s_buttonUp = new bool[ButtonCount];
    private static readonly bool[] s_keyHeld = new bool[s_keyCount];
    private static readonly bool[] s_keyHeldPending = new bool[s_keyCount];
    private static readonly bool[] s_keyDownPending = new bool[s_keyCount];
    private static readonly bool[] s_keyUpPending = new bool[s_keyCount];
    private static readonly bool[] s_keyDown = new bool[s_keyCount];
    private static readonly bool[] s_keyUp = new bool[s_keyCount];
    private static readonly StringBuilder s_textPending = new();
    private static float s_scrollPending;
    private static Vector2 s_pointerPending;

    /// <summary>Pointer position in screen pixels, origin at the bottom left.</summary>
    public static Vector2 PointerPosition { get; private set; }

    /// <summary>Pointer movement since the last frame, in pixels.</summary>
    public static Vector2 PointerDelta { get; private set; }

    /// <summary>Number of touches (1 while the mouse's left button is held on a desktop).</summary>
    public static int TouchCount { get; private set; }

    /// <summary>Wheel movement this frame (positive away from the user).</summary>
    public static float ScrollDelta { get; private set; }

    /// <summary>Characters typed this frame.</summary>
    public static string TypedText { get; private set; } = "";

    /// <summary>True while the button is held (0 left, 1 right, 2 middle).</summary>
    public static bool GetPointerButton(int button) => (uint)button < ButtonCount && s_buttonHeld[button];

    /// <summary>True in the frame the button went down.</summary>
    public static bool GetPointerButtonDown(int button) => (uint)button < ButtonCount && s_buttonDown[button];

    /// <summary>True in the frame the button went up.</summary>
    public static bool GetPointerButtonUp(int button) => (uint)button < ButtonCount && s_buttonUp[button];

    /// <summary>True while the key is held.</summary>
    public static bool GetKey(Key key) => (uint)key < (uint)s_keyCount && s_keyHeld[(int)key];

    /// <summary>True in the frame the key went down.</summary>
    public static bool GetKeyDown(Key key) => (uint)key < (uint)s_keyCount && s_keyDown[(int)key];

    /// <summary>True in the frame the key went up.</summary>
    public static bool GetKeyUp(Key key) => (uint)key < (uint)s_keyCount && s_keyUp[(int)key];

    /// <summary>Host side: the pointer moved.</summary>
    internal static void SetPointerPosition(Vector2 position) => s_pointerPending = position;

    /// <summary>Host side: a pointer button changed.</summary>
    internal static void SetPointerButton(int button, bool held)
    {
        if ((uint)button >= ButtonCount) return;
        Change(s_buttonHeldPending, s_buttonDownPending, s_buttonUpPending, button, held);
    }

    /// <summary>Host side: a key changed.</summary>
    internal static void SetKey(Key key, bool held)
    {
        if ((uint)key >= (uint)s_keyCount || key == Key.None) return;
        Change(s_keyHeldPending, s_keyDownPending, s_keyUpPending, (int)key, held);
    }

    /// <summary>Host side: text was typed.</summary>
    internal static void AddText(string text) => s_textPending.Append(text);

    /// <summary>Host side: the wheel turned.</summary>
    internal static void AddScroll(float delta) => s_scrollPending += delta;

    private static void Change(bool[] held, bool[] down, bool[] up, int index, bool value)
    {
        if (held[index] == value) return;
        held[index] = value;
        if (value) down[index] = true;
        else up[index] = true;
    }

    /// <summary>Makes what the host reported since the last frame this frame's input.</summary>
    internal static void BeginFrame()
    {
        Array.Copy(s_buttonHeldPending, s_buttonHeld, ButtonCount);
        Array.Copy(s_keyHeldPending, s_keyHeld, s_keyCount);
        Latch(s_buttonDownPending, s_buttonDown);
        Latch(s_buttonUpPending, s_buttonUp);
        Latch(s_keyDownPending, s_keyDown);
        Latch(s_keyUpPending, s_keyUp);
        PointerDelta = s_pointerPending - PointerPosition;
        PointerPosition = s_pointerPending;
        TouchCount = s_buttonHeld[0] || s_buttonDown[0] ? 1 : 0;
        ScrollDelta = s_scrollPending;
        s_scrollPending = 0f;
        TypedText = s_textPending.Length == 0 ? "" : s_textPending.ToString();
        s_textPending.Clear();
    }

    private static void Latch(bool[] pending, bool[] current)
    {
        Array.Copy(pending, current, pending.Length);
        Array.Clear(pending);
    }

    internal static void Reset()
    {
        foreach (var array in new[] { s_buttonHeld, s_buttonHeldPending, s_keyHeldPending, s_buttonDownPending, s_buttonUpPending, s_buttonDown, s_buttonUp,
                                      s_keyHeld, s_keyDownPending, s_keyUpPending, s_keyDown, s_keyUp })
            Array.Clear(array);
        s_textPending.Clear();
        s_scrollPending = 0f;
        s_pointerPending = Vector2.Zero;
        PointerPosition = PointerDelta = Vector2.Zero;
        TouchCount = 0;
        ScrollDelta = 0f;
        TypedText = "";
    }
}
