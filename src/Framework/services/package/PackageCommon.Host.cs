using Engine;
using Newtonsoft.Json.Linq;

namespace QX;

public sealed partial class PackageCommon
{
    // The manager's own flag; before a manager exists the editor behaviour is assumed, as the facade does.
    static bool bEditor => qx._instance?.bEditor ?? true;

    /// <summary>The application name that prefixes stored keys; on the desktop the engine's product name.</summary>
    public string GetCurrentName()
    {
        string sPluginName = bEditor ? Application.ProductName : Post("PackageCommon", "GetAppName", []);
        qx.log.Dev("ml.package.GetCurrentPluginName sPluginName :" + sPluginName);
        return sPluginName;
    }

    public string GetPlatformName()
    {
        if (bEditor || !Post<bool>("PackageCommon", "IsExitPostFuc", ["PackageCommon", "GetPlatformName"])) return "Google";
        return Post("PackageCommon", "GetPlatformName", []);
    }

    public bool IsDebugMode() => bEditor || Post<bool>("PackageCommon", "IsDebugMode", []);

    /// <summary>Sends {"helper", "func", "arg"} to the host; answers the first element of the host's JSON array as text.</summary>
    public string Post(string helper, string func, object[] args)
    {
        string request = TString.ToJson(new PostRecord { helper = helper, func = func, arg = args ?? [] });
        string logged = IsSecret(helper, func) ? TString.ToJson(new PostRecord { helper = helper, func = func, arg = ["<redacted>"] }) : request;
        qx.log.Dev(logged);
        string answer = CallHost(request);
        if (string.IsNullOrEmpty(answer)) answer = "[]";
        string result = "";
        try
        {
            if (JToken.Parse(answer) is JArray array && array.Count > 0)
                result = array[0].Type == JTokenType.String ? (string)array[0]! : array[0].ToString(Newtonsoft.Json.Formatting.None);
        }
        catch (Exception ex)
        {
            qx.log.Error(ex.Message + "-- result:" + answer + " -- post::" + logged + "\n" + ex.StackTrace);
        }
        if (result.Length == 0) qx.log.Dev("qx.package Post result:" + answer);
        return result;
    }

    public T Post<T>(string helper, string func, object[] args)
    {
        string text = Post(helper, func, args);
        return string.IsNullOrEmpty(text) ? default! : TString.ToType<T>(text);
    }

    // The ad-key settings hold the build's keys; they go to the host but never into a log line.
    static bool IsSecret(string helper, string func) => helper == "AdsCommon" && func == "InitADKeyInfo";

    // There is no host activity on the desktop: every request is answered with nothing.
    static string CallHost(string request) => funcHostAnswer?.Invoke(request) ?? "";

    /// <summary>Stands in for the host activity in tests: request JSON in, answer JSON out.</summary>
    internal static Func<string, string>? funcHostAnswer;

    /// <summary>Clears the framework's flags, fires "Game_Exit" at once and schedules the exit step on the next frame.</summary>
    public void ExitGame()
    {
        var manager = qx._instance;
        if (manager == null || !manager.bInitialized) return;
        manager.bInitialized = false;
        qx.bInitComplete = false;
        manager.bExiting = true;
        qx.events.EventNow(qx.events.EventType.Game_Exit);
        manager.loom.StartRoutine(ExitStep(manager));
    }

    // Runs although the manager is no longer initialised, unlike the dispatcher's own delayed calls.
    static System.Collections.IEnumerator ExitStep(QXManager manager)
    {
        yield return null;
        // The host's own exit; on the desktop that is the end of the run.
        if (!manager.bEditor) Application.Quit();
        manager.ClearModuleAndData();
        manager.Shutdown();
    }

    [Serializable]
    sealed class PostRecord
    {
        public string helper = "";
        public string func = "";
        public object[] arg = [];
    }
}
