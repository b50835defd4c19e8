/*
 * Samples a scripted device through an InputPoller several times with no frame stepped in between,
 * then steps the host once and checks what the game received. Pointer, wheel and text must be set
 * on the device before Poll, which sets the button state and takes the sample at once.
 */
using System.Numerics;
using Engine;
using Engine.Raylib;
using Game.Tests.Support;
using QX;

namespace Game.Tests.Window;

/// <summary>The window host polls its input many times a frame; whatever those polls saw between two frames reaches the next one.</summary>
public sealed class QuickTapTests : IDisposable
{
    readonly LayerWorld _w = new();
    readonly InputPoller _poller = new();
    readonly ScriptedDevice _device = new();

    public void Dispose() => _w.Dispose();

    sealed class ScriptedDevice : IInputDevice
    {
        public Vector2 PointerPosition { get; set; }
        public bool Held;
        public float Wheel;
        public readonly Queue<int> Typed = new();
        public bool IsButtonDown(int button) => button == 0 && Held;
        public bool IsKeyDown(Key key) => false;
        public float WheelMove => Wheel;
        /// <summary>
        /// Zero means nothing is left to read; each call takes one code point off the queue.
        /// </summary>
        public int NextCharacter() => Typed.Count > 0 ? Typed.Dequeue() : 0;
    }

    void Poll(bool held)
    {
        _device.Held = held;
        _poller.Sample(_device, Screen.Height);
    }

    // The device's pointer has its origin at the top left.
    Vector2 WindowPointOf(SceneObject node)
    {
        var centre = LayerWorld.CentreOf(node);
        // On a 960 high screen a centre at y = 100 becomes y = 860.
        return new Vector2(centre.X, Screen.Height - centre.Y);
    }

    [Theory]
    [InlineData(new[] { false, true, false })]
    [InlineData(new[] { false, true, true, true, false, false })]
    public void A_tap_whose_press_and_release_fall_between_two_frames_opens_the_shop(bool[] polls)
    {
        _device.PointerPosition = WindowPointOf(_w.Layer!.node_bottom!.Transform.Find("btn_shop")!.SceneObject);

        // Both rows end released, so the final poll alone shows no tap; the press has to survive
        // from an earlier one.
        foreach (bool held in polls) Poll(held);
        _w.Step();

        _w.Await<MyLayerShop>(EnumTable.window.LayerShop);
    }

    [Fact]
    public void Wheel_and_typed_text_of_every_poll_add_up()
    {
        _device.Wheel = 1f;
        _device.Typed.Enqueue('a');
        Poll(false);
        _device.Wheel = 2f;
        _device.Typed.Enqueue('ß');
        // This code point lies beyond 16 bits, so it takes two UTF-16 units in the expected
        // string.
        _device.Typed.Enqueue(0x1F600);
        Poll(false);
        _w.Step();

        Assert.Equal(3f, Input.ScrollDelta);
        Assert.Equal("aß\U0001F600", Input.TypedText);
    }
}
