/*
 * Tracks additive scenes through loading, loaded and unloading lists and a newest-first order
 * whose head should be active. LoadScene and UnloadScene check the lists, record the scene's
 * address and pass the work to the loading module, whose callbacks move the name on and refresh
 * the order. A change of active scene is queued as an event, and this module listens to it itself
 * to unload the previous scene in single mode. The lists hold addresses, while the public methods
 * accept a name or an address.
 */
using Engine;

namespace QX;

/// <summary>The scene module: loads and unloads additive scenes by name through the loading module, keeps the
/// loaded ones newest first with the first one active, and announces every change of the active scene.</summary>
public sealed partial class SceneCommon : ModuleAbstract, ISceneCommon
{
    /// <summary>
    /// A scene being unloaded stays here until the unload succeeds, so it is in this list and the
    /// unloading list at once.
    /// </summary>
    readonly List<string> _loadedSceneAssetNames = new();
    readonly List<string> _loadingSceneAssetNames = new();
    readonly List<string> _unloadingSceneAssetNames = new();
    readonly LoadSceneCallbacks _loadSceneCallbacks;
    readonly UnloadSceneCallbacks _unloadSceneCallbacks;
    /// <summary>
    /// Newest first. RefreshSceneOrder activates the head and falls back to the start scene when
    /// the list is empty.
    /// </summary>
    readonly LinkedListed<string> _sceneOrder = new();
    readonly LoadCommon _loadCommon;
    readonly IEventCommon _eventCommon;
    readonly EventHandler<TEventArgs> _onSceneActiveChanged;
    /// <summary>The start scene: the one the module found loaded first.</summary>
    readonly Scene? _firstScene;
    LoadSceneMode _loadSceneMode;

    EventHandler<LoadSceneSuccessEventArgs>? _loadSceneSuccessEventHandler;
    /// <summary>
    /// Without a subscriber a failed load throws a FrameworkException from the callback instead;
    /// the same holds for a failed unload.
    /// </summary>
    EventHandler<LoadSceneFailureEventArgs>? _loadSceneFailureEventHandler;
    EventHandler<LoadSceneUpdateEventArgs>? _loadSceneUpdateEventHandler;
    EventHandler<UnloadSceneSuccessEventArgs>? _unloadSceneSuccessEventHandler;
    EventHandler<UnloadSceneFailureEventArgs>? _unloadSceneFailureEventHandler;

    public override int iPriority => 4;

    public SceneCommon()
    {
        _loadSceneCallbacks = new LoadSceneCallbacks(LoadSceneSuccessCallback, LoadSceneFailureCallback, LoadSceneUpdateCallback);
        _unloadSceneCallbacks = new UnloadSceneCallbacks(UnloadSceneSuccessCallback, UnloadSceneFailureCallback);
        _loadCommon = ModuleEntry.GetModuleInternal<LoadCommon>();
        _eventCommon = qx.events;
        // Null when no scene is loaded yet; an empty order then leaves the active scene alone.
        _firstScene = Scenes.LoadedCount > 0 ? Scenes.GetAt(0) : null;
        _loadSceneMode = LoadSceneMode.Single;
        bInitEnd = true;
        _onSceneActiveChanged = OnSceneActiveChanged;
        _eventCommon.On(SceneActiveChangedEventArgs.EventId, _onSceneActiveChanged);
        // The scene already active raises no change event, so its event system and audio listeners
        // are arranged here.
        RefreshEventSystem();
    }

    public event EventHandler<LoadSceneSuccessEventArgs> LoadSceneSuccess { add => _loadSceneSuccessEventHandler += value; remove => _loadSceneSuccessEventHandler -= value; }
    public event EventHandler<LoadSceneFailureEventArgs> LoadSceneFailure { add => _loadSceneFailureEventHandler += value; remove => _loadSceneFailureEventHandler -= value; }
    public event EventHandler<LoadSceneUpdateEventArgs> LoadSceneUpdate { add => _loadSceneUpdateEventHandler += value; remove => _loadSceneUpdateEventHandler -= value; }
    public event EventHandler<UnloadSceneSuccessEventArgs> UnloadSceneSuccess { add => _unloadSceneSuccessEventHandler += value; remove => _unloadSceneSuccessEventHandler -= value; }
    public event EventHandler<UnloadSceneFailureEventArgs> UnloadSceneFailure { add => _unloadSceneFailureEventHandler += value; remove => _unloadSceneFailureEventHandler -= value; }

    /// <summary>
    /// Read when the change event is dispatched, not when LoadScene is called, so a new value also
    /// applies to loads already in flight.
    /// </summary>
    public LoadSceneMode LoadMode
    {
        get => _loadSceneMode;
        set => _loadSceneMode = value;
    }

    public bool SceneIsLoaded(string sceneAssetName) => Holds(_loadedSceneAssetNames, sceneAssetName);

    public bool SceneIsLoading(string sceneAssetName) => Holds(_loadingSceneAssetNames, sceneAssetName);

    public bool SceneIsUnloading(string sceneAssetName) => Holds(_unloadingSceneAssetNames, sceneAssetName);

    bool Holds(List<string> lNames, string sceneAssetName)
    {
        if (string.IsNullOrEmpty(sceneAssetName)) throw new FrameworkException("Scene asset name is invalid.");
        // The lists hold addresses, so a plain scene name, such as the one the active-scene
        // handler passes, matches only through its address.
        return lNames.Contains(sceneAssetName) || lNames.Contains(_loadCommon.GetSceneAddress(sceneAssetName));
    }

    public void LoadScene(string sceneAssetName) => LoadScene(sceneAssetName, null);

    /// <summary>Queues an additive load; the scene becomes active when it has loaded.</summary>
    public void LoadScene(string sceneAssetName, object? userData)
    {
        if (string.IsNullOrEmpty(sceneAssetName)) throw new FrameworkException("Scene asset name is invalid.");
        // Tested before the loaded list, because an unloading scene is still in both and would
        // otherwise be reported as already loaded.
        if (SceneIsUnloading(sceneAssetName)) throw new FrameworkException(TString.format("Scene asset '{0}' is being unloaded.", sceneAssetName));
        if (SceneIsLoading(sceneAssetName)) throw new FrameworkException(TString.format("Scene asset '{0}' is being loaded.", sceneAssetName));
        if (SceneIsLoaded(sceneAssetName)) throw new FrameworkException(TString.format("Scene asset '{0}' is already loaded.", sceneAssetName));
        string sAddress = _loadCommon.GetSceneAddress(sceneAssetName);
        // Recorded before the load starts, so that a callback arriving during the call finds the
        // entry to remove, and a second request is refused.
        _loadingSceneAssetNames.Add(sAddress);
        _loadCommon.LoadSceneAsync(sAddress, _loadSceneCallbacks, userData);
    }

    public void UnloadScene(string sceneAssetName) => UnloadScene(sceneAssetName, null);

    /// <summary>Starts the unload of a scene loaded through this module; it leaves the scene order at once.</summary>
    public void UnloadScene(string sceneAssetName, object? userData)
    {
        if (string.IsNullOrEmpty(sceneAssetName)) throw new FrameworkException("Scene asset name is invalid.");
        if (SceneIsUnloading(sceneAssetName)) throw new FrameworkException(TString.format("Scene asset '{0}' is being unloaded.", sceneAssetName));
        // Gives a load in progress its own message; the next test would only say that the scene is
        // not loaded yet.
        if (SceneIsLoading(sceneAssetName)) throw new FrameworkException(TString.format("Scene asset '{0}' is being loaded.", sceneAssetName));
        if (!SceneIsLoaded(sceneAssetName)) throw new FrameworkException(TString.format("Scene asset '{0}' is not loaded yet.", sceneAssetName));
        string sAddress = _loadCommon.GetSceneAddress(sceneAssetName);
        _unloadingSceneAssetNames.Add(sAddress);
        // Keeps RefreshSceneOrder from choosing a scene that is going away. With order B, A,
        // unloading B leaves A at the head, to be activated at the next refresh.
        _sceneOrder.Remove(sAddress);
        _loadCommon.UnloadScene(sAddress, _unloadSceneCallbacks, userData);
    }

    public override void Shutdown()
    {
        // Comes first, so that no later change event starts another unload during the teardown.
        _eventCommon.Off(SceneActiveChangedEventArgs.EventId, _onSceneActiveChanged);
        // Loops over a copy, since an unload that reports back at once removes its name from the
        // list.
        foreach (string sName in _loadedSceneAssetNames.ToArray())
        {
            // Its unload is already running and must not be started twice.
            if (_unloadingSceneAssetNames.Contains(sName)) continue;
            // Calls the loading module directly, as the state checks and order upkeep no longer
            // matter; a failure is logged and the remaining scenes are still unloaded.
            try { _loadCommon.UnloadScene(sName, _unloadSceneCallbacks, null); }
            catch (Exception ex) { Log.Exception(ex); }
        }
        _loadedSceneAssetNames.Clear();
        _loadingSceneAssetNames.Clear();
        _unloadingSceneAssetNames.Clear();
        _sceneOrder.Clear();
        _lDisabledByModule.Clear();
        _loadSceneSuccessEventHandler = null;
        _loadSceneFailureEventHandler = null;
        _loadSceneUpdateEventHandler = null;
        _unloadSceneSuccessEventHandler = null;
        _unloadSceneFailureEventHandler = null;
        base.Shutdown();
    }
}
