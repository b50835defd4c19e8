using Engine;
using QX;

namespace Game;

/// <summary>The skin lent for trial, in memory only: counts level starts and offers a skin from the third on.</summary>
public sealed class TrialData
{
    static TrialData? _instance;

    public static TrialData instance => _instance ??= new TrialData();

    /// <summary>Level starts since launch or since the last accepted offer.</summary>
    public int cur_play_count;

    /// <summary>The lent skin's shop id; 0 when none is lent.</summary>
    public int cur_trial_id;

    /// <summary>The caller's continuation, run when the start needs no offer or when the offer is answered.</summary>
    public Action? callBack;

    /// <summary>Counts a level start; from the third on, offers a skin when one qualifies.</summary>
    public void addPlayCount(Action? continuation)
    {
        callBack = continuation;
        cur_play_count++;
        if (cur_play_count > 2)
        {
            int id = GetTrialId();
            if (id > 0)
            {
                qx.window.ShowWindow(EnumTable.window.LayerWeaponTrial, id, false);
                return;
            }
        }
        callBack?.Invoke();
    }

    /// <summary>A skin not owned, unlocked by the level and not excluded from trials, drawn uniformly; 0 when none.</summary>
    public int GetTrialId()
    {
        var shop = qx.config.dData?.TbShop;
        if (shop == null) return 0;
        var owned = config_shop.instance.list_skins;
        int level = config_local.instance.unlock_level;
        List<int>? candidates = null;
        foreach (var row in shop.DataMap.Values)
        {
            if (owned != null && owned.Contains(row.id)) continue;
            if (row.condition > level || row.trail != 0) continue;
            (candidates ??= []).Add(row.id);
        }
        return candidates == null ? 0 : candidates[SharedRandom.Range(0, candidates.Count)];
    }

    /// <summary>Ends the lending; the fist shows the worn skin again.</summary>
    public void Reset()
    {
        cur_play_count = 0;
        cur_trial_id = 0;
        callBack = null;
        qx.events.Event(message_key.trial_id_change);
    }

    internal static void ResetInstance() => _instance = null;
}
