/*
 * Defines the callback signatures of asynchronous asset loading and bundles them in a read-only
 * holder. The shorter constructors pass null for what they lack and end in the three-callback one,
 * which does the only check. Code that reports failure or progress must expect those two
 * properties to be null.
 */
namespace QX;

/// <summary>
/// The last argument returns the caller's own object; ImageCommon passes its load id this way and
/// casts it back to int.
/// </summary>
public delegate void LoadSuccessCallback(string assetName, object asset, float duration, object? userData);
public delegate void LoadFailureCallback(string assetName, LoadStatus status, string errorMessage, object? userData);
public delegate void LoadUpdateCallback(string assetName, float progress, object? userData);

/// <summary>The callbacks of one asynchronous asset load: success is required, failure and progress are optional.</summary>
public sealed class LoadCallbacks
{
    readonly LoadSuccessCallback m_LoadAssetSuccessCallback;
    readonly LoadFailureCallback? m_LoadAssetFailureCallback;
    readonly LoadUpdateCallback? m_LoadAssetUpdateCallback;

    public LoadCallbacks(LoadSuccessCallback loadAssetSuccessCallback) : this(loadAssetSuccessCallback, null, null) { }

    /// <summary>
    /// The second argument's type selects between this overload and the next: a three-parameter
    /// lambda is progress, a four-parameter one is failure. A bare null fits both and does not
    /// compile.
    /// </summary>
    public LoadCallbacks(LoadSuccessCallback loadAssetSuccessCallback, LoadUpdateCallback? loadAssetUpdateCallback)
        : this(loadAssetSuccessCallback, null, loadAssetUpdateCallback) { }

    public LoadCallbacks(LoadSuccessCallback loadAssetSuccessCallback, LoadFailureCallback? loadAssetFailureCallback)
        : this(loadAssetSuccessCallback, loadAssetFailureCallback, null) { }

    public LoadCallbacks(LoadSuccessCallback loadAssetSuccessCallback, LoadFailureCallback? loadAssetFailureCallback, LoadUpdateCallback? loadAssetUpdateCallback)
    {
        // A missing success callback throws here, when the holder is created, and not later when
        // the load finishes.
        m_LoadAssetSuccessCallback = loadAssetSuccessCallback ?? throw new FrameworkException("Load asset success callback is invalid.");
        m_LoadAssetFailureCallback = loadAssetFailureCallback;
        m_LoadAssetUpdateCallback = loadAssetUpdateCallback;
    }

    public LoadSuccessCallback LoadAssetSuccessCallback => m_LoadAssetSuccessCallback;
    public LoadFailureCallback? LoadAssetFailureCallback => m_LoadAssetFailureCallback;
    public LoadUpdateCallback? LoadAssetUpdateCallback => m_LoadAssetUpdateCallback;
}
