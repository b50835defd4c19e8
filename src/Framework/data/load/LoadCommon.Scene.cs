using System.Collections;
using Engine;

namespace QX;

public sealed partial class LoadCommon
{
    const string sSceneExtension = ".json";

    /// <summary>Queues an additive scene load behind the waiting asset loads.</summary>
    public void LoadSceneAsync(string sceneName, LoadSceneCallbacks callbacks, object? userData = null)
    {
        ArgumentNullException.ThrowIfNull(callbacks);
        _taskPool.AddTask(LoadSceneTask.Create(GetSceneAddress(sceneName), callbacks, userData));
    }

    /// <summary>Unloads a scene loaded through this module; the callbacks run when the engine has unloaded it. An
    /// unload the engine refuses (the scene is gone, or it is the last one) reports failure, so the caller does not
    /// wait for it for ever.</summary>
    public void UnloadScene(string sceneName, UnloadSceneCallbacks callbacks, object? userData = null)
    {
        ArgumentNullException.ThrowIfNull(callbacks);
        if (!_sceneToAssetMap.TryGetValue(sceneName, out object? placeholder))
            throw new FrameworkException(TString.format("Can not find asset of scene '{0}'.", sceneName));
        string? sName = GetSceneName(sceneName);
        Scene? scene = sName == null ? null : Scenes.GetByName(sName);
        AsyncOperation? operation = scene == null ? null : Scenes.UnloadAsync(scene);
        // A scene the engine keeps loaded stays mapped, so that it can be unloaded once another scene has come.
        bool bKept = operation == null && scene is { IsLoaded: true };
        if (!bKept)
        {
            _sceneToAssetMap.Remove(sceneName);
            AssetPool.Unspawn(placeholder);
        }
        qx.loom.StartRoutine(UnloadSceneRoutine(sceneName, operation, callbacks, userData));
        if (!bKept) AssetPool.ReleaseObject(placeholder);
    }

    IEnumerator UnloadSceneRoutine(string sceneName, AsyncOperation? operation, UnloadSceneCallbacks callbacks, object? userData)
    {
        if (operation == null)
        {
            callbacks.UnloadSceneFailureCallback?.Invoke(sceneName, userData);
            yield break;
        }
        yield return operation;
        callbacks.UnloadSceneSuccessCallback(sceneName, userData);
    }

    /// <summary>The catalogued address of a scene name; the name itself while the catalogue is empty.</summary>
    public string GetSceneAddress(string sceneName)
    {
        if (_lAddressScenes == null) return sceneName;
        foreach (string sAddress in _lAddressScenes)
            if (GetSceneName(sAddress) == sceneName) return sAddress;
        return sceneName;
    }

    /// <summary>The bare scene name of an address: the part after the last "/", without the scene-file extension.</summary>
    public string? GetSceneName(string sceneAssetName)
    {
        if (string.IsNullOrEmpty(sceneAssetName))
        {
            qx.log.Error("Scene asset name is invalid.");
            return null;
        }
        int iStart = sceneAssetName.LastIndexOf('/') + 1;
        if (iStart >= sceneAssetName.Length)
        {
            qx.log.Error(TString.format("Scene asset name '{0}' is invalid.", sceneAssetName));
            return null;
        }
        string sName = sceneAssetName[iStart..];
        int iEnd = sName.LastIndexOf(sSceneExtension, StringComparison.Ordinal);
        return iEnd > 0 ? sName[..iEnd] : sName;
    }
}
