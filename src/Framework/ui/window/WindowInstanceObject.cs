using Engine;

namespace QX;

/// <summary>The instance pool's entry of one window instance: named by the asset path, holding the instance and the
/// loaded asset it came from.</summary>
public sealed class WindowInstanceObject : ObjectBase
{
    object? windowAsset;
    WindowCommon? windowCommon;

    public static WindowInstanceObject Create(string name, object? windowAsset, object instance, WindowCommon? windowCommon)
    {
        if (windowAsset == null) throw new FrameworkException("Window asset is invalid.");
        if (windowCommon == null) throw new FrameworkException("Window helper is invalid.");
        var obj = ReferencePool.Acquire<WindowInstanceObject>();
        obj.Initialize(name, instance);
        obj.windowAsset = windowAsset;
        obj.windowCommon = windowCommon;
        return obj;
    }

    protected internal override void Release(bool isShutdown)
        => windowCommon?.ReleaseWindow(windowAsset, Target as SceneObject);

    public override void Clear()
    {
        base.Clear();
        windowAsset = null;
        windowCommon = null;
    }
}
