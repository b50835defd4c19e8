using System.Globalization;
using Newtonsoft.Json;

namespace QX;

public static partial class TString
{
    const NumberStyles FloatStyle = NumberStyles.Float | NumberStyles.AllowThousands;

    /// <summary>The text as a value of <paramref name="objectType"/>: scalars parsed, text unchanged, anything else read as JSON.</summary>
    public static object? ToType(string? json, Type objectType)
    {
        ArgumentNullException.ThrowIfNull(objectType);
        if (json != null)
        {
            if (objectType == typeof(bool)) return bool.Parse(json);
            if (objectType == typeof(int)) return int.Parse(json, NumberStyles.Integer, Culture);
            if (objectType == typeof(float)) return float.Parse(json, FloatStyle, Culture);
            if (objectType == typeof(double)) return double.Parse(json, FloatStyle, Culture);
            if (objectType == typeof(long)) return long.Parse(json, NumberStyles.Integer, Culture);
            if (objectType == typeof(string)) return json;
        }
        return json == null ? null : JsonConvert.DeserializeObject(json, objectType, JsonSettings);
    }

    /// <summary>As <see cref="ToType(string?, Type)"/>; an empty or absent text gives the default of a non-text type.</summary>
    public static T ToType<T>(string? json)
    {
        if (string.IsNullOrEmpty(json) && typeof(T) != typeof(string)) return default!;
        return (T)ToType(json, typeof(T))!;
    }

    /// <summary>The text stored or sent for a value: JSON for serialisable class instances, the en-US text form otherwise.</summary>
    public static string ToJson(object? obj)
    {
        switch (obj)
        {
            case null: return "";
            case string s: return s;
            case bool b: return b ? "true" : "false";
            case IFormattable f when obj.GetType().IsValueType: return f.ToString(null, Culture);
        }
        var type = obj.GetType();
        if (!type.IsValueType && (type.IsArray || type.IsDefined(typeof(SerializableAttribute), false))) return _toJson(obj);
        return obj is IFormattable formattable ? formattable.ToString(null, Culture) : obj.ToString() ?? "";
    }

    /// <summary>The JSON writer's text of the value; "null" for an absent one.</summary>
    public static string _toJson(object? obj) => obj == null ? "null" : JsonConvert.SerializeObject(obj, JsonSettings);
}
