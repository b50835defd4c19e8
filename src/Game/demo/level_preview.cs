using System.Numerics;
using Engine;
using QX;

namespace Game;

/// <summary>
/// Builds the current level once the framework has started, for looking at a map without the main window;
/// with an attack delay set it also sends the fist at the nearest monster (or, asked to, the nearest barrel) that many
/// frames after the fist appears.
/// </summary>
public sealed class level_preview : Script
{
    [SerializeField] int _attackAfterFrames = 0;
    [SerializeField] bool _atBarrel = false;

    bool _bBuilt, _bAttacked;
    int _iFistFrames;
    prefab_tnt[]? _barrels;

    protected override void Update()
    {
        if (!_bBuilt)
        {
            if (!qx.bInitComplete || map_manager.instance == null) return;
            _bBuilt = true;
            map_manager.instance.create_level();
            return;
        }
        if (_bAttacked || _attackAfterFrames <= 0 || prefab_fist.instance is not { } fist || prefab_map.instance is not { } map) return;
        var from = fist.Transform.Position;
        if (++_iFistFrames < _attackAfterFrames || (_atBarrel ? NearestBarrel(map, from) : NearestMonster(map, from)) is not { } target) return;
        _bAttacked = true;
        // What a tap on the main layer does: the attack flag first, then the point the sight's ray hit.
        map_manager.instance!.bAttacking = true;
        qx.events.Event(message_key.game_attack_fist, target);
    }

    static Vector3? NearestMonster(prefab_map map, Vector3 from)
    {
        Vector3? best = null;
        float bestDistance = float.MaxValue;
        foreach (var item in map.list_monster)
            if (item is prefab_monster { Role: { } role }) Closer(role.Find("pelvis/spine")?.Position ?? role.Position, from, ref best, ref bestDistance);
        return best;
    }

    // Aimed at the barrel's top, where a tap on it lands; the map's barrels are looked up once.
    Vector3? NearestBarrel(prefab_map map, Vector3 from)
    {
        _barrels ??= map.SceneObject.GetComponentsInChildren<prefab_tnt>();
        Vector3? best = null;
        float bestDistance = float.MaxValue;
        foreach (var barrel in _barrels) Closer(barrel.Transform.Position + new Vector3(0f, 0.5f, 0f), from, ref best, ref bestDistance);
        return best;
    }

    static void Closer(Vector3 point, Vector3 from, ref Vector3? best, ref float bestDistance)
    {
        float distance = Vector3.DistanceSquared(point, from);
        if (distance >= bestDistance) return;
        bestDistance = distance;
        best = point;
    }
}
