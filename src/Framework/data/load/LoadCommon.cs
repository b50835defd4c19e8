using System.Collections;
using Engine;

namespace QX;

/// <summary>The resource loading module: single assets and folders through five load agents or at once, additive
/// scenes, and the reference-counted "Asset Pool" that serves repeated loads of a path.</summary>
public sealed partial class LoadCommon : ModuleAbstract, ILoadCommon
{
    const int iAgentCount = 5;

    /// <summary>Frames the catalogue step waits before the module reports itself initialised.</summary>
    internal static int iCatalogueFrames = 1;

    readonly TaskPool<LoadTaskBase> _taskPool;
    readonly IObjectPoolManager _objectPoolManager;
    IObjectPool<ResourceObject>? _dAssetPool;
    readonly Dictionary<object, ResourceObject> _assetToResourceMap = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<string, object> _sceneToAssetMap = new(StringComparer.Ordinal);
    readonly List<ResourceAgentHelper> _lHelpers = new(iAgentCount);
    public LoadMode loadMode = LoadMode.Resource;
    List<string>? _lAddressPaths, _lAddressScenes;
    public List<string>? lAddressScriptableObjectAssets;

    public override int iPriority => 5;

    public LoadCommon()
    {
        _taskPool = new TaskPool<LoadTaskBase>();
        _objectPoolManager = ModuleEntry.GetModule<IObjectPoolManager>();
        _dAssetPool = _objectPoolManager.CreateMultiSpawnObjectPool<ResourceObject>("Asset Pool");
        _dAssetPool.Capacity = 100;
        _dAssetPool.AutoReleaseInterval = 120f;
        AttachToManager();
    }

    /// <summary>The agents and the catalogue step live on the manager object. A module made before the manager (a
    /// configuration object read before start-up) attaches when start-up first asks whether it is ready, so start-up
    /// does not wait for it for ever.</summary>
    public override bool IsInitEnd(bool bLog)
    {
        if (!bInitEnd && _lHelpers.Count == 0) AttachToManager();
        return bInitEnd;
    }

    void AttachToManager()
    {
        if (_lHelpers.Count > 0 || _dAssetPool == null || !EngineObject.IsAlive(qx._instance)) return;
        for (int i = 0; i < iAgentCount; i++)
        {
            var helper = TFunc.DontDestroyCreate<ResourceAgentHelper>("ResourceLoadAgent" + i);
            _lHelpers.Add(helper);
            _taskPool.AddAgent(new LoadCommonAgent(helper, this));
        }
        qx._instance!.StartRoutine(Catalogue());
    }

    IEnumerator Catalogue()
    {
        for (int i = 0; i < iCatalogueFrames; i++) yield return null;
        _lAddressPaths = [];
        _lAddressScenes = [];
        lAddressScriptableObjectAssets = [];
        bInitEnd = true;
    }

    internal IObjectPool<ResourceObject> AssetPool => _dAssetPool ?? throw new FrameworkException("Resource loader is invalid.");

    internal TaskPool<LoadTaskBase> TaskPool => _taskPool;

    public int AssetPool_Capacity
    {
        get => AssetPool.Capacity;
        set => AssetPool.Capacity = value;
    }

    public float AssetPool_AutoReleaseInterval
    {
        get => AssetPool.AutoReleaseInterval;
        set => AssetPool.AutoReleaseInterval = value;
    }

    public override void Update(float elapseSeconds, float realElapseSeconds) => _taskPool.Update(elapseSeconds, realElapseSeconds);

    public override void Shutdown()
    {
        _taskPool.Shutdown();
        _assetToResourceMap.Clear();
        _sceneToAssetMap.Clear();
        _lAddressPaths = _lAddressScenes = lAddressScriptableObjectAssets = null;
        if (_dAssetPool != null)
        {
            // Releasing the pool's objects reports back here; the pool is forgotten only after.
            try { _objectPoolManager.DestroyObjectPool(_dAssetPool); }
            finally { _dAssetPool = null; }
        }
        _assetToResourceMap.Clear();
        LoadCommonAgent.LoadingAssetNames.Clear();
        foreach (var helper in _lHelpers)
            if (EngineObject.IsAlive(helper)) EngineObject.Destroy(helper.SceneObject);
        _lHelpers.Clear();
        base.Shutdown();
    }

    /// <summary>A new spawned pool object for a loaded asset (one use).</summary>
    internal ResourceObject RegisterAsset(string sName, object asset, bool bCanRelease)
    {
        var resourceObject = ResourceObject.Create(sName, asset, bCanRelease, this);
        _assetToResourceMap[asset] = resourceObject;
        AssetPool.Register(resourceObject, true);
        return resourceObject;
    }

    internal void ForgetAsset(object asset) => _assetToResourceMap.Remove(asset);

    internal void SceneLoaded(string sSceneName, object placeholder) => _sceneToAssetMap[sSceneName] = placeholder;

    /// <summary>Nothing: the address catalogue is never filled. A catalogued location is warned about when asked.</summary>
    internal object? getResourceLocation(string sLocation, Type? type, bool bWarning)
    {
        if (bWarning && _lAddressPaths != null && _lAddressPaths.Contains(sLocation))
            qx.log.Warning("getResourceLocation Fail Path :: " + sLocation);
        return null;
    }
}
