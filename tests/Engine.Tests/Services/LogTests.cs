/*
 * Checks the Log channels through its two outlets, the disposable capture and the
 * MessageReceivedThreaded callback. Tests write messages and compare what each outlet received,
 * including from several threads and from callbacks that misbehave. The constructor and Dispose
 * reset the engine services, so handlers added to the static event do not outlive their test.
 */
using System.Collections.Concurrent;

namespace Engine.Tests.Services;

public sealed class LogTests : IDisposable
{
    public LogTests()
    {
        EngineServices.Reset();
        Log.WriteToConsole = false;
    }

    public void Dispose() => EngineServices.Reset();

    [Fact]
    public void Each_channel_reaches_the_capture_with_its_level()
    {
        using var capture = Log.Capture();
        Log.Info("a");
        Log.Warning("b");
        // A null message is written as the text "Null".
        Log.Error(null);
        Log.Assert(3);
        Log.Exception(new InvalidOperationException("boom"));

        Assert.Equal(
            [(LogLevel.Log, "a"), (LogLevel.Warning, "b"), (LogLevel.Error, "Null"), (LogLevel.Assert, "3"),
             (LogLevel.Exception, "System.InvalidOperationException: boom")],
            capture.Lines);
    }

    [Fact]
    public void A_disposed_capture_stops_collecting()
    {
        var capture = Log.Capture();
        Log.Info("kept");
        capture.Dispose();
        Log.Info("dropped");
        Assert.Equal(["kept"], capture.Of(LogLevel.Log));
    }

    [Fact]
    public void Threaded_callback_runs_on_each_writer_thread_with_a_stack_trace()
    {
        // Eight threads run the callback at the same time, so the collection must accept
        // concurrent adds.
        var seen = new ConcurrentBag<(string Message, int Thread, string Stack, LogLevel Level)>();
        Log.MessageReceivedThreaded += (m, s, l) => seen.Add((m, Environment.CurrentManagedThreadId, s, l));

        var writers = Enumerable.Range(0, 8).Select(w => new Thread(() =>
        {
            // The message carries the writer's thread id, which is later compared with the id seen
            // inside the callback; they match only if the callback runs on the writing thread.
            for (int i = 0; i < 200; i++) Log.Warning($"{w}:{i}:{Environment.CurrentManagedThreadId}");
        })).ToList();
        writers.ForEach(t => t.Start());
        writers.ForEach(t => t.Join());

        Assert.Equal(1600, seen.Count);
        Assert.All(seen, e =>
        {
            Assert.Equal(LogLevel.Warning, e.Level);
            Assert.EndsWith(":" + e.Thread, e.Message);
            Assert.Contains(nameof(Threaded_callback_runs_on_each_writer_thread_with_a_stack_trace), e.Stack);
        });
    }

    [Fact]
    public void Exception_passes_its_own_stack_trace_to_the_callback()
    {
        string? stack = null;
        Log.MessageReceivedThreaded += (_, s, _) => stack = s;
        // The exception is really thrown because one that is merely constructed has no stack
        // trace.
        try { throw new FormatException("bad"); }
        catch (FormatException ex) { Log.Exception(ex); }
        Assert.Contains(nameof(Exception_passes_its_own_stack_trace_to_the_callback), stack);
        Assert.Contains("FormatException", stack);
    }

    [Fact]
    public void A_callback_that_logs_or_throws_does_not_recurse_or_stop_the_writer()
    {
        int calls = 0;
        Log.MessageReceivedThreaded += (_, _, _) => { calls++; Log.Info("from callback"); };
        Log.MessageReceivedThreaded += (_, _, _) => throw new InvalidOperationException();
        using var capture = Log.Capture();

        Log.Error("first");

        // The callback logs a message itself; if that called back again, the count would pass 1.
        Assert.Equal(1, calls);
        // The nested message still reaches the capture, while the second handler's exception adds
        // no line.
        Assert.Equal([(LogLevel.Error, "first"), (LogLevel.Log, "from callback")], capture.Lines);
    }
}
