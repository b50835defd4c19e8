using System.Numerics;
using Engine;
using Engine.UI;

namespace QX;

/// <summary>The debug-panel module: the last log lines of the whole program with counts per level, and the persistent
/// overlay canvas "Debug" that holds the panel, shown when the host reports debug mode.</summary>
public sealed partial class DebugModule : ModuleAbstract, IDebugModule
{
    const int iCanvasOrder = 31000;

    public SceneObject? mainCanGo;
    /// <summary>The mini badge; set when its layout is built.</summary>
    public RectTransform? miniPanel;
    /// <summary>The main panel; unset until it is first opened.</summary>
    public RectTransform? mainPanel;
    bool _bActiveWindow;

    public DebugModule()
    {
        lLogNodes = new Queue<LogNode>();
        iMaxLogQueueLength = 100;
        var rect = TFunc.DontDestroyCreate<RectTransform>("Debug");
        mainCanGo = rect.SceneObject;
        mainCanGo.AddComponent<Canvas>();
        // The canvas settles a frame later, once the object has found its place.
        if (EngineObject.IsAlive(qx._instance)) qx.loom.DelayTimeBackCall(MakeInternalCanvas, 0f);
        ActiveWindow = qx.package.IsDebugMode();
        bInitEnd = true;
    }

    public bool ActiveWindow
    {
        get => _bActiveWindow;
        set
        {
            _bActiveWindow = value;
            if (EngineObject.IsAlive(mainCanGo)) mainCanGo!.SetActive(value);
        }
    }

    void MakeInternalCanvas()
    {
        if (!EngineObject.IsAlive(mainCanGo)) return;
        var go = mainCanGo!;
        qx.ui.TNode.InternalCanvas(ref go, iCanvasOrder, true);
    }

    /// <summary>Places the canvas over the whole screen in the window module's top layer, then builds the badge.</summary>
    public void updateParent()
    {
        if (!EngineObject.IsAlive(mainCanGo)) return;
        var top = ModuleEntry.GetModuleInternal<WindowCommon>().TopPersistCanvas;
        var rect = (RectTransform)mainCanGo!.Transform;
        rect.SetParent(top?.Transform, false);
        rect.LocalScale = new Vector3(1f, 1f, rect.LocalScale.Z);
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
        if (mainCanGo.GetComponent<Canvas>() is { } canvas) canvas.OverrideSorting = true;
        int layer = Layers.NameToLayer(SDKConfig.instance.sUIGroup);
        if (layer >= 0) mainCanGo.Layer = layer;
        rect.LocalPosition = Vector3.Zero;
        InitLayout();
    }

    /// <summary>Builds the mini badge under the canvas.</summary>
    public void InitLayout()
    {
        if (!EngineObject.IsAlive(mainCanGo)) return;
        miniPanel = DebugComp_Base.Init<DebugPanelMiniPanel>(mainCanGo!.Transform).rect;
    }

    /// <summary>Switches between the mini badge and the main panel; the main panel is built once, then only hidden.</summary>
    public void onTogglePanel()
    {
        if (!EngineObject.IsAlive(mainCanGo)) return;
        bool bMiniShown = false;
        if (EngineObject.IsAlive(miniPanel))
        {
            miniPanel!.SceneObject.SetActive(!miniPanel.SceneObject.ActiveSelf);
            bMiniShown = miniPanel.SceneObject.ActiveSelf;
        }
        if (!EngineObject.IsAlive(mainPanel)) mainPanel = DebugComp_Base.Init<DebugPanelMainPanel>(mainCanGo!.Transform).rect;
        mainPanel!.SceneObject.SetActive(!bMiniShown);
    }

    public override void Shutdown()
    {
        ClearLog();
        if (EngineObject.IsAlive(mainCanGo))
        {
            mainCanGo!.SetActive(false);
            EngineObject.Destroy(mainCanGo);
        }
        mainCanGo = null;
        miniPanel = null;
        mainPanel = null;
        base.Shutdown();
    }
}
