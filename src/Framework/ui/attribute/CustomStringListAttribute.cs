using System.Reflection;

namespace QX;

/// <summary>An inspector pick-list of texts: given, read from the text fields of a type, or returned by a static method.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class CustomStringListAttribute : Attribute
{
    public string[]? List { get; private set; }

    public CustomStringListAttribute(params string[] list) => List = list;

    /// <summary>The text values of the public instance fields of a new instance, then of the public static fields.</summary>
    public CustomStringListAttribute(Type type)
    {
        var values = new List<string>();
        object? instance = Activator.CreateInstance(type);
        foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
            if (field.GetValue(instance) is string s) values.Add(s);
        foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Static))
            if (field.GetValue(null) is string s) values.Add(s);
        List = values.ToArray();
    }

    public CustomStringListAttribute(Type type, string methodName)
    {
        var method = type.GetMethod(methodName, BindingFlags.Public | BindingFlags.Static, Type.EmptyTypes);
        if (method == null)
        {
            Engine.Log.Error("NO SUCH METHOD " + methodName + " FOR " + type.Name);
            return;
        }
        List = method.Invoke(null, null) as string[];
    }
}
