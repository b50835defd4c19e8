using System.Globalization;
using Newtonsoft.Json;

namespace QX;

/// <summary>The framework's text toolbox: conversions, formatting, sizes, XML pairs and packing.</summary>
public static partial class TString
{
    /// <summary>Number and date texts are always read and written in this culture.</summary>
    public static readonly CultureInfo Culture = CultureInfo.GetCultureInfo("en-US");

    /// <summary>Shared JSON settings: fields and properties by name, en-US numbers, no type names.</summary>
    internal static readonly JsonSerializerSettings JsonSettings = new()
    {
        Culture = Culture,
        ContractResolver = new Engine.ReflectionContractResolver(),
        TypeNameHandling = TypeNameHandling.None,
        ReferenceLoopHandling = ReferenceLoopHandling.Error,
        ObjectCreationHandling = ObjectCreationHandling.Replace,
    };
}
