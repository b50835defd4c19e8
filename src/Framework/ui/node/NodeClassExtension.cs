using System.Reflection;
using Engine;

namespace QX;

/// <summary>Name binding of a <see cref="BaseNode"/>: fields and click handlers bound to the nodes named after them.</summary>
public static class NodeClassExtension
{
    /// <summary>The button module's binding of one node's click handler (node, class, instance, unused, name); set by
    /// the button module, so the node layer does not depend on it.</summary>
    public static Action<Transform, Type, object, object?, string?>? funcBindBtn;

    static readonly List<string> s_lSkipSubtree = ["$"];
    static List<Transform>? s_lNodes;
    const string SkipNode = "_";
    const string CloneSuffix = "(Clone)";

    /// <summary>Fills the name cache with the instance's node and its bound descendants and binds every field named
    /// after one of them, then every serialisable component field under its own name.</summary>
    public static void BindClassInstance(BaseNode instance, bool isCheckNodeName, ref Dictionary<string, Transform>? lCacheNode)
    {
        lCacheNode ??= new Dictionary<string, Transform>();
        lCacheNode.Clear();
        var type = instance.GetType();

        // One walk list for every binding; taken while in use, so a binding started from a handler gets its own.
        var lNodes = s_lNodes ?? new List<Transform>();
        s_lNodes = null;
        try
        {
            lNodes.Add(instance.Transform);
            qx.ui.TNode.GetAllChildren(instance.Transform, ref lNodes, SkipNode, s_lSkipSubtree);
            foreach (var node in lNodes)
            {
                string sKey = node.SceneObject.Name.Replace(CloneSuffix, "", StringComparison.Ordinal);
                lCacheNode[sKey] = node;
                BindNode(node, type, instance, null, sKey);
                funcBindBtn?.Invoke(node, type, instance, null, sKey);
            }
        }
        finally
        {
            lNodes.Clear();
            s_lNodes = lNodes;
        }

        foreach (var field in qx.ui.TClass.GetFieldInfoDepth(type, typeof(BaseNode)).Values)
        {
            if (!typeof(Component).IsAssignableFrom(field.FieldType) || field.IsDefined(typeof(NonSerializedAttribute), false)) continue;
            if (field.GetValue(instance) is not Component value || !EngineObject.IsAlive(value)) continue;
            string sNodeName = value.SceneObject.Name;
            if (sNodeName.StartsWith('_') || sNodeName.StartsWith('$')) continue;
            if (lCacheNode.TryGetValue(field.Name, out var cached) && cached != value.Transform)
                qx.log.Warning("节点名字和序列化名字相同，但是值不一样，请确认是否正确，若确定，请忽略该提示。属性名字:" + field.Name + "  节点名字:" + sNodeName);
            lCacheNode[field.Name] = value.Transform;
            funcBindBtn?.Invoke(value.Transform, type, instance, null, field.Name);
        }
    }

    /// <summary>Binds the field named after the node (or <paramref name="sChildName"/>); a field already holding a
    /// live component keeps it. <paramref name="ilInstance"/> is not read.</summary>
    public static void BindNode(Transform node, Type type, object instance, object? ilInstance, string? sChildName = null)
    {
        string sName = string.IsNullOrEmpty(sChildName) ? node.SceneObject.Name : sChildName;
        if (!qx.ui.TClass.GetFieldInfoDepth(type, typeof(BaseNode)).TryGetValue(sName, out var field)) return;
        var fieldType = field.FieldType;
        if (field.GetValue(instance) is Component current && EngineObject.IsAlive(current))
        {
            _bingNodeLog(fieldType, sName);
            return;
        }
        object? value;
        if (fieldType == typeof(Transform)) value = node;
        else if (fieldType == typeof(SceneObject)) value = node.SceneObject;
        else if (typeof(Component).IsAssignableFrom(fieldType)) value = node.SceneObject.GetComponent(fieldType);
        else
        {
            qx.log.Error(TString.format("属性跟节点同名了,节点名：{0}", sName));
            return;
        }
        field.SetValue(instance, value);
    }

    static void _bingNodeLog(Type type, string sChildName)
    {
        if (!typeof(Component).IsAssignableFrom(type)) qx.log.Error(TString.format("属性跟节点同名了,节点名：{0}", sChildName));
        else if (qx.bEditor) qx.log.Debug(TString.format("节点已经赋值了(可能序列化了，在编辑器里设置了),节点名：{0}", sChildName));
    }

    public static string GetNodePath(BaseNode instance, Transform? nodePar = null) => qx.ui.TNode.GetNodeChildPath(instance.Transform, nodePar);
}
