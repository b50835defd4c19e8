namespace QX;

/// <summary>The engine's log channels as the framework writes to them.</summary>
internal static class EngineLog
{
    public static void Info(string message) => Console.WriteLine(message);
    public static void Warning(string message) => Console.WriteLine(message);
    public static void Error(string message) => Console.Error.WriteLine(message);
    public static void Exception(Exception ex) => Console.Error.WriteLine(ex);
}
