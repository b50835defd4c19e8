/*
 * Answers two questions by reflection: whether the fist is free, and what a monster marker
 * carries. Type and member names are plain strings here, so renaming a member compiles but makes
 * its lookup fall back to a default. FistState caches the member handles, yet reads their values
 * afresh on each call.
 */
using System.Reflection;
using Engine;
using QX;

namespace Game;

// Reads the fist and the monster markers by their member names, until their types are part of this assembly.
static class FistState
{
    static Type? s_type;
    static FieldInfo? s_hitted, s_throwObject;
    static MemberInfo? s_instance;

    public static bool HoldsNothing()
    {
        s_type ??= typeof(FistState).Assembly.GetType("Game.prefab_fist");
        if (s_type == null) return true;
        s_instance ??= (MemberInfo?)s_type.GetField("instance", BindingFlags.Public | BindingFlags.Static)
                       ?? s_type.GetProperty("instance", BindingFlags.Public | BindingFlags.Static);
        object? fist = s_instance switch
        {
            FieldInfo f => f.GetValue(null),
            PropertyInfo p => p.GetValue(null),
            _ => null,
        };
        // No fist shown, or a destroyed one, counts as holding nothing.
        if (fist is not EngineObject alive || alive.IsDestroyed) return true;
        s_hitted ??= s_type.GetField("hitted");
        s_throwObject ??= s_type.GetField("throwObject");
        // Both must be empty: hitted is set for a grabbed monster, throwObject for a caught box.
        return IsEmpty(s_hitted?.GetValue(fist)) && IsEmpty(s_throwObject?.GetValue(fist));
    }

    static bool IsEmpty(object? value) => value == null || value is EngineObject { IsDestroyed: true };
}

static class MonsterMarker
{
    public static bool TryRead(SceneObject marker, out object? equipInfo, out int skinId, out Transform? platform)
    {
        equipInfo = null;
        // Skin 1 stands unless equipInfo has an int skin_id.
        skinId = 1;
        platform = null;
        foreach (var component in marker.GetComponents<Component>())
        {
            var type = component.GetType();
            if (type.Name != "monster_info") continue;
            equipInfo = type.GetField("equipInfo")?.GetValue(component);
            if (equipInfo?.GetType().GetField("skin_id")?.GetValue(equipInfo) is int id) skinId = id;
            if (type.GetField("ObstructMove")?.GetValue(component) is Component { IsDestroyed: false } move) platform = move.Transform;
            // True means the marker component was found, even if its fields gave nothing and the
            // defaults remain.
            return true;
        }
        return false;
    }
}
