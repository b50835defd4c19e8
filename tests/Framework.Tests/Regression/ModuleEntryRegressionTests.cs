/*
 * Drives the static ModuleEntry registry with small modules that look themselves up, remove
 * another, throw, or create modules while being shut down. The registry is shared by the whole
 * process, so the constructor and Dispose both empty it around each test. GetModuleInternal
 * creates a module on first use, and the tests then read iModuleCount and the modules' own
 * counters to see what ran and what is left.
 */
using QX;

namespace Framework.Tests.Regression;

public sealed class ModuleEntryRegressionTests : IDisposable
{
    public ModuleEntryRegressionTests() => ModuleEntry.Shutdown();
    public void Dispose() => ModuleEntry.Shutdown();

    /// <summary>
    /// The lookup runs before the constructor has returned, so without a guard each lookup would
    /// build another instance until the stack overflowed.
    /// </summary>
    sealed class SelfLookup : ModuleAbstract { public SelfLookup() => ModuleEntry.GetModuleInternal<SelfLookup>(); }
    sealed class Plain : ModuleAbstract { public Plain() => bInitEnd = true; }
    sealed class RemovesPlain : ModuleAbstract
    {
        public int iUpdates;
        public RemovesPlain() => bInitEnd = true;
        public override int iPriority => 1;
        /// <summary>
        /// Asks for the removal on each update, so the second pass also covers removing a module
        /// that is already gone.
        /// </summary>
        public override void Update(float e, float r) { iUpdates++; ModuleEntry.ShutdownModule<Plain>(); }
    }
    sealed class CreatesOnShutdown : ModuleAbstract
    {
        public CreatesOnShutdown() => bInitEnd = true;
        /// <summary>
        /// Adds a module to the registry while the registry is being emptied.
        /// </summary>
        public override void Shutdown() { base.Shutdown(); ModuleEntry.GetModuleInternal<Created>(); }
    }
    sealed class Created : ModuleAbstract
    {
        /// <summary>
        /// Static, so it can be read after the instance is gone. It also outlives a test, which is
        /// why the tests set it to zero before they count.
        /// </summary>
        public static int iShutdowns;
        public override void Shutdown() { iShutdowns++; base.Shutdown(); }
    }
    sealed class Recreating : ModuleAbstract
    {
        /// <summary>
        /// Each shutdown creates a successor, so a loop that only waits for an empty registry would
        /// never end.
        /// </summary>
        public override void Shutdown() { base.Shutdown(); ModuleEntry.GetModuleInternal<Recreating>(); }
    }

    sealed class FailsShutdown : ModuleAbstract
    {
        public override void Shutdown() => throw new InvalidOperationException("shutdown failed");
    }

    [Fact]
    public void A_failing_shutdown_is_logged_and_the_others_still_shut_down()
    {
        Created.iShutdowns = 0;
        ModuleEntry.GetModuleInternal<Created>();
        ModuleEntry.GetModuleInternal<FailsShutdown>();
        using var logs = Engine.Log.Capture();
        ModuleEntry.Shutdown();
        Assert.Equal(1, Created.iShutdowns);
        // The failing module is removed as well, although its shutdown threw.
        Assert.Equal(0, ModuleEntry.iModuleCount);
        Assert.True(logs.Contains(Engine.LogLevel.Exception, "shutdown failed"));
    }

    [Fact]
    public void Constructor_looking_up_its_own_class_fails_instead_of_overflowing()
    {
        var ex = Assert.Throws<FrameworkException>(() => ModuleEntry.GetModuleInternal<SelfLookup>());
        Assert.Equal($"Can not create module '{typeof(SelfLookup).FullName}'.", ex.Message);
        Assert.Equal(0, ModuleEntry.iModuleCount);
    }

    [Fact]
    public void Update_survives_a_module_removing_another()
    {
        var remover = ModuleEntry.GetModuleInternal<RemovesPlain>();
        ModuleEntry.GetModuleInternal<Plain>();
        ModuleEntry.Update(0f, 0f);
        ModuleEntry.Update(0f, 0f);
        // The first update loses Plain in the middle of the pass and the second runs without it;
        // the one module left is the remover.
        Assert.Equal(2, remover.iUpdates);
        Assert.Equal(1, ModuleEntry.iModuleCount);
    }

    [Fact]
    public void Module_created_during_shutdown_is_shut_down_too()
    {
        Created.iShutdowns = 0;
        ModuleEntry.GetModuleInternal<CreatesOnShutdown>();
        ModuleEntry.Shutdown();
        Assert.Equal(1, Created.iShutdowns);
        Assert.Equal(0, ModuleEntry.iModuleCount);
    }

    [Fact]
    public void Shutdown_ends_a_module_that_keeps_recreating_itself()
    {
        ModuleEntry.GetModuleInternal<Recreating>();
        ModuleEntry.Shutdown();
        Assert.Equal(0, ModuleEntry.iModuleCount);
    }
}
