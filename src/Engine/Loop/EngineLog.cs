namespace Engine;

/// <summary>Where the core reports faults; a stand-in until the shared log lands.</summary>
internal static class EngineLog
{
    /// <summary>Lines written since the last reset, for tests.</summary>
    internal static readonly List<(string Level, string Message)> Lines = new();

    public static void Exception(Exception e) => Write("Exception", e.ToString());

    public static void Error(string message) => Write("Error", message);

    public static void Warning(string message) => Write("Warning", message);

    private static void Write(string level, string message)
    {
        lock (Lines) Lines.Add((level, message));
        Console.Error.WriteLine($"[{level}] {message}");
    }
}
