using System.Collections;
using Engine;

namespace QX;

/// <summary>The resource loading module; it finishes initialising one frame after its creation.</summary>
public sealed class LoadCommon : ModuleAbstract, ILoadCommon
{
    public override int iPriority => 5;

    /// <summary>Frames the catalogue step takes.</summary>
    internal static int iCatalogueFrames = 1;

    public LoadCommon()
    {
        if (iCatalogueFrames <= 0) bInitEnd = true;
        else qx.loom.StartRoutine(Catalogue());
    }

    IEnumerator Catalogue()
    {
        for (int i = 0; i < iCatalogueFrames; i++) yield return null;
        bInitEnd = true;
    }

    public void LoadAssetAsync(string sAssetName, Type? assetType, LoadCallbacks loadCallbacks, object? userData)
    {
        if (string.IsNullOrEmpty(sAssetName))
        {
            qx.log.Error("QX.load LoadAssetAsync path ::{null}");
            return;
        }
        var request = Content.LoadAsync(sAssetName, assetType ?? typeof(EngineObject));
        request.Completed += _ =>
        {
            if (request.Asset != null) loadCallbacks.LoadAssetSuccessCallback(sAssetName, request.Asset, 0f, userData);
            else if (loadCallbacks.LoadAssetFailureCallback != null)
                loadCallbacks.LoadAssetFailureCallback(sAssetName, LoadStatus.AssetError, $"Can not load asset '{sAssetName}' from asset bundle which is not exist.", userData);
            else qx.log.Error($"Can not load asset '{sAssetName}' from asset bundle which is not exist.");
        };
    }

    public T[] LoadAssets<T>(string sAssetName) where T : class => Content.LoadAll<T>(sAssetName);

    public void UnloadAsset(object asset) => Content.Unload(asset);
}
