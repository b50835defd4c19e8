using System.Numerics;

namespace Engine.Raylib;

/// <summary>What one poll of the window's input can read: the state the window library holds after its last poll.</summary>
internal interface IInputDevice
{
    /// <summary>The pointer in framebuffer pixels, origin at the top left.</summary>
    Vector2 PointerPosition { get; }

    /// <summary>True while the button (0 left, 1 right, 2 middle) is held.</summary>
    bool IsButtonDown(int button);

    /// <summary>True while the key is held; false for keys the device does not have.</summary>
    bool IsKeyDown(Key key);

    /// <summary>Wheel movement the last poll collected.</summary>
    float WheelMove { get; }

    /// <summary>The next character typed since the last poll, or 0 when there is none left.</summary>
    int NextCharacter();
}
