/*
 * Carries scene load and unload results to the scene module's subscribers in pooled argument
 * objects. The module's callbacks build one with Create only when the matching event has a
 * subscriber, and Raise releases it as soon as the handlers return, even if one throws. Handlers
 * must therefore copy what they need during the call. Create fills both the typed properties and
 * the positional slots of the base class, and Clear resets them for the next use.
 */
namespace QX;

/// <summary>A scene load through the scene module succeeded.</summary>
public sealed class LoadSceneSuccessEventArgs : TEventArgs
{
    public string SceneAssetName { get; private set; } = "";
    public float Duration { get; private set; }
    public object? UserData { get; private set; }

    /// <summary>
    /// Raised after the scene order was refreshed, so a handler normally finds the new scene active
    /// already. The name is the one the loading module reports back.
    /// </summary>
    public static LoadSceneSuccessEventArgs Create(string sceneAssetName, float duration, object? userData)
    {
        var e = ReferencePool.Acquire<LoadSceneSuccessEventArgs>();
        (e.SceneAssetName, e.Duration, e.UserData) = (sceneAssetName, duration, userData);
        // Slots by position: name, duration, user data, then two nulls. The other classes here
        // also put the name first, but their later slots differ.
        e.setParam(sceneAssetName, duration, userData, null, null);
        return e;
    }

    public override void Clear()
    {
        base.Clear();
        (SceneAssetName, Duration, UserData) = ("", 0f, null);
    }
}

/// <summary>A scene load through the scene module failed.</summary>
public sealed class LoadSceneFailureEventArgs : TEventArgs
{
    public string SceneAssetName { get; private set; } = "";
    public string ErrorMessage { get; private set; } = "";
    public object? UserData { get; private set; }

    /// <summary>
    /// The message is the full text built by the failure callback, with scene name, load status and
    /// the loader's own error, so it can be logged as it is.
    /// </summary>
    public static LoadSceneFailureEventArgs Create(string sceneAssetName, string errorMessage, object? userData)
    {
        var e = ReferencePool.Acquire<LoadSceneFailureEventArgs>();
        (e.SceneAssetName, e.ErrorMessage, e.UserData) = (sceneAssetName, errorMessage, userData);
        e.setParam(sceneAssetName, errorMessage, userData, null, null);
        return e;
    }

    /// <summary>
    /// Strings return to empty rather than null, as their declarations require, and the user data
    /// is let go.
    /// </summary>
    public override void Clear()
    {
        base.Clear();
        (SceneAssetName, ErrorMessage, UserData) = ("", "", null);
    }
}

/// <summary>A scene load through the scene module made progress (0 to 1).</summary>
public sealed class LoadSceneUpdateEventArgs : TEventArgs
{
    public string SceneAssetName { get; private set; } = "";
    public float Progress { get; private set; }
    public object? UserData { get; private set; }

    /// <summary>
    /// Raised once per progress report, so handlers should stay light; the instance goes back to
    /// the pool after each one.
    /// </summary>
    public static LoadSceneUpdateEventArgs Create(string sceneAssetName, float progress, object? userData)
    {
        var e = ReferencePool.Acquire<LoadSceneUpdateEventArgs>();
        (e.SceneAssetName, e.Progress, e.UserData) = (sceneAssetName, progress, userData);
        e.setParam(sceneAssetName, progress, userData, null, null);
        return e;
    }

    public override void Clear()
    {
        base.Clear();
        (SceneAssetName, Progress, UserData) = ("", 0f, null);
    }
}

/// <summary>A scene unload through the scene module succeeded.</summary>
public sealed class UnloadSceneSuccessEventArgs : TEventArgs
{
    public string SceneAssetName { get; private set; } = "";
    public object? UserData { get; private set; }

    /// <summary>
    /// Raised when the name has left the loaded and unloading lists but before the order is
    /// refreshed, so a handler may run before the next scene is made active.
    /// </summary>
    public static UnloadSceneSuccessEventArgs Create(string sceneAssetName, object? userData)
    {
        var e = ReferencePool.Acquire<UnloadSceneSuccessEventArgs>();
        (e.SceneAssetName, e.UserData) = (sceneAssetName, userData);
        e.setParam(sceneAssetName, userData, null, null, null);
        return e;
    }

    public override void Clear()
    {
        base.Clear();
        (SceneAssetName, UserData) = ("", null);
    }
}

/// <summary>A scene unload through the scene module failed.</summary>
public sealed class UnloadSceneFailureEventArgs : TEventArgs
{
    public string SceneAssetName { get; private set; } = "";
    public object? UserData { get; private set; }

    /// <summary>
    /// Carries no error text, as the unload callback receives none. By then the scene has left the
    /// unloading list but still counts as loaded.
    /// </summary>
    public static UnloadSceneFailureEventArgs Create(string sceneAssetName, object? userData)
    {
        var e = ReferencePool.Acquire<UnloadSceneFailureEventArgs>();
        (e.SceneAssetName, e.UserData) = (sceneAssetName, userData);
        e.setParam(sceneAssetName, userData, null, null, null);
        return e;
    }

    public override void Clear()
    {
        base.Clear();
        (SceneAssetName, UserData) = ("", null);
    }
}
