namespace QX;

public sealed partial class LoadCommon
{
    public void LoadAssetAsync<T>(string path, LoadCallbacks callbacks) where T : class => LoadAssetAsync(path, typeof(T), callbacks, null, true);

    public void LoadAssetAsync<T>(string path, LoadCallbacks callbacks, object? userData) where T : class => LoadAssetAsync(path, typeof(T), callbacks, userData, true);

    public void LoadAssetAsync(string path, LoadCallbacks callbacks) => LoadAssetAsync(path, null, callbacks, null, true);

    public void LoadAssetAsync(string path, LoadSuccessCallback successCallback) => LoadAssetAsync(path, null, new LoadCallbacks(successCallback), null, true);

    public void LoadAssetAsync(string path, LoadSuccessCallback successCallback, object? userData) => LoadAssetAsync(path, null, new LoadCallbacks(successCallback), userData, true);

    public void LoadAssetAsync(string path, LoadCallbacks callbacks, object? userData) => LoadAssetAsync(path, null, callbacks, userData, true);

    public void LoadAssetAsync(string path, Type? assetType, LoadCallbacks callbacks, object? userData) => LoadAssetAsync(path, assetType, callbacks, userData, true);

    /// <summary>Queues a single-asset load; its callbacks run from a later module update (or from the next one when
    /// the path is pooled). An empty path is an error and queues nothing.</summary>
    public void LoadAssetAsync(string path, Type? assetType, LoadCallbacks callbacks, object? userData, bool bCanRelease)
    {
        if (string.IsNullOrEmpty(path))
        {
            qx.log.Error("QX.load LoadAssetAsync path ::{null}");
            return;
        }
        ArgumentNullException.ThrowIfNull(callbacks);
        _taskPool.AddTask(LoadResourceTask.Create(path, assetType, false, callbacks, userData, bCanRelease));
    }

    /// <summary>Queues a folder load; the agent loads the folder at once, and the success callback gets its assets as one array.</summary>
    public void LoadAssetAllAsync(string path, Type? assetType, LoadCallbacks callbacks, bool bCanRelease, object? userData)
    {
        if (path == null)
        {
            qx.log.Error("QX.load LoadAssetAsync path ::{null}");
            return;
        }
        ArgumentNullException.ThrowIfNull(callbacks);
        _taskPool.AddTask(LoadResourceTask.Create(path, assetType, true, callbacks, userData, bCanRelease));
    }

    public void LoadAssetAllAsync<T>(string path, LoadCallbacks callbacks, bool bCanRelease) where T : class => LoadAssetAllAsync(path, typeof(T), callbacks, bCanRelease, null);

    public void LoadAssetAllAsync<T>(string path, LoadCallbacks callbacks, bool bCanRelease, object? userData) where T : class => LoadAssetAllAsync(path, typeof(T), callbacks, bCanRelease, userData);

    public void LoadAssetAllAsync(string path, LoadCallbacks callbacks) => LoadAssetAllAsync(path, null, callbacks, true, null);
}
