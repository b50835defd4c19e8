/*
 * Receives the results of asset loads started by ShowWindow. The ShowWindowInfo passed as user
 * data tells which request a callback belongs to; success turns the asset into a pooled instance
 * and opens the window, and failure goes to the listeners. Both first check lWindowCancelLoad,
 * where a close leaves the serials of loads no longer wanted.
 */
using Engine;

namespace QX;

public sealed partial class WindowCommon
{
    void LoadAssetSuccessCallback(string path, object asset, float duration, object? userData)
    {
        if (userData is not ShowWindowInfo info) throw new FrameworkException("Show Window info is invalid.");
        // Remove both tests and clears the mark, so each cancelled serial is used up by its own
        // callback.
        if (lWindowCancelLoad.Remove(info.iSerialId))
        {
            ReferencePool.Release(info);
            loadCommon.UnloadAsset(asset);
            return;
        }
        dWindowLoading.Remove(info.iSerialId);
        try
        {
            var template = asset as SceneObject;
            object instance = template != null ? EngineObject.Instantiate(template, info.group!.GroupCanvas.Transform) : asset;
            var entry = WindowInstanceObject.Create(path, asset, instance, this);
            // Registration comes before the show because a failed show hands the instance back
            // through the pool, which must know it by then.
            dInstancePool!.Register(entry, true);
            var (user, other) = info.userData;
            InternalShowWindow(info.iSerialId, path, info.group!, instance, info.tableData!, info.pauseCoveredUIForm, true, duration, user, other);
        }
        finally
        {
            // Runs even when the show throws, so the record always returns to its pool.
            ReferencePool.Release(info);
        }
    }

    void LoadAssetFailureCallback(string path, LoadStatus status, string errorMessage, object? userData)
    {
        if (userData is not ShowWindowInfo info) throw new FrameworkException("Show Window info is invalid.");
        // Serial and caller data are copied first, because releasing the record clears its fields.
        int serialId = info.iSerialId;
        object? callerData = info.userData.userData;
        ReferencePool.Release(info);
        // A load cancelled by a close fails silently.
        if (lWindowCancelLoad.Remove(serialId)) return;
        dWindowLoading.Remove(serialId);
        string sMessage = TString.format("Load Window form failure, asset name '{0}', status '{1}', error message '{2}'.", path, status, errorMessage);
        // With no listener the failure is thrown, so it does not go unnoticed.
        if (showWindowFailureEventHandler == null) throw new FrameworkException(sMessage);
        var e = ShowWindowFailureEventArgs.Create(serialId, path, sMessage, callerData);
        showWindowFailureEventHandler(e);
        ReferencePool.Release(e);
    }

    void LoadAssetUpdateCallback(string path, float progress, object? userData)
    {
        if (userData is not ShowWindowInfo info) throw new FrameworkException("Show Window info is invalid.");
        if (showWindowUpdateEventHandler == null) return;
        var e = ShowWindowUpdateEventArgs.Create(info.iSerialId, path, progress, info.userData.userData);
        showWindowUpdateEventHandler(e);
        ReferencePool.Release(e);
    }

    /// <summary>Gives the asset back and destroys the instance; the instance pool calls it when it releases an entry.</summary>
    internal void ReleaseWindow(object? asset, SceneObject? instance)
    {
        if (asset != null) loadCommon.UnloadAsset(asset);
        if (instance != null) EngineObject.Destroy(instance);
    }
}
