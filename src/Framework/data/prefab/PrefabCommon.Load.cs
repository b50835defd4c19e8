/*
 * Finishes the template loads that Show starts. Each callback gets the request back as a
 * ShowPrefabInfo in userData; success turns the asset into a registered clone and shows it,
 * failure raises the failure event, and progress is passed on to listeners. Success and failure
 * end the request and release the record, whereas a progress report leaves it in use. Both endings
 * first check whether the request was cancelled.
 */
using Engine;

namespace QX;

public sealed partial class PrefabCommon
{
    void LoadAssetSuccessCallback(string assetName, object asset, float duration, object? userData)
    {
        if (userData is not ShowPrefabInfo record) throw new FrameworkException("Show Prefab info is invalid.");
        // Remove both tests for the cancel mark and uses it up. The id is left alone in
        // _dPrefabLoading, since a newer request may be loading under it.
        if (_lPrefabCancelLoad.Remove(record.SerialId))
        {
            ReferencePool.Release(record);
            _loadCommon.UnloadAsset(asset);
            return;
        }
        try
        {
            _dPrefabLoading.Remove(record.EntityId);
            SceneObject clone = EngineObject.Instantiate((SceneObject)asset);
            // Registered under the asset path, the name SpawnIdle looks for, and before the show,
            // so the pool knows the clone by the time it is recycled.
            InstancePool.Register(EntityInstanceObject.Create(assetName, asset, clone, this), true);
            InternalShowPrefab(record.EntityId, record.TableData?.id ?? assetName, clone, record.TableData, record.ParentTransform, true, duration, record.UserData, record.OtherData);
        }
        finally
        {
            ReferencePool.Release(record);
        }
    }

    void LoadAssetFailureCallback(string assetName, LoadStatus status, string errorMessage, object? userData)
    {
        if (userData is not ShowPrefabInfo record) throw new FrameworkException("Show Window info is invalid.");
        if (_lPrefabCancelLoad.Remove(record.SerialId))
        {
            ReferencePool.Release(record);
            return;
        }
        _dPrefabLoading.Remove(record.EntityId);
        string sText = TString.format("Load Window form failure, asset name '{0}', status '{1}', error message '{2}'.", assetName, status.ToString(), errorMessage);
        try
        {
            // With nobody listening the failure is thrown, so it does not pass unnoticed.
            if (_showPrefabFailureEventHandler is not { } handler) throw new FrameworkException(sText);
            // The listener sees the request itself; it goes back to the pool once the event is over.
            Raise(handler, ShowPrefabFailureEventArgs.Create(record.EntityId, assetName, sText, record));
        }
        finally
        {
            ReferencePool.Release(record);
        }
    }

    void LoadAssetUpdateCallback(string assetName, float progress, object? userData)
    {
        if (userData is not ShowPrefabInfo record) throw new FrameworkException("Show Window info is invalid.");
        if (_showPrefabUpdateEventHandler is { } handler)
            Raise(handler, ShowPrefabUpdateEventArgs.Create(record.EntityId, assetName, progress, record.UserData));
    }
}
