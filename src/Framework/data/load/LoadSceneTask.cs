/*
 * Adapts an additive scene load to the task steps the agents drive, forwarding each outcome to the
 * caller's callbacks. Create fills a pooled task, and Clear drops the callbacks so that a reused
 * task does not hold on to them.
 */
namespace QX;

/// <summary>An additive scene load with its callbacks; it waits behind the asset loads.</summary>
public sealed class LoadSceneTask : LoadTaskBase
{
    LoadSceneCallbacks? _loadSceneCallbacks;

    public override bool IsScene => true;

    public static LoadSceneTask Create(string sceneAddress, LoadSceneCallbacks callbacks, object? userData)
    {
        var task = ReferencePool.Acquire<LoadSceneTask>();
        // Priority 0 is below the 1 of asset tasks. The placeholder is marked releasable, as
        // UnloadScene later asks the pool to release it.
        task.Initialize(0, sceneAddress, null, false, true, userData);
        task._loadSceneCallbacks = callbacks;
        return task;
    }

    /// <summary>
    /// The placeholder asset is not passed on. It is already mapped under AssetName, so the
    /// callback may call UnloadScene with the name it receives.
    /// </summary>
    public override void OnLoadAssetSuccess(LoadCommonAgent agent, object asset, float duration)
        => _loadSceneCallbacks!.LoadSceneSuccessCallback(AssetName, duration, UserData);

    public override void OnLoadAssetUpdate(LoadCommonAgent agent, float progress)
        => _loadSceneCallbacks!.LoadSceneUpdateCallback?.Invoke(AssetName, progress, UserData);

    public override void OnLoadAssetFailure(LoadCommonAgent agent, LoadStatus status, string errorMessage)
    {
        try { _loadSceneCallbacks!.LoadSceneFailureCallback?.Invoke(AssetName, status, errorMessage, UserData); }
        finally { qx.log.Error(errorMessage); }
    }

    public override void Clear()
    {
        base.Clear();
        _loadSceneCallbacks = null;
    }
}
