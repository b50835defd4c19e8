using QX;

namespace Game;

/// <summary>Saved fist skins: the worn one, the owned ones and the rewarded videos watched towards each.</summary>
[Serializable]
public sealed class config_shop : config_base<config_shop>
{
    /// <summary>The worn skin, a shop table id.</summary>
    public int cur_skin_id = 1;

    /// <summary>The shop cell selected in the shop window; -1 when none.</summary>
    public static int select_id = -1;

    /// <summary>Owned skin ids in the order they were obtained; absent until <see cref="Init"/> on a first run.</summary>
    public List<int>? list_skins;

    /// <summary>Rewarded videos watched so far per skin id.</summary>
    public Dictionary<int, int>? dVideoInfo;

    int video_skin_id;

    public override void Init()
    {
        base.Init();
        if (list_skins != null) return;
        list_skins = [1];
        dVideoInfo = new Dictionary<int, int>();
    }

    /// <summary>The skin the fist shows: the lent trial skin while there is one, else the worn skin.</summary>
    public int curUseId => TrialData.instance.cur_trial_id != 0 ? TrialData.instance.cur_trial_id : cur_skin_id;

    public int getVideoCount(int skinId) => dVideoInfo != null && dVideoInfo.TryGetValue(skinId, out int count) ? count : 0;

    public bool IsOwned(int skinId) => list_skins != null && list_skins.Contains(skinId);

    public void onBuyOrChangeSkin(int skinId)
    {
        list_skins ??= [];
        if (!list_skins.Contains(skinId)) list_skins.Add(skinId);
        if (skinId == cur_skin_id) return;
        cur_skin_id = skinId;
        qx.events.Event(message_key.fist_skin_change);
        Save();
    }

    public void onBuyByMoney(int skinId)
    {
        if (IsOwned(skinId)) return;
        int cost = qx.config.dData!.TbShop[skinId].cost;
        if (qx.pay.ReduceGold(cost)) onBuyOrChangeSkin(skinId);
        else qx.ui.Tip("MoneyNotEnough");
    }

    public void onBuyByVideo(int skinId)
    {
        if (IsOwned(skinId)) return;
        int needed = qx.config.dData!.TbShop[skinId].video;
        if (getVideoCount(skinId) >= needed)
        {
            onBuyOrChangeSkin(skinId);
            return;
        }
        video_skin_id = skinId;
        qx.ad.ShowVideoAd(onVideoSuccess, game_manager.instance.onVideoFail);
    }

    public void onVideoSuccess()
    {
        int count = getVideoCount(video_skin_id) + 1;
        dVideoInfo ??= new Dictionary<int, int>();
        dVideoInfo[video_skin_id] = count;
        var row = qx.config.dData!.TbShop[video_skin_id];
        if (count < row.video)
        {
            Save();
        }
        else
        {
            onBuyOrChangeSkin(video_skin_id);
            qx.window.ShowWindow(EnumTable.window.LayerNewItem, row.id, false);
        }
        qx.events.EventNow(message_key.shop_skin_change);
    }
}
