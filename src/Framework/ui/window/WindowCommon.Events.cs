/*
 * Connects the window manager to its listeners and to the engine's events. The public events
 * forward to private delegates, which the show, load and close code tests for null before it
 * creates any event record. SubscribeEvents and UnsubscribeEvents attach and detach the two
 * handlers that react to a scene change and a resolution change.
 */
using Engine;

namespace QX;

public sealed partial class WindowCommon
{
    public event EventHandler<ShowWindowSuccessEventArgs> OpenUIFormSuccess
    {
        add => showWindowSuccessEventHandler += value;
        remove => showWindowSuccessEventHandler -= value;
    }

    public event EventHandler<ShowWindowFailureEventArgs> OpenUIFormFailure
    {
        add => showWindowFailureEventHandler += value;
        remove => showWindowFailureEventHandler -= value;
    }

    public event EventHandler<ShowWindowUpdateEventArgs> OpenUIFormUpdate
    {
        add => showWindowUpdateEventHandler += value;
        remove => showWindowUpdateEventHandler -= value;
    }

    public event EventHandler<HideWindowCompleteEventArgs> CloseUIFormComplete
    {
        add => hideWindowCompleteEventHandler += value;
        remove => hideWindowCompleteEventHandler -= value;
    }

    void SubscribeEvents()
    {
        // The id is kept in a field so that unsubscribing uses the same value.
        _sSceneChangedId = SceneActiveChangedEventArgs.EventId;
        qx.events.On(_sSceneChangedId, _onSceneChanged);
        qx.events.On(qx.events.EventType.Resolution_Change, _onResolutionChange);
    }

    void UnsubscribeEvents()
    {
        eventCommon.Off(_sSceneChangedId, _onSceneChanged);
        eventCommon.Off(eventCommon.EventType.Resolution_Change, _onResolutionChange);
    }

    /// <summary>Scene windows close with their scene; persistent ones stay. Instances the scene took with it are dropped.</summary>
    void OnActiveSceneChanged(TEventArgs e)
    {
        if (qx._instance is not { bInitialized: true }) return;
        // Order matters: closing puts live forms in the recycle queue, draining the queue returns
        // their instances to the pool, and only then can ReleaseAllUnused drop them. Contains is
        // asked again because one close may already have closed another form of the copy.
        if (windowGroups.TryGetValue(WindowGroupEnum.Scene, out var scene))
            foreach (var form in scene.GetAllWindowForms())
                if (scene.Contains(form)) HideWindow(form, null, false);
        while (lRecycleQueue.Count > 0) releaseRecycle(lRecycleQueue.Dequeue());
        dInstancePool?.ReleaseAllUnused();
    }

    void OnResolutionChange(TEventArgs e)
    {
        if (qx._instance is not { bInitialized: true }) return;
        topPersistCanvas?.onResolutionChange();
        persistCanvas?.onResolutionChange();
        // The scene canvas can be destroyed with its scene, so a null check alone would not do.
        if (EngineObject.IsAlive(sceneCanvas)) sceneCanvas!.onResolutionChange();
    }

    // Window, share and ad analytics.
    void RegisterMessageHelpers()
    {
        qx.message.RegisterEvent(new MessageWindowHelper());
        qx.message.RegisterEvent(new MessageShareCommonHelper());
        qx.message.RegisterEvent(new MessageAdsCommonHelper());
    }
}
