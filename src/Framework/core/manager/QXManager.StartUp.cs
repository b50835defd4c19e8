using System.Collections;
using Engine;

namespace QX;

public sealed partial class QXManager
{
    // A routine's first step runs inside StartRoutine, so when every module is ready the whole start-up completes inside Init.
    void StartStartUp() => StartRoutine(StartUpStages());

    IEnumerator StartUpStages()
    {
        qx.time.CaptureTimer("InitTime load module start");
        _ = qx.load;
        _ = qx.scene;
        _ = qx.mobClick;
        while (!ModuleEntry.IsInitEnd()) yield return null;

        qx.time.CaptureTimer("InitTime other module start");
        qx.mobClick.Event(qx.mobClick.EventType.ACTION_LOADING_BEGIN, null, false, false);
        ModuleEntry.GetModuleInternal<ConfigCommon>();
        while (!ModuleEntry.IsInitEnd()) yield return null;

        qx.time.CaptureTimer("qxInitTime other module over1");
        ModuleEntry.GetModuleInternal<DebugModule>().updateParent();
        string sPlatform = qx.package.GetPlatformName();
        qx.log.Dev("package.GetPlatformName:" + sPlatform);
        qx.package.Post("AdsCommon", "InitADKeyInfo", [AdKeyInfoJson(sPlatform)]);
        _ = qx.audio;
        _ = qx.window;
        _ = qx.language;
        _ = qx.time;
        _ = qx.module.offline;
        _ = qx.ad;
        while (!ModuleEntry.IsInitEnd()) yield return null;

        qx.time.CaptureTimer("qxInitTime other module over2");
        Complete();
    }

    internal static string AdKeyInfoJson(string sPlatform) => sPlatform == "Topon"
        ? JsonText.Write(ToponAdConfig.instance)
        : JsonText.Write(AdKeyConfig.instance);

    void Complete()
    {
        // After an exit request the framework is going away: marking it complete would outlive the clearing.
        if (!bInitialized) return;
        qx.bInitComplete = true;
        qx.language.Event();
        qx.mobClick.Event(qx.mobClick.EventType.ACTION_LOADING_END, null, false, false);
        qx.time.CaptureTimer("qxInitTime InitComplete");
        qx.log.Info("qx Init Complete");
        qx.ui.TAdapter.ResolutionChange();
        funcComplete?.Invoke();
        qx.events.Event(qx.events.EventType.SDK_Init_Complete);
    }
}
