/*
 * Finds by reflection which per-frame hooks a script type overrides; the Script constructor asks
 * for the flags, and a locked cache keeps the reflection to once per type.
 */
using System.Reflection;

namespace Engine;

/// <summary>Which per-frame hooks a script type overrides, so the loop skips the empty ones.</summary>
[Flags]
internal enum ScriptHooks
{
    None = 0,
    Update = 1,
    LateUpdate = 2,
    FixedUpdate = 4,
}

internal static class ScriptHooksOf
{
    private static readonly Dictionary<Type, ScriptHooks> s_byType = new();

    public static ScriptHooks Get(Type type)
    {
        lock (s_byType)
        {
            if (s_byType.TryGetValue(type, out var hooks)) return hooks;
            hooks = (Overrides(type, "Update") ? ScriptHooks.Update : 0)
                    | (Overrides(type, "LateUpdate") ? ScriptHooks.LateUpdate : 0)
                    | (Overrides(type, "FixedUpdate") ? ScriptHooks.FixedUpdate : 0);
            s_byType[type] = hooks;
            return hooks;
        }
    }

    private static bool Overrides(Type type, string name)
    {
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        // The base definition must be Script's own virtual, so a method that only hides it with
        // "new" does not count. The declaring type is still Script until a class in the chain
        // overrides the hook.
        return method is not null && method.GetBaseDefinition().DeclaringType == typeof(Script) && method.DeclaringType != typeof(Script);
    }
}
