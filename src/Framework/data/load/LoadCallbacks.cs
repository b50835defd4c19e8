namespace QX;

public delegate void LoadSuccessCallback(string assetName, object? asset, float duration, object? userData);

public delegate void LoadFailureCallback(string assetName, LoadStatus status, string errorMessage, object? userData);

public delegate void LoadUpdateCallback(string assetName, float progress, object? userData);

public enum LoadStatus : byte { Success, NotExist, TypeError, AssetError }

/// <summary>The callback bundle of an asynchronous asset load: success required, failure and progress optional.</summary>
public sealed class LoadCallbacks
{
    public readonly LoadSuccessCallback m_LoadAssetSuccessCallback;
    public readonly LoadFailureCallback? m_LoadAssetFailureCallback;
    public readonly LoadUpdateCallback? m_LoadAssetUpdateCallback;

    public LoadCallbacks(LoadSuccessCallback success, LoadFailureCallback? failure = null, LoadUpdateCallback? update = null)
    {
        m_LoadAssetSuccessCallback = success ?? throw new FrameworkException("Load asset success callback is invalid.");
        m_LoadAssetFailureCallback = failure;
        m_LoadAssetUpdateCallback = update;
    }

    public LoadCallbacks(LoadSuccessCallback success, LoadUpdateCallback update) : this(success, null, update) { }

    public LoadSuccessCallback LoadAssetSuccessCallback => m_LoadAssetSuccessCallback;
    public LoadFailureCallback? LoadAssetFailureCallback => m_LoadAssetFailureCallback;
    public LoadUpdateCallback? LoadAssetUpdateCallback => m_LoadAssetUpdateCallback;
}
