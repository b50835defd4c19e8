using System.Globalization;
using Engine;

namespace QX;

public sealed partial class QXManager
{
    EventHandler<TEventArgs>? _onAdsPlayStateChange;
    Action<string, string, LogLevel>? _onLogMessageReceived;

    /// <summary>Starts the framework; <paramref name="funcComplete"/> runs once every module is up.</summary>
    public void Init(Action funcComplete)
    {
        ArgumentNullException.ThrowIfNull(funcComplete);
        if (bInitialized)
        {
            qx.log.Warning("qx.Init Multiple calls");
            funcComplete();
            return;
        }
        CultureInfo.DefaultThreadCurrentCulture = TString.Culture;
        CultureInfo.CurrentCulture = TString.Culture;
        bInitialized = true;
        bEditor = TFunc.IsEditorAndVersion;
        this.funcComplete = funcComplete;
        Log.Info("qx.init bEditor:" + (bEditor ? "True" : "False"));
        // The dispatcher exists before the log hook, so the hook never has to create it from a worker thread.
        _ = loom;
        _onLogMessageReceived ??= OnLogMessageReceived;
        Log.MessageReceivedThreaded += _onLogMessageReceived;
        qx.time.StartCaptureTimer("InitTime");
        GameTime.TargetFrameRate = 60;
        qx.log.Info("Engine version = " + typeof(GameLoop).Assembly.GetName().Version + " , qx-sdk version = \"" + qx.package.GetSdkVer() + "\"");
        qx.log.Info("App version = " + Application.Version + "  test-1");
        StartStartUp();
        _onAdsPlayStateChange ??= onAdsPlayStateChange;
        qx.events.On(qx.events.EventType.Ads_Play_State_Change, _onAdsPlayStateChange);
    }

    void onAdsPlayStateChange(TEventArgs e)
    {
        bool bShow = e.OneData<bool>();
        qx.log.Info("QXManager onAdsPlayStateChange bShow:" + (bShow ? "True" : "False"));
        if (bShow) qx.time.Pause(true);
        else qx.time.Resume(true);
    }

    /// <summary>The engine's threaded log callback: while initialised, each line goes through the dispatcher to the debug module.</summary>
    public void OnLogMessageReceived(string logMessage, string stackTrace, LogLevel logType)
    {
        if (logType == LogLevel.Assert) logType = LogLevel.Error;
        var dispatcher = _loom;
        if (!bInitialized || dispatcher == null) return;
        dispatcher.QueueOnMainThread(() => qx.debug.OnLogMessageReceived(logMessage, stackTrace, logType));
    }
}
