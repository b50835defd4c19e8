/*
 * Keeps the settings and run state the fist reads. config_local and config_shop build their single
 * object on first access, while the static instances of prefab_map and map_manager start null, so
 * readers check before use.
 */
using System.Numerics;
using Engine;
using QX;

namespace Game;

// Stand-ins for the level flow's records and holders until that branch lands; only the members the fist and the
// monsters use.
public sealed class config_game : BaseScriptableObject<config_game>
{
    /// <summary>
    /// A thrown box gets throw vector * force * mass / 10: length 30 and mass 10 give 60000. A box
    /// only pushed gets this as an impulse, whatever its mass.
    /// </summary>
    public int force = 2000;
    public List<role_material> list_role_mat = new();
    public Vector3 throw_offset = new(0f, 0.1f, 0f);
}

[Serializable]
public sealed class role_material
{
    public Color start = Color.White;
    public Color hit = Color.White;
}

public sealed class config_local
{
    static config_local? _instance;
    public static config_local instance => _instance ??= new config_local();
    public int unlock_level = 1;
    /// <summary>
    /// At 0 the fist's first catch moves it to 1 and raises guide_change; other values are left
    /// alone.
    /// </summary>
    public int guide_id;
    public bool IsRandomAttr() => false;
}

public sealed class config_shop
{
    static config_shop? _instance;
    public static config_shop instance => _instance ??= new config_shop();
    /// <summary>
    /// Counts from 1: the glove shows child k - 1 for skin k, and a number past the last child
    /// hides them all.
    /// </summary>
    public int cur_skin_id = 1;
    public int curUseId => cur_skin_id;
}

public static class message_key
{
    public static string guide_change = "guide_change";
    public static string game_attack_fist = "game_attack_fist";
    public static string game_attack_fist_return = "game_attack_fist_return";
    public static string game_attack_fist_over = "game_attack_fist_over";
    public static string collider_attack_monster = "collider_attack_monster";
    public static string fist_skin_change = "fist_skin_change";
    public static string trial_id_change = "trial_id_change";
}

public interface prefab_item_base
{
    bool IsDie();
}

public sealed class prefab_map : Entity
{
    public static prefab_map? instance;
    public List<prefab_item_base> list_monster = new();
}

public sealed class map_manager : Script
{
    public static map_manager? instance;
    public bool bGameing;
    public bool bAttacking;
    public Transform? effect_content;
}
