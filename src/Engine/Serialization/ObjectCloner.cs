/*
 * Copies a scene object with its subtree in two phases. CopyNode first builds all objects and
 * components and records each original with its copy in a map; CopyFields then fills the fields,
 * using the map to turn references inside the subtree into references to the copies. Only after
 * that does Clone place the result under a parent or in the active scene. CopyValue decides for
 * each value whether it is shared, remapped or copied deeply.
 */
using System.Collections;
using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>Copies objects for <see cref="EngineObject.Instantiate{T}"/>.</summary>
internal static class ObjectCloner
{
    /// <summary>Deep enough for nested records, bounded so a cycle of records cannot recurse forever.</summary>
    private const int MaxDepth = 10;

    /// <summary>
    /// Cloning a component copies its whole scene object and returns the matching component; an
    /// engine object that is neither gets a shallow copy.
    /// </summary>
    public static EngineObject Clone(EngineObject original, Transform? parent)
    {
        var sourceRoot = original switch
        {
            SceneObject so => so,
            Component c => c.SceneObject,
            _ => null,
        };
        if (sourceRoot is null) return original.ShallowCopy();

        var map = new Dictionary<EngineObject, EngineObject>(ReferenceEqualityComparer.Instance);
        var pairs = new List<(Component From, Component To)>();
        var copy = CopyNode(sourceRoot, null, map, pairs);
        // All nodes must exist first, since a field may refer to an object that comes later in the
        // tree.
        foreach (var (from, to) in pairs) CopyFields(from, to, map);
        copy.Name = sourceRoot.Name + "(Clone)";

        if (parent is not null)
        {
            // The local pose copied from the source now applies relative to the new parent.
            copy.Transform.SetParent(parent, keepWorldPose: false);
        }
        else
        {
            // Without a parent the copy takes the source's world pose: local (1,0,0) under an
            // unrotated, unscaled parent at (10,0,0) becomes (11,0,0).
            copy.Transform.SetPositionAndRotation(sourceRoot.Transform.Position, sourceRoot.Transform.Rotation);
            copy.Transform.LocalScale = sourceRoot.Transform.LossyScale;
            copy.MoveToScene(Scenes.Active);
        }
        return original is SceneObject ? copy : map[original];
    }

    /// <summary>Copies an object and its subtree as templates (no scene, so no hooks yet).</summary>
    private static SceneObject CopyNode(SceneObject source, Transform? parentCopy,
        Dictionary<EngineObject, EngineObject> map, List<(Component, Component)> pairs)
    {
        var copy = new SceneObject(null, source.Name, source.Transform.GetType());
        copy.InitState(source.ActiveSelf, source.Layer, source.Tag);
        var from = source.Transform;
        var to = copy.Transform;
        to.SetLocalPose(from.LocalPosition, from.LocalRotation, from.LocalScale);
        if (parentCopy is not null) to.AttachTemplate(parentCopy);
        map[source] = copy;
        map[from] = to;
        pairs.Add((from, to));

        var components = source.ComponentList;
        // Index 0 is the transform, which the constructor has already created with the source's
        // transform type.
        for (int i = 1; i < components.Count; i++)
        {
            var component = components[i];
            if (component.IsDestroyed) continue;
            var componentCopy = copy.AddComponent(component.GetType());
            map[component] = componentCopy;
            pairs.Add((component, componentCopy));
        }
        var children = source.Transform.Children;
        for (int i = 0; i < children.Count; i++) CopyNode(children[i].SceneObject, to, map, pairs);
        copy.UpdateActivityOnly();
        return copy;
    }

    private static void CopyFields(Component from, Component to, Dictionary<EngineObject, EngineObject> map)
    {
        if (from is Script fromScript) ((Script)to).Enabled = fromScript.Enabled;
        foreach (var field in SerializedFields.Of(from.GetType()))
            field.SetValue(to, CopyValue(field.GetValue(from), map, 0));
    }

    /// <summary>
    /// Records, arrays and lists are not in the map, so two fields that share one list end up with
    /// two separate lists.
    /// </summary>
    private static object? CopyValue(object? value, Dictionary<EngineObject, EngineObject> map, int depth)
    {
        switch (value)
        {
            case null:
                return null;
            case EngineObject obj:
                // A reference that leaves the cloned subtree, such as one to an asset, keeps
                // pointing at the same object.
                return map.TryGetValue(obj, out var mapped) ? mapped : obj;
            case string:
                return value;
            case Array array:
            {
                var copy = Array.CreateInstance(array.GetType().GetElementType()!, array.Length);
                for (int i = 0; i < array.Length; i++) copy.SetValue(CopyValue(array.GetValue(i), map, depth + 1), i);
                return copy;
            }
            case IList list when SerializedFields.ElementType(value.GetType()) is not null:
            {
                var copy = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
                foreach (var item in list) copy.Add(CopyValue(item, map, depth + 1));
                return copy;
            }
        }
        var type = value.GetType();
        if (type.IsPrimitive || type.IsEnum || SerializedFields.IsVectorLike(type)) return value;
        // A class that is not stored by value is shared with the original.
        if (!type.IsValueType && !SerializedFields.IsStoredByValue(type)) return value;
        // At the limit a struct keeps its references as they are and a class becomes null, which
        // ends a cycle.
        if (depth >= MaxDepth) return type.IsValueType ? value : null;
        // A struct is already a copy; a field-by-field pass is only needed for the references it may hold.
        var record = type.IsValueType ? value : NewRecord(type);
        // For a struct, record and value are the same box, so SetValue changes that box and the
        // caller stores it; unsaved fields keep their values.
        foreach (var field in SerializedFields.Of(type)) field.SetValue(record, CopyValue(field.GetValue(value), map, depth + 1));
        return record;
    }

    /// <summary>A new instance of a stored-by-value class, through its parameterless constructor when it has one.</summary>
    internal static object NewRecord(Type type) =>
        type.GetConstructor(Type.EmptyTypes) is not null ? Activator.CreateInstance(type)! : RuntimeHelpers.GetUninitializedObject(type);
}
