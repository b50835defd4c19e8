using System.Numerics;
using Engine;
using QX;

namespace Game;

/// <summary>
/// Builds the current level once the framework has started, for looking at a map without the main window;
/// with an attack delay set it also throws the fist at the nearest monster that many frames after the fist appears.
/// </summary>
public sealed class level_preview : Script
{
    [SerializeField] int _attackAfterFrames = 0;

    bool _bBuilt, _bAttacked;
    int _iFistFrames;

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
        if (++_iFistFrames < _attackAfterFrames || NearestMonster(map, fist.Transform.Position) is not { } target) return;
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
        {
            if (item is not prefab_monster { Role: { } role }) continue;
            var point = role.Find("pelvis/spine")?.Position ?? role.Position;
            float distance = Vector3.DistanceSquared(point, from);
            if (distance >= bestDistance) continue;
            bestDistance = distance;
            best = point;
        }
        return best;
    }
}
