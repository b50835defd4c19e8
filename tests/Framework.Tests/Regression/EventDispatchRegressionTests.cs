/*
 * Checks how qx.events dispatches when a handler removes another or throws while an event is
 * running. Handlers made by Record note their name and the event id in _calls, so a test can
 * compare the exact order of calls. EventNow dispatches at once, while Event waits for Update. The
 * throwing tests also require that no TEventArgs remains in use afterwards.
 */
using Framework.Tests.Support;
using QX;
using Handler = QX.EventHandler<QX.TEventArgs>;

namespace Framework.Tests.Regression;

public sealed class EventDispatchRegressionTests : FrameworkTest
{
    private readonly List<string> _calls = new();

    /// <summary>
    /// Makes a new delegate on each call, so a handler that is later removed or checked has to be
    /// kept in a variable.
    /// </summary>
    private Handler Record(string name) => e => _calls.Add(name + ":" + e.Id);

    [Fact]
    public void Handler_on_two_ids_was_skipped_under_one_when_removed_from_the_other()
    {
        Handler both = Record("both");
        qx.events.On("x", both);
        // Runs before both under "y" but removes it only from "x", so both must still be called
        // for "y" and no longer for "x".
        qx.events.On("y", e => { _calls.Add("first"); qx.events.Off("x", both); });
        qx.events.On("y", both);

        qx.events.EventNow("y");
        qx.events.EventNow("x");

        Assert.Equal(["first", "both:y"], _calls);
        Assert.False(qx.events.Check("x", both));
        Assert.True(qx.events.Check("y", both));
    }

    [Fact]
    public void Removal_inside_a_nested_dispatch_skipped_the_handler_in_the_outer_one()
    {
        Handler inner = Record("inner");
        qx.events.On("outer", e => { _calls.Add("outer"); qx.events.EventNow("nested"); });
        qx.events.On("outer", inner);
        // The removal drops inner from "nested" just before its turn there, while inner is also
        // next in the outer dispatch. It must still run for "outer", and "inner:nested" must not
        // appear.
        qx.events.On("nested", e => { _calls.Add("nested"); qx.events.Off("nested", inner); });
        qx.events.On("nested", inner);

        qx.events.EventNow("outer");

        Assert.Equal(["outer", "nested", "inner:outer"], _calls);
    }

    [Fact]
    public void Throwing_handler_stopped_the_others_and_kept_the_argument_from_the_pool()
    {
        qx.events.On("x", e => throw new InvalidOperationException("handler broke"));
        qx.events.On("x", Record("after"));
        qx.events.Event("x");
        qx.events.Event("x");

        Update();
        qx.events.EventNow("x");

        // Two queued events and one immediate one give three calls, and three logged exceptions
        // from the handler before it.
        Assert.Equal(["after:x", "after:x", "after:x"], _calls);
        Assert.Equal(3, log.Of(Engine.LogLevel.Exception).Count(m => m.Contains("handler broke")));
        Assert.Equal(0, ReferencePool.GetReferenceCollection(typeof(TEventArgs)).UsingReferenceCount);
    }

    [Fact]
    public void Throwing_default_handler_kept_the_argument_from_the_pool()
    {
        qx.events.SetDefaultHandler(e => throw new InvalidOperationException("default broke"));

        qx.events.EventNow("x");

        Assert.True(log.Raised("default broke"));
        Assert.Equal(0, ReferencePool.GetReferenceCollection(typeof(TEventArgs)).UsingReferenceCount);
    }
}
