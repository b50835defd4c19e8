/*
 * Turns engine loads into update, complete and error events for the agent that owns the helper.
 * Single assets and scenes start a request that Update polls, while a folder is loaded and
 * reported inside the call itself. The agent answers a completion or an error by calling Reset,
 * which frees the helper for its next load.
 */
using Engine;

namespace QX;

/// <summary>Runs one engine load at a time for its agent and polls it once a frame.</summary>
public sealed class ResourceAgentHelper : Script, ILoadCommonHelper
{
    LoadRequest? _resourceRequest;
    SceneLoadOperation? _sceneRequest;
    string _sAssetName = "";
    float _fLastProgress;
    Action<AsyncOperation>? _onSceneCompleted;

    /// <summary>The progress last seen of the running request.</summary>
    public float LastProgress => _fLastProgress;

    public event EventHandler<LoadUpdateEventArgs>? LoadResourceAgentHelperUpdate;
    public event EventHandler<LoadCompleteEventArgs>? LoadResourceAgentHelperLoadComplete;
    public event EventHandler<LoadErrorEventArgs>? LoadResourceAgentHelperError;

    public void LoadAssetAsync(string assetName, Type? assetType, object? resource)
    {
        _sAssetName = assetName;
        // A null type asks for object. If the engine throws, no request is stored and the error is
        // raised before this method returns.
        try { _resourceRequest = Content.LoadAsync(assetName, assetType ?? typeof(object)); }
        catch (Exception ex) { RaiseError(TString.format("Can not load asset '{0}' fail {1}", assetName, ex.Message)); }
    }

    public void LoadSceneAsync(string sceneName, object? resource)
    {
        _sAssetName = sceneName;
        try
        {
            _sceneRequest = Scenes.LoadAsync(sceneName, true);
            _onSceneCompleted ??= _ => PollScene();
            // Completion may be seen here or by the frame's poll. Whichever comes first reports
            // it, and the agent's Reset then empties the request, so the other finds nothing.
            _sceneRequest.Completed += _onSceneCompleted;
        }
        catch (Exception ex) { RaiseError(TString.format("Can not load asset '{0}' fail {1}", sceneName, ex.Message)); }
    }

    public void LoadAssetAllAsync(string path, Type? assetType, object? resource)
    {
        _sAssetName = path;
        // Only the engine call sits inside the try, so an exception from a completion handler is
        // not reported as a failed load. A folder that yields an empty array still counts as
        // complete.
        object[] assets;
        try { assets = Content.LoadAll(path, assetType ?? typeof(object)); }
        catch (Exception ex)
        {
            RaiseError(TString.format("Can not load asset '{0}' fail {1}", path, ex.Message));
            return;
        }
        RaiseComplete(assets);
        Clear();
    }

    public void Reset()
    {
        // Must come before Clear, which forgets the request. A handler left on an old scene would
        // otherwise poll whichever scene is loading by then. The engine load itself is not
        // cancelled.
        if (_sceneRequest != null && _onSceneCompleted != null) _sceneRequest.Completed -= _onSceneCompleted;
        Clear();
    }

    protected override void Update()
    {
        PollAsset();
        PollScene();
    }

    void PollAsset()
    {
        var request = _resourceRequest;
        if (request == null) return;
        if (!request.IsDone)
        {
            RaiseProgress(request.Progress);
            return;
        }
        if (request.Asset is { } asset)
        {
            RaiseComplete(asset);
            // Runs after the handlers, so a request started on this helper from inside them would
            // be dropped here.
            Clear();
        }
        else RaiseNotExist();
    }

    void PollScene()
    {
        var request = _sceneRequest;
        if (request == null) return;
        if (!request.IsDone)
        {
            RaiseProgress(request.Progress);
            return;
        }
        if (request.Scene != null)
        {
            // A new placeholder is made for each load because the module's asset map is keyed by
            // reference, and two scenes sharing one would overwrite each other's entry.
            RaiseComplete(new SceneAsset());
            Clear();
        }
        else RaiseNotExist();
    }

    void Clear()
    {
        _resourceRequest = null;
        _sceneRequest = null;
        _sAssetName = "";
        _fLastProgress = 0f;
    }

    void RaiseProgress(float progress)
    {
        // Stored before the event, so a handler reading LastProgress sees the new value.
        _fLastProgress = progress;
        var e = LoadUpdateEventArgs.Create(progress);
        try { LoadResourceAgentHelperUpdate?.Invoke(e); }
        finally { ReferencePool.Release(e); }
    }

    void RaiseComplete(object asset)
    {
        var e = LoadCompleteEventArgs.Create(asset);
        try { LoadResourceAgentHelperLoadComplete?.Invoke(e); }
        finally { ReferencePool.Release(e); }
    }

    /// <summary>
    /// Nothing is cleared on this path: the agent's error handler must call Reset, or the finished
    /// request would be reported again next frame. The message is built before the event is raised,
    /// as Reset empties the name.
    /// </summary>
    void RaiseNotExist() =>
        RaiseError(TString.format("Can not load asset '{0}' from asset bundle which is not exist.", _sAssetName));

    void RaiseError(string sMessage)
    {
        var e = LoadErrorEventArgs.Create(LoadStatus.AssetError, sMessage);
        try { LoadResourceAgentHelperError?.Invoke(e); }
        finally { ReferencePool.Release(e); }
    }
}
