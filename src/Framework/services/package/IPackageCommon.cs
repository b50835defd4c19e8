namespace QX;

/// <summary>The host bridge (<c>qx.package</c>): requests to the host activity, device queries, vibration and the exit.</summary>
public interface IPackageCommon
{
    string GetSdkVer();
    /// <summary>The application's version text; the host's "getVersionName" on a device.</summary>
    string GetVersionName();
    /// <summary>The host's version code; nothing without a host.</summary>
    string GetVersion();
    /// <summary>The application name that prefixes stored keys and analytics ids.</summary>
    string GetCurrentName();
    /// <summary>Whether the host runs in debug mode; always so without a host.</summary>
    bool IsDebugMode();
    /// <summary>The host's platform name; "Google" without a host or when the host does not offer the query.</summary>
    string GetPlatformName();
    bool IsOrganicUser();
    /// <summary>Sends {"helper", "func", "arg"} to the host and returns the first element of its answer as text; empty when it answers nothing.</summary>
    string Post(string helper, string func, object?[]? args);
    T Post<T>(string helper, string func, object?[]? args);
    bool CheckPost(string sClassName, string sFunName);
    /// <summary>Clears the framework's flags, fires "Game_Exit" at once and schedules the host's exit and the clearing on the next frame.</summary>
    void ExitGame();
    bool IsVibrate();
    void SetIsVibrate(bool bOpen);
    void PlayVibrator(int time);
    void PlayVibratorLoop(IReadOnlyList<int> lTime, bool bLoop);
    void StopVibrator();
}
