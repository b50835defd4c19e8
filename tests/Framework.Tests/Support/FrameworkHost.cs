/*
 * Sets up a headless engine for one test: framework state is reset, and stored data and settings
 * go to a unique temp folder. The constructor only prepares; Start runs the framework's own
 * start-up. Much of what it sets is static, so Dispose must run before the next test builds its
 * host.
 */
using Engine;
using QX;

namespace Framework.Tests.Support;

/// <summary>A fresh headless engine with the framework reset, stored data in a temp folder and the log captured.</summary>
public sealed class FrameworkHost : IDisposable
{
    public readonly HeadlessHost Host;
    public readonly LogCapture Logs;
    readonly string _folder;

    public FrameworkHost(string version = TFuncDefaults.SimulationVersion, int loadFrames = 1)
    {
        qx.ResetState();
        Host = new HeadlessHost();
        _folder = Path.Combine(Path.GetTempPath(), "qx-tests-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_folder);
        Application.PersistentDataPath = _folder;
        SettingsStore.Current = new SettingsStore(Path.Combine(_folder, SettingsStore.DefaultFileName));
        Application.Version = version;
        GameTime.TimeScale = 1f;
        LoadCommon.iCatalogueFrames = loadFrames;
        // Capture begins last, so messages logged during the set-up above are not in Logs.
        Logs = Log.Capture();
    }

    /// <summary>Starts the framework and steps until start-up completes.</summary>
    public void Start(Action? complete = null)
    {
        qx.Init(complete ?? (() => { }));
        // Start-up has 60 frames to finish, otherwise the assertion fails here and not later in
        // the test.
        Assert.True(Host.StepUntil(() => qx.bInitComplete, maxFrames: 60), "start-up did not complete");
    }

    public void Step(int frames = 1) => Host.Step(frames);

    public bool Logged(LogLevel level, string text) => Logs.Contains(level, text);

    public void Dispose()
    {
        Logs.Dispose();
        qx.ResetState();
        // Static values go back to their defaults, or a test without this host would inherit them.
        LoadCommon.iCatalogueFrames = 1;
        Application.Version = TFuncDefaults.SimulationVersion;
        Host.Dispose();
        try { Directory.Delete(_folder, true); } catch (IOException) { }
    }
}

public static class TFuncDefaults
{
    public const string SimulationVersion = "31.46.205";
}
