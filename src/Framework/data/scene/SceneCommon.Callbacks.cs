using Engine;

namespace QX;

public sealed partial class SceneCommon
{
    void LoadSceneSuccessCallback(string sceneAssetName, float duration, object? userData)
    {
        // An unload started by the shutdown may still report back.
        if (bShutdown) return;
        _loadingSceneAssetNames.Remove(sceneAssetName);
        _loadedSceneAssetNames.Add(sceneAssetName);
        if (!_sceneOrder.Contains(sceneAssetName)) _sceneOrder.AddFirst(sceneAssetName);
        RefreshSceneOrder();
        if (_loadSceneSuccessEventHandler is { } handler)
            Raise(handler, LoadSceneSuccessEventArgs.Create(sceneAssetName, duration, userData));
    }

    void LoadSceneFailureCallback(string sceneAssetName, LoadStatus status, string errorMessage, object? userData)
    {
        if (bShutdown) return;
        _loadingSceneAssetNames.Remove(sceneAssetName);
        string sText = TString.format("Load scene failure, scene asset name '{0}', status '{1}', error message '{2}'.", sceneAssetName, status.ToString(), errorMessage);
        if (_loadSceneFailureEventHandler is not { } handler) throw new FrameworkException(sText);
        Raise(handler, LoadSceneFailureEventArgs.Create(sceneAssetName, sText, userData));
    }

    void LoadSceneUpdateCallback(string sceneAssetName, float progress, object? userData)
    {
        if (bShutdown) return;
        if (_loadSceneUpdateEventHandler is { } handler)
            Raise(handler, LoadSceneUpdateEventArgs.Create(sceneAssetName, progress, userData));
    }

    void UnloadSceneSuccessCallback(string sceneAssetName, object? userData)
    {
        if (bShutdown) return;
        _unloadingSceneAssetNames.Remove(sceneAssetName);
        _loadedSceneAssetNames.Remove(sceneAssetName);
        if (_unloadSceneSuccessEventHandler is { } handler)
            Raise(handler, UnloadSceneSuccessEventArgs.Create(sceneAssetName, userData));
        _sceneOrder.Remove(sceneAssetName);
        RefreshSceneOrder();
    }

    void UnloadSceneFailureCallback(string sceneAssetName, object? userData)
    {
        if (bShutdown) return;
        _unloadingSceneAssetNames.Remove(sceneAssetName);
        if (_unloadSceneFailureEventHandler is not { } handler)
            throw new FrameworkException(TString.format("Unload scene failure, scene asset name '{0}'.", sceneAssetName));
        Raise(handler, UnloadSceneFailureEventArgs.Create(sceneAssetName, userData));
    }

    static void Raise<T>(EventHandler<T> handler, T e) where T : TEventArgs
    {
        try { handler(e); }
        finally { ReferencePool.Release(e); }
    }

    /// <summary>Makes the newest scene of the order active, or the start scene when the order is empty.</summary>
    void RefreshSceneOrder()
    {
        Scene target;
        if (_sceneOrder.First is { } first)
        {
            string? sName = _loadCommon.GetSceneName(first.Value);
            Scene? scene = sName == null ? null : Scenes.GetByName(sName);
            if (scene == null || !scene.IsLoaded)
            {
                qx.log.Error(TString.format("Active scene '{0}' is invalid.", first.Value));
                return;
            }
            target = scene;
        }
        else
        {
            // In single mode the start scene is unloaded once another is active; it cannot come back.
            if (_firstScene == null || !_firstScene.IsLoaded) return;
            target = _firstScene;
        }
        SetActiveScene(target);
        // The engine picks a new active scene itself when the active one is unloaded; its input must come back too.
        if (Scenes.Active != _eventSystemScene) RefreshEventSystem();
    }

    void SetActiveScene(Scene target)
    {
        Scene previous = Scenes.Active;
        if (previous == target || !Scenes.SetActive(target)) return;
        _eventCommon.Event(SceneActiveChangedEventArgs.Create(previous, target));
        RefreshEventSystem();
    }

    /// <summary>In single mode the scene that was active goes; one loaded elsewhere goes without callbacks.</summary>
    void OnSceneActiveChanged(TEventArgs e)
    {
        if (_loadSceneMode != LoadSceneMode.Single || e is not SceneActiveChangedEventArgs args) return;
        Scene? last = args.LastActiveScene;
        // Switching back before the event was dispatched leaves the scene in use.
        if (last == null || !last.IsLoaded || last == Scenes.Persistent || last == Scenes.Active) return;
        if (SceneIsLoaded(last.Name))
        {
            if (!SceneIsUnloading(last.Name)) UnloadScene(last.Name);
        }
        else
        {
            Scenes.UnloadAsync(last);
        }
    }
}
