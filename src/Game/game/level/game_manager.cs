using Engine;
using QX;

namespace Game;

/// <summary>Chooses the map of the current level and paces the interstitial ads.</summary>
public sealed partial class game_manager
{
    static game_manager? _instance;

    public static game_manager instance => _instance ??= new game_manager();

    /// <summary>Level table rows still to be drawn for levels past the table.</summary>
    public List<int>? lCurRanom;

    /// <summary>The row drawn for each level past the table, for the life of the process.</summary>
    public Dictionary<int, int> dCurMapLevel = new();

    /// <summary>A new, empty memory of drawn maps.</summary>
    public void InitData() => dCurMapLevel = new Dictionary<int, int>();

    /// <summary>The map id of the current level.</summary>
    public int getLevelId()
    {
        var local = config_local.instance;
        int level = local.unlock_level;
        int row = level;
        if (local.cur_level_table < level)
        {
            if (!dCurMapLevel.TryGetValue(level, out row))
            {
                row = getRandomLevelId();
                dCurMapLevel[level] = row;
            }
        }
        return qx.config.dData!.TbLevel[row].map_id;
    }

    /// <summary>Draws a row from the pool, refilled from <see cref="config_game.list_map"/> when empty; the entry
    /// standing last is drawn last.</summary>
    public int getRandomLevelId()
    {
        if (lCurRanom == null || lCurRanom.Count == 0) lCurRanom = new List<int>(config_game.instance.list_map);
        if (lCurRanom.Count == 0)
        {
            int fallback = config_local.instance.cur_level_table;
            qx.log.Warning("game_manager: config_game.list_map is empty, level row " + fallback + " is used");
            return fallback;
        }
        int index = SharedRandom.Range(0, Math.Max(1, lCurRanom.Count - 1));
        int value = lCurRanom[index];
        lCurRanom.Remove(value);
        return value;
    }

    internal static void ResetInstance() => _instance = null;
}
