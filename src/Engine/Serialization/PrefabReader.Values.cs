/*
 * Converts JSON tokens to the types of saved fields. TryReadValue picks a reader by the declared
 * type, and the list and record readers call it again for their elements and fields with a greater
 * depth. References are looked up in the reader's node table or loaded as assets. A false result
 * means the token does not fit, while true with null is a valid empty value.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Newtonsoft.Json.Linq;

namespace Engine;

/// <summary>Field values: JSON onto the declared type of a saved field; false when the value does not fit.</summary>
internal sealed partial class PrefabReader
{
    private bool TryReadValue(JToken token, Type type, int depth, out object? value)
    {
        value = null;
        // JSON null fits reference types only; a value type, Nullable included, refuses it.
        if (token.Type == JTokenType.Null) return !type.IsValueType;
        if (depth > MaxDepth) return false;
        try
        {
            if (typeof(EngineObject).IsAssignableFrom(type)) return TryReadReference(token, type, out value);
            if (type.IsEnum) return TryReadEnum(token, type, out value);
            if (type == typeof(string)) return token.Type == JTokenType.String && (value = token.Value<string>()) is not null;
            if (type.IsPrimitive || type == typeof(decimal))
            {
                if (token.Type is JTokenType.Object or JTokenType.Array) return false;
                // Convertible values pass, so the text "12" fits an int; 300 for a byte overflows,
                // and the catch below turns that into false.
                value = Convert.ChangeType(((JValue)token).Value, type, CultureInfo.InvariantCulture);
                return true;
            }
            if (SerializedFields.IsVectorLike(type)) return TryReadVectorLike(token, type, out value);
            if (SerializedFields.ElementType(type) is { } element) return TryReadList(token, type, element, depth, out value);
            if (type.IsValueType || SerializedFields.IsStoredByValue(type)) return TryReadRecord(token, type, depth, out value);
        }
        catch (Exception e) when (e is FormatException or InvalidCastException or OverflowException or ArgumentException)
        {
            return false;
        }
        return false;
    }

    /// <summary>
    /// Reads an asset or node reference; a missing target logs a warning and yields null with true,
    /// while a target of the wrong type yields false.
    /// </summary>
    private bool TryReadReference(JToken token, Type type, out object? value)
    {
        value = null;
        if (token is not JObject reference) return false;
        if (reference.Value<string>("asset") is { } assetPath)
        {
            value = SceneFiles.LoadAsset(assetPath, type);
            if (value is null) Warning($"asset \"{assetPath}\" not found");
            return value is null || type.IsInstanceOfType(value);
        }
        if (reference.Value<string>("node") is not { } nodePath) return false;
        if (!_nodes.TryGetValue(nodePath, out var node))
        {
            Warning($"reference to missing node \"{nodePath}\"");
            return true;
        }
        // An explicit index picks among several components of one type; an index out of range
        // gives null, without a warning.
        if (reference["component"] is JValue { Type: JTokenType.Integer } index)
        {
            int i = index.Value<int>();
            var list = node.ComponentList;
            value = i >= 0 && i < list.Count ? list[i] : null;
        }
        else
        {
            value = type.IsInstanceOfType(node) ? node : node.GetComponent(type);
        }
        return value is null || type.IsInstanceOfType(value);
    }

    /// <summary>
    /// Numbers are accepted without checking that a member is defined, so combined flags work;
    /// names must match in case.
    /// </summary>
    private static bool TryReadEnum(JToken token, Type type, out object? value)
    {
        value = null;
        if (token.Type == JTokenType.Integer)
        {
            value = Enum.ToObject(type, token.Value<long>());
            return true;
        }
        return token.Type == JTokenType.String && Enum.TryParse(type, token.Value<string>(), false, out value);
    }

    private bool TryReadVectorLike(JToken token, Type type, out object? value)
    {
        value = null;
        // Vector4 and Quaternion both take four numbers and are told apart below.
        int size = type == typeof(Vector2) ? 2 : type == typeof(Vector3) ? 3 : 4;
        if (token is not JArray array || ReadVector(array, size, null) is not { } v) return false;
        value = size switch
        {
            2 => new Vector2(v.X, v.Y),
            3 => new Vector3(v.X, v.Y, v.Z),
            _ when type == typeof(Quaternion) => new Quaternion(v.X, v.Y, v.Z, v.W),
            _ => v,
        };
        return true;
    }

    /// <summary>
    /// One element that does not fit rejects the whole list, unlike a record, which skips only the
    /// bad field.
    /// </summary>
    private bool TryReadList(JToken token, Type type, Type element, int depth, out object? value)
    {
        value = null;
        if (token is not JArray array) return false;
        IList list = type.IsArray ? Array.CreateInstance(element, array.Count) : (IList)Activator.CreateInstance(type, array.Count)!;
        for (int i = 0; i < array.Count; i++)
        {
            if (!TryReadValue(array[i], element, depth + 1, out var item)) return false;
            // An array has a fixed size and is set by index; a list starts empty with only its
            // capacity set, so it needs Add.
            if (type.IsArray) list[i] = item;
            else list.Add(item);
        }
        value = list;
        return true;
    }

    /// <summary>
    /// Unknown names and values that do not fit are skipped: with "x" for an int field, that field
    /// keeps its initial value and the others are still read.
    /// </summary>
    private bool TryReadRecord(JToken token, Type type, int depth, out object? value)
    {
        value = null;
        if (token is not JObject values) return false;
        // A struct is held boxed, so each SetValue below changes this one instance and not a copy.
        var record = type.IsValueType ? Activator.CreateInstance(type)! : ObjectCloner.NewRecord(type);
        var fields = SerializedFields.Of(type);
        foreach (var property in values.Properties())
        {
            var field = Array.Find(fields, f => f.Name == property.Name);
            if (field is not null && TryReadValue(property.Value, field.FieldType, depth + 1, out var item)) field.SetValue(record, item);
        }
        value = record;
        return true;
    }
}
