/*
 * Checks that a reset drops click masks, that an exit during start-up stops it from completing,
 * and that the dispatcher needs a manager. The framework is left unstarted by the constructor, so
 * each test chooses how far start-up goes.
 */
using Framework.Tests.Support;
using QX;

namespace Framework.Tests.Regression;

public sealed class StartUpRegressionTests : IDisposable
{
    readonly FrameworkHost _fw = new(loadFrames: 0);

    /// <summary>
    /// Reports itself initialised only from a chosen frame on, which holds start-up open long
    /// enough to exit during it.
    /// </summary>
    sealed class ReadyNextFrame : ModuleAbstract
    {
        /// <summary>
        /// Static because ModuleEntry creates the instance; the test sets it before the module
        /// exists.
        /// </summary>
        public static int iReadyFrame;
        public override bool IsInitEnd(bool bLog) => bInitEnd = Engine.GameTime.FrameCount >= iReadyFrame;
    }

    public void Dispose() => _fw.Dispose();

    // A mask left up when the framework was reset once kept the next start from taking any tap.
    [Fact]
    public void A_reset_forgets_the_click_masks_of_the_run_before()
    {
        _fw.Start();
        qx.ui.TClickMask.Instance.DisableGlobalClick(0f, Engine.Color.Clear);
        Assert.False(qx.ui.TClickMask.Instance.bIsGlobalClickEnable);
        qx.ResetState();
        Assert.True(qx.ui.TClickMask.Instance.bIsGlobalClickEnable);
    }

    [Fact]
    public void An_exit_during_start_up_never_marks_start_up_complete()
    {
        bool bCalled = false;
        // One frame ahead, so Init cannot finish within its own call.
        ReadyNextFrame.iReadyFrame = Engine.GameTime.FrameCount + 1;
        ModuleEntry.GetModuleInternal<ReadyNextFrame>();
        qx.Init(() => bCalled = true);
        Assert.False(qx.bInitComplete);
        qx.package.ExitGame();
        // Ten frames go well past the ready frame, so a start-up still running would have
        // completed by now.
        _fw.Step(10);
        Assert.False(qx.bInitComplete);
        Assert.False(bCalled);
        Assert.Equal(0, ModuleEntry.iModuleCount);
    }

    [Fact]
    public void The_dispatcher_without_a_manager_is_a_clear_error()
        => Assert.Throws<FrameworkException>(() => qx.loom);
}
