namespace Engine.Raylib;

/// <summary>The parts of one window frame, in milliseconds: the engine's own work, the draw calls handed to the GL
/// driver, and the driver finishing the frame with the buffer swap.</summary>
/// <param name="Step">The engine's frame: scripts, physics, layout and the lists to draw.</param>
/// <param name="Draw">Walking the 3D and UI draw lists and issuing their draw calls.</param>
/// <param name="Present">The end of the frame: an input poll, the driver's rendering and the swap (not the wait for
/// the frame rate).</param>
public readonly record struct WindowFrameTimes(double Step, double Draw, double Present)
{
    /// <summary>The part of <see cref="Draw"/> the 3D scene spent on the CPU before its first draw call: choosing,
    /// culling and ordering what to draw.</summary>
    public double ScenePrepare { get; init; }

    /// <summary>The part of <see cref="Draw"/> spent drawing the UI's list (batched quads and glyphs).</summary>
    public double Ui { get; init; }

    /// <summary>The part of <see cref="Ui"/> spent in the GL driver taking the batched quads.</summary>
    public double UiFlush { get; init; }
}
