/*
 * Specifies the event module: Event queues arguments until the next Update, while EventNow
 * dispatches them before returning. Handlers append to _calls, so most tests subscribe, send, pump
 * and then compare the recorded order. Much of the coverage concerns handlers that subscribe,
 * unsubscribe, throw, shut down or dispatch again while a dispatch is running. Others cover
 * sending from several threads, argument pooling, allocation, rejected input and the message
 * module, which shares its ids with the events.
 */
using Engine;
using Framework.Tests.Support;
using QX;
using Handler = QX.EventHandler<QX.TEventArgs>;

namespace Framework.Tests.Behaviour;

public sealed class EventTests : FrameworkTest
{
    private readonly List<string> _calls = new();

    /// <summary>
    /// Each call makes a new delegate, so two Record("h") handlers are different subscriptions, and
    /// Off needs the very delegate that was given to On. The id is copied into a string at once
    /// because the arguments are cleared after dispatch.
    /// </summary>
    private Handler Record(string name) => e => _calls.Add(name + ":" + e.Id);

    [Fact]
    public void EventNow_runs_before_an_earlier_queued_event()
    {
        qx.events.On("x", Record("h"));
        qx.events.On("y", Record("h"));

        qx.events.Event("x");
        qx.events.EventNow("y");
        Assert.Equal(["h:y"], _calls);
        // The immediate event leaves the queue alone: "x" is still waiting and runs at the next
        // Update.
        Assert.Equal(1, qx.events.iEventCount);

        Update();
        Assert.Equal(["h:y", "h:x"], _calls);
        Assert.Equal(0, qx.events.iEventCount);
    }

    [Fact]
    public void An_event_queued_by_a_handler_runs_in_the_same_pass()
    {
        qx.events.On("first", e => { _calls.Add("first"); qx.events.Event("second"); });
        qx.events.On("second", Record("h"));

        qx.events.Event("first");
        // One Update is enough, since the pass goes on until events queued by its own handlers
        // have run too.
        Update();

        Assert.Equal(["first", "h:second"], _calls);
    }

    [Fact]
    public void Removing_a_handler_that_is_not_there_is_noted_in_the_dev_log()
    {
        qx._instance = new SceneObject("C_QXManager").AddComponent<QXManager>();
        // The notes go to the development log, so the flag is turned on before the handlers are
        // removed.
        qx._instance.bDevLog = true;
        qx.events.On("x", Record("h"));

        qx.events.Off("x", Record("other"));
        qx.events.Off("never", Record("h"));

        Assert.True(log.Informed("Unsubscribe Event 'x' not exists specified handler."), log.Text);
        Assert.True(log.Informed("Unsubscribe Event 'never' not exists specified handler."), log.Text);
        Assert.Equal(1, qx.events.Count("x"));
    }

    [Fact]
    public void Handlers_run_in_subscription_order_and_once_each()
    {
        Handler a = Record("a"), b = Record("b");
        qx.events.On("x", a);
        qx.events.On("x", b);
        // Subscribing the same delegate again is ignored without an error: it keeps its first
        // place and the count stays at 2.
        qx.events.On("x", a);

        qx.events.EventNow("x");

        Assert.Equal(["a:x", "b:x"], _calls);
        Assert.Equal(2, qx.events.Count("x"));
        Assert.True(qx.events.Check("x", b));
        Assert.Equal(0, qx.events.Count("none"));
    }

    [Fact]
    public void Events_from_ten_threads_keep_each_producers_order()
    {
        const int producers = 10, perProducer = 500;
        var seen = new List<(int producer, int seq)>();
        // The list needs no lock because handlers run inside Update, which this test calls from
        // its own thread; the producers just queue.
        qx.events.On("p", e => seen.Add((e.OneData<int>(), e.TwoData<int>())));
        // Boxing the numbers once up front lets the threads share them. The size, 500, is the
        // larger of the two ranges because the array supplies both producer numbers and sequence
        // numbers.
        var boxes = Enumerable.Range(0, Math.Max(producers, perProducer)).Select(i => (object)i).ToArray();

        var threads = Enumerable.Range(0, producers).Select(p => new Thread(() =>
        {
            for (int i = 0; i < perProducer; i++) qx.events.Event("p", boxes[p], boxes[i]);
        })).ToList();
        // Pumping while the producers run makes queueing and dispatching overlap. The deadline
        // limits this loop, and the Update after the joins drains whatever arrived late.
        var deadline = DateTime.UtcNow.AddSeconds(10);
        threads.ForEach(t => t.Start());
        while (threads.Any(t => t.IsAlive) && DateTime.UtcNow < deadline) Update();
        threads.ForEach(t => t.Join());
        Update();

        Assert.Equal(producers * perProducer, seen.Count);
        // Events of different producers may interleave freely, so the order is checked per
        // producer: each must show 0 to 499 without gaps.
        for (int p = 0; p < producers; p++)
            Assert.Equal(Enumerable.Range(0, perProducer), seen.Where(s => s.producer == p).Select(s => s.seq));
    }

    [Fact]
    public void A_handler_removing_itself_does_not_stop_the_ones_after_it()
    {
        // Declared before it is assigned so that the lambda can capture the variable and pass its
        // own delegate to Off.
        Handler? self = null;
        self = e => { _calls.Add("self"); qx.events.Off("x", self!); };
        qx.events.On("x", self);
        qx.events.On("x", Record("after"));

        qx.events.EventNow("x");
        qx.events.EventNow("x");

        Assert.Equal(["self", "after:x", "after:x"], _calls);
    }

    [Fact]
    public void A_handler_removing_a_later_one_prevents_its_call()
    {
        Handler later = Record("later");
        // The removal takes effect at once: "later" is skipped though it was subscribed when the
        // dispatch began, and the walk still reaches "last".
        qx.events.On("x", e => { _calls.Add("first"); qx.events.Off("x", later); });
        qx.events.On("x", later);
        qx.events.On("x", Record("last"));

        qx.events.EventNow("x");

        Assert.Equal(["first", "last:x"], _calls);
    }

    [Fact]
    public void Removing_the_last_handler_of_a_run_ends_the_dispatch()
    {
        Handler later = Record("later");
        // After "later" is gone nothing follows the running handler. The subscription to "y" made
        // straight after the removal must not be picked up by the walk over "x".
        qx.events.On("x", e => { _calls.Add("first"); qx.events.Off("x", later); qx.events.On("y", Record("other")); });
        qx.events.On("x", later);

        qx.events.EventNow("x");

        Assert.Equal(["first"], _calls);
    }

    [Fact]
    public void A_handler_added_during_dispatch_runs_unless_the_running_one_was_last()
    {
        // Here "b" still follows the running handler, so the walk continues and reaches the
        // addition at the end. For "y" the running handler is the last one, so the walk ends and
        // "late" waits for the next dispatch.
        qx.events.On("x", e => { _calls.Add("a"); qx.events.On("x", Record("added")); });
        qx.events.On("x", Record("b"));
        qx.events.On("y", e => { _calls.Add("only"); qx.events.On("y", Record("late")); });

        qx.events.EventNow("x");
        qx.events.EventNow("y");

        Assert.Equal(["a", "b:x", "added:x", "only"], _calls);
    }

    /// <summary>
    /// Records the name before running the action, so a handler that throws still shows up in the
    /// list. The list is a parameter because the theory data is static and cannot reach _calls.
    /// </summary>
    private static Handler Step(List<string> calls, string name, Action? then = null) => e => { calls.Add(name); then?.Invoke(); };

    // Each case's handlers see the same run through one immediate and one queued dispatch of "x".
    public static TheoryData<string, Action<List<string>>, string[]> WalkChanges => new()
    {
        { "shutdown in a handler", calls =>
            {
                // Shutdown drops the handlers, so neither the rest of this walk nor the queued
                // dispatch reaches "b".
                qx.events.On("x", Step(calls, "a", ModuleEntry.Shutdown));
                qx.events.On("x", Step(calls, "b"));
            }, ["a"] },
        { "shutdown in a nested dispatch", calls =>
            {
                // The shutdown happens one level down, yet the outer walk over "x" must also stop
                // before "b".
                qx.events.On("x", Step(calls, "a", () => qx.events.EventNow("y")));
                qx.events.On("x", Step(calls, "b"));
                qx.events.On("y", Step(calls, "s", ModuleEntry.Shutdown));
            }, ["a", "s"] },
        { "last handler adds one and throws", calls =>
            {
                Handler c = Step(calls, "c");
                qx.events.On("x", Step(calls, "a"));
                // The first pass gives a, b: "c" was added while the last handler ran. In the
                // second pass "c" is already in place, so it runs, and adding it again changes
                // nothing. The exception does not escape the dispatch.
                qx.events.On("x", Step(calls, "b", () => { qx.events.On("x", c); throw new InvalidOperationException("b broke"); }));
            }, ["a", "b", "a", "b", "c"] },
        { "middle handler adds one and throws", calls =>
            {
                Handler c = Step(calls, "c");
                // Because "b" still follows, the first pass already reaches "c", and the exception
                // does not keep the later handlers from running.
                qx.events.On("x", Step(calls, "a", () => { qx.events.On("x", c); throw new InvalidOperationException("a broke"); }));
                qx.events.On("x", Step(calls, "b"));
            }, ["a", "b", "c", "a", "b", "c"] },
        { "handler removes the next one and throws", calls =>
            {
                Handler b = Step(calls, "b");
                // The walk must take up the removal even though the handler ends by throwing, so
                // it goes from "a" straight to "c". The second removal finds nothing and is
                // harmless.
                qx.events.On("x", Step(calls, "a", () => { qx.events.Off("x", b); throw new InvalidOperationException("a broke"); }));
                qx.events.On("x", b);
                qx.events.On("x", Step(calls, "c"));
            }, ["a", "c", "a", "c"] },
        { "nested dispatch of the same id after removing a later handler", calls =>
            {
                // The flag limits the nesting to one level. The outer "a" removes "c" and starts
                // an inner walk, which gives a, b; then the outer walk continues with "b". The
                // queued pass adds the final a, b.
                bool bNested = false;
                Handler c = Step(calls, "c");
                qx.events.On("x", Step(calls, "a", () =>
                {
                    if (bNested) return;
                    bNested = true;
                    qx.events.Off("x", c);
                    qx.events.EventNow("x");
                }));
                qx.events.On("x", Step(calls, "b"));
                qx.events.On("x", c);
            }, ["a", "a", "b", "b", "a", "b"] },
        { "handler empties the run, adds one back and throws", calls =>
            {
                Handler? a = null;
                Handler b = Step(calls, "b");
                a = Step(calls, "a", () =>
                {
                    // Removing both handlers leaves the id empty for a moment before "b" returns.
                    // The walk under way must still find the new "b", and the second pass runs "b"
                    // alone.
                    qx.events.Off("x", a!);
                    qx.events.Off("x", b);
                    qx.events.On("x", b);
                    throw new InvalidOperationException("a broke");
                });
                qx.events.On("x", a);
                qx.events.On("x", b);
            }, ["a", "b", "b"] },
    };

    [Theory]
    [MemberData(nameof(WalkChanges))]
    public void Changes_made_by_handlers_apply_to_the_walk_under_way(string change, Action<List<string>> subscribe, string[] expected)
    {
        subscribe(_calls);

        qx.events.EventNow("x");
        qx.events.Event("x");
        Update();

        // The case name and the recorded calls go into the failure message, because the cases
        // share this one assertion.
        Assert.True(expected.SequenceEqual(_calls), change + ": " + string.Join(",", _calls));
    }

    [Fact]
    public void A_handler_may_dispatch_its_own_id_again_many_levels_deep()
    {
        int iDepth = 0;
        // Twenty nested dispatches are started, and each runs "after" once as it unwinds, hence 20
        // calls. The pool count of zero shows that every level gave its arguments back.
        qx.events.On("deep", e => { if (++iDepth < 20) qx.events.EventNow("deep"); });
        qx.events.On("deep", Record("after"));

        qx.events.EventNow("deep");

        Assert.Equal(20, iDepth);
        Assert.Equal(20, _calls.Count);
        Assert.Equal(0, ReferencePool.GetReferenceCollection(typeof(TEventArgs)).UsingReferenceCount);
    }

    [Fact]
    public void An_id_without_handlers_goes_to_the_default_handler()
    {
        qx.events.SetDefaultHandler(Record("default"));
        qx.events.On("x", Record("h"));

        qx.events.EventNow("x");
        qx.events.EventNow("unheard");

        Assert.Equal(["h:x", "default:unheard"], _calls);
    }

    [Fact]
    public void Arguments_return_to_the_pool_after_dispatch()
    {
        TEventArgs? seen = null;
        // Keeping the arguments beyond the handler is done here on purpose: afterwards the id is
        // empty, the data is null, and the next Create hands out the same object. Handlers must
        // copy what they need.
        qx.events.On("x", e => seen = e);

        qx.events.EventNow("x", "value");
        Assert.NotNull(seen);
        Assert.Equal("", seen!.Id);
        Assert.Null(seen.oneData);

        Assert.Same(seen, TEventArgs.Create());
    }

    [Fact]
    public void Shutdown_drops_queued_events_and_handlers()
    {
        // Held in a local so that the counts are read from the same module that was shut down.
        IEventCommon events = qx.events;
        events.On("x", Record("h"));
        events.Event("x");

        ModuleEntry.Shutdown();
        Update();

        Assert.Equal(0, events.iEventHandlerCount);
        Assert.Equal(0, events.iEventCount);
        Assert.Empty(_calls);
    }

    [Fact]
    public void Message_ids_and_event_ids_are_one_space()
    {
        qx.message.On("x", Record("m"));
        qx.events.On("y", Record("e"));

        qx.events.EventNow("x");
        qx.message.Event("y");
        Update();

        Assert.Equal(["m:x", "e:y"], _calls);
    }

    [Fact]
    public void Queued_and_immediate_events_allocate_nothing_once_the_pools_are_warm()
    {
        int iCalls = 0;
        object payload = "payload";
        for (int i = 0; i < 10; i++)
        {
            // A separate variable per turn gives ten distinct delegates. Their weights add up to
            // 45, so a round of 51 events raises iCalls by 2295.
            int weight = i;
            qx.events.On("x", e => iCalls += weight);
        }
        IEventCommon events = qx.events;
        void Round()
        {
            // The payload is already an object, so sending it causes no boxing that would spoil
            // the measurement.
            for (int i = 0; i < 50; i++) events.Event("x", payload);
            events.EventNow("x", payload, payload);
            ((EventCommon)events).Update(0f, 0f);
        }
        // Warm-up rounds fill the pools and queues before anything is measured.
        for (int i = 0; i < 20; i++) Round();

        // The runtime may still tier up a method inside one window (its stubs allocate); steady state is any clean window.
        long allocated = long.MaxValue;
        // Stops at the first window without allocations; the test fails if all three show some.
        for (int attempt = 0; attempt < 3 && allocated != 0; attempt++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 100; i++) Round();
            allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        }

        Assert.Equal(0, allocated);
        Assert.True(iCalls > 0);
    }

    /// <summary>
    /// Pairs each way of sending an empty id with its exact log text, irregular spaces included.
    /// The cast on null picks the string overload.
    /// </summary>
    public static TheoryData<string, Action> EmptyIds => new()
    {
        { "qx.events.Fire Param id IsNullOrEmpty", () => qx.events.Event("") },
        { "qx.events.EventNow Param id IsNullOrEmpty", () => qx.events.EventNow((string)null!) },
        { "qx.events.Fire GameEventArgs Id IsNullOrEmpty  TEventArgs Name:QX.TEventArgs", () => qx.events.Event(TEventArgs.Create()) },
        { "qx.events.EventNow GameEventArgs Id IsNullOrEmpty   TEventArgs Name:QX.TEventArgs", () => qx.events.EventNow(TEventArgs.Create()) },
        { "QX.message.Event Param id IsNullOrEmpty", () => qx.message.Event("") },
        { "QX.message.EventNow Param id IsNullOrEmpty", () => qx.message.EventNow("") },
    };

    [Theory]
    [MemberData(nameof(EmptyIds))]
    public void An_empty_id_is_logged_and_dropped(string error, Action send)
    {
        // With a default handler set, an empty id that slipped through would be recorded, so the
        // empty list shows that it was dropped before dispatch.
        qx.events.SetDefaultHandler(Record("default"));

        send();
        Update();

        Assert.True(log.Errored(error), log.Text);
        Assert.Empty(_calls);
        Assert.Equal(0, qx.events.iEventCount);
    }

    [Fact]
    public void Misuse_of_the_pool_raises_its_messages()
    {
        // A null handler or null arguments throw, whereas an empty id is logged and dropped.
        Assert.Equal("Event handler is invalid.", Assert.Throws<FrameworkException>(() => qx.events.On("x", null!)).Message);
        Assert.Equal("Event handler is invalid.", Assert.Throws<FrameworkException>(() => qx.events.Off("x", null!)).Message);
        Assert.Equal("Event is invalid.", Assert.Throws<FrameworkException>(() => qx.events.Event((TEventArgs)null!)).Message);
        Assert.Equal("Event is invalid.", Assert.Throws<FrameworkException>(() => qx.events.EventNow((TEventArgs)null!)).Message);
    }

    private sealed class Listener : MessageHelper
    {
        public int iAdded, iRemoved;
        public override void AddMessage() => iAdded++;
        public override void RemoveMessage() => iRemoved++;
    }

    [Fact]
    public void Message_helpers_register_once_per_class()
    {
        var first = new Listener();
        qx.message.RegisterEvent(first);
        Assert.Same(qx.message, first.message);
        Assert.Equal(1, first.iAdded);

        // Registration is by class, so a second Listener is refused. Unregistering also checks the
        // instance: another Listener is reported as not registered while the first still is.
        var ex = Assert.Throws<FrameworkException>(() => qx.message.RegisterEvent(new Listener()));
        Assert.Equal(typeof(Listener).FullName + " has been registered", ex.Message);
        ex = Assert.Throws<FrameworkException>(() => qx.message.UnRegisterEvent(new Listener()));
        Assert.Equal(typeof(Listener).FullName + " has not been registered", ex.Message);

        qx.message.UnRegisterEvent(first);
        Assert.Equal(1, first.iRemoved);
        Assert.Null(first.message);
        ex = Assert.Throws<FrameworkException>(() => qx.message.UnRegisterEvent(first));
        Assert.Equal(typeof(Listener).FullName + " has not been registered", ex.Message);
    }
}
