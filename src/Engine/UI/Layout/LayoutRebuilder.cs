namespace Engine.UI;

/// <summary>
/// Runs layout groups and size fitters: per axis, group sizes are worked out from the leaves up, then rectangles are
/// set from the top down. Widths come first, so a text's height follows the width it was given.
/// </summary>
public static class LayoutRebuilder
{
    static readonly List<Script> Controllers = new();

    internal static void Reset() => Controllers.Clear();

    /// <summary>Rebuilds the layout of <paramref name="root"/> and everything below it now.</summary>
    public static void ForceRebuild(RectTransform root)
    {
        Controllers.Clear();
        Collect(root);
        Run(keep: false);
    }

    /// <summary>Rebuilds the layout of <paramref name="root"/>, reusing the children's sizes of groups that nothing
    /// marked since (the frame's rebuild of marked layouts).</summary>
    internal static void Rebuild(RectTransform root)
    {
        Controllers.Clear();
        Collect(root);
        Run(keep: true);
    }

    internal static void RebuildAll(List<Canvas> canvases)
    {
        Controllers.Clear();
        for (int i = 0; i < canvases.Count; i++)
            if (canvases[i].IsRootCanvas && canvases[i].IsActiveAndEnabled) Collect(canvases[i].Transform);
        Run(keep: false);
    }

    static void Run(bool keep)
    {
        if (!keep)
            for (int i = 0; i < Controllers.Count; i++)
                if (Controllers[i] is LayoutGroup g) g.ForgetSizes();
        for (int axis = 0; axis < 2; axis++)
        {
            for (int i = Controllers.Count - 1; i >= 0; i--)
                if (Controllers[i] is LayoutGroup g) g.Calculate(axis);
            for (int i = 0; i < Controllers.Count; i++)
            {
                switch (Controllers[i])
                {
                    case ContentSizeFitter f: f.Apply(axis); break;
                    case LayoutGroup g: g.Place(axis); break;
                }
            }
        }
        Controllers.Clear();
    }

    // Pre-order, with an object's fitter before its group: the fitter sizes the rectangle the group fills.
    static void Collect(Transform t)
    {
        var so = t.SceneObject;
        if (!so.ActiveInHierarchy) return;
        // One walk of the components finds what two component lookups would: the first live fitter and group.
        ContentSizeFitter? fitter = null;
        LayoutGroup? group = null;
        var components = t is RectTransform rt ? rt.LayoutComponents : System.Runtime.InteropServices.CollectionsMarshal.AsSpan(so.ComponentList);
        for (int i = 0; i < components.Length; i++)
        {
            var c = components[i];
            if (c.IsDestroyed) continue;
            if (c is ContentSizeFitter f) fitter ??= f;
            else if (c is LayoutGroup g) group ??= g;
        }
        if (fitter is { IsActiveAndEnabled: true }) Controllers.Add(fitter);
        if (group is { IsActiveAndEnabled: true }) Controllers.Add(group);
        for (int i = 0; i < t.ChildCount; i++) Collect(t.GetChild(i));
    }

    /// <summary>
    /// The topmost rectangle whose layout a change at <paramref name="rt"/> can move: up through parents that lay
    /// out their children. Null when nothing lays <paramref name="rt"/> out or sizes it.
    /// </summary>
    /// <remarks>The groups on the way forget the children's sizes they kept: a change at <paramref name="rt"/> can alter them.</remarks>
    internal static RectTransform? RootFor(RectTransform rt)
    {
        ForgetSizes(rt);
        RectTransform? root = IsController(rt) ? rt : null;
        for (var t = rt; t.Parent is RectTransform p && p.SceneObject.GetComponent<LayoutGroup>() is { IsActiveAndEnabled: true }; t = p)
        {
            ForgetSizes(p);
            root = p;
        }
        return root;
    }

    static void ForgetSizes(RectTransform rt)
    {
        var components = rt.LayoutComponents;
        for (int i = 0; i < components.Length; i++)
            if (components[i] is LayoutGroup g) g.ForgetSizes();
    }

    static bool IsController(RectTransform rt) =>
        rt.SceneObject.GetComponent<LayoutGroup>() is { IsActiveAndEnabled: true }
        || rt.SceneObject.GetComponent<ContentSizeFitter>() is { IsActiveAndEnabled: true };

    /// <summary>What the object of <paramref name="rt"/> asks for on an axis: the largest wishes of its layout sources, then its layout element's overrides.</summary>
    public static LayoutSizes GetSizes(RectTransform rt, int axis)
    {
        TryGetSizes(rt, axis, out var sizes);
        return sizes;
    }

    /// <summary>What <paramref name="rt"/> asks for on an axis, as <see cref="GetSizes"/>; false when its first layout
    /// element (live, active and enabled) tells layouts to ignore it.</summary>
    internal static bool TryGetSizes(RectTransform rt, int axis, out LayoutSizes result)
    {
        var components = rt.LayoutComponents;
        result = new LayoutSizes(0f, 0f, 0f);
        LayoutElement? element = null, first = null;
        for (int i = 0; i < components.Length; i++)
        {
            var c = components[i];
            if (first == null && c is LayoutElement any && !any.IsDestroyed) first = any;
            if (c is not Script { IsActiveAndEnabled: true } script) continue;
            if (script is LayoutElement e) { element ??= e; continue; }
            if (script is not ILayoutSource source) continue;
            var s = source.GetLayoutSizes(axis);
            result.Min = MathF.Max(result.Min, s.Min);
            result.Preferred = MathF.Max(result.Preferred, s.Preferred);
            result.Flexible = MathF.Max(result.Flexible, s.Flexible);
        }
        if (element != null) result = element.Override(axis, result);
        result.Preferred = MathF.Max(result.Preferred, result.Min);
        return first is not { IsActiveAndEnabled: true, IgnoreLayout: true };
    }

    /// <summary>The preferred size of an object on an axis (0 width, 1 height).</summary>
    public static float GetPreferredSize(RectTransform rt, int axis) => GetSizes(rt, axis).Preferred;

    /// <summary>The min size of an object on an axis.</summary>
    public static float GetMinSize(RectTransform rt, int axis) => GetSizes(rt, axis).Min;
}
