using Engine;

namespace QX.Comp;

/// <summary>Shows a level as a row of copies (stars): clones of a template, or spawned objects of the spawned-object table.</summary>
public sealed class RenderLevelCount : RenderLevelBase
{
    [CustomLabel("是否使用预制体")] public bool bPrefab;
    [CustomLabel("节点模板")] public SceneObject? nodeTemplate;
    [CustomTable("prefab", "预制体key", "bPrefab", true)] public string sPrefabName = "";

    public override void qx_Awake()
    {
        if (nodeTemplate != null && EngineObject.IsAlive(nodeTemplate))
        {
            nodeTemplate.SetActive(false);
            // A template kept among the copies would be destroyed with them.
            if (nodeTemplate.Transform.Parent == Transform) nodeTemplate.Transform.SetParent(Transform.Parent, false);
        }
        base.qx_Awake();
    }

    /// <summary>Whether the settings can show copies; reports what is missing.</summary>
    public bool checkDataConfigReal()
    {
        if (bPrefab)
        {
            if (qx.config.dData?.TbPrefab.GetOrDefault(sPrefabName ?? "") != null) return true;
            qx.log.Error("RenderLevelCount sPrefabName:" + sPrefabName + " not found --nodePath:" + NodePath);
            return false;
        }
        if (nodeTemplate != null) return true;
        qx.log.Error("RenderLevelCount nodeTemplate is null --nodePath:" + NodePath);
        return false;
    }

    public override void UpdateView()
    {
        if (!bInitBingEnd || !checkDataConfigReal()) return;
        if (bPrefab)
        {
            if (string.IsNullOrEmpty(sPrefabName)) return;
            qx.prefab.HideEntityByGameObj(SceneObject, null);
            for (int i = 1; i <= iCurLv; i++)
                if (qx.prefab.ShowPrefabSync(sPrefabName, Transform, null, null) is { } entity)
                    entity.Handle.Name = sPrefabName + i.ToString(TString.Culture);
            return;
        }
        for (int i = Transform.ChildCount - 1; i >= 0; i--) Destroy(Transform.GetChild(i).SceneObject);
        for (int i = 1; i <= iCurLv; i++)
        {
            var copy = Instantiate(nodeTemplate!, Transform);
            copy.SetActive(true);
            copy.Name = nodeTemplate!.Name + i.ToString(TString.Culture);
        }
    }
}
