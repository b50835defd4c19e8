using System.Runtime.Serialization;

namespace Game;

/// <summary>Saved level progress and tutorial step.</summary>
[Serializable]
public sealed class config_local : QX.config_base<config_local>
{
    /// <summary>Row of the level table for the current level: <see cref="unlock_level"/> clamped to the table.</summary>
    public int cur_level_table = 1;

    /// <summary>The level the player is on, 1-based.</summary>
    public int unlock_level = 1;

    /// <summary>0 before the first grab, 1 while the throw hint is due, 2 once the player tapped after it.</summary>
    public int guide_id;

    public override void Init() => updateLevel();

    /// <summary>A stored level below the first names no level row, and no round could be built from it.</summary>
    [OnDeserialized]
    void OnRead(StreamingContext context)
    {
        if (unlock_level >= 1) return;
        QX.qx.log.Warning("config_local: stored unlock_level " + unlock_level.ToString(QX.TString.Culture) + " is read as 1");
        unlock_level = 1;
    }

    /// <summary>Clamps the table row to the level table; not saved by itself.</summary>
    public void updateLevel()
    {
        int rows = LevelRows;
        cur_level_table = unlock_level <= rows ? unlock_level : rows;
    }

    public int getCurLevel() => unlock_level;

    public void onNextLevel()
    {
        // The last level is replayed rather than wrapping round to a negative one.
        if (unlock_level < int.MaxValue) unlock_level++;
        updateLevel();
        Save();
    }

    /// <summary>Past the designed levels: maps and monster colours are drawn at random.</summary>
    public bool IsRandomAttr() => unlock_level > LevelRows;

    static int LevelRows => QX.qx.config.dData?.TbLevel.DataList.Count ?? 0;
}
