/*
 * Holds the state shared by the whole view and runs its life cycle. The factory methods attach the
 * view to a scroll rect with its config in place, and QXAwake then collects the extensions, builds
 * the pools and takes over the content's layout. Enabling and disabling restore and save the
 * scroll position around the event subscription. Data changes arrive through dataList and lead to
 * OnRebuild, at once or in the next LateUpdate, while config changes go through UpdateView.
 */
using System.Numerics;
using cfg;
using Engine;
using Engine.UI;

namespace QX.List;

/// <summary>
/// Turns a scroll rect into a list of rows laid out from templates: it computes every row's rectangle, pools row
/// nodes per template and works out the visible rows; <see cref="ScrollBase"/> extensions on the same object decide
/// how far the nodes are virtualised.
/// </summary>
public partial class ScrollView : BaseNode
{
    static readonly Vector2 _v2TopLeft = new(0f, 1f);

    public RectTransform rect = null!;
    public ScrollRect scrollRect = null!;
    public RectTransform viewportRect = null!;
    public RectTransform contentRect = null!;
    public ScrollViewConfig config = null!;
    /// <summary>
    /// Read from the scroll rect once at awake; SetLockScroll relies on it after clearing the
    /// rect's own axis flags.
    /// </summary>
    public bool bVertical;
    public bool bLockScroll;
    public List<ScrollBase> lExpandComps = new();
    public bool bDoingScrollTo;
    Vector3 _targetpos;
    public List<ScrollViewNodeBase> lScrollItemNodeList = new();
    /// <summary>
    /// In list order, which the snap relies on. Without extensions it is a slice of
    /// lScrollItemNodeList.
    /// </summary>
    public List<ScrollViewNodeBase> lVisiableItemNodes = new();
    /// <summary>
    /// Null until QXAwake has passed its config check, and the other life cycle methods test for
    /// that.
    /// </summary>
    public ScrollDataList<DataBase> dataList = null!;
    public Vector2 fScrollValueCached;
    /// <summary>
    /// One rectangle per data row at the last layout, with y negative downwards.
    /// </summary>
    public List<Rect> lNodeItemPos = new();
    public Action<ScrollViewNodeBase, DataBase>? UpdateNodeDataAndIndexCallBack;
    public Dictionary<string, ScrollNodePool>? dItemNodePools = new();
    public Dictionary<string, Rect>? dNodeRectInfo = new();
    public LinearLayoutGroup? layoutGroup;

    /// <summary>
    /// Kept so that enabling and disabling pass the same delegate without allocating a new one each
    /// time.
    /// </summary>
    Action<Vector2>? _onScrollValueChanged;
    Action<bool, int[]>? _onDataChanged;
    bool _bRebuildPending;

    public override bool bBindClassInstance => false;

    /// <summary>
    /// Replaces the template array in the caller's config with this single sample.
    /// </summary>
    public static ScrollView CreateScrollViewFromScrollRect(ScrollRect scrollRect, RectTransform itemNodeSample, ScrollViewConfig config, params Type[] expandComps)
    {
        config.lItemNodeSamples = new[] { itemNodeSample };
        return CreateScrollerFromScrollRect(scrollRect, config, expandComps);
    }

    public static ScrollView CreateScrollerFromScrollRect(ScrollRect scrollRect, ScrollViewConfig config, params Type[] expandComps)
    {
        var go = scrollRect.SceneObject;
        // Kept inactive while components are added, so that QXAwake runs after config is assigned;
        // it throws on a null config. The object ends up active even if it was inactive before.
        go.SetActive(false);
        var view = go.AddComponent<ScrollView>();
        foreach (var type in expandComps)
            if (typeof(ScrollBase).IsAssignableFrom(type)) go.AddComponent(type);
        view.config = config;
        go.SetActive(true);
        return view;
    }

    public override void QXAwake()
    {
        // TrueForAll is true for an empty array, so that is rejected along with a null one and one
        // holding only nulls.
        if (config?.lItemNodeSamples == null || Array.TrueForAll(config.lItemNodeSamples, s => s == null))
            throw new FrameworkException("item node sample can not be null in config.");
        dataList = new ScrollDataList<DataBase>(config.iMaxDataCount);
        rect = (RectTransform)Transform;
        scrollRect = SceneObject.GetComponent<ScrollRect>()!;
        // A scroll rect without a viewport is measured by its own rectangle.
        viewportRect = scrollRect.Viewport ?? rect;
        contentRect = scrollRect.Content!;
        bVertical = scrollRect.Vertical;

        var bar = bVertical ? scrollRect.VerticalScrollbar : scrollRect.HorizontalScrollbar;
        if (bar != null && bar.SceneObject.GetComponent<ScrollBarHandler>() == null) bar.SceneObject.AddComponent<ScrollBarHandler>();
        fScrollValueCached = bVertical ? new Vector2(0f, 1f) : Vector2.Zero;

        SceneObject.GetComponents(lExpandComps);
        foreach (var comp in lExpandComps) comp.Init();

        dataList.UpdateDataCallBack = _onDataChanged ??= (_, _) => OnDataChanged();
        foreach (var sample in config.lItemNodeSamples)
            if (sample != null) CreatePool(sample);

        layoutGroup = contentRect.SceneObject.GetComponent<LinearLayoutGroup>();
        // The group's padding and spacing replace those in the config. The group is then off,
        // since it would move the rows that PlaceNode positions.
        if (layoutGroup != null)
        {
            layoutGroup.Enabled = false;
            var p = layoutGroup.Padding;
            config.padding = new Padding(p.Left, p.Right, p.Top, p.Bottom);
            config.iSpacing = layoutGroup.Spacing;
        }
        var fitter = contentRect.SceneObject.GetComponent<ContentSizeFitter>();
        // A running fitter would overwrite the content size that the layout computes.
        if (fitter != null) fitter.Enabled = false;
        contentRect.OffsetMin = Vector2.Zero;
        contentRect.OffsetMax = Vector2.Zero;
        // With both anchors on one point SizeDelta is the content's real size, which ContentLength
        // depends on.
        contentRect.AnchorMin = _v2TopLeft;
        contentRect.AnchorMax = _v2TopLeft;
    }

    public override void QXOnEnable()
    {
        if (dataList == null) return;
        // Brings pending UI layout up to date, so the position is restored against current sizes.
        Canvas.ForceUpdateCanvases();
        // Set before subscribing, so the restore itself does not reach OnScrollValueChanged
        // through the event.
        scrollRect.NormalizedPosition = fScrollValueCached;
        scrollRect.OnValueChanged.Add(_onScrollValueChanged ??= OnScrollValueChanged);
    }

    public override void QXOnDisable()
    {
        if (dataList == null) return;
        fScrollValueCached = scrollRect.NormalizedPosition;
        scrollRect.OnValueChanged.Remove(_onScrollValueChanged ??= OnScrollValueChanged);
    }

    public override void QXOnDestroy()
    {
        dNodeRectInfo?.Clear();
        dNodeRectInfo = null;
        if (dItemNodePools != null)
        {
            foreach (var pool in dItemNodePools.Values) pool.Clear();
            dItemNodePools.Clear();
            dItemNodePools = null;
        }
    }

    /// <summary>
    /// Hands out the live object, so edits to it count from the next layout or scroll without a
    /// call to SetConfig.
    /// </summary>
    public ScrollViewConfig GetConfig() => config;

    /// <summary>
    /// No pools are made here, so the first sample of the new config needs a name that already has
    /// one; otherwise FetchNode returns null. Changes to spacing or padding need bNeedRebuild, as
    /// the quick path keeps the old row rectangles.
    /// </summary>
    public void SetConfig(ScrollViewConfig newConfig, bool bNeedRebuild)
    {
        config = newConfig;
        UpdateView(!bNeedRebuild);
    }

    public void SetConfig(Action<ScrollViewConfig> edit, bool bNeedRebuild)
    {
        edit(config);
        UpdateView(!bNeedRebuild);
    }

    void OnDataChanged()
    {
        // Several changes in a frame then cost one rebuild. Until it runs lNodeItemPos is still
        // the old layout, so ScrollTo ignores the index of a row just added past its end.
        if (config.bRebuildOncePerFrame) _bRebuildPending = true;
        else OnRebuild();
    }

    public void UpdateView(bool quick)
    {
        if (quick) OnScrollValueChanged(scrollRect.NormalizedPosition);
        else OnRebuild();
    }
}
