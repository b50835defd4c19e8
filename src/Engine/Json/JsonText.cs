using System.Globalization;
using Newtonsoft.Json;

namespace Engine;

/// <summary>Objects to JSON and back by field name: public fields and fields marked <see cref="SerializeFieldAttribute"/>.</summary>
/// <remarks>Reading starts from a new instance, so fields missing from the text keep their defaults; collections are replaced, not appended to.</remarks>
public static class JsonText
{
    static readonly JsonSerializerSettings s_settings = new()
    {
        ContractResolver = FieldContractResolver.Instance,
        ObjectCreationHandling = ObjectCreationHandling.Replace,
        DateParseHandling = DateParseHandling.None,
        Culture = CultureInfo.InvariantCulture,
        MissingMemberHandling = MissingMemberHandling.Ignore,
    };

    /// <summary>The JSON text of an object's fields.</summary>
    public static string Write(object? value, bool indented = false) =>
        JsonConvert.SerializeObject(value, indented ? Formatting.Indented : Formatting.None, s_settings);

    /// <summary>A new T filled from JSON text; throws <see cref="JsonException"/> when the text is not JSON of that shape.</summary>
    public static T? Read<T>(string json) => (T?)Read(json, typeof(T));

    /// <summary>A new object of a type filled from JSON text; throws <see cref="JsonException"/> when the text is not JSON of that shape.</summary>
    public static object? Read(string json, Type t)
    {
        ArgumentNullException.ThrowIfNull(json);
        ArgumentNullException.ThrowIfNull(t);
        try
        {
            return JsonConvert.DeserializeObject(json, t, s_settings);
        }
        catch (Exception ex) when (ex is ArgumentException or InvalidCastException or FormatException or OverflowException)
        {
            throw new JsonSerializationException(ex.Message, ex);
        }
    }

    /// <summary>Sets an existing object's fields from JSON text, leaving the others as they are.</summary>
    public static void Populate(string json, object target) => JsonConvert.PopulateObject(json, target, s_settings);
}
