/*
 * Checks the static ModuleEntry registry: the order it keeps modules in, how it finds or creates
 * them, when it counts as ready, and how it fails. The nested modules derive from Traced, which
 * writes its Update and Shutdown calls to the shared s_Trace, while Names reads the registry's
 * current order. As the registry outlives a test instance, the constructor and Dispose both shut
 * it down, so each test starts from an empty list.
 */
using QX;

namespace Framework.Tests.Behaviour;

public sealed class ModuleEntryTests : IDisposable
{
    /// <summary>
    /// Static because the registry constructs the modules itself, so they hold no reference to the
    /// running test instance.
    /// </summary>
    static readonly List<string> s_Trace = new();

    public ModuleEntryTests()
    {
        // Shutdown comes before the clear, since any Traced module left in the registry would add
        // its own "shutdown" line to the trace.
        ModuleEntry.Shutdown();
        s_Trace.Clear();
    }

    public void Dispose() => ModuleEntry.Shutdown();

    abstract class Traced : ModuleAbstract
    {
        /// <summary>
        /// Runs before the constructor of a derived class, so a subclass is ready by default and
        /// Slow can still turn the flag off again.
        /// </summary>
        protected Traced() => bInitEnd = true;
        public override void Shutdown() { s_Trace.Add("shutdown " + GetType().Name); base.Shutdown(); }
        public override void Update(float e, float r) => s_Trace.Add("update " + GetType().Name);
    }
    sealed class A : Traced { }
    sealed class B : Traced { public override int iPriority => 5; }
    sealed class C : Traced { }
    sealed class D : Traced { public override int iPriority => 5; }
    /// <summary>
    /// Looks up another module while its own constructor is running, before the registry can have
    /// inserted it.
    /// </summary>
    sealed class NeedsB : Traced { public NeedsB() => ModuleEntry.GetModuleInternal<B>(); }
    sealed class Slow : Traced { public Slow() => bInitEnd = false; public void Ready() => bInitEnd = true; }
    sealed class Throws : Traced { public Throws() => throw new InvalidOperationException("ctor failed"); }

    static string[] Names() => ModuleEntry.Modules.Select(m => m.GetType().Name).ToArray();

    [Fact]
    public void List_runs_by_descending_priority_and_shuts_down_in_reverse()
    {
        ModuleEntry.GetModuleInternal<A>();
        ModuleEntry.GetModuleInternal<B>();
        ModuleEntry.GetModuleInternal<C>();
        ModuleEntry.GetModuleInternal<D>();
        // B and D share priority 5 and go ahead of A and C, which keep the inherited priority.
        // Within equal priority the creation order holds, so A, B, C, D becomes B, D, A, C.
        Assert.Equal(["B", "D", "A", "C"], Names());

        ModuleEntry.Shutdown();
        Assert.Equal(["shutdown C", "shutdown A", "shutdown D", "shutdown B"], s_Trace);
        Assert.Equal(0, ModuleEntry.iModuleCount);
    }

    [Fact]
    public void Lookup_by_class_returns_the_same_instance_until_shutdown()
    {
        var a = ModuleEntry.GetModuleInternal<A>();
        Assert.Same(a, ModuleEntry.GetModuleInternal<A>());
        ModuleEntry.Shutdown();
        Assert.NotSame(a, ModuleEntry.GetModuleInternal<A>());
    }

    [Fact]
    public void A_module_looked_up_in_a_constructor_is_inserted_first()
    {
        ModuleEntry.GetModuleInternal<A>();
        ModuleEntry.GetModuleInternal<NeedsB>();
        // B is created inside the NeedsB constructor and its priority 5 puts it ahead of A. NeedsB
        // is inserted afterwards and follows A, which has the same priority.
        Assert.Equal(["B", "A", "NeedsB"], Names());
    }

    [Fact]
    public void Lookup_by_a_class_type_is_refused()
    {
        var ex = Assert.Throws<FrameworkException>(() => ModuleEntry.GetModule<GameLog>());
        Assert.Equal("You must get module by interface, but 'QX.GameLog' is not.", ex.Message);
    }

    [Fact]
    public void Lookup_of_an_interface_without_a_framework_class_names_the_class()
    {
        var ex = Assert.Throws<FrameworkException>(() => ModuleEntry.GetModule<QX.IMissingForTest>());
        Assert.Equal("Can not find module type 'QX.MissingForTest'.", ex.Message);
    }

    [Fact]
    public void A_class_that_cannot_be_constructed_fails_with_its_full_name()
    {
        // An abstract class cannot be instantiated, and string is no module; both end in the same
        // message carrying the full type name.
        var ex = Assert.Throws<FrameworkException>(() => ModuleEntry.GetModuleInternal(typeof(ModuleAbstract)));
        Assert.Equal("Can not create module 'QX.ModuleAbstract'.", ex.Message);
        ex = Assert.Throws<FrameworkException>(() => ModuleEntry.GetModuleInternal(typeof(string)));
        Assert.Equal("Can not create module 'System.String'.", ex.Message);
    }

    [Fact]
    public void Interface_lookup_finds_the_framework_class()
    {
        Assert.IsType<GameLog>(ModuleEntry.GetModule<IGameLog>());
        Assert.Same(qx.log, qx.log);
    }

    [Fact]
    public void Readiness_waits_for_every_module()
    {
        // An empty registry counts as ready.
        Assert.True(ModuleEntry.IsInitEnd());
        var slow = ModuleEntry.GetModuleInternal<Slow>();
        ModuleEntry.GetModuleInternal<A>();
        Assert.False(ModuleEntry.IsInitEnd());
        ModuleEntry.Update(0.1f, 0.1f);
        // Slow is in the list too but leaves no trace, because a module whose bInitEnd is false
        // gets no Update.
        Assert.Equal(["update A"], s_Trace);
        slow.Ready();
        Assert.True(ModuleEntry.IsInitEnd());
    }

    [Fact]
    public void A_throwing_constructor_reaches_the_caller_and_inserts_nothing()
    {
        // The constructor's own exception type arrives, not wrapped in a FrameworkException or a
        // reflection exception.
        var ex = Assert.Throws<InvalidOperationException>(() => ModuleEntry.GetModuleInternal<Throws>());
        Assert.Equal("ctor failed", ex.Message);
        Assert.Equal(0, ModuleEntry.iModuleCount);
    }
}
