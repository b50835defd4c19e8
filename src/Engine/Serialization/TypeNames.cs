namespace Engine;

/// <summary>Finds component types by the names prefab files store: full name, or a unique short name.</summary>
internal static class TypeNames
{
    private static readonly Dictionary<string, Type?> s_cache = new();

    public static Type? Find(string name)
    {
        lock (s_cache)
        {
            if (s_cache.TryGetValue(name, out var cached)) return cached;
            var found = Search(name);
            // A type of a module nothing has touched yet (the framework, read from a scene first): load the
            // modules the program references and look again.
            if (found is null && LoadReferencedAssemblies()) found = Search(name);
            if (found is not null) s_cache[name] = found;
            return found;
        }
    }

    private static bool s_referencesLoaded;

    private static bool LoadReferencedAssemblies()
    {
        if (s_referencesLoaded) return false;
        s_referencesLoaded = true;
        var seen = new HashSet<string>(AppDomain.CurrentDomain.GetAssemblies().Select(a => a.GetName().Name ?? ""));
        var pending = new Stack<System.Reflection.Assembly>(AppDomain.CurrentDomain.GetAssemblies().Where(a => !a.IsDynamic));
        while (pending.Count > 0)
            foreach (var reference in pending.Pop().GetReferencedAssemblies())
            {
                if (!seen.Add(reference.Name ?? "")) continue;
                try { pending.Push(System.Reflection.Assembly.Load(reference)); }
                catch (Exception e) when (e is IOException or BadImageFormatException) { }
            }
        return true;
    }

    private static Type? Search(string name)
    {
        var assemblies = AppDomain.CurrentDomain.GetAssemblies();
        foreach (var assembly in assemblies)
        {
            if (assembly.IsDynamic) continue;
            var exact = assembly.GetType(name, throwOnError: false);
            if (exact is not null) return exact;
        }
        // Listing every type of every module is the slow part of start-up: a name with a dot is never a short name.
        if (name.Contains('.')) return null;
        Type? shortMatch = null;
        bool ambiguous = false;
        foreach (var assembly in assemblies)
        {
            if (assembly.IsDynamic) continue;
            Type[] types;
            try { types = assembly.GetTypes(); }
            catch (System.Reflection.ReflectionTypeLoadException e) { types = e.Types.Where(t => t is not null).ToArray()!; }
            foreach (var type in types)
            {
                if (type.Name != name || !typeof(Component).IsAssignableFrom(type)) continue;
                ambiguous |= shortMatch is not null && shortMatch != type;
                shortMatch = type;
            }
        }
        return ambiguous ? null : shortMatch;
    }
}
