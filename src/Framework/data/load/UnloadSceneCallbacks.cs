/*
 * Bundles the delegates through which one scene unload reports its outcome, so a requester hands
 * over a single object. The short constructor forwards to the long one with no failure callback,
 * and both fields are fixed from then on.
 */
namespace QX;

public delegate void UnloadSceneSuccessCallback(string sceneAssetName, object? userData);
public delegate void UnloadSceneFailureCallback(string sceneAssetName, object? userData);

/// <summary>The callbacks of one scene unload: success is required.</summary>
public sealed class UnloadSceneCallbacks
{
    readonly UnloadSceneSuccessCallback m_UnloadSceneSuccessCallback;
    readonly UnloadSceneFailureCallback? m_UnloadSceneFailureCallback;

    public UnloadSceneCallbacks(UnloadSceneSuccessCallback unloadSceneSuccessCallback) : this(unloadSceneSuccessCallback, null) { }

    public UnloadSceneCallbacks(UnloadSceneSuccessCallback unloadSceneSuccessCallback, UnloadSceneFailureCallback? unloadSceneFailureCallback)
    {
        m_UnloadSceneSuccessCallback = unloadSceneSuccessCallback ?? throw new FrameworkException("Unload scene success callback is invalid.");
        m_UnloadSceneFailureCallback = unloadSceneFailureCallback;
    }

    public UnloadSceneSuccessCallback UnloadSceneSuccessCallback => m_UnloadSceneSuccessCallback;
    /// <summary>
    /// Null means the requester did not ask to hear of failures, so test it before invoking.
    /// </summary>
    public UnloadSceneFailureCallback? UnloadSceneFailureCallback => m_UnloadSceneFailureCallback;
}
