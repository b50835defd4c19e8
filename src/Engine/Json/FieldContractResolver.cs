/*
 * Decides what JsonText reads and writes: GetSerializableMembers collects instance fields from the
 * object's type up through its base classes, and CreateProperty makes each a readable, writable
 * JSON property. JsonText shares the single Instance, so Json.NET's per-resolver contract cache is
 * reused.
 */
using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Engine;

/// <summary>Serialises objects by their fields (public, or marked <see cref="SerializeFieldAttribute"/>), never by properties.</summary>
internal sealed class FieldContractResolver : ReflectionContractResolver
{
    public static readonly FieldContractResolver Instance = new();

    protected override List<MemberInfo> GetSerializableMembers(Type objectType)
    {
        var members = new List<MemberInfo>();
        var names = new HashSet<string>(StringComparer.Ordinal);
        for (var type = objectType; type != null && type != typeof(object); type = type.BaseType)
        {
            // Reflection on a derived type omits its base classes' private fields, so each level
            // is asked for only its own.
            foreach (var field in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (field.IsDefined(typeof(NonSerializedAttribute)) || field.IsDefined(typeof(JsonIgnoreAttribute))) continue;
                if (!field.IsPublic && !field.IsDefined(typeof(SerializeFieldAttribute))) continue;
                // A field hidden by one of the same name in a subclass is left out.
                if (names.Add(field.Name)) members.Add(field);
            }
        }
        return members;
    }

    protected override JsonProperty CreateProperty(MemberInfo member, MemberSerialization memberSerialization)
    {
        var property = base.CreateProperty(member, memberSerialization);
        // Json.NET by default marks private fields unreadable and unwritable, and readonly ones
        // unwritable, which would drop their values.
        property.Readable = true;
        property.Writable = true;
        return property;
    }
}
