using System.Reflection;

namespace QX;

/// <summary>Type lookup by name across the loaded code modules, with a cache of hits, and calls by name.</summary>
public static class TAssembly
{
    /// <summary>The name of the game's own code module, searched before all others.</summary>
    public static string sGameAssemblyName = "Game";

    static Assembly[]? s_Assemblies;
    static readonly Dictionary<string, Type> s_CachedTypes = new(StringComparer.Ordinal);
    static Assembly? assemblyGame;

    /// <summary>The type of that name: as given, then with the "QX." prefix, then in the game, then anywhere; absent when none.</summary>
    public static Type? GetType(string typeName)
    {
        if (string.IsNullOrEmpty(typeName)) throw new ArgumentException("Type name is invalid.");
        if (s_CachedTypes.TryGetValue(typeName, out var type)) return type;
        if (TryGetPrefixed(typeName, out type)) return type;
        string sPrefixed = "QX." + typeName;

        type = Type.GetType(typeName);
        if (type == null)
        {
            type = Type.GetType(sPrefixed);
            if (type != null)
            {
                s_CachedTypes[sPrefixed] = type;
                return type;
            }
        }
        // The game's module is only held once the module list has been fetched, so the first search skips this step.
        type ??= assemblyGame?.GetType(typeName);
        if (type == null)
            foreach (var assembly in GetAssemblies())
                if ((type = assembly.GetType(typeName)) != null) break;
        if (type != null) s_CachedTypes[typeName] = type;
        return type;
    }

    // A short name is cached under its prefixed key; looking that up from a stack buffer keeps every hit free of garbage.
    static bool TryGetPrefixed(string typeName, out Type type)
    {
        int length = typeName.Length + 3;
        Span<char> key = length <= 256 ? stackalloc char[length] : new char[length];
        "QX.".CopyTo(key);
        typeName.CopyTo(key[3..]);
        return s_CachedByPrefixed.TryGetValue(key, out type!);
    }

    static readonly Dictionary<string, Type>.AlternateLookup<ReadOnlySpan<char>> s_CachedByPrefixed = s_CachedTypes.GetAlternateLookup<ReadOnlySpan<char>>();

    /// <summary>Empties the cache and forgets the module list and the game's module.</summary>
    public static void Clear()
    {
        s_CachedTypes.Clear();
        s_Assemblies = null;
        assemblyGame = null;
    }

    /// <summary>Every loaded code module, fetched on first use together with the game's module.</summary>
    public static Assembly[] GetAssemblies()
    {
        if (s_Assemblies == null)
        {
            s_Assemblies = AppDomain.CurrentDomain.GetAssemblies();
            assemblyGame = Array.Find(s_Assemblies, a => a.GetName().Name == sGameAssemblyName);
        }
        return s_Assemblies;
    }

    /// <summary>Every type of every loaded module, module by module.</summary>
    public static Type[] GetTypes()
    {
        var results = new List<Type>();
        GetTypes(results);
        return results.ToArray();
    }

    public static void GetTypes(List<Type> results)
    {
        if (results == null) throw new ArgumentException("Results is invalid.");
        results.Clear();
        foreach (var assembly in GetAssemblies()) results.AddRange(assembly.GetTypes());
    }

    /// <summary>Calls a method by name; with arguments, only the public method with exactly their types is called.</summary>
    public static object? InvokeMethod(string typeName, string functionName, object? instance, object[]? objs)
    {
        var type = GetType(typeName);
        if (type == null) return null;
        const BindingFlags Public = BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static;
        if (objs != null)
        {
            var types = Array.ConvertAll(objs, o => o.GetType());
            var method = type.GetMethod(functionName, Public, null, types, null);
            return method?.Invoke(instance, objs);
        }
        var any = type.GetMethod(functionName, Public | BindingFlags.NonPublic)
                  ?? throw new MissingMethodException(type.FullName, functionName);
        return any.Invoke(instance, null);
    }

    /// <summary>Reads a public property by name, with index arguments for an indexed one.</summary>
    public static object? InvokeProperty(string typeName, string propertyName, object? instance, object[]? objs)
    {
        var type = GetType(typeName);
        if (type == null) return null;
        var property = type.GetProperty(propertyName, BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static)
                       ?? throw new MissingMemberException(type.FullName, propertyName);
        return property.GetValue(instance, objs);
    }
}
