using System.Reflection;
using Newtonsoft.Json.Linq;

namespace QX;

/// <summary>The lookups behind the host's module call-in: only module types, only their public instance methods.</summary>
internal static class HostCallIns
{
    private const int iMaxArguments = 3;

    /// <summary>The type of a plain dotted name ("AdsCommon", "QX.AdsCommon"); names that would make the runtime load
    /// code by assembly name, or build generic types, are never looked up.</summary>
    public static Type? FindType(string sTypeName)
    {
        if (!IsPlainTypeName(sTypeName)) return null;
        return TAssembly.GetType(sTypeName);
    }

    public static bool IsModuleType(Type type) =>
        typeof(ModuleAbstract).IsAssignableFrom(type) && !type.IsAbstract && !type.ContainsGenericParameters;

    /// <summary>The one public instance method of that name; overloads make it ambiguous.</summary>
    public static MethodInfo? FindMethod(Type type, string sMethodName, out bool bAmbiguous)
    {
        bAmbiguous = false;
        MethodInfo? found = null;
        foreach (MethodInfo method in type.GetMethods(BindingFlags.Public | BindingFlags.Instance))
        {
            if (method.Name != sMethodName || method.IsSpecialName || method.ContainsGenericParameters) continue;
            if (found != null)
            {
                bAmbiguous = true;
                return null;
            }
            found = method;
        }
        return found;
    }

    /// <summary>One argument per parameter, each converted from its text; null with the reason when the host's list
    /// does not fit the method (too short, too long, a text that does not convert, more than three parameters).</summary>
    public static object?[]? ConvertArguments(MethodInfo method, JArray arguments, out string sReason)
    {
        ParameterInfo[] parameters = method.GetParameters();
        sReason = "";
        if (parameters.Length > iMaxArguments)
        {
            sReason = "a host-callable method takes at most three parameters";
            return null;
        }
        if (arguments.Count != parameters.Length)
        {
            sReason = $"{method.Name} takes {parameters.Length} arguments, the host sent {arguments.Count}";
            return null;
        }
        var args = new object?[parameters.Length];
        for (int i = 0; i < parameters.Length; i++)
        {
            Type parameterType = parameters[i].ParameterType;
            if (parameterType.IsByRef || parameterType.IsPointer)
            {
                sReason = "parameter " + (i + 1) + " cannot be passed by the host";
                return null;
            }
            if (!TryConvert(arguments[i], parameterType, out args[i], out sReason)) return null;
        }
        return args;
    }

    private static bool TryConvert(JToken token, Type type, out object? value, out string sReason)
    {
        value = null;
        sReason = "";
        bool bNullable = !type.IsValueType || Nullable.GetUnderlyingType(type) != null;
        if (token.Type == JTokenType.Null)
        {
            if (bNullable) return true;
            sReason = "null for a parameter of type " + type.Name;
            return false;
        }
        string text = token is JValue { Type: JTokenType.String, Value: string s } ? s : token.ToString(Newtonsoft.Json.Formatting.None);
        try
        {
            value = TString.ToType(text, Nullable.GetUnderlyingType(type) ?? type);
        }
        catch (Exception ex) when (ex is FormatException or OverflowException or Newtonsoft.Json.JsonException or ArgumentException or InvalidCastException)
        {
            sReason = $"'{text}' is no {type.Name}";
            return false;
        }
        if (value == null && !bNullable)
        {
            sReason = $"'{text}' is no {type.Name}";
            return false;
        }
        return true;
    }

    private static bool IsPlainTypeName(string sTypeName)
    {
        if (sTypeName.Length == 0 || sTypeName.Length > 512) return false;
        bool bStart = true;
        foreach (char c in sTypeName)
        {
            if (c == '.' || c == '+')
            {
                if (bStart) return false;
                bStart = true;
                continue;
            }
            if (!(char.IsLetterOrDigit(c) || c == '_') || (bStart && char.IsDigit(c))) return false;
            bStart = false;
        }
        return !bStart;
    }
}
