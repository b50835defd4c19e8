using Engine;

namespace QX;

public partial class BaseNode
{
    /// <summary>The node bound under that name, or null (with a warning when <paramref name="bLog"/>).</summary>
    public Transform? Find(string sName, bool bLog = true)
    {
        if (dNodeCache != null && dNodeCache.TryGetValue(sName, out var node) && EngineObject.IsAlive(node)) return node;
        if (bLog) qx.log.Warning(TString.format("{0}:nodeName = {1} is no exist", GetType().Name, sName));
        return null;
    }

    /// <summary>The component of that node, or null (with a warning when the node lacks it and <paramref name="bLog"/>).</summary>
    public T? Find<T>(string sName, bool bLog = true) where T : class
    {
        var node = Find(sName, bLog);
        if (node == null) return null;
        var component = node.SceneObject.GetComponent<T>();
        if (component == null && bLog) qx.log.Warning(TString.format("{0}:node = {1},Component = {2} is no exist", GetType().Name, sName, typeof(T).Name));
        return component;
    }
}
