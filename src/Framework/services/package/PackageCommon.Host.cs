namespace QX;

public sealed partial class PackageCommon
{
    // The manager's own flag; before a manager exists the editor behaviour is assumed, as the facade does.
    static bool bEditor => qx._instance?.bEditor ?? true;

    public string GetCurrentName()
    {
        string sPluginName = "Qx";
        qx.log.Dev("ml.package.GetCurrentPluginName sPluginName :" + sPluginName);
        return sPluginName;
    }

    public string GetPlatformName() => bEditor ? "Google" : Post("PackageCommon", "GetPlatformName", []);

    public bool IsDebugMode() => bEditor;

    public string Post(string helper, string func, object[] args)
    {
        string request = TString.ToJson(new PostRecord { helper = helper, func = func, arg = args ?? [] });
        qx.log.Dev(request);
        qx.log.Dev("qx.package Post result:");
        return "";
    }

    public T Post<T>(string helper, string func, object[] args)
    {
        string text = Post(helper, func, args);
        return string.IsNullOrEmpty(text) ? default! : TString.ToType<T>(text);
    }

    public void ExitGame() { }

    [Serializable]
    sealed class PostRecord
    {
        public string helper = "";
        public string func = "";
        public object[] arg = [];
    }
}
