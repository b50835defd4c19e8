using Engine;

namespace QX;

/// <summary>Run-time utilities: persistent framework objects, editor detection, version texts and enumeration names.</summary>
public static class TFunc
{
    /// <summary>The version text that switches a player build into the editor's behaviour.</summary>
    public static string sSimulationVersion = "31.46.205";

    /// <summary>A new object named "C_" + the class name (unless named) carrying the component; the manager's object
    /// survives scene changes, every other one goes under the manager's object.</summary>
    public static Component DontDestroyCreate(Type type, string sName = "")
    {
        if (string.IsNullOrEmpty(sName)) sName = "C_" + type.Name;
        var go = new SceneObject(sName);
        if (type.Name == "QXManager") EngineObject.KeepAcrossSceneChange(go);
        else go.Transform.SetParent(qx.instance?.Transform, false);
        return go.AddComponent(type);
    }

    public static T DontDestroyCreate<T>(string sName = "") where T : Component => (T)DontDestroyCreate(typeof(T), sName);

    /// <summary>Running inside the engine's editor; there is none here.</summary>
    public static bool IsEditor => Application.IsEditor;

    /// <summary>The editor, or a build whose version text is the simulation version.</summary>
    public static bool IsEditorAndVersion => IsEditor || Application.Version == sSimulationVersion;

    /// <summary>The editor's confirmation dialog; false outside the editor, where there is no dialog.</summary>
    public static bool DisplayDialog(string title, string message, string ok, string cancel = "")
    {
        var dialog = TAssembly.GetType("Engine.Editor.EditorDialog");
        if (dialog == null) return false;
        object[] args = string.IsNullOrEmpty(cancel) ? [title, message, ok] : [title, message, ok, cancel];
        return TAssembly.InvokeMethod(dialog.FullName!, "DisplayDialog", null, args) is true;
    }

    /// <summary>1 when <paramref name="curVer"/> is greater, -1 when <paramref name="nextVer"/> is, 0 when equal; more parts win.</summary>
    public static int VersionCompare(string? curVer, string? nextVer)
    {
        if (curVer == nextVer) return 0;
        if (string.IsNullOrEmpty(curVer)) return -1;
        if (string.IsNullOrEmpty(nextVer)) return 1;
        var cur = curVer.Split('.');
        var next = nextVer.Split('.');
        if (cur.Length != next.Length) return cur.Length > next.Length ? 1 : -1;
        for (int i = 0; i < cur.Length; i++)
        {
            int a = int.TryParse(cur[i], System.Globalization.NumberStyles.Integer, TString.Culture, out var x) ? x : 0;
            int b = int.TryParse(next[i], System.Globalization.NumberStyles.Integer, TString.Culture, out var y) ? y : 0;
            if (a <= 0 && b <= 0) continue;
            if (a != b) return a > b ? 1 : -1;
        }
        return 0;
    }

    /// <summary>Whether the device's iPhone system version is at least <paramref name="needVersion"/>; false on every other platform.</summary>
    public static bool IsGreaterEqualVersion(string needVersion, string platform = "iPhone")
    {
        if (string.IsNullOrEmpty(needVersion) || Application.Platform != "iPhone") return false;
        var words = Environment.OSVersion.VersionString.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        string word = words.Length >= 3 ? words[2] : words.Length == 2 ? words[1] : "";
        if (qx._instance is { bEditor: true })
        {
            qx.log.Dev("IsIOSVersion1 :: " + Environment.OSVersion.VersionString);
            qx.log.Dev("IsIOSVersion2 :: " + word);
        }
        return VersionCompare(word, needVersion) != -1;
    }

    public static string ConvertEnumToString<T>(T eVal) where T : struct, Enum
        => Enum.Parse<T>(eVal.ToString()).ToString();

    /// <summary>The first value named exactly <paramref name="sVal"/>; the default (with a warning) when none is.</summary>
    public static T ConvertStringToEnum<T>(string sVal) where T : struct, Enum
    {
        foreach (var value in Enum.GetValues<T>())
            if (value.ToString() == sVal) return value;
        Log.Warning(typeof(T).FullName + " is no has " + sVal);
        return default;
    }
}
