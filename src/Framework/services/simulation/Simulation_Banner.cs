using System.Numerics;
using Engine;
using Engine.UI;

namespace QX;

/// <summary>A translucent strip in place of the host's banner, on the top persistent canvas. Looked up through the
/// module registry.</summary>
public sealed class Simulation_Banner : ModuleAbstract
{
    const int iSortingOrder = 30500;

    public int iBannerHeight = 100;
    public bool bTop = true;
    public RectTransform? nodeRoot;

    public Simulation_Banner() => bInitEnd = true;

    public void ShowBanner()
    {
        if (!Simulation_Tool.IsShowSimulation(true)) return;
        qx.log.Dev("Simulation_AD_Banner ShowBanner");
        Root().SceneObject.SetActive(true);
        SetBannerPosition(SDKConfig.instance.bBannerLeftTop);
    }

    /// <summary>Every hide of the ads module hides the whole strip.</summary>
    public void HideBanner()
    {
        qx.log.Dev("Simulation_AD_Banner HideBanner");
        if (EngineObject.IsAlive(nodeRoot)) nodeRoot!.SceneObject.SetActive(false);
    }

    /// <summary>Places the strip at the top or the bottom of the screen once it exists.</summary>
    public void SetBannerPosition(bool bTop)
    {
        // Recorded even without a strip, but ShowBanner replaces it with the configured value.
        this.bTop = bTop;
        if (!EngineObject.IsAlive(nodeRoot)) return;
        var root = nodeRoot!;
        for (int i = 0; i < root.ChildCount; i++)
        {
            var rect = (RectTransform)root.GetChild(i);
            if (bTop)
            {
                // Both anchors lie on the top edge and span its width, so the offsets give the
                // height: with iBannerHeight 100 the strip runs from 100 units below the edge up
                // to it.
                rect.AnchorMin = new Vector2(0f, 1f);
                rect.AnchorMax = new Vector2(1f, 1f);
                rect.Pivot = new Vector2(0.5f, 1f);
                rect.OffsetMin = new Vector2(0f, -iBannerHeight);
                rect.OffsetMax = Vector2.Zero;
            }
            else
            {
                rect.AnchorMin = Vector2.Zero;
                rect.AnchorMax = new Vector2(1f, 0f);
                rect.Pivot = new Vector2(0.5f, 0f);
                rect.OffsetMin = Vector2.Zero;
                rect.OffsetMax = new Vector2(0f, iBannerHeight);
            }
        }
    }

    RectTransform Root()
    {
        // A strip destroyed from elsewhere counts as absent and is built anew.
        if (EngineObject.IsAlive(nodeRoot)) return nodeRoot!;
        var go = new SceneObject("Banner", typeof(RectTransform));
        nodeRoot = Simulation_Tool.AddToTopPersistCanvas(go, iSortingOrder);
        nodeRoot.LocalScale = Vector3.One;

        var image = Simulation_Tool.CreateImage(Screen.Width, iBannerHeight, new Color(0f, 0f, 1f, 0.3f));
        // Image and text both ignore raycasts, so clicks reach what lies beneath the strip.
        image.RaycastTarget = false;
        image.Transform.SetParent(nodeRoot, false);
        // A height of 100 gives font size 60. The size is fixed when the strip is built, while
        // SetBannerPosition reads the height again.
        var text = Simulation_Tool.CreateText(Screen.Width, iBannerHeight, "模拟横幅", (int)MathF.Floor(0.6f * iBannerHeight), new Color(1f, 0f, 0f, 0.5f));
        text.Alignment = Alignment.MiddleCenter;
        text.RaycastTarget = false;
        text.Transform.SetParent(nodeRoot, false);

        go.SetActive(false);
        return nodeRoot;
    }

    public override void Shutdown()
    {
        if (EngineObject.IsAlive(nodeRoot)) EngineObject.Destroy(nodeRoot!.SceneObject);
        nodeRoot = null;
        base.Shutdown();
    }
}
