using System.Numerics;
using Engine;
using Engine.UI;

namespace QX;

/// <summary>Short forms for the styles of the debug panel's code-built trees.</summary>
static class DebugStyle
{
    public static readonly Color32 White = new(255, 255, 255, 255);

    /// <summary>Behind every page: dark enough that white text reads over the brightest level.</summary>
    public static readonly Color PageBackground = new(0f, 0f, 0f, 0.92f);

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

    /// <summary>A fixed size for a ready-made element of the kit, in place of the width its own fitter gives it.</summary>
    public static EleStyle Sized(float fWidth, float fHeight) => new()
    {
        size = new Vector2(fWidth, fHeight),
        exOperation = n =>
        {
            if (n.go!.GetComponent<ContentSizeFitter>() is { } fitter) fitter.HorizontalFit = FitMode.Unconstrained;
        },
    };

    /// <summary>A page's column of rows: each row keeps its own height, stacked from the top with a margin and gap
    /// of 2; with <paramref name="bFitHeight"/> the column grows to its rows' height.</summary>
    public static EleStyle Column(Vector2 pivot, bool bFitHeight = true, bool bForceExpandHeight = false, bool bScaleHeight = true)
    {
        var comps = bFitHeight ? new[] { typeof(VerticalLayoutGroup), typeof(ContentSizeFitter) } : new[] { typeof(VerticalLayoutGroup) };
        return Of(n =>
        {
            var g = n.Group<VerticalLayoutGroup>();
            g.ForceExpandHeight = bForceExpandHeight;
            g.ControlChildHeight = false;
            g.ChildScaleHeight = bScaleHeight;
            g.Padding = new Padding(2, 2, 2, 2);
            g.Spacing = 2;
            if (bFitHeight) n.C<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        }, comps).With(pivot: pivot);
    }

    /// <summary>A row of a <see cref="Column"/>: <paramref name="fHeight"/> high, its elements side by side with a gap of 2.</summary>
    public static EleStyle Row(Vector2 pivot, float fHeight = 30) =>
        Of(n => n.Group<HorizontalLayoutGroup>().Spacing = 2, typeof(HorizontalLayoutGroup)).With(pivot: pivot, size: new Vector2(0, fHeight));

    /// <summary>The top centre, where a page's column and rows hang from.</summary>
    public static readonly Vector2 TopCentre = new(0.5f, 1f);

    /// <summary>An element of <paramref name="fWidth"/> by <paramref name="fHeight"/> pinned to its parent's top right
    /// corner, outside the parent's layout.</summary>
    public static EleStyle TopRight(float fWidth, float fHeight) => Of(n => n.C<LayoutElement>().IgnoreLayout = true, typeof(LayoutElement))
        .With(pivot: Vector2.One, ex: Anchored(Vector2.One, Vector2.One, new Vector2(-fWidth, -fHeight), Vector2.Zero));

    /// <summary>A plain scroll bar, 20 units wide, along the right edge of its scroll view.</summary>
    public static EleStyle RightScrollbar() =>
        Scrollbar(SlideDirection.BottomToTop, Vector2.One, Anchored(new Vector2(1f, 0f), Vector2.One, new Vector2(-20, 0), Vector2.Zero));

    /// <summary>A plain scroll bar, 20 units high, along the bottom edge of its scroll view.</summary>
    public static EleStyle BottomScrollbar() =>
        Scrollbar(SlideDirection.LeftToRight, Vector2.Zero, Anchored(Vector2.Zero, new Vector2(1f, 0f), Vector2.Zero, new Vector2(0, 20)));

    static EleStyle Scrollbar(SlideDirection direction, Vector2 pivot, EleStyleEx place) => Of(n =>
    {
        var bar = n.C<Scrollbar>();
        bar.Transition = Transition.None;
        bar.Direction = direction;
        bar.HandleRect = n.go!.Transform.Find("Sliding Area/Handle") as RectTransform;
    }, typeof(Scrollbar)).With(pivot: pivot, ex: place);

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

    /// <summary>The width a row gives an element: <paramref name="fWidth"/> at least and by preference, and with
    /// <paramref name="fFlexible"/> set a share of the spare width too.</summary>
    public static EleStyle Width(float fWidth, float fFlexible = -1) => Of(n =>
    {
        var e = n.C<LayoutElement>();
        e.MinWidth = fWidth;
        e.PreferredWidth = fWidth;
        if (fFlexible >= 0) e.FlexibleWidth = fFlexible;
    }, typeof(LayoutElement));

    /// <summary>A caption that runs on past its element rather than wrapping out of it.</summary>
    public static EleStyle OneLine() => Of(n => n.C<Text>().Wrap = false);

    /// <summary>An element that takes an equal share of its row, whatever its caption, so that rows of buttons line up
    /// in columns.</summary>
    public static EleStyle EqualShare() => Width(0);

    /// <summary>A faint box behind a kit input field, which draws nothing of its own, so that an empty field shows.</summary>
    public static EleStyle FieldBox() => Of(n => n.C<Image>().Color = new Color(1f, 1f, 1f, 0.1f), typeof(Image));

    public static Text Label(this EleNode node, string content, Color32 color, Alignment alignment, int size, bool bestFit = false) =>
        Utils.InitTextComp(node.C<Text>(), color, content, alignment, bestFit, size);

    public static T Find<T>(this DebugComp_Base comp, string path) where T : class =>
        comp.Transform.Find(path)?.SceneObject.GetComponent<T>()!;

    /// <summary>The transform or component at <paramref name="sPath"/> under the first of the page's "LineLayout" rows
    /// that has it: the rows share one name, and a path finds only the first.</summary>
    public static T? InRows<T>(this DebugComp_Base comp, string sPath) where T : class
    {
        var t = comp.Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var row = t.GetChild(i);
            if (row.SceneObject.Name != "LineLayout") continue;
            if (row.Find(sPath) is { } found) return found as T ?? found.SceneObject.GetComponent<T>();
        }
        return null;
    }
}
