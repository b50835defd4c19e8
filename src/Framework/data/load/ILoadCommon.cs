namespace QX;

/// <summary>The resource loading module (<c>qx.load</c>): assets by content path without extension, each loaded from
/// the engine once while it stays in the reference-counted asset pool.</summary>
public interface ILoadCommon
{
    /// <summary>Objects the asset pool keeps before it releases unused ones (100).</summary>
    int AssetPool_Capacity { get; set; }
    /// <summary>Real seconds between automatic releases of the asset pool (120).</summary>
    float AssetPool_AutoReleaseInterval { get; set; }

    void LoadAssetAsync<T>(string path, LoadCallbacks callbacks) where T : class;
    void LoadAssetAsync<T>(string path, LoadCallbacks callbacks, object? userData) where T : class;
    void LoadAssetAsync(string path, LoadCallbacks callbacks);
    void LoadAssetAsync(string path, LoadSuccessCallback successCallback);
    void LoadAssetAsync(string path, LoadCallbacks callbacks, object? userData);
    void LoadAssetAsync(string path, Type? assetType, LoadCallbacks callbacks, object? userData);

    /// <summary>The asset at once (releasable), or null when there is none.</summary>
    T? LoadAsset<T>(string path) where T : class;
    /// <summary>The element named <paramref name="subName"/> of the folder load of <paramref name="path"/>.</summary>
    T? LoadAsset<T>(string path, string subName) where T : class;
    T? LoadAsset<T>(string path, bool bCanRelease) where T : class;
    /// <summary>Every asset of the folder as <typeparamref name="T"/>.</summary>
    T?[] LoadAssets<T>(string path) where T : class;
    object? LoadAsset(string path);

    /// <summary>Gives one use of a pooled asset back.</summary>
    void UnloadAsset(object asset);
}
