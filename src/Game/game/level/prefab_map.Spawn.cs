using Engine;
using QX;

namespace Game;

public sealed partial class prefab_map
{
    // Monster templates asked for in this run: their loads still in flight are cancelled when the run ends.
    readonly List<string> _lMonsterPrefabs = [];

    /// <summary>Spawns the fist on its marker and a monster on every active monster marker; targets join the list directly.</summary>
    void onLoadOther()
    {
        if (node_fist_pos != null)
        {
            if (node_fist_pos.ChildCount > 0) node_fist_pos.GetChild(0).SceneObject.SetActive(false);
            qx.prefab.ShowPrefab("prefab_fist", node_fist_pos, null, null);
            camera_manager.instance?.updateTarget(0, node_fist_pos);
        }
        else
        {
            qx.log.Warning("prefab_map " + PrefabId + " has no node_fist_pos");
        }
        if (node_item == null) return;
        for (int i = 0; i < node_item.ChildCount; i++)
        {
            var marker = node_item.GetChild(i);
            if (!marker.SceneObject.ActiveSelf) continue;
            if (marker.SceneObject.Name.Contains("prefab_item_target", StringComparison.Ordinal))
            {
                if (marker.SceneObject.GetComponent<prefab_item_base>() is not { } target) continue;
                list_monster.Add(target);
                (target as prefab_item_target)?.prepare_explode();
                continue;
            }
            ShowMonster(marker);
        }
    }

    void ShowMonster(Transform marker)
    {
        if (marker.ChildCount > 0) marker.GetChild(0).SceneObject.SetActive(false);
        if (marker.SceneObject.GetComponent<monster_info>() is not { } info)
        {
            qx.log.Warning("prefab_map " + PrefabId + ": the marker " + marker.SceneObject.Name + " has no monster_info");
            return;
        }
        string prefabId = "prefab_monster" + info.equipInfo.skin_id.ToString(TString.Culture);
        if (!_lMonsterPrefabs.Contains(prefabId)) _lMonsterPrefabs.Add(prefabId);
        var parent = info.ObstructMove is { IsDestroyed: false } platform ? platform.Transform : map_manager.instance?.effect_content;
        qx.prefab.ShowPrefab(prefabId, parent, marker, info.equipInfo);
    }

    /// <summary>True when the map owns the monster's marker and is the map shown: a monster whose load ends after
    /// its map was recycled must not join another run.</summary>
    public bool IsMarkerOfRun(Transform? marker) =>
        instance == this && Visible && marker != null && node_item != null && marker.Parent == node_item;

    void CancelPendingMonsters()
    {
        foreach (string prefabId in _lMonsterPrefabs) qx.prefab.HideLoadingByPrefabId(prefabId);
        _lMonsterPrefabs.Clear();
    }

    /// <summary>The fist holds nothing: no grabbed bone and no thrown box. A level without a fist holds nothing either.</summary>
    static bool FistHoldsNothing() =>
        prefab_fist.instance is not { IsDestroyed: false } fist || (fist.hitted == null && fist.throwObject == null);
}
