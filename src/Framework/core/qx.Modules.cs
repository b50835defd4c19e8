namespace QX;

public static partial class qx
{
    /// <summary>Registry of plain singletons by class name (without namespace), cleared at a full reset.</summary>
    public static readonly Dictionary<string, object> dModuleDic = new();

    /// <summary>Registers a poolable singleton under its class name; a second object of that class name is ignored.</summary>
    public static void AddModule(object moduleCode)
    {
        ArgumentNullException.ThrowIfNull(moduleCode);
        lock (dModuleDic)
        {
            string sName = moduleCode.GetType().Name;
            if (dModuleDic.ContainsKey(sName)) return;
            dModuleDic.Add(sName, (IReference)moduleCode);
        }
    }

    /// <summary>Clears every registered singleton except the manager, then empties the registry. One that fails to
    /// clear is logged and the others are still cleared.</summary>
    public static void ClearAllModule()
    {
        lock (dModuleDic)
        {
            foreach (object registered in dModuleDic.Values)
            {
                if (registered is QXManager || registered is not IReference reference) continue;
                try
                {
                    reference.Clear();
                }
                catch (Exception ex)
                {
                    Engine.Log.Exception(ex);
                }
            }
            dModuleDic.Clear();
        }
    }
}
