namespace Engine;

/// <summary>
/// The life of a windowed run: frames until the window is closed, the game asks to quit or a frame
/// count is reached; then the quit hooks, then a few more frames so exit steps that wait a frame still run.
/// </summary>
internal static class HostLoop
{
    /// <summary>
    /// Runs the sequence. <paramref name="frame"/> runs one whole frame and is told whether it is the
    /// last one; <paramref name="frameLimit"/> 0 means no limit.
    /// </summary>
    public static void Run(Func<bool> closeRequested, Action<bool> frame, int frameLimit, int quitFrames)
    {
        // With a frame limit the last frame is the one marked, before the quit hooks tear the game down.
        for (int n = 0; !closeRequested() && !Application.IsQuitRequested && (frameLimit == 0 || n < frameLimit); n++)
            frame(frameLimit != 0 && n == frameLimit - 1);
        GameLoop.RunQuitHooks();
        Application.RunQuitHooks();
        for (int i = 0; i < quitFrames; i++) frame(frameLimit == 0 && i == quitFrames - 1);
    }
}
