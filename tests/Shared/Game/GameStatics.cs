using Game;

namespace TestShared;

/// <summary>The game keeps its records and singletons in statics; a fresh game in the same process starts without them.</summary>
public static class GameStatics
{
    public static void Forget()
    {
        config_local.ForgetShared();
        config_shop.ForgetShared();
        config_shop.select_id = -1;
        config_game.Clear();
        game_manager.ResetInstance();
        TrialData.ResetInstance();
        prefab_map.instance = null;
        map_manager.instance = null;
        camera_manager.instance = null;
        Loading.instance = null;
        prefab_fist.instance = null;
    }
}
