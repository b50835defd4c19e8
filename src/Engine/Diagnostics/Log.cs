using System.Diagnostics;

namespace Engine;

/// <summary>The engine's log: five channels to the console, a threaded callback and capture sinks for tests.</summary>
/// <remarks>Any thread may write; the callback runs on the writer's thread. The console gets rich-text markup as terminal
/// styles, or bare text when redirected; callbacks and captures get the message as written.</remarks>
public static class Log
{
    static readonly object s_consoleLock = new();
    static LogCapture[] s_captures = [];

    // A callback that logs would otherwise recurse into itself.
    [ThreadStatic] static bool t_dispatching;

    /// <summary>Raised for every line with (message, stack trace, level) on the thread that wrote it.</summary>
    public static event Action<string, string, LogLevel>? MessageReceivedThreaded;

    /// <summary>Whether lines are written to the console (on by default).</summary>
    public static bool WriteToConsole { get; set; } = true;

    /// <summary>Writes on the plain log channel.</summary>
    public static void Info(object? message) => Write(LogLevel.Log, Text(message), null);

    /// <summary>Writes on the warning channel.</summary>
    public static void Warning(object? message) => Write(LogLevel.Warning, Text(message), null);

    /// <summary>Writes on the error channel.</summary>
    public static void Error(object? message) => Write(LogLevel.Error, Text(message), null);

    /// <summary>Writes on the assert channel.</summary>
    public static void Assert(object? message) => Write(LogLevel.Assert, Text(message), null);

    /// <summary>Writes an exception with its own stack trace on the exception channel.</summary>
    public static void Exception(Exception ex)
    {
        // A logger that throws would hide the fault it was asked to report.
        if (ex is null) Write(LogLevel.Exception, "Null", null);
        else Write(LogLevel.Exception, $"{ex.GetType().FullName}: {ex.Message}", ex.ToString());
    }

    /// <summary>Starts collecting every line written from now on until the capture is disposed.</summary>
    public static LogCapture Capture()
    {
        var capture = new LogCapture();
        Swap(list => [.. list, capture]);
        return capture;
    }

    internal static void Release(LogCapture capture) => Swap(list => Array.FindAll(list, c => c != capture));

    /// <summary>Drops every subscriber and capture; hosts call it when they reset engine state.</summary>
    internal static void Reset()
    {
        MessageReceivedThreaded = null;
        Volatile.Write(ref s_captures, []);
        WriteToConsole = true;
    }

    static void Swap(Func<LogCapture[], LogCapture[]> change)
    {
        LogCapture[] seen, next;
        do
        {
            seen = Volatile.Read(ref s_captures);
            next = change(seen);
        }
        while (Interlocked.CompareExchange(ref s_captures, next, seen) != seen);
    }

    static string Text(object? message) => message?.ToString() ?? "Null";

    static void Write(LogLevel level, string message, string? stackTrace)
    {
        if (WriteToConsole) WriteConsole(level, message, stackTrace);

        foreach (var capture in Volatile.Read(ref s_captures)) capture.Add(level, message);

        var handlers = MessageReceivedThreaded;
        if (handlers == null || t_dispatching) return;
        // Building a stack trace is costly, so only when someone listens.
        stackTrace ??= CallerStack();
        t_dispatching = true;
        try
        {
            foreach (var handler in handlers.GetInvocationList())
            {
                try { ((Action<string, string, LogLevel>)handler)(message, stackTrace, level); }
                catch (Exception ex) { WriteConsole(LogLevel.Exception, "log callback failed: " + ex.Message, ex.ToString()); }
            }
        }
        finally { t_dispatching = false; }
    }

    /// <summary>The stack from the writer's own frame: Log's frames are counted, not assumed, as optimised code
    /// inlines or tail-calls the one-line writers.</summary>
    static string CallerStack()
    {
        var frames = new StackTrace(false);
        int skip = 0;
        while (skip < frames.FrameCount && frames.GetFrame(skip)?.GetMethod()?.DeclaringType == typeof(Log)) skip++;
        return new StackTrace(skip, true).ToString();
    }

    static void WriteConsole(LogLevel level, string message, string? stackTrace)
    {
        lock (s_consoleLock)
        {
            if (level == LogLevel.Log)
            {
                Console.Out.WriteLine(ConsoleText.Render(message, !Console.IsOutputRedirected));
                return;
            }
            var error = Console.Error;
            error.Write(Tag(level));
            error.WriteLine(ConsoleText.Render(message, !Console.IsErrorRedirected));
            if (level == LogLevel.Exception && stackTrace != null) error.WriteLine(stackTrace);
        }
    }

    static string Tag(LogLevel level) => level switch
    {
        LogLevel.Warning => "warning: ",
        LogLevel.Error => "error: ",
        LogLevel.Exception => "exception: ",
        _ => "assert: ",
    };
}
