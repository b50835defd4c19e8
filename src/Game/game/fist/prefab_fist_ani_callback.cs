using Engine;

namespace Game;

/// <summary>Relays the fist clips' animation events to the fist above.</summary>
public sealed class prefab_fist_ani_callback : Script
{
    public prefab_fist? fist;

    protected override void OnEnable() => fist = SceneObject.GetComponentInParent<prefab_fist>();

    public void onAttackRetrun() => fist?.onAttackRetrun();

    public void onAttackOver() => fist?.onAttackOver();

    public void onThorwOver() => fist?.onThorwOver();
}
