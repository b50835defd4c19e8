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

    static Vector3? NearestMonster(prefab_map map, Vector3 from) =>
        Nearest(map.list_monster.OfType<prefab_monster>().Where(m => m.Role != null)
            .Select(m => m.Role!.Find("pelvis/spine")?.Position ?? m.Role!.Position), from);

    // Aimed at the barrel's top, where a tap on it lands.
    static Vector3? NearestBarrel(prefab_map map, Vector3 from) =>
        Nearest(map.SceneObject.GetComponentsInChildren<prefab_tnt>().Select(b => b.Transform.Position + new Vector3(0f, 0.5f, 0f)), from);

    static Vector3? Nearest(IEnumerable<Vector3> points, Vector3 from) =>
        points.Select(p => (Vector3?)p).MinBy(p => Vector3.DistanceSquared(p!.Value, from));
}
