namespace QX;

/// <summary>The resource loading module (<c>qx.load</c>).</summary>
public interface ILoadCommon
{
    /// <summary>Loads an asset in a later frame; the user data comes back with the callbacks.</summary>
    void LoadAssetAsync(string sAssetName, Type? assetType, LoadCallbacks loadCallbacks, object? userData);

    /// <summary>Every asset of a folder (or the sprites of a sheet) at once.</summary>
    T[] LoadAssets<T>(string sAssetName) where T : class;

    /// <summary>Gives one use of a loaded asset back.</summary>
    void UnloadAsset(object asset);
}
