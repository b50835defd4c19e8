using Engine;

namespace QX;

/// <summary>The engine layer of the framework's UI objects, named by <see cref="SDKConfig.sUIGroup"/>.</summary>
internal static class UILayer
{
    /// <summary>Puts the object on the UI layer; an unknown layer name leaves it where it is.</summary>
    public static void Apply(SceneObject go)
    {
        int layer = Layers.NameToLayer(SDKConfig.instance.sUIGroup);
        if (layer >= 0) go.Layer = layer;
    }
}
