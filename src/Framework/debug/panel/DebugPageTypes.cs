using System.Reflection;

namespace QX;

/// <summary>The top-level debug page types: concrete classes whose direct base is <see cref="DebugPageBase"/>, found once
/// among the framework's code and the code that builds on it (the game's).</summary>
static class DebugPageTypes
{
    static Type[]? s_topLevel;

    public static Type[] TopLevel => s_topLevel ??= Find();

    static Type[] Find()
    {
        var framework = typeof(DebugPageBase).Assembly;
        string sFramework = framework.GetName().Name!;
        var found = new List<Type>();
        foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
        {
            if (assembly != framework && !Array.Exists(assembly.GetReferencedAssemblies(), r => r.Name == sFramework)) continue;
            foreach (var type in TypesOf(assembly))
                if (!type.IsAbstract && type.BaseType == typeof(DebugPageBase)) found.Add(type);
        }
        return found.ToArray();
    }

    static Type[] TypesOf(Assembly assembly)
    {
        try { return assembly.GetTypes(); }
        catch (ReflectionTypeLoadException e) { return Array.FindAll(e.Types, t => t != null)!; }
    }
}
