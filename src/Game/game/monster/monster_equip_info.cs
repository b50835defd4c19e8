namespace Game;

/// <summary>The spawn data of one monster on its map marker.</summary>
[Serializable]
public sealed class monster_equip_info
{
    /// <summary>The model: spawned object "prefab_monster" followed by this number.</summary>
    public int skin_id = 1;

    /// <summary>Index into <c>config_game.list_role_mat</c>, 0 to 5.</summary>
    public int color;

    /// <summary>Value of the animator parameter "move": the idle or motion variant.</summary>
    public int ani_index;
}
