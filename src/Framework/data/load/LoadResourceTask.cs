namespace QX;

/// <summary>A single-asset or folder load with its callbacks.</summary>
public sealed class LoadResourceTask : LoadTaskBase
{
    LoadCallbacks? loadCallbacks;

    public override bool IsScene => false;

    public static LoadResourceTask Create(string assetName, Type? assetType, bool bDirectory, LoadCallbacks callbacks, object? userData, bool bCanRelease)
    {
        var task = ReferencePool.Acquire<LoadResourceTask>();
        task.Initialize(1, assetName, assetType, bDirectory, bCanRelease, userData);
        task.loadCallbacks = callbacks;
        return task;
    }

    public override void OnLoadAssetSuccess(LoadCommonAgent agent, object asset, float duration)
        => loadCallbacks!.LoadAssetSuccessCallback(AssetName, asset, duration, UserData);

    public override void OnLoadAssetUpdate(LoadCommonAgent agent, float progress)
        => loadCallbacks!.LoadAssetUpdateCallback?.Invoke(AssetName, progress, UserData);

    /// <summary>The failure callback, then the message as an error (a warning for the optional "config/SDKConfig").
    /// It is logged, not thrown, so the frame's update goes on.</summary>
    public override void OnLoadAssetFailure(LoadCommonAgent agent, LoadStatus status, string errorMessage)
    {
        try { loadCallbacks!.LoadAssetFailureCallback?.Invoke(AssetName, status, errorMessage, UserData); }
        finally
        {
            if (AssetName == "config/SDKConfig") qx.log.Warning(errorMessage);
            else qx.log.Error(errorMessage);
        }
    }

    public override void Clear()
    {
        base.Clear();
        loadCallbacks = null;
    }
}
