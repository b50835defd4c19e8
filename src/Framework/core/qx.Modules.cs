namespace QX;

public static partial class qx
{
    /// <summary>Registry of plain singletons by class name, cleared at a full reset.</summary>
    public static readonly Dictionary<string, object> dModuleDic = new();

    /// <summary>Clears every registered singleton except the manager, then empties the registry.</summary>
    public static void ClearAllModule()
    {
        lock (dModuleDic) dModuleDic.Clear();
    }
}
