/*
 * Turns live objects into JSON text in two passes over the same tree. AssignPaths first gives each
 * object its path id, then WriteNode builds the JSON, going through WriteFields and WriteValue for
 * saved fields and looking up paths in WriteReference. The paths must be complete before the first
 * node is written, since a field may refer to an object further on. Node and transform settings
 * equal to the reader's defaults are left out, which ties the two classes together.
 */
using System.Collections;
using System.Numerics;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Engine;

/// <summary>Writes objects in the prefab and scene file format read by <see cref="PrefabReader"/>.</summary>
internal sealed class PrefabWriter
{
    private const int MaxDepth = 10;

    /// <summary>
    /// Compares by identity, so distinct objects never share an entry whatever their Equals says.
    /// Being in here is also what marks an object as part of the written file.
    /// </summary>
    private readonly Dictionary<EngineObject, string> _paths = new(ReferenceEqualityComparer.Instance);

    public static string WritePrefab(SceneObject root, bool indented)
    {
        var writer = new PrefabWriter();
        writer.AssignPaths([root]);
        return writer.WriteNode(root).ToString(indented ? Formatting.Indented : Formatting.None);
    }

    public static string WriteScene(IReadOnlyList<SceneObject> roots, bool indented)
    {
        var writer = new PrefabWriter();
        // All roots go in as one sibling list, so that repeated root names are numbered against
        // each other.
        writer.AssignPaths(roots);
        var objects = new JArray(roots.Select(writer.WriteNode));
        return new JObject { ["objects"] = objects }.ToString(indented ? Formatting.Indented : Formatting.None);
    }

    /// <summary>Gives every node the path id the reader rebuilds: names from the top, "#n" for the n-th repeat among siblings.</summary>
    private void AssignPaths(IReadOnlyList<SceneObject> siblings, string? parentPath = null)
    {
        // A new count for each sibling list: with two roots "Crate", each holding a "Lid", the
        // lids become "Crate/Lid" and "Crate#1/Lid".
        var seen = new Dictionary<string, int>();
        foreach (var obj in siblings)
        {
            int n = seen.GetValueOrDefault(obj.Name);
            seen[obj.Name] = n + 1;
            var id = n == 0 ? obj.Name : $"{obj.Name}#{n}";
            var path = parentPath is null ? id : parentPath + "/" + id;
            _paths[obj] = path;
            AssignPaths(obj.Transform.Children.Select(t => t.SceneObject).ToList(), path);
        }
    }

    private JObject WriteNode(SceneObject obj)
    {
        var node = new JObject { ["name"] = obj.Name };
        // The values skipped here are those PrefabReader assumes for missing entries: active,
        // default layer, untagged. Changing a default on one side alone would silently change
        // objects on a round trip.
        if (!obj.ActiveSelf) node["active"] = false;
        if (obj.Layer != Layers.Default) node["layer"] = obj.Layer;
        if (obj.Tag != SceneObject.Untagged) node["tag"] = obj.Tag;
        node["transform"] = WriteTransform(obj.Transform);

        var components = new JArray();
        var list = obj.ComponentList;
        // Starts at 1 because entry 0 is the transform, already written under its own key.
        for (int i = 1; i < list.Count; i++)
        {
            if (list[i].IsDestroyed) continue;
            // The full name is matched exactly by TypeNames.Find, whereas a short name fails when
            // two component types share it.
            var entry = new JObject { ["type"] = list[i].GetType().FullName };
            if (list[i] is Script { Enabled: false }) entry["enabled"] = false;
            var fields = WriteFields(list[i]);
            if (fields.Count > 0) entry["fields"] = fields;
            components.Add(entry);
        }
        if (components.Count > 0) node["components"] = components;

        var children = obj.Transform.Children;
        if (children.Count > 0) node["children"] = new JArray(children.Select(c => WriteNode(c.SceneObject)));
        return node;
    }

    private JObject WriteTransform(Transform t)
    {
        var node = new JObject();
        if (t.GetType() != typeof(Transform)) node["type"] = t.GetType().FullName;
        // As with the node settings, a missing position, rotation or scale reads back as zero,
        // identity or one.
        if (t.LocalPosition != Vector3.Zero) node["position"] = Numbers(t.LocalPosition.X, t.LocalPosition.Y, t.LocalPosition.Z);
        var r = t.LocalRotation;
        if (r != Quaternion.Identity) node["rotation"] = Numbers(r.X, r.Y, r.Z, r.W);
        if (t.LocalScale != Vector3.One) node["scale"] = Numbers(t.LocalScale.X, t.LocalScale.Y, t.LocalScale.Z);
        var fields = WriteFields(t);
        if (fields.Count > 0) node["fields"] = fields;
        return node;
    }

    /// <summary>
    /// Used for components, transforms and values stored inside fields alike. Fields are written
    /// even when they hold their default or null, so a later change of an initializer does not
    /// alter saved objects.
    /// </summary>
    private JObject WriteFields(object target)
    {
        var values = new JObject();
        foreach (var field in SerializedFields.Of(target.GetType()))
            values[field.Name] = WriteValue(field.GetValue(target), 0);
        return values;
    }

    private JToken WriteValue(object? value, int depth)
    {
        // The order of the cases matters: null goes first because GetType is called below, and
        // engine objects are caught before the general path so they become references, not copies
        // of their fields.
        switch (value)
        {
            case null: return JValue.CreateNull();
            case EngineObject obj: return WriteReference(obj);
            case string s: return new JValue(s);
            // Stored by name, so reordering enum members does no harm but renaming one does;
            // combined flags come out as "A, B".
            case Enum e: return new JValue(e.ToString());
            case Vector2 v: return Numbers(v.X, v.Y);
            case Vector3 v: return Numbers(v.X, v.Y, v.Z);
            case Vector4 v: return Numbers(v.X, v.Y, v.Z, v.W);
            case Quaternion q: return Numbers(q.X, q.Y, q.Z, q.W);
            case IList list when value is Array || SerializedFields.ElementType(value.GetType()) is not null:
                // Null items stay in the array as JSON null, so the others keep their index.
                return new JArray(list.Cast<object?>().Select(item => WriteValue(item, depth + 1)));
        }
        var type = value.GetType();
        // Decimal is named separately because IsPrimitive is false for it.
        if (type.IsPrimitive || type == typeof(decimal)) return new JValue(value);
        if (depth >= MaxDepth) return JValue.CreateNull();
        // What is left, such as a struct or a [Serializable] class, becomes a nested object of its
        // own saved fields.
        return WriteFields(value);
    }

    /// <summary>
    /// Tries the written tree first, so an object in it is stored by path even if it also has a
    /// content path. A component adds its index in the full list, transform included: the one at
    /// index 2 on "Tank/Gun" gives {"node": "Tank/Gun", "component": 2}. Objects outside the tree
    /// need a content path, or the reference is lost with a warning.
    /// </summary>
    private JToken WriteReference(EngineObject obj)
    {
        if (obj is SceneObject so && _paths.TryGetValue(so, out var path)) return new JObject { ["node"] = path };
        if (obj is Component c && _paths.TryGetValue(c.SceneObject, out path))
            return new JObject { ["node"] = path, ["component"] = c.SceneObject.ComponentList.IndexOf(c) };
        if (obj.ContentPath is { } asset) return new JObject { ["asset"] = asset };
        Log.Warning($"Prefab writer: \"{obj.Name}\" is neither in the written objects nor an asset; written as null.");
        return JValue.CreateNull();
    }

    private static JArray Numbers(params float[] values) => new(values.Select(v => new JValue(v)));
}
