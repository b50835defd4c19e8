using Engine;

namespace QX;

/// <summary>A loaded asset in the "Asset Pool": one asset, a folder's array, or a scene placeholder.</summary>
public sealed class ResourceObject : ObjectBase
{
    LoadCommon? _loadCommon;
    bool bCustomCanReleaseFlag;

    public static ResourceObject Create(string name, object target, bool bCanRelease, LoadCommon loadCommon)
    {
        if (loadCommon == null) throw new FrameworkException("Resource loader is invalid.");
        var resourceObject = ReferencePool.Acquire<ResourceObject>();
        resourceObject.Initialize(name, target);
        resourceObject.bCustomCanReleaseFlag = bCanRelease;
        resourceObject._loadCommon = loadCommon;
        return resourceObject;
    }

    /// <summary>Objects loaded with false (configuration objects) are never released.</summary>
    public override bool CustomCanReleaseFlag => bCustomCanReleaseFlag;

    internal void SetCanRelease(bool bCanRelease) => bCustomCanReleaseFlag = bCanRelease;

    public override void Clear()
    {
        base.Clear();
        _loadCommon = null;
        bCustomCanReleaseFlag = false;
    }

    /// <summary>Unloads the asset from memory; object templates and scripts are only forgotten, and an array stops at
    /// the first of those, whose owner unloads it.</summary>
    protected internal override void Release(bool isShutdown)
    {
        object? target = Target;
        _loadCommon?.ForgetAsset(target);
        switch (target)
        {
            case SceneAsset:
                return;
            case object[] elements:
                foreach (object? element in elements)
                {
                    if (element is SceneObject or Script) break;
                    if (IsLive(element)) Content.Unload(element!);
                }
                return;
            case SceneObject or Script:
                return;
        }
        if (IsLive(target)) Content.Unload(target!);
        else qx.log.Dev("Asset Target is invalid. Name :" + Name);
    }

    static bool IsLive(object? asset) => asset is EngineObject engineObject ? !engineObject.IsDestroyed : asset != null;
}
