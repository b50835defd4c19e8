namespace QX;

/// <summary>The native host activity beside the game: it serves ads, analytics, sharing and device queries.
/// A platform that has one attaches it through <see cref="EngineAPI.Attach"/>; the desktop has none.</summary>
public interface IHostActivity
{
    /// <summary>Runs one JSON request {"helper", "func", "arg"} and answers a JSON array (empty text for nothing).</summary>
    string CallFunction_String(string content);

    /// <summary>Whether the host offers that function.</summary>
    bool IsExitPostFuc(string helper, string sFuncName);

    /// <summary>Ends the application.</summary>
    void ExitApp();

    void ExitGame();
}
