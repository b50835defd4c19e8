using Engine;
using QX.Enums;

namespace QX;

/// <summary>One of the five load workers: serves a task from the asset pool, or starts its engine load on a helper.</summary>
public sealed class LoadCommonAgent : ITaskAgent<LoadTaskBase>
{
    /// <summary>Names whose engine load is in flight, shared by all agents so that no name is loaded twice at once.</summary>
    public static readonly HashSet<string> LoadingAssetNames = new(StringComparer.Ordinal);

    readonly ILoadCommonHelper _helper;
    readonly LoadCommon _loadCommon;
    LoadTaskBase? _task;
    readonly EventHandler<LoadUpdateEventArgs> _onUpdate;
    readonly EventHandler<LoadCompleteEventArgs> _onComplete;
    readonly EventHandler<LoadErrorEventArgs> _onError;

    public LoadCommonAgent(ILoadCommonHelper helper, LoadCommon loadCommon)
    {
        _helper = helper ?? throw new FrameworkException("Load resource agent helper is invalid.");
        _loadCommon = loadCommon ?? throw new FrameworkException("Resource loader is invalid.");
        _onUpdate = OnLoadResourceAgentHelperUpdate;
        _onComplete = OnLoadResourceAgentHelperLoadComplete;
        _onError = OnLoadResourceAgentHelperError;
    }

    public LoadTaskBase Task => _task!;

    public void Initialize()
    {
        _helper.LoadResourceAgentHelperUpdate += _onUpdate;
        _helper.LoadResourceAgentHelperLoadComplete += _onComplete;
        _helper.LoadResourceAgentHelperError += _onError;
    }

    public void Update(float elapseSeconds, float realElapseSeconds) { }

    public void Shutdown()
    {
        Reset();
        _helper.LoadResourceAgentHelperUpdate -= _onUpdate;
        _helper.LoadResourceAgentHelperLoadComplete -= _onComplete;
        _helper.LoadResourceAgentHelperError -= _onError;
    }

    public void Reset()
    {
        _helper.Reset();
        _task = null;
    }

    public StartTaskStatus Start(LoadTaskBase task)
    {
        _task = task ?? throw new FrameworkException("Task is invalid.");
        task.StartTime = WallClock.UtcNow;
        string sName = task.AssetName;
        if (LoadingAssetNames.Contains(sName))
        {
            task.StartTime = default;
            return StartTaskStatus.HasToWait;
        }
        if (task.IsScene)
        {
            LoadingAssetNames.Add(sName);
            _loadCommon.getResourceLocation(sName, null, true);
            _helper.LoadSceneAsync(sName, null);
            return StartTaskStatus.CanResume;
        }
        if (_loadCommon.SpawnLive(sName, out _) is { } pooled)
        {
            OnAssetObjectReady(pooled.Target, pooled);
            return StartTaskStatus.Done;
        }
        LoadingAssetNames.Add(sName);
        if (task.IsDirectory) _helper.LoadAssetAllAsync(sName, task.AssetType, null);
        else
        {
            _loadCommon.getResourceLocation(sName, task.AssetType, true);
            _helper.LoadAssetAsync(sName, task.AssetType, null);
        }
        return StartTaskStatus.CanResume;
    }

    void OnLoadResourceAgentHelperUpdate(LoadUpdateEventArgs e)
    {
        if (_task == null) return;
        try { _task.OnLoadAssetUpdate(this, e.Progress); }
        catch (Exception ex) { Log.Exception(ex); }
    }

    void OnLoadResourceAgentHelperLoadComplete(LoadCompleteEventArgs e)
    {
        var task = _task;
        if (task == null || e.Asset == null) return;
        var resourceObject = _loadCommon.SpawnLive(task.AssetName, out bool bPool);
        if (resourceObject == null && bPool) resourceObject = _loadCommon.RegisterAsset(task.AssetName, e.Asset, true);
        LoadingAssetNames.Remove(task.AssetName);
        OnAssetObjectReady(resourceObject?.Target ?? e.Asset, resourceObject);
    }

    /// <summary>The name is freed and the task ended before the failure is reported, so later loads of the path start
    /// afresh even when the report throws.</summary>
    void OnLoadResourceAgentHelperError(LoadErrorEventArgs e)
    {
        var task = _task;
        if (task == null) return;
        _helper.Reset();
        LoadingAssetNames.Remove(task.AssetName);
        task.Done = true;
        LoadStatus status = e.Status;
        string sMessage = e.ErrorMessage;
        try { task.OnLoadAssetFailure(this, status, sMessage); }
        catch (Exception ex) { Log.Exception(ex); }
    }

    /// <summary>Hands the asset to the task; <paramref name="resourceObject"/> is its pooled object holding the request's
    /// use, or none when a dead object of the name still blocks pooling.</summary>
    void OnAssetObjectReady(object asset, ResourceObject? resourceObject)
    {
        var task = _task!;
        _helper.Reset();
        if (task.IsScene) _loadCommon.SceneLoaded(task.AssetName, asset);
        resourceObject?.SetCanRelease(task.CanRelease);
        float duration = (float)(WallClock.UtcNow - task.StartTime).TotalSeconds;
        task.Done = true;
        try { task.OnLoadAssetSuccess(this, asset, duration); }
        catch (Exception ex) { Log.Exception(ex); }
    }
}
