/*
 * Bundles the handlers a caller passes to LoadSceneAsync, which a scene task keeps and invokes as
 * its load goes on. The set is fixed at construction; the shorter constructors pass null for the
 * handlers left out.
 */
namespace QX;

/// <summary>
/// The name is the resolved address the task was queued with. The duration is in seconds from the
/// moment an agent took the task, so time spent queued is not counted.
/// </summary>
public delegate void LoadSceneSuccessCallback(string sceneAssetName, float duration, object? userData);
public delegate void LoadSceneFailureCallback(string sceneAssetName, LoadStatus status, string errorMessage, object? userData);
public delegate void LoadSceneUpdateCallback(string sceneAssetName, float progress, object? userData);

/// <summary>The callbacks of one additive scene load: success is required.</summary>
public sealed class LoadSceneCallbacks
{
    readonly LoadSceneSuccessCallback m_LoadSceneSuccessCallback;
    readonly LoadSceneFailureCallback? m_LoadSceneFailureCallback;
    readonly LoadSceneUpdateCallback? m_LoadSceneUpdateCallback;

    public LoadSceneCallbacks(LoadSceneSuccessCallback loadSceneSuccessCallback) : this(loadSceneSuccessCallback, null, null) { }

    /// <summary>
    /// A bare null as second argument is ambiguous with the update overload and does not compile; a
    /// lambda is told apart by its parameter count, four for failure and three for update.
    /// </summary>
    public LoadSceneCallbacks(LoadSceneSuccessCallback loadSceneSuccessCallback, LoadSceneFailureCallback? loadSceneFailureCallback)
        : this(loadSceneSuccessCallback, loadSceneFailureCallback, null) { }

    public LoadSceneCallbacks(LoadSceneSuccessCallback loadSceneSuccessCallback, LoadSceneUpdateCallback? loadSceneUpdateCallback)
        : this(loadSceneSuccessCallback, null, loadSceneUpdateCallback) { }

    public LoadSceneCallbacks(LoadSceneSuccessCallback loadSceneSuccessCallback, LoadSceneFailureCallback? loadSceneFailureCallback, LoadSceneUpdateCallback? loadSceneUpdateCallback)
    {
        // The task invokes success without a null check, so a missing one has to fail here.
        m_LoadSceneSuccessCallback = loadSceneSuccessCallback ?? throw new FrameworkException("Load scene success callback is invalid.");
        m_LoadSceneFailureCallback = loadSceneFailureCallback;
        m_LoadSceneUpdateCallback = loadSceneUpdateCallback;
    }

    public LoadSceneSuccessCallback LoadSceneSuccessCallback => m_LoadSceneSuccessCallback;
    public LoadSceneFailureCallback? LoadSceneFailureCallback => m_LoadSceneFailureCallback;
    public LoadSceneUpdateCallback? LoadSceneUpdateCallback => m_LoadSceneUpdateCallback;
}
