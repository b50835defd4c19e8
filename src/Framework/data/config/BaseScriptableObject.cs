namespace QX;

/// <summary>Base of the configuration objects: one shared instance per type, loaded from "config/&lt;type name&gt;";
/// a missing object answers with a default one that is not kept, so later uses look again.</summary>
public abstract class BaseScriptableObject<T> where T : BaseScriptableObject<T>, new()
{
    static T? _instance;
    static T? _temInstance;

    public static T instance => _instance ?? (_temInstance ??= new T());

    public static string getPath() => "config/" + typeof(T).Name;

    public static string getPathOld()
    {
        string sName = typeof(T).Name;
        if (!sName.StartsWith("Module", StringComparison.Ordinal)) return getPath();
        string sFolder = sName.EndsWith("Config", StringComparison.Ordinal) ? sName[..^"Config".Length] : sName;
        return "config/" + char.ToLowerInvariant(sFolder[0]) + sFolder[1..] + "/" + sName;
    }

    public static void Clear()
    {
        _instance = null;
        _temInstance = null;
    }
}
