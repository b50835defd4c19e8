using Engine;
using Engine.Rendering;

namespace Game;

/// <summary>A monster marker of a level map: what to spawn there and the moving platform that carries it.</summary>
public sealed class monster_info : Script
{
    public monster_equip_info equipInfo = new();
    public Script? ObstructMove;
    public Transform? skin;
    public List<MeshRenderer> list = new();
}
