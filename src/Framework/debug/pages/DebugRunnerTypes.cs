using System.Reflection;

namespace QX;

/// <summary>What the test sub-page's method runner may reach by name: the types of the framework and of the code built
/// on it (the game's), never the base library, so a typed name cannot reach file, process or network operations.</summary>
static class DebugRunnerTypes
{
    const BindingFlags Public = BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static;
    const BindingFlags AnyStaticHere = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.DeclaredOnly;

    static Dictionary<string, Type>? s_framework, s_game;
    static int s_iAssemblies;

    /// <summary>The type of that full name in the framework, then with the framework's namespace prefix, then in the
    /// game's code; absent when none. Names are matched whole, never parsed, so no other assembly is ever loaded.</summary>
    public static Type? Find(string? sName)
    {
        if (string.IsNullOrEmpty(sName)) return null;
        var assemblies = AppDomain.CurrentDomain.GetAssemblies();
        // The game's code may be loaded after the first look.
        if (s_framework == null || assemblies.Length != s_iAssemblies) Index(assemblies);
        if (s_framework!.TryGetValue(sName, out var type) || s_framework.TryGetValue("QX." + sName, out type)) return type;
        return s_game!.GetValueOrDefault(sName);
    }

    static void Index(Assembly[] assemblies)
    {
        s_iAssemblies = assemblies.Length;
        var framework = typeof(qx).Assembly;
        string sFramework = framework.GetName().Name!;
        s_framework = TypesOf(framework);
        s_game = new Dictionary<string, Type>(StringComparer.Ordinal);
        foreach (var assembly in assemblies)
        {
            if (assembly == framework || assembly.IsDynamic) continue;
            if (!Array.Exists(assembly.GetReferencedAssemblies(), r => r.Name == sFramework)) continue;
            foreach (var (sName, type) in TypesOf(assembly)) s_game.TryAdd(sName, type);
        }
    }

    static Dictionary<string, Type> TypesOf(Assembly assembly)
    {
        Type?[] types;
        try { types = assembly.GetTypes(); }
        catch (ReflectionTypeLoadException e) { types = e.Types; }
        var byName = new Dictionary<string, Type>(StringComparer.Ordinal);
        foreach (var type in types)
            if (type?.FullName is { } sName) byName.TryAdd(sName, type);
        return byName;
    }

    /// <summary>The first public method of that name, the one whose signature "获取" shows.</summary>
    public static MethodInfo? FirstMethod(Type type, string? sName)
    {
        if (string.IsNullOrEmpty(sName)) return null;
        foreach (var method in type.GetMethods(Public))
            if (method.Name == sName) return method;
        return null;
    }

    /// <summary>The public overload of <paramref name="method"/>'s name on the type it was found on that takes exactly
    /// these arguments: exact parameter types first, else parameters the arguments can be passed to.</summary>
    public static MethodInfo? Overload(MethodInfo method, object[] args)
    {
        var type = method.ReflectedType ?? method.DeclaringType!;
        MethodInfo? assignable = null;
        foreach (var candidate in type.GetMethods(Public))
        {
            if (candidate.Name != method.Name || candidate.ContainsGenericParameters) continue;
            var parameters = candidate.GetParameters();
            if (parameters.Length != args.Length) continue;
            bool bExact = true, bFits = true;
            for (int i = 0; i < args.Length && bFits; i++)
            {
                var p = parameters[i].ParameterType;
                var a = args[i].GetType();
                if (p != a) bExact = false;
                if (!p.IsAssignableFrom(a)) bFits = false;
            }
            if (bExact) return candidate;
            if (bFits) assignable ??= candidate;
        }
        return assignable;
    }

    /// <summary>A facade member called without arguments: the public static method of that name, else the getter of
    /// the facade property ("package" and "get_package" both give the host bridge).</summary>
    public static MethodInfo? FacadeMember(string sMember) =>
        Parameterless(typeof(qx), sMember, BindingFlags.Public | BindingFlags.Static)
        ?? Parameterless(typeof(qx), "get_" + sMember, BindingFlags.Public | BindingFlags.Static);

    /// <summary>A singleton's static accessor: "Instance" on the class or its direct base, else "get_instance" there.</summary>
    public static MethodInfo? InstanceAccessor(Type type)
    {
        foreach (string sName in new[] { "Instance", "get_instance" })
        {
            var found = Parameterless(type, sName, AnyStaticHere);
            if (found == null && type.BaseType != null) found = Parameterless(type.BaseType, sName, AnyStaticHere);
            if (found != null) return found;
        }
        return null;
    }

    static MethodInfo? Parameterless(Type type, string sName, BindingFlags flags) =>
        type.GetMethod(sName, flags, null, Type.EmptyTypes, null);
}
