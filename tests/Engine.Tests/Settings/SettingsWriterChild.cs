using System.Runtime.CompilerServices;

namespace Engine.Tests.Settings;

/// <summary>
/// Lets the test assembly double as a child process that saves settings in a loop until it is killed:
/// <c>dotnet exec Engine.Tests.dll</c> with <see cref="PathVariable"/> set.
/// </summary>
internal static class SettingsWriterChild
{
    public const string PathVariable = "QX_TEST_SETTINGS_WRITER";
    public const int Keys = 100;

#pragma warning disable CA2255 // a module initializer is the one hook that runs before the generated test entry point
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void RunWhenAsked()
    {
        string? path = Environment.GetEnvironmentVariable(PathVariable);
        if (string.IsNullOrEmpty(path)) return;
        Log.WriteToConsole = false;
        var store = new SettingsStore(path);
        int generation = int.TryParse(store.GetString("generation"), out int n) ? n : 0;
        string padding = new('x', 2000);
        while (true)
        {
            generation++;
            store.SetString("generation", generation.ToString());
            for (int k = 0; k < Keys; k++) store.SetString("key" + k, $"{generation}:{k}:{padding}");
            store.Save();
            Console.Out.WriteLine(generation);
            Console.Out.Flush();
        }
    }
}
