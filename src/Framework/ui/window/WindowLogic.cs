using System.Numerics;
using Engine;
using Engine.UI;

namespace QX;

/// <summary>A window's own behaviour. The window manager drives it through its <see cref="WindowForm"/>; child nodes and
/// click handlers are bound by name (<see cref="BaseNode"/>). Windows override the virtual hooks.</summary>
public partial class WindowLogic : BaseNode
{
    /// <summary>Sorting orders per position in a group, used only when the table repeats an order.</summary>
    public const int DepthFactor = 20;
    /// <summary>Seconds of the notify windows' fades.</summary>
    public const float FadeTime = 0.3f;

    protected bool bAvailable;
    protected bool bVisible;
    protected WindowForm? windowForm;
    protected Canvas? canvasCache;
    protected CanvasGroup? canvasGroup;
    protected readonly List<Canvas> canvasCacheContainer = new();
    protected object? userData;
    protected internal object? otherData;

    /// <summary>The sorting order the window's canvas carried when the logic was first initialised.</summary>
    public int OriginalDepth { get; private set; }

    /// <summary>The sorting order of the window's own canvas.</summary>
    public int Depth => canvasCache?.SortingOrder ?? 0;

    public WindowForm? Form => windowForm;

    public bool Available => bAvailable;

    /// <summary>Available and visible. Setting it on a closed window only warns, so a closed window ignores pause and resume.</summary>
    public bool Visible
    {
        get => bAvailable && bVisible;
        set
        {
            if (!bAvailable)
            {
                qx.log.Warning(TString.format("Window form '{0}' is not available.", SceneObject.Name));
                return;
            }
            if (bVisible == value) return;
            bVisible = value;
            InternalSetVisible(value);
        }
    }

    /// <summary>The current user data as <typeparamref name="T"/>; none gives the default, another type fails with an invalid cast.</summary>
    public T UseData<T>() => CheckedCast.To<T>(userData)!;

    public T OtherData<T>() => CheckedCast.To<T>(otherData)!;

    /// <summary>True keeps the window out of pause and cover.</summary>
    public virtual bool IsIgnorePauseCover => false;

    /// <summary>First-time set-up of a new instance: its own sorting canvas, canvas group, full-stretch rectangle and raycaster.</summary>
    public virtual void OnInit(object? userData)
    {
        this.userData = userData;
        windowForm = SceneObject.GetComponent<WindowForm>();
        canvasCache = SceneObject.GetOrAddComponent<Canvas>();
        canvasCache.AdditionalShaderChannels = WindowUGuiGroup.ShaderChannels;
        canvasCache.OverrideSorting = true;
        OriginalDepth = canvasCache.SortingOrder;
        canvasGroup = SceneObject.GetOrAddComponent<CanvasGroup>();
        var rect = (RectTransform)Transform;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.AnchoredPosition = Vector2.Zero;
        rect.SizeDelta = Vector2.Zero;
        SceneObject.GetOrAddComponent<GraphicRaycaster>();
    }

    public virtual void OnRecycle() { }

    public virtual void OnOpen(object? userData)
    {
        this.userData = userData;
        bAvailable = true;
        Visible = true;
        OnShow(userData);
    }

    /// <summary>Fills the window on every opening.</summary>
    public virtual void OnShow(object? userData) { }

    public virtual void Hide(object? userData) => Hide(userData, false);

    /// <summary>Stops the window's routines and asks the manager to close it.</summary>
    public virtual void Hide(object? userData, bool bDestroy)
    {
        StopAllRoutines();
        if (windowForm != null) qx.window.HideWindow(windowForm, userData, bDestroy);
    }

    public virtual void OnClose(bool isShutdown, object? userData)
    {
        OnHide(userData);
        Visible = false;
        bAvailable = false;
        this.userData = null;
        otherData = null;
    }

    /// <summary>Cleans up on every closing.</summary>
    public virtual void OnHide(object? userData) { }

    /// <summary>Called every module update while the window is open.</summary>
    public virtual void OnUpdate(float elapseSeconds, float realElapseSeconds) { }

    /// <summary>Sorts the window at group depth × 10000 + its original order + its row's order, moving every nested
    /// canvas by the same amount so their offsets from the window's canvas stay.</summary>
    public virtual void OnDepthChanged(int groupDepth, int depthInGroup)
    {
        if (canvasCache == null) return;
        int target = groupDepth * WindowUGuiGroup.DepthFactor + OriginalDepth + (windowForm?.TableData?.order ?? 0)
                     + (WindowCommon.orderRepeat ? depthInGroup * DepthFactor : 0);
        int delta = target - canvasCache.SortingOrder;
        if (delta == 0) return;
        canvasCacheContainer.Clear();
        CollectCanvases(Transform, canvasCacheContainer);
        foreach (var canvas in canvasCacheContainer) canvas.SortingOrder += delta;
        canvasCacheContainer.Clear();
    }

    static void CollectCanvases(Transform node, List<Canvas> results)
    {
        if (node.SceneObject.GetComponent<Canvas>() is { } canvas) results.Add(canvas);
        for (int i = 0; i < node.ChildCount; i++) CollectCanvases(node.GetChild(i), results);
    }

    protected virtual void InternalSetVisible(bool visible) => SceneObject.SetActive(visible);

    public virtual void OnPause() => Visible = false;

    public virtual void OnResume() => Visible = true;

    public virtual void OnCover() { }

    public virtual void OnReveal() { }

    public override void qx_OnDestroy()
    {
        base.qx_OnDestroy();
        windowForm = null;
        canvasCache = null;
        canvasGroup = null;
        userData = null;
        otherData = null;
        canvasCacheContainer.Clear();
        // Spawned objects living inside the window go back to their own pool rather than die with it.
        if (!qx.bExiting) qx.prefab.ReleaseGameObject(SceneObject);
    }
}
