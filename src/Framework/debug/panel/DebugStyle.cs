using System.Numerics;
using Engine;
using Engine.UI;

namespace QX;

/// <summary>Short forms for the styles of the debug panel's code-built trees.</summary>
static class DebugStyle
{
    public static readonly Color32 White = new(255, 255, 255, 255);

    public static EleStyle Of(Action<EleNode>? op, params Type[] comps) =>
        new() { lComps = comps.Length > 0 ? new List<Type>(comps) : null, exOperation = op };

    public static EleStyle Fill(Action<EleNode>? op, params Type[] comps)
    {
        var s = Of(op, comps);
        s.bFillUp = true;
        return s;
    }

    public static EleStyle With(this EleStyle s, Vector2? pivot = null, Vector2? size = null, EleStyleEx? ex = null)
    {
        if (pivot is { } p) s.pivot = p;
        if (size is { } z) s.size = z;
        if (ex != null) s.styleEx = ex;
        return s;
    }

    public static EleStyleEx Anchored(Vector2 anchorMin, Vector2 anchorMax, Vector2 offsetMin, Vector2 offsetMax) =>
        new() { anchorMin = anchorMin, anchorMax = anchorMax, offsetMin = offsetMin, offsetMax = offsetMax };

    /// <summary>The root of a browser page: a backdrop inset by <paramref name="fMargin"/> on every side,
    /// holding its rows in a vertical group that sizes them by their own height.</summary>
    public static EleStyle PageRoot(Color background, float fMargin) => Of(n =>
        {
            n.C<Image>().Color = background;
            var g = n.Group<VerticalLayoutGroup>();
            g.Padding = new Padding(2, 2, 2, 2);
            g.Spacing = 2;
            g.ForceExpandHeight = false;
            g.ChildScaleHeight = true;
        }, typeof(Image), typeof(VerticalLayoutGroup))
        .With(ex: Anchored(Vector2.Zero, Vector2.One, new Vector2(fMargin, fMargin), new Vector2(-fMargin, -fMargin)));

    /// <summary>A mask's image that still takes touches but is not drawn.</summary>
    public static void HiddenMaskGraphic(EleNode node) => node.C<Image>().Color = new Color(1f, 1f, 1f, 0f);

    /// <summary>A fixed size for a ready-made element of the kit, which leaves its texts unsized.</summary>
    public static EleStyle Sized(float fWidth, float fHeight) => new()
    {
        size = new Vector2(fWidth, fHeight),
        exOperation = n =>
        {
            if (n.go!.GetComponent<ContentSizeFitter>() is { } fitter) fitter.HorizontalFit = FitMode.Unconstrained;
            if (n.go.GetComponent<Text>() is { } text) text.Wrap = false;
        },
    };

    public static T C<T>(this EleNode node) where T : class => node.go!.GetComponent<T>()!;

    /// <summary>The node's scroll rect, scrolling the ways it is told, joined to its "Viewport", its content and the
    /// bars of the ways it scrolls, each bar shown as <paramref name="visibility"/> says.</summary>
    public static ScrollRect Scroller(this EleNode node, bool bHorizontal, bool bVertical, ScrollbarVisibility visibility, string sContent = "Viewport/Content")
    {
        var s = node.C<ScrollRect>();
        var t = node.go!.Transform;
        s.Horizontal = bHorizontal;
        s.Vertical = bVertical;
        s.Viewport = t.Find("Viewport") as RectTransform;
        s.Content = t.Find(sContent) as RectTransform;
        if (bHorizontal)
        {
            s.HorizontalScrollbar = t.Find("Scrollbar Horizontal")?.SceneObject.GetComponent<Scrollbar>();
            s.HorizontalScrollbarVisibility = visibility;
        }
        if (bVertical)
        {
            s.VerticalScrollbar = t.Find("Scrollbar Vertical")?.SceneObject.GetComponent<Scrollbar>();
            s.VerticalScrollbarVisibility = visibility;
        }
        return s;
    }

    /// <summary>A layout group that sizes its children, as a freshly added group does.</summary>
    public static T Group<T>(this EleNode node) where T : LinearLayoutGroup
    {
        var g = node.C<T>();
        g.ControlChildWidth = true;
        g.ControlChildHeight = true;
        return g;
    }

    public static Text Label(this EleNode node, string content, Color32 color, Alignment alignment, int size, bool bestFit = false) =>
        Utils.InitTextComp(node.C<Text>(), color, content, alignment, bestFit, size);

    public static T Find<T>(this DebugComp_Base comp, string path) where T : class =>
        comp.Transform.Find(path)?.SceneObject.GetComponent<T>()!;
}
