using System.Numerics;
using System.Text;

namespace Engine.Raylib;

/// <summary>
/// Hands what each poll of the window's input sees to <see cref="Input"/> at once: every change of a button or key in
/// the order the polls saw it, the wheel and the typed text added up, so a press and a release that fall between two
/// frames both reach the next one. The window library forgets the wheel and the typed text at its next poll, so this
/// runs after every poll, not once per frame.
/// </summary>
internal sealed class InputPoller
{
    static readonly int KeyCount = Enum.GetValues<Key>().Length;

    readonly StringBuilder _typed = new();

    /// <summary>Reads the device after a poll; <paramref name="screenHeight"/> flips the pointer to the engine's bottom-left origin.</summary>
    public void Sample<TDevice>(TDevice device, int screenHeight) where TDevice : IInputDevice
    {
        var pointer = device.PointerPosition;
        Input.SetPointerPosition(new Vector2(pointer.X, screenHeight - pointer.Y));
        for (int i = 0; i < Input.ButtonCount; i++) Input.SetPointerButton(i, device.IsButtonDown(i));
        float wheel = device.WheelMove;
        if (wheel != 0f) Input.AddScroll(wheel);
        for (int k = 1; k < KeyCount; k++) Input.SetKey((Key)k, device.IsKeyDown((Key)k));

        Span<char> units = stackalloc char[2];
        for (int cp = device.NextCharacter(); cp > 0; cp = device.NextCharacter())
            if (Rune.IsValid(cp)) _typed.Append(units[..new Rune(cp).EncodeToUtf16(units)]);
        if (_typed.Length == 0) return;
        Input.AddText(_typed.ToString());
        _typed.Clear();
    }
}
