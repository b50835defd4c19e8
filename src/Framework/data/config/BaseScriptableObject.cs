namespace QX;

/// <summary>Base of the configuration objects: one shared instance per type, loaded from "config/&lt;type name&gt;"
/// (or a module's old folder) through the loading module and never released. A missing object answers with a
/// default one that is not kept, so later uses look again.</summary>
public abstract class BaseScriptableObject<T> where T : BaseScriptableObject<T>, new()
{
    static T? _instance;
    static T? _temInstance;

    /// <summary>The shared object of type <typeparamref name="T"/>; never null.</summary>
    public static T instance
    {
        get
        {
            if (_instance != null) return _instance;
            var loadCommon = ModuleEntry.GetModuleInternal<LoadCommon>();
            _instance = loadCommon.LoadAsset<T>(getPath(), false) ?? loadCommon.LoadAsset<T>(getPathOld(), false);
            return _instance ?? (_temInstance ??= new T());
        }
    }

    public static string getPath() => "config/" + typeof(T).Name;

    /// <summary>A "Module…" type's older place: "config/" + its name less "Config", first letter lower case, + "/" + its name.</summary>
    public static string getPathOld()
    {
        string sName = typeof(T).Name;
        if (!sName.StartsWith("Module", StringComparison.Ordinal)) return getPath();
        string sFolder = sName.EndsWith("Config", StringComparison.Ordinal) ? sName[..^"Config".Length] : sName;
        return "config/" + char.ToLowerInvariant(sFolder[0]) + sFolder[1..] + "/" + sName;
    }

    /// <summary>Forgets the shared and the default object, so the next use loads again.</summary>
    public static void Clear()
    {
        _instance = null;
        _temInstance = null;
    }
}
