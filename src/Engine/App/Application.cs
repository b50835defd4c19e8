namespace Engine;

/// <summary>Facts about the running application and its quit sequence.</summary>
public static class Application
{
    /// <summary>The version shipped on the desktop.</summary>
    public const string DefaultVersion = "31.46.205";

    static string? s_persistentDataPath;
    static bool s_quitHooksRan;

    /// <summary>The product name; fixed so that stored keys derived from it never move.</summary>
    public static string ProductName => "Qx";

    /// <summary>The version text; tests may set another.</summary>
    public static string Version { get; set; } = DefaultVersion;

    /// <summary>The content root folder; hosts set it to move <see cref="Content.Root"/>.</summary>
    public static string DataPath
    {
        get => Content.Root.RootPath;
        internal set => Content.Root = new ContentFolder(value);
    }

    /// <summary>The user's data folder for this product; set it to redirect stored data (tests use a temp folder).</summary>
    public static string PersistentDataPath
    {
        get => s_persistentDataPath ??= DefaultPersistentDataPath();
        set => s_persistentDataPath = string.IsNullOrEmpty(value) ? null : Path.GetFullPath(value);
    }

    /// <summary>"Desktop" under the window host, "Headless" under the headless host.</summary>
    public static string Platform { get; set; } = "Desktop";

    /// <summary>Always false: there is no editor.</summary>
    public static bool IsEditor => false;

    /// <summary>Whether a quit was requested; the host polls it and ends the run.</summary>
    public static bool IsQuitRequested { get; private set; }

    /// <summary>Raised once by <see cref="RunQuitHooks"/> when the application is about to end.</summary>
    public static event Action? Quitting;

    /// <summary>The process exit code the run ends with: 0 unless a quit asked for another.</summary>
    public static int ExitCode { get; private set; }

    /// <summary>Asks the host to end the run; the host then calls <see cref="RunQuitHooks"/>.</summary>
    public static void Quit() => IsQuitRequested = true;

    /// <summary>Asks the host to end the run and the process to exit with <paramref name="exitCode"/> (a failure when not 0).</summary>
    public static void Quit(int exitCode)
    {
        if (exitCode != 0) ExitCode = exitCode;
        IsQuitRequested = true;
    }

    /// <summary>Runs the quit handlers once, each guarded, then saves the stored settings.</summary>
    public static void RunQuitHooks()
    {
        if (s_quitHooksRan) return;
        s_quitHooksRan = true;
        IsQuitRequested = true;
        if (Quitting is { } handlers)
        {
            foreach (var handler in handlers.GetInvocationList())
            {
                try { ((Action)handler)(); }
                catch (Exception ex) { Log.Exception(ex); }
            }
        }
        // Last, so that what the handlers stored is kept.
        SettingsStore.CurrentIfOpen?.Save();
    }

    internal static void Reset()
    {
        Version = DefaultVersion;
        Platform = "Desktop";
        s_persistentDataPath = null;
        IsQuitRequested = false;
        ExitCode = 0;
        s_quitHooksRan = false;
        Quitting = null;
    }

    static string DefaultPersistentDataPath()
    {
        string root = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create);
        if (string.IsNullOrEmpty(root)) root = Path.Combine(AppContext.BaseDirectory, "userdata");
        return Path.Combine(root, ProductName);
    }
}
