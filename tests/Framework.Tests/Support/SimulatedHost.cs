using Engine;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using QX;

namespace Framework.Tests.Support;

/// <summary>A host activity for tests: reads every request as JSON, answers the queries with settable values, records
/// analytics posts and completes ads some frames later the way a device host does, through the manager's call-ins.</summary>
public sealed class SimulatedHost : IHostActivity, IDisposable
{
    public readonly List<string> lRequests = new();
    public readonly List<(string sId, string sLabel)> lAnalytics = new();
    /// <summary>Raw answers by "helper.func", replacing the built-in ones.</summary>
    public readonly Dictionary<string, string> dAnswers = new();
    /// <summary>Functions the host does not offer ("helper.func").</summary>
    public readonly HashSet<string> lMissing = new();

    public string sAppName = Application.ProductName;
    public string sPlatformName = "Google";
    public bool bDebugMode;
    public bool bOrganicUser = true;
    public bool bFullscreenReady = true, bVideoReady = true;
    public bool bFullscreenResult = true, bVideoResult = true;
    /// <summary>Frames an ad covers the game.</summary>
    public int iAdFrames = 5;
    /// <summary>False loses the completion of the next ads shown, as a host that dies in the middle would.</summary>
    public bool bComplete = true;
    public int iExitApps;

    readonly List<(int iFrame, string sMethod, string sJson)> _lPending = new();
    int _iFrame;

    public SimulatedHost()
    {
        EngineAPI.Attach(this);
        GameLoop.BeforeFrame += Tick;
    }

    public IEnumerable<string> Requests(string helper, string func) =>
        lRequests.Where(r => r.StartsWith("{\"helper\":\"" + helper + "\",\"func\":\"" + func + "\"", StringComparison.Ordinal));

    public string CallFunction_String(string content)
    {
        lRequests.Add(content);
        var request = JObject.Parse(content);
        string helper = (string)request["helper"]!;
        string func = (string)request["func"]!;
        var arg = (JArray)request["arg"]!;
        if (dAnswers.TryGetValue(helper + "." + func, out string? raw)) return raw;
        switch (helper + "." + func)
        {
            case "PackageCommon.GetAppName": return Answer(sAppName);
            case "PackageCommon.GetPlatformName": return Answer(sPlatformName);
            case "PackageCommon.IsDebugMode": return Answer(bDebugMode);
            case "PackageCommon.IsOrganicUser": return Answer(bOrganicUser);
            case "PackageCommon.getVersionName": return Answer("1.0.3");
            case "PackageCommon.GetVersionCode": return Answer(205);
            case "PackageCommon.GetLanguage": return Answer("en-US");
            case "PackageCommon.UploadToGA":
                lAnalytics.Add(((string)arg[0]!, (string)arg[1]!));
                return "";
            case "AdsCommon.IsFullscreenReady": return Answer(bFullscreenReady);
            case "AdsCommon.IsVideoReady": return Answer(bVideoReady);
            case "AdsCommon.ShowFullscreenAds":
                PlayAd("onFullscreenAdsCompleted", bFullscreenResult);
                return "";
            case "AdsCommon.ShowVideoAd":
                PlayAd("onVideoCompleted", bVideoResult);
                return "";
            default: return "";
        }
    }

    public bool IsExitPostFuc(string helper, string sFuncName) => !lMissing.Contains(helper + "." + sFuncName);

    public void ExitApp() => iExitApps++;

    public void ExitGame() { }

    /// <summary>Sends a completion once more, as a host that repeats itself would.</summary>
    public void SendCallBack(string sMethod, bool bResult) =>
        qx.instance!.PlatformCallBack(JsonConvert.SerializeObject(new object[] { "AdsCommon", sMethod, new object[] { bResult } }));

    // The ad covers the game from the next frame; when it closes, the state message comes before the completion.
    void PlayAd(string sMethod, bool bResult)
    {
        _lPending.Add((_iFrame + 1, "PlatformEventMessage", "[\"Ads_Play_State_Change\",true]"));
        _lPending.Add((_iFrame + 1 + iAdFrames, "PlatformEventMessage", "[\"Ads_Play_State_Change\",false]"));
        if (!bComplete) return;
        _lPending.Add((_iFrame + 1 + iAdFrames, "PlatformCallBack",
            JsonConvert.SerializeObject(new object[] { "AdsCommon", sMethod, new object[] { bResult } })));
    }

    void Tick()
    {
        _iFrame++;
        for (int i = 0; i < _lPending.Count; i++)
        {
            var (iFrame, sMethod, sJson) = _lPending[i];
            if (iFrame > _iFrame) continue;
            _lPending.RemoveAt(i--);
            if (sMethod == "PlatformCallBack") qx.instance!.PlatformCallBack(sJson);
            else qx.instance!.PlatformEventMessage(sJson);
        }
    }

    static string Answer(object value) => new JArray(value).ToString(Formatting.None);

    public void Dispose()
    {
        GameLoop.BeforeFrame -= Tick;
        EngineAPI.Attach(null);
    }
}
