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
        Run();
    }

    internal static void RebuildAll(List<Canvas> canvases)
    {
        Controllers.Clear();
        for (int i = 0; i < canvases.Count; i++)
            if (canvases[i].IsRootCanvas && canvases[i].IsActiveAndEnabled) Collect(canvases[i].Transform);
        Run();
    }

    static void Run()
    {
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
        if (so.GetComponent<ContentSizeFitter>() is { IsActiveAndEnabled: true } f) Controllers.Add(f);
        if (so.GetComponent<LayoutGroup>() is { IsActiveAndEnabled: true } g) Controllers.Add(g);
        for (int i = 0; i < t.ChildCount; i++) Collect(t.GetChild(i));
    }

    /// <summary>What the object of <paramref name="rt"/> asks for on an axis: the largest wishes of its layout sources, then its layout element's overrides.</summary>
    public static LayoutSizes GetSizes(RectTransform rt, int axis)
    {
        var components = rt.SceneObject.ComponentList;
        var result = new LayoutSizes(0f, 0f, 0f);
        LayoutElement? element = null;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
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
        return result;
    }

    /// <summary>The preferred size of an object on an axis (0 width, 1 height).</summary>
    public static float GetPreferredSize(RectTransform rt, int axis) => GetSizes(rt, axis).Preferred;

    /// <summary>The min size of an object on an axis.</summary>
    public static float GetMinSize(RectTransform rt, int axis) => GetSizes(rt, axis).Min;
}
