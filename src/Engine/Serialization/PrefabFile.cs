namespace Engine;

/// <summary>Reads and writes the engine's prefab and scene files (JSON).</summary>
/// <remarks>
/// A prefab file is one node; a scene file is <c>{"objects": [node, ...]}</c>. A node is
/// <c>{"name", "active" (true), "layer" (number or layer name, 0), "tag" ("Untagged"),
/// "transform": {"type" (subclass), "position", "rotation" [x,y,z,w] or "euler" [deg], "scale", "fields"},
/// "components": [{"type": full or unique short type name, "enabled" (true), "fields": {name: value}}],
/// "children": [node, ...]}</c>, defaults in brackets.
/// Field values are JSON numbers, texts, booleans, enum names, vectors and quaternions as arrays, arrays
/// for arrays and lists, and objects (by field name) for structs and [Serializable] classes. An engine
/// object is a reference: <c>{"node": "Root/Child"}</c> for a node of the same file (path of names from the
/// top node; the n-th repeat of a name among siblings is "Name#n"), with <c>"component": index</c> (0 is the
/// transform) to pick a component, else the field's type picks it; <c>{"asset": "content/path"}</c> for an asset.
/// </remarks>
public static class PrefabFile
{
    /// <summary>Builds a template from prefab text; null (with an error logged) when it cannot be read.</summary>
    public static SceneObject? Read(string json, string source = "") => PrefabReader.ReadPrefab(json, source);

    /// <summary>The prefab text of an object and its subtree.</summary>
    public static string Write(SceneObject root, bool indented = true) => PrefabWriter.WritePrefab(root, indented);

    /// <summary>The scene file text of a scene's root objects.</summary>
    public static string WriteScene(Scene scene, bool indented = true) => PrefabWriter.WriteScene(scene.RootObjects, indented);
}
