namespace QX;

/// <summary>What a load agent drives: one engine request at a time, reported through three events.</summary>
public interface ILoadCommonHelper
{
    event EventHandler<LoadUpdateEventArgs>? LoadResourceAgentHelperUpdate;
    event EventHandler<LoadCompleteEventArgs>? LoadResourceAgentHelperLoadComplete;
    event EventHandler<LoadErrorEventArgs>? LoadResourceAgentHelperError;

    void LoadAssetAsync(string assetName, Type? assetType, object? resource);
    void LoadSceneAsync(string sceneName, object? resource);
    /// <summary>Loads the folder at once and reports completion before returning.</summary>
    void LoadAssetAllAsync(string path, Type? assetType, object? resource);
    void Reset();
}
