/*
 * Turns image ids into sprites and textures. Resolve first maps an id to a sheet and sprite name
 * or to a plain path. A sheet is searched at once, so the callback runs before the method returns
 * 0; a path is loaded asynchronously under a new load id. That id sits in _lImgLoading until the
 * load succeeds or CancelLoad moves it to _lImgCancelLoad, which the completion callback checks
 * first.
 */
using System.Numerics;
using cfg;
using Engine;
using Engine.UI;

namespace QX;

/// <summary>The image module: resolves image ids to sprites and textures and sets sprites on UI images.</summary>
public sealed partial class ImageCommon : ModuleAbstract, IImageCommon
{
    /// <summary>
    /// Raised before use, so load ids start at 1 and 0 is free to mean that there is nothing to
    /// cancel.
    /// </summary>
    int _iSerial;
    Dictionary<string, ImgTable>? _dData;
    readonly ILoadCommon load;
    readonly HashSet<int> _lImgLoading = new();
    readonly HashSet<int> _lImgCancelLoad = new();

    public ImageCommon()
    {
        load = qx.load;
        // Without config data the map is null, and Resolve then treats each id as a path.
        _dData = qx.config.dData?.TbImg.DataMap;
        bInitEnd = true;
    }

    public int LoadSprite(string sId, Action<Sprite?>? callBack)
    {
        if (!qx.bInitComplete) return 0;
        Resolve(sId, out string sSheet, out string sName);
        if (sSheet.Length > 0)
        {
            callBack?.Invoke(FromSheet(sSheet, sName));
            return 0;
        }
        if (sName.Length == 0) return 0;
        int iLoadId = ++_iSerial;
        // Registered before the load starts, so a completion during the call below still finds its
        // id.
        _lImgLoading.Add(iLoadId);
        load.LoadAssetAsync(sName, typeof(Sprite), new LoadCallbacks((_, asset, _, userData) =>
        {
            int id = (int)userData!;
            if (_lImgCancelLoad.Remove(id)) return;
            _lImgLoading.Remove(id);
            // A loaded texture is wrapped in a sprite of the whole image; an asset of another kind
            // reaches the callback as null.
            callBack?.Invoke(asset as Sprite ?? (asset is Texture texture ? Sprite.Whole(texture) : null));
        }), iLoadId);
        return iLoadId;
    }

    public int LoadTexture(string sId, Action<Texture?>? callBack)
    {
        if (!qx.bInitComplete) return 0;
        Resolve(sId, out string sSheet, out string sName);
        if (sSheet.Length > 0)
        {
            callBack?.Invoke(FromSheet(sSheet, sName)?.Texture);
            return 0;
        }
        if (sName.Length == 0) return 0;
        int iLoadId = ++_iSerial;
        _lImgLoading.Add(iLoadId);
        load.LoadAssetAsync(sName, typeof(Texture), new LoadCallbacks((_, asset, _, userData) =>
        {
            int id = (int)userData!;
            if (_lImgCancelLoad.Remove(id))
            {
                // Nobody will receive this asset, so its use goes back to the pool.
                load.UnloadAsset(asset);
                return;
            }
            _lImgLoading.Remove(id);
            // The pool keeps one asset per path, so a sprite loaded earlier stands for its image.
            callBack?.Invoke(asset as Texture ?? (asset as Sprite)?.Texture);
        }), iLoadId);
        return iLoadId;
    }

    public void CancelLoad(int loadId)
    {
        // Only an id still in flight is marked, so cancelling twice, after completion or with 0
        // does nothing.
        if (_lImgLoading.Remove(loadId)) _lImgCancelLoad.Add(loadId);
    }

    // A table row names a sheet and a sprite in it, or a path (its id when the path is empty); any other id is a path.
    void Resolve(string sId, out string sSheet, out string sName)
    {
        if (!string.IsNullOrEmpty(sId) && _dData != null && _dData.TryGetValue(sId, out var row))
        {
            sSheet = row.imagePlist ?? "";
            // With imagePlist "ui", an empty path and id "coin", this gives sheet "ui" and name
            // "coin"; without a sheet the name is the path to load.
            sName = (string.IsNullOrEmpty(row.path) ? row.id : row.path) ?? "";
            return;
        }
        sSheet = "";
        sName = sId ?? "";
    }

    Sprite? FromSheet(string sSheet, string sName)
    {
        // The first sprite with exactly this name wins; with no match the caller's callback
        // receives null.
        foreach (var sprite in load.LoadAssets<Sprite>(sSheet))
            if (sprite != null && sprite.Name == sName) return sprite;
        return null;
    }

    public override void Shutdown()
    {
        _dData = null;
        _lImgLoading.Clear();
        _lImgCancelLoad.Clear();
        base.Shutdown();
    }
}
