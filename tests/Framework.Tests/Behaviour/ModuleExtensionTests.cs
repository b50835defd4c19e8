/*
 * Covers the registered singletons and helper objects held in qx.dModuleDic, along with the
 * BaseExpand and BasePart wrappers. Counted and Failing are probe singletons: one counts
 * constructions and Init calls, the other throws from Clear. The dictionary and the construction
 * counter are static, so the constructor resets both, and Dispose empties the dictionary again
 * before the base class tears down.
 */
using Framework.Tests.Support;
using QX;

namespace Framework.Tests.Behaviour;

public sealed class ModuleExtensionTests : FrameworkTest
{
    public sealed class Counted : Singleton<Counted>
    {
        /// <summary>
        /// Counts across instances, so a second construction shows up even if that instance is then
        /// discarded.
        /// </summary>
        public static int iConstructed;
        public int iInits;

        public Counted()
        {
            // Atomic, because two threads could be in this constructor at once and a plain
            // increment could lose one of the counts.
            Interlocked.Increment(ref iConstructed);
            // A slow constructor widens the window in which a second thread could make its own.
            Thread.Sleep(20);
        }

        public override void Init() => iInits++;
    }

    public sealed class Failing : Singleton<Failing>
    {
        public override void Clear() => throw new InvalidOperationException("clear broke");
    }

    public ModuleExtensionTests()
    {
        // Without this, an instance left registered would be handed out again and the counter
        // would stay at 0 instead of reaching 1.
        qx.ClearAllModule();
        Counted.iConstructed = 0;
    }

    public override void Dispose()
    {
        qx.ClearAllModule();
        base.Dispose();
    }

    [Fact]
    public void Two_threads_get_one_singleton_constructed_once()
    {
        Counted? a = null, b = null;
        // Holds both threads until each has arrived, so that their first accesses overlap.
        using var start = new Barrier(2);
        // One thread uses the property and the other the method, which shows that both routes
        // share the same instance.
        var first = new Thread(() => { start.SignalAndWait(); a = Counted.instance; });
        var second = new Thread(() => { start.SignalAndWait(); b = Counted.Instance(); });
        first.Start();
        second.Start();
        first.Join();
        second.Join();

        Assert.Same(a, b);
        Assert.Equal(1, Counted.iConstructed);
        Assert.Equal(1, a!.iInits);
        Assert.Same(a, qx.dModuleDic[nameof(Counted)]);
    }

    [Fact]
    public void After_a_full_reset_the_next_use_makes_a_new_registered_singleton()
    {
        Counted before = Counted.instance;

        qx.ClearAllModule();
        Assert.Empty(qx.dModuleDic);
        Counted after = Counted.instance;

        Assert.NotSame(before, after);
        Assert.Same(after, qx.dModuleDic[nameof(Counted)]);
    }

    [Fact]
    public void AddModule_keeps_the_first_of_a_class_name_and_wants_a_poolable_object()
    {
        var first = new MessageHelper();
        qx.AddModule(first);
        // The second helper has the same class name, which is the dictionary key, so it is ignored
        // and the first stays registered.
        qx.AddModule(new MessageHelper());

        Assert.Same(first, qx.dModuleDic[nameof(MessageHelper)]);
        Assert.Throws<InvalidCastException>(() => qx.AddModule(new object()));
    }

    [Fact]
    public void A_singleton_failing_to_clear_does_not_stop_the_reset()
    {
        _ = Failing.instance;
        Counted counted = Counted.instance;

        qx.ClearAllModule();

        Assert.Empty(qx.dModuleDic);
        Assert.NotSame(counted, Counted.instance);
        // The exception from Clear does not reach the caller; it ends up in the log, and the other
        // singletons are still reset.
        Assert.True(log.Raised("clear broke"), log.Text);
    }

    [Fact]
    public void Extensions_keep_their_subject()
    {
        var expand = new BaseExpand<IEventCommon>();
        var part = new BasePart<IEventCommon>();
        IEventCommon events = qx.events;

        expand.SetSub(events);
        part.SetSub(events);
        Assert.Same(events, expand.GetSub());
        Assert.Same(events, part.GetSub());

        expand.SetSub(null);
        Assert.Null(expand.GetSub());
        // A string does not implement IEventCommon, so the cast to the subject type fails, whereas
        // null is accepted and empties the subject.
        Assert.Throws<InvalidCastException>(() => part.SetSub("no module"));
    }

    [Fact]
    public void Pause_then_resume_leaves_a_part_running()
    {
        var part = new BasePart<IEventCommon>();

        part.Pause();
        Assert.True(part.BPause);
        part.Resume();

        Assert.False(part.BPause);
    }
}
