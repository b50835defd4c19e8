using Engine;

namespace Game;

/// <summary>Ends a monster's hit reaction when its clip says so.</summary>
public sealed class prefab_monster_ani_callback : Script
{
    prefab_monster? _monster;

    protected override void OnEnable()
    {
        _monster = SceneObject.GetComponentInParent<prefab_monster>();
        if (_monster == null) Enabled = false;
    }

    public void onHitCallBack() => _monster?._animator?.SetBool("bHit", false);
}
