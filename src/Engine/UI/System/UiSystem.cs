namespace Engine.UI;

/// <summary>
/// Keeps the canvases' view of their graphics: draw and hit order, clipping and geometry. Work happens only when
/// something changed: structure (hierarchy, activity, sorting), geometry (poses, rectangles) or graphics.
/// </summary>
internal static partial class UiSystem
{
    static readonly List<Canvas> Canvases = new();
    static readonly List<LayoutGroup> LayoutGroups = new();
    static readonly List<WorldText> WorldTexts = new();
    static readonly List<RectTransform> DirtyLayoutRoots = new();
    static bool s_structureDirty = true;
    static bool s_geometryDirty = true;
    static bool s_drawOrderDirty = true;
    static bool s_layoutDirty = true;
    static bool s_inLayout;

    /// <summary>Starts clean and hooks the UI into the frame; the engine's reset calls it after the loop's reset.</summary>
    internal static void Reset()
    {
        Canvases.Clear();
        LayoutGroups.Clear();
        WorldTexts.Clear();
        DirtyLayoutRoots.Clear();
        ClearStructure();
        s_structureDirty = s_geometryDirty = s_drawOrderDirty = s_layoutDirty = true;
        s_inLayout = false;
        LayoutRebuilder.Reset();
        UiDrawBuilder.Reset();
        PointerRouter.Reset();
        Engine.Tweens.Tweener.Reset();
        Clipboard.Current = new MemoryClipboard();
        Engine.Rendering.Frame.Reset();
        GameLoop.BeforeFrame += StepTweens;
        GameLoop.Layout += OnLayout;
        GameLoop.Draw += OnDraw;
    }

    static void StepTweens() => Engine.Tweens.Tweener.Step(GameTime.DeltaTime, GameTime.UnscaledDeltaTime);

    internal static void AddCanvas(Canvas canvas)
    {
        if (!Canvases.Contains(canvas)) Canvases.Add(canvas);
        // Placed at once so hits in the frame it appears already see it over the screen.
        if (canvas.IsRootCanvas)
        {
            canvas.SceneObject.GetComponent<CanvasScaler>()?.Apply();
            canvas.PlaceRoot();
        }
        MarkStructure();
        MarkLayout(null);
    }

    internal static void RemoveCanvas(Canvas canvas)
    {
        Canvases.Remove(canvas);
        MarkStructure();
    }

    static bool InsideOther(RectTransform root, int index)
    {
        for (int j = 0; j < DirtyLayoutRoots.Count; j++)
            if (j != index && root != DirtyLayoutRoots[j] && root.IsChildOf(DirtyLayoutRoots[j])) return true;
        return false;
    }

    internal static void AddLayoutGroup(LayoutGroup g)
    {
        if (!LayoutGroups.Contains(g)) LayoutGroups.Add(g);
    }

    internal static void RemoveLayoutGroup(LayoutGroup g) => LayoutGroups.Remove(g);

    internal static void AddWorldText(WorldText t) => WorldTexts.Add(t);

    internal static void RemoveWorldText(WorldText t) => WorldTexts.Remove(t);

    internal static void MarkStructure()
    {
        s_structureDirty = true;
        s_geometryDirty = true;
    }

    internal static void MarkGeometry()
    {
        s_geometryDirty = true;
    }

    /// <summary>Asks for the layout around <paramref name="rt"/> to be rebuilt before the next draw; null rebuilds every canvas.</summary>
    internal static void MarkLayout(RectTransform? rt)
    {
        // Rectangles set by a rebuild do not ask for another one.
        if (s_inLayout) return;
        if (rt == null || rt.IsDestroyed) { s_layoutDirty = true; return; }
        // Looked up even when everything is due: the groups on the way must forget the sizes they kept.
        var root = LayoutRebuilder.RootFor(rt);
        if (s_layoutDirty) return;
        if (root != null && !DirtyLayoutRoots.Contains(root)) DirtyLayoutRoots.Add(root);
    }

    /// <summary>Scalers, root canvases, layouts and geometry, brought up to date now.</summary>
    internal static void ForceUpdate()
    {
        UpdateCanvases();
        EnsureGeometry();
    }

    static void OnLayout() => UpdateCanvases();

    static void OnDraw()
    {
        EnsureGeometry();
        // World texts belong to the scene, so they go under every canvas.
        if (WorldTexts.Count > 0 && Engine.Cameras.Camera.Main is { } camera)
        {
            var list = Engine.Rendering.Frame.Ui;
            for (int i = 0; i < WorldTexts.Count; i++) WorldTexts[i].Draw(list, camera);
        }
        UiDrawBuilder.Build();
    }

    static void UpdateCanvases()
    {
        for (int i = 0; i < Canvases.Count; i++)
        {
            var c = Canvases[i];
            if (!c.IsRootCanvas) continue;
            c.SceneObject.GetComponent<CanvasScaler>()?.Apply();
            c.PlaceRoot();
        }
        for (int i = 0; i < LayoutGroups.Count; i++)
            if (LayoutGroups[i].ChildActivityChanged()) MarkLayout(LayoutGroups[i].RectTransform);
        if (!s_layoutDirty && DirtyLayoutRoots.Count == 0) return;
        s_inLayout = true;
        try
        {
            if (s_layoutDirty) LayoutRebuilder.RebuildAll(Canvases);
            else
            {
                // Only the subtrees whose layout changed; one that lies inside another is rebuilt with it.
                for (int i = 0; i < DirtyLayoutRoots.Count; i++)
                {
                    var root = DirtyLayoutRoots[i];
                    if (root.IsDestroyed || !root.SceneObject.ActiveInHierarchy || InsideOther(root, i)) continue;
                    LayoutRebuilder.Rebuild(root);
                }
            }
        }
        finally
        {
            s_inLayout = false;
            s_layoutDirty = false;
            DirtyLayoutRoots.Clear();
        }
    }

    /// <summary>Brings order and geometry up to date (cheap when nothing changed).</summary>
    internal static void EnsureGeometry()
    {
        if (s_structureDirty)
        {
            s_structureDirty = false;
            BuildStructure();
            s_geometryDirty = true;
        }
        if (s_geometryDirty)
        {
            s_geometryDirty = false;
            UpdateGeometry();
            s_drawOrderDirty = true;
        }
    }

    /// <summary>True once after the order, clips or corners of the graphics changed: the draw list must be built anew.</summary>
    internal static bool TakeDrawOrderDirty()
    {
        bool d = s_drawOrderDirty;
        s_drawOrderDirty = false;
        return d;
    }
}
