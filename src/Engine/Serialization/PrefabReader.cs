/*
 * Turns the JSON text of a prefab or scene into a tree of SceneObjects in two passes that share
 * state held by one reader per call. ReadNode walks the nodes depth-first, creating objects and
 * components, recording each object under its path and queueing the JSON of its fields. SetFields
 * then works through that queue, so it must run after the last node is built. Text that is not
 * JSON or has the wrong outer shape gives null and a logged error, while trouble further in is
 * logged against the source name and costs just the part concerned.
 */
using System.Numerics;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Engine;

/// <summary>Builds template objects from prefab and scene files (see <see cref="PrefabFile"/> for the format).</summary>
/// <remarks>Objects are built first and fields set afterwards, so references may point at any node of the file.
/// Unknown types, fields and malformed values are reported and skipped; the rest of the file still loads.</remarks>
internal sealed partial class PrefabReader
{
    private const int MaxDepth = 10;

    private readonly string _source;
    /// <summary>
    /// Keyed by the path ids from NodePath, compared ordinally, so "Gun" and "gun" are different
    /// nodes.
    /// </summary>
    private readonly Dictionary<string, SceneObject> _nodes = new(StringComparer.Ordinal);
    /// <summary>
    /// Filled while nodes are built and drained by SetFields; a field may refer to an object that
    /// comes later in the file, so nothing can be assigned at the time it is queued.
    /// </summary>
    private readonly List<(Component Component, JObject Fields)> _fields = new();

    private PrefabReader(string source) => _source = source;

    public static SceneObject? ReadPrefab(string json, string source)
    {
        var reader = new PrefabReader(source);
        // A null from a failed Parse also fails this pattern, so broken JSON logs the parse error
        // first and then this one.
        if (reader.Parse(json) is not JObject root)
        {
            reader.Error("a prefab file holds one node object");
            return null;
        }
        var template = reader.ReadNode(root, null, reader.NodePath(null, root, new Dictionary<string, int>()));
        reader.SetFields();
        return template;
    }

    public static List<SceneObject>? ReadScene(string json, string source)
    {
        var reader = new PrefabReader(source);
        if (reader.Parse(json) is not JObject { } file || file["objects"] is not JArray objects)
        {
            reader.Error("a scene file holds {\"objects\": [nodes]}");
            return null;
        }
        var roots = new List<SceneObject>();
        var names = new Dictionary<string, int>();
        // The same names dictionary serves all the roots, so a second root called "Tree" becomes
        // "Tree#1". Array entries that are not objects are passed over without a message.
        foreach (var node in objects.OfType<JObject>()) roots.Add(reader.ReadNode(node, null, reader.NodePath(null, node, names)));
        // Runs once after the last root, which lets a field in the first root refer to an object
        // in the last.
        reader.SetFields();
        return roots;
    }

    private JToken? Parse(string json)
    {
        try
        {
            return JToken.Parse(json);
        }
        catch (JsonException e)
        {
            Error($"not valid JSON ({e.Message})");
            return null;
        }
    }

    /// <summary>
    /// Siblings must share one siblingNames dictionary and each parent needs a fresh one. Three
    /// children "Gun" under "Tank" become "Tank/Gun", "Tank/Gun#1" and "Tank/Gun#2"; a missing name
    /// counts as "". PrefabWriter.AssignPaths builds ids by the same rule, so a change here must be
    /// made there too, or stored references stop matching.
    /// </summary>
    private string NodePath(string? parentPath, JObject node, Dictionary<string, int> siblingNames)
    {
        var name = node.Value<string>("name") ?? "";
        int seen = siblingNames.GetValueOrDefault(name);
        siblingNames[name] = seen + 1;
        var id = seen == 0 ? name : $"{name}#{seen}";
        return parentPath is null ? id : parentPath + "/" + id;
    }

    private SceneObject ReadNode(JObject node, Transform? parent, string path)
    {
        var transformNode = node["transform"] as JObject;
        var transformType = typeof(Transform);
        if (transformNode?.Value<string>("type") is { } transformName)
        {
            var found = TypeNames.Find(transformName);
            // A name that is unknown, abstract or not a Transform costs only the special type: the
            // node is still built, with a plain Transform.
            if (found is not null && typeof(Transform).IsAssignableFrom(found) && !found.IsAbstract) transformType = found;
            else Warning($"unknown transform type \"{transformName}\" at \"{path}\"");
        }

        var obj = new SceneObject(null, node.Value<string>("name") ?? "", transformType);
        obj.InitState(Read(node["active"], true), ReadLayer(node["layer"], path), node.Value<string>("tag") ?? SceneObject.Untagged);
        _nodes[path] = obj;
        if (parent is not null) obj.Transform.AttachTemplate(parent);

        if (transformNode is not null)
        {
            var rotation = transformNode["rotation"] is JArray r ? ReadVector(r, 4, path) : (Vector4?)null;
            var euler = transformNode["euler"] is JArray e ? ReadVector(e, 3, path) : (Vector4?)null;
            // A valid "rotation" wins over "euler", and a malformed one falls back to it.
            // Normalizing lets hand-written values be of any length: [0, 0, 0, 2] becomes the
            // identity.
            var q = rotation is { } v ? Quaternion.Normalize(new Quaternion(v.X, v.Y, v.Z, v.W))
                : euler is { } a ? Quat.Euler(new Vector3(a.X, a.Y, a.Z)) : Quaternion.Identity;
            obj.Transform.SetLocalPose(
                AsVector3(transformNode["position"], Vector3.Zero, path), q, AsVector3(transformNode["scale"], Vector3.One, path));
            if (transformNode["fields"] is JObject transformFields) _fields.Add((obj.Transform, transformFields));
        }

        if (node["components"] is JArray components)
        {
            foreach (var entry in components.OfType<JObject>()) ReadComponent(obj, entry, path);
        }
        if (node["children"] is JArray children)
        {
            var names = new Dictionary<string, int>();
            foreach (var child in children.OfType<JObject>()) ReadNode(child, obj.Transform, NodePath(path, child, names));
        }
        // Comes after components and children are attached; as ReadNode recurses, children make
        // this call before their parent does.
        obj.UpdateActivityOnly();
        return obj;
    }

    private void ReadComponent(SceneObject obj, JObject entry, string path)
    {
        var typeName = entry.Value<string>("type") ?? "";
        var type = TypeNames.Find(typeName);
        // Transform types are refused here because the node received its transform when the
        // SceneObject was constructed.
        if (type is null || !typeof(Component).IsAssignableFrom(type) || type.IsAbstract || typeof(Transform).IsAssignableFrom(type))
        {
            Error($"unknown component type \"{typeName}\" at \"{path}\"");
            return;
        }
        Component component;
        // Creating a component can run code of its own type, so any exception is caught: that
        // component is dropped and its fields are never queued, while the rest of the node goes on
        // loading.
        try
        {
            component = obj.AddComponent(type);
        }
        catch (Exception e)
        {
            Error($"component \"{typeName}\" at \"{path}\" could not be created ({e.Message})");
            return;
        }
        // Only scripts have an enabled flag; "enabled" on another component is ignored, and a
        // script without the entry is enabled.
        if (component is Script script) script.Enabled = Read(entry["enabled"], true);
        if (entry["fields"] is JObject fields) _fields.Add((component, fields));
    }

    private void SetFields()
    {
        foreach (var (component, values) in _fields)
        {
            var fields = SerializedFields.Of(component.GetType());
            foreach (var property in values.Properties())
            {
                // Names match exactly, case included. A field that was renamed or is no longer
                // saved ends in the warning below, and its stored value is dropped.
                var field = Array.Find(fields, f => f.Name == property.Name);
                if (field is null)
                {
                    Warning($"{component.GetType().Name} has no saved field \"{property.Name}\"");
                    continue;
                }
                // On a failed read the field is not touched, so it keeps what the component's
                // constructor or initializer gave it.
                if (TryReadValue(property.Value, field.FieldType, 0, out var value)) field.SetValue(component, value);
                else Warning($"value of {component.GetType().Name}.{field.Name} does not fit {field.FieldType.Name}; default kept");
            }
        }
    }

    /// <summary>
    /// Accepts exactly size numbers and fills the unused places with 0, so [1, 2] with size 2 gives
    /// (1, 2, 0, 0). A wrong count or a non-number gives null; passing a null path suppresses the
    /// warning.
    /// </summary>
    private Vector4? ReadVector(JArray array, int size, string? path)
    {
        if (array.Count != size || array.Any(t => t.Type is not (JTokenType.Integer or JTokenType.Float)))
        {
            if (path is not null) Warning($"expected {size} numbers at \"{path}\"");
            return null;
        }
        float At(int i) => i < size ? array[i].Value<float>() : 0f;
        return new Vector4(At(0), At(1), At(2), At(3));
    }

    /// <summary>
    /// A token that is absent or not an array gives the fallback silently; an array of the wrong
    /// shape gives it after ReadVector's warning.
    /// </summary>
    private Vector3 AsVector3(JToken? token, Vector3 fallback, string path) =>
        token is JArray array && ReadVector(array, 3, path) is { } v ? new Vector3(v.X, v.Y, v.Z) : fallback;

    /// <summary>
    /// Takes a number from 0 to 31 or a layer name. An absent token silently means the default
    /// layer, but an explicit JSON null is a token, so like 32 or an unknown name it warns first.
    /// </summary>
    private int ReadLayer(JToken? token, string path)
    {
        switch (token)
        {
            case null: return Layers.Default;
            case JValue { Type: JTokenType.Integer } number when number.Value<int>() is >= 0 and < 32:
                return number.Value<int>();
            case JValue { Type: JTokenType.String } name when Layers.NameToLayer(name.Value<string>()!) is >= 0 and var layer:
                return layer;
            default:
                Warning($"unknown layer {token} at \"{path}\"");
                return Layers.Default;
        }
    }

    /// <summary>
    /// Only a real JSON boolean counts: 1 or "true" gives the fallback, without a warning.
    /// </summary>
    private static bool Read(JToken? token, bool fallback) => token is JValue { Type: JTokenType.Boolean } b ? b.Value<bool>() : fallback;

    private void Error(string message) => Log.Error($"Prefab \"{_source}\": {message}.");

    private void Warning(string message) => Log.Warning($"Prefab \"{_source}\": {message}.");
}
