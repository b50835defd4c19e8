namespace QX;

/// <summary>The host bridge (<c>qx.package</c>): requests to the host activity and the exit request.</summary>
public interface IPackageCommon
{
    string GetSdkVer();
    /// <summary>The application name that prefixes stored keys and analytics ids.</summary>
    string GetCurrentName();
    string GetPlatformName();
    /// <summary>Whether the host runs in debug mode; always so in the editor.</summary>
    bool IsDebugMode();
    /// <summary>Sends {"helper", "func", "arg"} to the host and returns the first element of its answer; empty when it answers nothing.</summary>
    string Post(string helper, string func, object[] args);
    T Post<T>(string helper, string func, object[] args);
    /// <summary>Clears the framework's flags, fires "Game_Exit" at once and schedules the host's exit and the clearing on the next frame.</summary>
    void ExitGame();
}
