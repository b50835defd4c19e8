/*
 * Turns the canvas hierarchy into flat lists and projects them to the screen. BuildStructure sorts
 * the sorting canvases, then Walk goes depth first through each one, adding its graphics to
 * Elements and its masks to Clips, so list order is draw order. UpdateGeometry works on those
 * lists, filling in the clip rectangles and element corners, and needs a structure pass first.
 * Entries refer to each other by list index, so the indices hold only until the next structure
 * pass.
 */
using Engine.Cameras;
using System.Numerics;

namespace Engine.UI;

internal static partial class UiSystem
{
    static readonly List<UiElement> Elements = new();
    /// <summary>
    /// Entry i of a pool backs entry i of its live list. Clearing the live list keeps the
    /// instances, so a rebuild allocates only when it outgrows the pool.
    /// </summary>
    static readonly List<UiElement> ElementPool = new();
    static readonly List<UiSortGroup> Groups = new();
    static readonly List<UiSortGroup> GroupPool = new();
    static readonly List<UiClip> Clips = new();
    static readonly List<UiClip> ClipPool = new();
    /// <summary>
    /// Shared by every level of Walk's recursion, so it must be finished with before the children
    /// are walked.
    /// </summary>
    static readonly List<Graphic> GraphicScratch = new();
    static readonly Comparison<UiSortGroup> GroupOrder = CompareGroups;

    /// <summary>The sorting canvases in draw order, bottom first.</summary>
    internal static List<UiSortGroup> SortGroups => Groups;

    /// <summary>All graphics in draw order, bottom first.</summary>
    internal static List<UiElement> DrawOrder => Elements;

    internal static List<UiClip> ClipRects => Clips;

    static void ClearStructure()
    {
        Elements.Clear();
        Groups.Clear();
        Clips.Clear();
        ElementPool.Clear();
        GroupPool.Clear();
        ClipPool.Clear();
    }

    static void BuildStructure()
    {
        Groups.Clear();
        for (int i = 0; i < Canvases.Count; i++)
        {
            var c = Canvases[i];
            // A canvas that does not sort apart gets no group; its graphics are collected by the
            // walk of the canvas around it.
            if (!c.IsActiveAndEnabled || !c.IsSortingCanvas) continue;
            var g = Take(GroupPool, Groups.Count);
            g.Canvas = c;
            var root = c.RootCanvas;
            // Camera canvases with a camera draw beneath all others; one without a camera ranks
            // with the rest.
            g.ModeRank = root.Mode == CanvasMode.Camera && root.Camera != null ? 0 : 1;
            g.Order = c.SortingOrder;
            HierarchyPath(c.Transform, g.Path);
            g.Raycastable = HasRaycasterAbove(c);
            Groups.Add(g);
        }
        Groups.Sort(GroupOrder);

        Elements.Clear();
        Clips.Clear();
        for (int gi = 0; gi < Groups.Count; gi++)
        {
            var g = Groups[gi];
            g.First = Elements.Count;
            var root = g.Canvas.Transform;
            // The walk starts below any ancestors of a nested canvas, so their canvas groups and
            // masks are looked up and passed in. ClipAbove may append to Clips before the walk
            // adds its own.
            Walk(root, root, gi, LinkGroupsAbove(root.Parent), ClipAbove(root), g.Raycastable, g.Canvas.EffectiveCamera);
            g.Count = Elements.Count - g.First;
        }
    }

    static void Walk(Transform t, Transform root, int group, CanvasGroup? canvasGroup, int clip, bool raycastable, Camera? camera)
    {
        var so = t.SceneObject;
        if (!so.ActiveInHierarchy) return;
        // A nested canvas that sorts apart is walked on its own; a switched-off one hides what it holds.
        if (t != root && so.GetComponent<Canvas>() is { } nested && (!nested.Enabled || nested.IsSortingCanvas)) return;

        if (so.GetComponent<CanvasGroup>() is { IsActiveAndEnabled: true } cg)
        {
            cg.ParentGroup = canvasGroup;
            canvasGroup = cg;
        }
        if (so.GetComponent<GraphicRaycaster>() is { IsActiveAndEnabled: true }) raycastable = true;

        so.GetComponents(GraphicScratch);
        for (int i = 0; i < GraphicScratch.Count; i++)
        {
            var graphic = GraphicScratch[i];
            if (!graphic.IsActiveAndEnabled) continue;
            var e = Take(ElementPool, Elements.Count);
            e.Graphic = graphic;
            e.Group = group;
            e.CanvasGroup = canvasGroup;
            e.Mask = clip;
            e.Raycastable = raycastable;
            e.Camera = camera;
            // A reused entry still holds the values of its previous graphic; these resets keep the
            // draw builder from taking it as already drawn.
            e.Alpha = -1f;
            e.GraphicVersion = -1;
            Elements.Add(e);
        }
        GraphicScratch.Clear();

        // A mask clips its children, not its own graphic.
        if (so.GetComponent<RectMask>() is { IsActiveAndEnabled: true } mask && t is RectTransform)
        {
            var c = Take(ClipPool, Clips.Count);
            c.Mask = mask;
            c.Parent = clip;
            c.Camera = camera;
            Clips.Add(c);
            // The parameter is this call's own copy, so the new clip reaches the descendants but
            // not the siblings.
            clip = Clips.Count - 1;
        }
        for (int i = 0; i < t.ChildCount; i++) Walk(t.GetChild(i), root, group, canvasGroup, clip, raycastable, camera);
    }

    // Masks above a nested sorting canvas still clip it.
    static int ClipAbove(Transform root)
    {
        // Goes from the nearest mask outwards, linking each to the next. With two masks above and
        // 5 clips in the list, the nearer becomes entry 5 with parent 6, the outer entry 6 with
        // parent -1, and 5 is returned.
        int nearest = -1, last = -1;
        var camera = root.SceneObject.GetComponent<Canvas>()?.EffectiveCamera;
        for (var t = root.Parent; t != null; t = t.Parent)
        {
            if (t.SceneObject.GetComponent<RectMask>() is not { IsActiveAndEnabled: true } mask || t is not RectTransform) continue;
            var c = Take(ClipPool, Clips.Count);
            c.Mask = mask;
            c.Parent = -1;
            c.Camera = camera;
            Clips.Add(c);
            int index = Clips.Count - 1;
            if (last >= 0) Clips[last].Parent = index;
            if (nearest < 0) nearest = index;
            last = index;
        }
        return nearest;
    }

    /// <summary>
    /// A nested canvas can sort before the one around it, so the groups above may not have been
    /// linked in this pass. The body sets ParentGroup before the loop step follows it.
    /// </summary>
    static CanvasGroup? LinkGroupsAbove(Transform? t)
    {
        var nearest = CanvasGroup.Find(t);
        for (var g = nearest; g != null; g = g.ParentGroup)
            g.ParentGroup = CanvasGroup.Find(g.Transform.Parent);
        return nearest;
    }

    static bool HasRaycasterAbove(Canvas c)
    {
        // Starts at the parent because Walk checks the canvas's own object.
        for (Transform? t = c.Transform.Parent; t != null; t = t.Parent)
            if (t.SceneObject.GetComponent<GraphicRaycaster>() is { IsActiveAndEnabled: true }) return true;
        return false;
    }

    /// <summary>
    /// The instance comes back with its old contents, so callers must set the fields they rely on.
    /// </summary>
    static T Take<T>(List<T> pool, int index) where T : class, new()
    {
        while (pool.Count <= index) pool.Add(new T());
        return pool[index];
    }

    // Sibling indices from the scene down; scenes count in load order, the persistent one last.
    static void HierarchyPath(Transform t, List<int> path)
    {
        // Collected leaf first, then reversed: sibling index 2 under a root with index 0 in scene
        // 0 gives 0, 0, 2.
        path.Clear();
        for (var x = t; x != null; x = x.Parent) path.Add(x.SiblingIndex);
        path.Add(SceneIndex(t.SceneObject.Scene));
        path.Reverse();
    }

    static int SceneIndex(Scene? scene)
    {
        if (scene == null) return int.MaxValue;
        if (scene == Scenes.Persistent) return int.MaxValue - 1;
        for (int i = 0; i < Scenes.LoadedCount; i++)
            if (Scenes.GetAt(i) == scene) return i;
        return int.MaxValue - 2;
    }

    static int CompareGroups(UiSortGroup a, UiSortGroup b)
    {
        // List.Sort does not keep the order of equal items, so the path settles ties: 0, 1 comes
        // before 0, 1, 3, which comes before 0, 2.
        if (a.ModeRank != b.ModeRank) return a.ModeRank.CompareTo(b.ModeRank);
        if (a.Order != b.Order) return a.Order.CompareTo(b.Order);
        int n = Math.Min(a.Path.Count, b.Path.Count);
        for (int i = 0; i < n; i++)
            if (a.Path[i] != b.Path[i]) return a.Path[i].CompareTo(b.Path[i]);
        return a.Path.Count.CompareTo(b.Path.Count);   // a parent canvas before the canvases inside it
    }

    static void UpdateGeometry()
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        for (int i = 0; i < Clips.Count; i++)
        {
            var c = Clips[i];
            var rt = (RectTransform)c.Mask.Transform;
            rt.GetWorldCorners(corners);
            var r = ScreenBounds(corners, c.Camera, out _, out _, out _, out _);
            c.Screen = r;
        }
        // Masks above a nested sorting canvas link to later entries, masks met in a walk to earlier ones:
        // resolve the first kind backwards, then the second forwards, so each clip meets all those above it.
        for (int i = Clips.Count - 1; i >= 0; i--)
        {
            // If entry 5 has parent 6 and 6 has parent 7, 6 is cut by 7 first, so 5 then takes in
            // both.
            var c = Clips[i];
            if (c.Parent > i) c.Screen = Intersect(c.Screen, Clips[c.Parent].Screen);
        }
        for (int i = 0; i < Clips.Count; i++)
        {
            // The parent has a lower index and is already complete, so one intersection is enough.
            var c = Clips[i];
            if (c.Parent >= 0 && c.Parent < i) c.Screen = Intersect(c.Screen, Clips[c.Parent].Screen);
        }
        for (int i = 0; i < Elements.Count; i++)
        {
            var e = Elements[i];
            if (e.Graphic.IsDestroyed) continue;
            e.Graphic.RectTransform.GetWorldCorners(corners);
            e.Bounds = ScreenBounds(corners, e.Camera, out e.C0, out e.C1, out e.C2, out e.C3);
            // Corners can move without the graphic's own version changing, so the recorded version
            // is dropped to have it drawn again.
            e.GraphicVersion = -1;
        }
    }

    internal static Rect ScreenBounds(ReadOnlySpan<Vector3> corners, Camera? camera, out Vector2 c0, out Vector2 c1, out Vector2 c2, out Vector2 c3)
    {
        c0 = ToScreen(corners[0], camera);
        c1 = ToScreen(corners[1], camera);
        c2 = ToScreen(corners[2], camera);
        c3 = ToScreen(corners[3], camera);
        // Under rotation or mirroring any corner can be the extreme one, so all four are compared.
        var min = Vector2.Min(Vector2.Min(c0, c1), Vector2.Min(c2, c3));
        var max = Vector2.Max(Vector2.Max(c0, c1), Vector2.Max(c2, c3));
        return Rect.MinMax(min.X, min.Y, max.X, max.Y);
    }

    internal static Vector2 ToScreen(Vector3 world, Camera? camera) =>
        camera == null ? new Vector2(world.X, world.Y) : Flat(camera.WorldToScreenPoint(world));

    static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    internal static Rect Intersect(Rect a, Rect b)
    {
        float x0 = MathF.Max(a.XMin, b.XMin), y0 = MathF.Max(a.YMin, b.YMin);
        float x1 = MathF.Min(a.XMax, b.XMax), y1 = MathF.Min(a.YMax, b.YMax);
        // Rectangles that miss each other give an empty one, not a negative size: spans 0 to 10
        // and 20 to 30 become 20 to 20. The draw builder skips elements whose clip has no width or
        // height.
        return Rect.MinMax(x0, y0, MathF.Max(x0, x1), MathF.Max(y0, y1));
    }
}
