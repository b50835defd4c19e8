using System.Numerics;
using Engine;
using Engine.Cameras;
using Game;

namespace TestShared;

/// <summary>Where a player taps to strike what is left of a level run.</summary>
public static class LevelAims
{
    /// <summary>A monster is tapped at its chest, a target at its swinging board: what a player aims at.</summary>
    public static Vector3 Of(prefab_item_base item) => item switch
    {
        prefab_monster { Role: { } role } => role.Find("pelvis/spine")?.Position ?? role.Position,
        prefab_item_target { beida: { } beida } => beida.Transform.Position,
        _ => ((Component)item).Transform.Position,
    };

    /// <summary>True for a monster or target still alive and shown.</summary>
    public static bool IsLive(prefab_item_base item) => !item.IsDie() && item is Component c && c.SceneObject.ActiveInHierarchy;

    /// <summary>The aim point of the live monster or target nearest the fist, if any is left.</summary>
    public static Vector3? NearestLive()
    {
        if (prefab_map.instance is not { } map || prefab_fist.instance is not { } fist) return null;
        Vector3? best = null;
        float bestDistance = float.MaxValue;
        foreach (var item in map.list_monster)
        {
            if (!IsLive(item)) continue;
            var aim = Of(item);
            float d = Vector3.Distance(aim, fist.Transform.Position);
            if (d < bestDistance) (best, bestDistance) = (aim, d);
        }
        return best;
    }

    /// <summary>The screen point (pixels, origin bottom-left) the main camera shows a world point at.</summary>
    public static Vector2 OnScreen(Vector3 world)
    {
        var screen = Camera.Main!.WorldToScreenPoint(world);
        return new Vector2(screen.X, screen.Y);
    }
}
