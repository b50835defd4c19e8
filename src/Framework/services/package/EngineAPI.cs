namespace QX;

/// <summary>The static door to the host activity. The activity is taken once, on first use, and only outside
/// editor-simulation; without one (a device build run on the desktop) requests answer the empty text, no function
/// counts as offered and the exit is ignored.</summary>
public static class EngineAPI
{
    static IHostActivity? s_attached;
    static IHostActivity? s_instance;
    static bool s_bFetched;

    /// <summary>Makes <paramref name="activity"/> the host activity; the next use fetches it. Null detaches it.</summary>
    public static void Attach(IHostActivity? activity)
    {
        s_attached = activity;
        s_instance = null;
        s_bFetched = false;
    }

    /// <summary>The host activity object, or null in editor-simulation and where no host is attached.</summary>
    public static IHostActivity? instance
    {
        get
        {
            if (!s_bFetched && !PackageCommon.bSimulate)
            {
                s_instance = s_attached;
                s_bFetched = true;
            }
            return s_instance;
        }
    }

    public static string CallFunction_String(string content) => instance?.CallFunction_String(content) ?? "";

    public static bool IsExitPostFuc(string helper, string sFuncName) => instance?.IsExitPostFuc(helper, sFuncName) ?? false;

    public static void ExitApp() => instance?.ExitApp();

    public static void ExitGame() => instance?.ExitGame();
}
