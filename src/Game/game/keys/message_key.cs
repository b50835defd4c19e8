namespace Game;

/// <summary>The game's event ids, used with <c>qx.events</c>.</summary>
public static class message_key
{
    public const string show_battle_state = "show_battle_state";
    public const string new_level_change = "new_level_change";
    public const string level_progress_over = "level_progress_change";
    public const string challenge_replay = "challenge_replay";
    public const string guide_change = "guide_change";
    /// <summary>Values: the hit point, the whole ray-hit record.</summary>
    public const string game_attack_fist = "game_attack_fist";
    public const string game_attack_fist_return = "game_attack_fist_return";
    public const string game_attack_fist_over = "game_attack_fist_over";
    /// <summary>Value from a monster: true when the fist killed it by grabbing; none from a target.</summary>
    public const string collider_attack_monster = "collider_attack_monster";
    public const string fist_skin_change = "fist_skin_change";
    public const string shop_skin_change = "shop_skin_change";
    /// <summary>Value: the shop cell object.</summary>
    public const string shop_select_change = "shop_select_change";
    public const string trial_id_change = "trial_id_change";
}
