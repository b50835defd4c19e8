using System.Collections;
using System.Numerics;
using System.Reflection;

namespace Engine;

/// <summary>The fields a component saves and clones: public ones and those marked <see cref="SerializeFieldAttribute"/>.</summary>
/// <remarks>Only fields of storable types count: numbers, text, enums, structs, engine objects (by reference),
/// arrays and lists of those, and classes marked [Serializable] (by value). Engine base classes add none.</remarks>
internal static class SerializedFields
{
    private static readonly Dictionary<Type, FieldInfo[]> s_byType = new();

    public static FieldInfo[] Of(Type type)
    {
        lock (s_byType)
        {
            if (s_byType.TryGetValue(type, out var fields)) return fields;
            var list = new List<FieldInfo>();
            Collect(type, list);
            fields = list.ToArray();
            s_byType[type] = fields;
            return fields;
        }
    }

    private static void Collect(Type? type, List<FieldInfo> list)
    {
        if (type is null || IsEngineBase(type)) return;
        Collect(type.BaseType, list);
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        foreach (var field in type.GetFields(flags))
        {
            if (field.IsInitOnly || field.IsDefined(typeof(NonSerializedAttribute))) continue;
            if (!field.IsPublic && field.GetCustomAttribute<SerializeFieldAttribute>() is null) continue;
            if (IsStorable(field.FieldType)) list.Add(field);
        }
    }

    private static bool IsEngineBase(Type type) =>
        type == typeof(object) || type == typeof(ValueType) || type == typeof(EngineObject) || type == typeof(Component)
        || type == typeof(Script) || type == typeof(Transform);

    public static bool IsStorable(Type type)
    {
        if (type.IsPrimitive || type.IsEnum || type == typeof(string) || type == typeof(decimal)) return true;
        if (typeof(EngineObject).IsAssignableFrom(type)) return true;
        if (type.IsPointer || type.IsByRefLike) return false;
        if (type.IsValueType) return true;
        if (ElementType(type) is { } element) return ElementType(element) is null && IsStorable(element);
        return IsStoredByValue(type);
    }

    /// <summary>A class saved field by field ([Serializable], concrete, not a collection or delegate).</summary>
    public static bool IsStoredByValue(Type type) =>
        type.IsClass && !type.IsAbstract && type.IsDefined(typeof(SerializableAttribute), false) && !typeof(Delegate).IsAssignableFrom(type)
        && !typeof(IEnumerable).IsAssignableFrom(type) && !typeof(EngineObject).IsAssignableFrom(type);

    /// <summary>The element type of a one-dimensional array or a List&lt;T&gt;, else null.</summary>
    public static Type? ElementType(Type type)
    {
        if (type.IsArray) return type.GetArrayRank() == 1 ? type.GetElementType() : null;
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>)) return type.GetGenericArguments()[0];
        return null;
    }

    public static bool IsVectorLike(Type type) =>
        type == typeof(Vector2) || type == typeof(Vector3) || type == typeof(Vector4) || type == typeof(Quaternion);
}
