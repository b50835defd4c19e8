using Engine;

namespace QX;

public sealed partial class LoadCommon
{
    public T? LoadAsset<T>(string path) where T : class => LoadAsset<T>(path, true);

    public object? LoadAsset(string path) => LoadAsset<EngineObject>(path, true);

    /// <summary>The pooled asset (one more use), or the engine's load of it, registered in the pool; null when there is none.</summary>
    public T? LoadAsset<T>(string path, bool bCanRelease) where T : class
    {
        if (checkAsset<T>(path, out bool bPool) is { } pooled) return pooled;
        if (Content.Load(path, typeof(T)) is not T asset) return null;
        if (bPool) RegisterAsset(path, asset, bCanRelease);
        return asset;
    }

    public T? LoadAsset<T>(string path, string subName) where T : class
    {
        foreach (var asset in LoadAssets<T>(path))
            if (asset is EngineObject engineObject && engineObject.Name == subName) return asset;
        qx.log.Error("LoadCommon LoadAsset Fail --- T:" + typeof(T).FullName + " subName:" + subName + "-- path:" + path);
        return null;
    }

    /// <summary>Every asset of the folder as <typeparamref name="T"/>; elements of a pooled folder of another type are left empty.</summary>
    public T?[] LoadAssets<T>(string path) where T : class
    {
        if (AssetPool.Spawn(path) is { } pooled)
        {
            if (pooled.Target is System.Collections.IList list)
            {
                var result = new T?[list.Count];
                for (int i = 0; i < result.Length; i++) result[i] = list[i] as T;
                return result;
            }
            // Pooled as a single asset: the use just taken goes back and the folder is read as such.
            AssetPool.Unspawn(pooled.Target);
        }
        T[] assets = Content.LoadAll<T>(path);
        RegisterAsset(path, assets, true);
        return assets;
    }

    /// <summary>Gives one use back; the asset stays cached until the pool releases it.</summary>
    public void UnloadAsset(object asset)
    {
        if (asset == null) throw new FrameworkException("Asset is invalid.");
        if (_assetToResourceMap.ContainsKey(asset)) AssetPool.Unspawn(asset);
        else qx.log.Dev("UnloadAsset Fail --- asset:{0} no in _dAssetPool", asset);
    }

    /// <summary>The pooled live asset of the path as <typeparamref name="T"/> (one more use); another type is an invalid cast.
    /// <paramref name="bPool"/> is false when a dead pooled object of the path is still held by its users, so a new load
    /// is not pooled beside it.</summary>
    T? checkAsset<T>(string path, out bool bPool) where T : class
    {
        if (SpawnLive(path, out bPool) is not { } pooled) return null;
        object target = pooled.Target;
        if (target is not T asset)
        {
            AssetPool.Unspawn(target);
            throw new InvalidCastException(TString.format("Asset '{0}' is a {1}, not a {2}.", path, target.GetType().FullName, typeof(T).FullName));
        }
        return asset;
    }

    /// <summary>The pooled object of the name with one more use, unless its asset was unloaded behind the pool's back:
    /// that one is dropped, and <paramref name="bPool"/> turns false when its users still hold it.</summary>
    internal ResourceObject? SpawnLive(string sName, out bool bPool)
    {
        bPool = true;
        if (AssetPool.Spawn(sName) is not { } pooled) return null;
        object target = pooled.Target;
        if (target is not EngineObject { IsDestroyed: true }) return pooled;
        AssetPool.Unspawn(target);
        pooled.SetCanRelease(true);
        bPool = AssetPool.ReleaseObject(target);
        return null;
    }
}
