using System.Numerics;
using Engine;
using QX;

namespace Game;

/// <summary>The splash canvas shown while the framework starts; destroyed once the first window has opened.</summary>
public sealed class loadCanvas : Script
{
    public Transform? node_content;

    protected override void Awake()
    {
        if (node_content != null) node_content.LocalScale = Vector3.One * qx.ui.TAdapter.GetAdapterNodeZoomScale();
    }

    public void onInitComplete()
    {
        SceneObject.SetActive(false);
        Destroy(SceneObject);
    }
}
