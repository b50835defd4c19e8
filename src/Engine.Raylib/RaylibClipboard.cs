using System.Runtime.InteropServices;
using Engine.UI;
using static Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>The system clipboard through the window (raylib); only used on the window host's thread.</summary>
internal sealed class RaylibClipboard : IClipboard
{
    public unsafe string Text
    {
        // An empty system clipboard comes back as a null pointer, which reads as "".
        get => Marshal.PtrToStringUTF8((nint)GetClipboardText()) ?? "";
        set => SetClipboardText((value ?? "").Replace("\0", "", StringComparison.Ordinal));
    }
}
