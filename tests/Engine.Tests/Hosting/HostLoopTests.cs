/*
 * Drives HostLoop.Run with a scripted close signal, a frame limit or a quit asked by the game, and
 * checks how many frames run, which one is marked as last and when the quit hooks fire. The Frame
 * callback records the marker and steps the game loop, while a QuitRecorder script in the scene
 * logs the hook and a routine started from it. The recorder's state is static, so the constructor
 * resets it before every test.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine.Tests.Hosting;

public sealed class HostLoopTests : IDisposable
{
    /// <summary>
    /// Logs the frame of the quit hook and of a routine started there. The routine yields once, so
    /// its entry appears only if the loop runs at least one more frame after the hook.
    /// </summary>
    sealed class QuitRecorder : Script
    {
        public static readonly List<string> Events = [];

        protected override void Update()
        {
            if (GameTime.FrameCount == AskToQuitAt) Application.Quit();
        }

        protected override void OnApplicationQuit()
        {
            Events.Add($"quit hook at frame {GameTime.FrameCount}");
            StartRoutine(ExitStep());
        }

        System.Collections.IEnumerator ExitStep()
        {
            yield return null;
            Events.Add($"exit step at frame {GameTime.FrameCount}");
        }

        /// <summary>
        /// At -1 no frame count matches, so the script doesn't ask to quit unless a test sets a
        /// frame.
        /// </summary>
        public static int AskToQuitAt = -1;
    }

    // Stands in for a framework that takes everything it spawned down when the game quits.
    sealed class SpawnedSweeper : Script
    {
        protected override void OnApplicationQuit() => Destroy(SceneObject);
    }

    /// <summary>
    /// The field initializer makes the host before the constructor body runs, so the recorder
    /// object lands in this host's scene.
    /// </summary>
    readonly HeadlessHost _host = new();
    readonly List<bool> _frames = [];

    public HostLoopTests()
    {
        QuitRecorder.Events.Clear();
        QuitRecorder.AskToQuitAt = -1;
        new SceneObject("recorder").AddComponent<QuitRecorder>();
    }

    public void Dispose() => _host.Dispose();

    void Frame(bool last)
    {
        _frames.Add(last);
        GameLoop.Step(1f / 60f);
    }

    [Fact]
    public void A_closed_window_runs_the_quit_hooks_then_frames_in_which_exit_steps_finish()
    {
        // The first five polls return false and let five frames run; the sixth returns true. Three
        // quit frames follow, 5 + 3 = 8, and with no frame limit the marker falls on the very last
        // of them.
        int polls = 0;
        HostLoop.Run(() => ++polls > 5, Frame, frameLimit: 0, quitFrames: 3);

        Assert.Equal(8, _frames.Count);
        Assert.Equal([false, false, false, false, false, false, false, true], _frames);
        Assert.Equal(["quit hook at frame 5", "exit step at frame 6"], QuitRecorder.Events);
    }

    [Fact]
    public void A_frame_limit_ends_the_run_the_same_way()
    {
        HostLoop.Run(() => false, Frame, frameLimit: 10, quitFrames: 3);

        Assert.Equal(13, _frames.Count);
        // Index 9 is the tenth frame, the last one within the limit. IndexOf finds just the first
        // marker, so the next check is needed to show that none of the three quit frames is marked
        // as well.
        Assert.Equal(9, _frames.IndexOf(true));
        Assert.Single(_frames, f => f);
        Assert.Equal("quit hook at frame 10", QuitRecorder.Events[0]);
    }

    [Fact]
    public void With_a_frame_limit_the_last_frame_before_the_quit_hooks_is_the_marked_one()
    {
        HostLoop.Run(() => false, Frame, frameLimit: 4, quitFrames: 2);

        Assert.Equal([false, false, false, true, false, false], _frames);
    }

    [Fact]
    public void A_quit_asked_by_the_game_ends_the_run_after_that_frame()
    {
        // The request is made during frame 4, which still completes; two quit frames then bring
        // the count to 6.
        QuitRecorder.AskToQuitAt = 4;
        bool quitting = false;
        Application.Quitting += () => quitting = true;

        HostLoop.Run(() => false, Frame, frameLimit: 0, quitFrames: 2);

        Assert.Equal(6, _frames.Count);
        Assert.True(quitting);
        Assert.Equal(["quit hook at frame 4", "exit step at frame 5"], QuitRecorder.Events);
    }

    [Fact]
    public void Regression_the_screenshot_frame_still_draws_what_the_quit_hooks_take_down()
    {
        var level = new SceneObject("spawned level");
        level.AddComponent<MeshRenderer>().Mesh = MeshPrimitives.Box(Vector3.One);
        level.AddComponent<SpawnedSweeper>();
        // Starting at -1 tells a marked frame that never came from one that drew nothing.
        int drawnInCapture = -1;

        HostLoop.Run(() => false, last =>
        {
            GameLoop.Step(1f / 60f);
            if (last) drawnInCapture = Scene3D.DrawList.Items.Length;
        }, frameLimit: 5, quitFrames: 3);

        // The sweeper destroys the level in the quit hook, so one drawn item means the marked
        // frame, the fifth, ran before the hooks.
        Assert.Equal(1, drawnInCapture);
        Assert.True(level.IsDestroyed);
    }
}
