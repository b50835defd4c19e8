/*
 * Turns EleNode descriptions into scene objects in two passes. The first walks the tree depth
 * first, creates each object, applies its styles' rectangles and components, and records styles
 * that carry an operation. The second, Operations.Run, calls those operations once the tree is
 * complete, so they can rely on children and other nodes. GenerateNodes builds everything new,
 * while GenerateExistNode uses an existing rectangle as the root.
 */
using System.Numerics;
using Engine;
using Engine.Text;
using Engine.UI;

namespace QX;

/// <summary>Builds UI trees from <see cref="EleNode"/> descriptions and a dictionary of named styles.</summary>
public static class Utils
{
    // The styles met in one generation, in order, each with the elements that received it.
    sealed class Operations
    {
        public readonly List<EleStyle> lOrder = new();
        public readonly Dictionary<EleStyle, List<EleNode>> dNodes = new(ReferenceEqualityComparer.Instance);

        /// <summary>
        /// A style keeps the place where it was first met, and its operation runs for all its nodes
        /// there. A node that receives the same style twice is listed twice and gets the operation
        /// twice.
        /// </summary>
        public void Add(EleStyle style, EleNode node)
        {
            if (!dNodes.TryGetValue(style, out var l))
            {
                dNodes[style] = l = new List<EleNode>();
                lOrder.Add(style);
            }
            l.Add(node);
        }

        public void Run()
        {
            foreach (var style in lOrder)
                foreach (var node in dNodes[style])
                    style.exOperation!(node);
        }
    }

    public static void GenerateNodes(EleNode?[]? _lNodes, Dictionary<string, EleStyle>? dStyles, Transform parent, string nodeLayer = "")
    {
        var ops = new Operations();
        GenerateNodesInternal(_lNodes, dStyles, parent, nodeLayer, ops);
        ops.Run();
    }

    /// <summary>
    /// The existing object is styled but neither created nor renamed; its children's style paths
    /// start with node.sName.
    /// </summary>
    public static void GenerateExistNode(EleNode node, RectTransform rect, Dictionary<string, EleStyle>? dStyles)
    {
        var ops = new Operations();
        node.go = rect.SceneObject;
        ApplyStyles(node, rect, dStyles, "", ops);
        GenerateNodesInternal(node.lChild, dStyles, rect, node.sName, ops);
        ops.Run();
    }

    static void GenerateNodesInternal(EleNode?[]? lNodes, Dictionary<string, EleStyle>? dStyles, Transform parent, string sLayer, Operations ops)
    {
        if (lNodes == null) return;
        foreach (var node in lNodes)
        {
            // Null entries are skipped, so a caller can leave optional elements out in place.
            if (node == null) continue;
            var rect = CreateRectNode(node.sName, parent);
            node.go = rect.SceneObject;
            ApplyStyles(node, rect, dStyles, sLayer, ops);
            GenerateNodesInternal(node.lChild, dStyles, rect, sLayer + "/" + node.sName, ops);
        }
    }

    static void ApplyStyles(EleNode node, RectTransform rect, Dictionary<string, EleStyle>? dStyles, string sLayer, Operations ops)
    {
        if (node.defStyle != null) ApplyCommonStyle(node, rect, node.defStyle, ops);
        if (dStyles == null || dStyles.Count == 0) return;
        if (node.sStyle != null)
            foreach (string sName in node.sStyle.Split(',', StringSplitOptions.RemoveEmptyEntries))
                if (dStyles.TryGetValue(sName, out var style)) ApplyCommonStyle(node, rect, style, ops);
        if (dStyles.TryGetValue((sLayer + "/*").TrimStart('/'), out var all)) ApplyCommonStyle(node, rect, all, ops);
        if (dStyles.TryGetValue((sLayer + "/" + node.sName).TrimStart('/'), out var own)) ApplyCommonStyle(node, rect, own, ops);
    }

    /// <summary>
    /// Writes the position, size and pivot even where the style left them at their defaults, so a
    /// later style meant only to add a component also resets an earlier one's size to (1, 1).
    /// </summary>
    static void ApplyCommonStyle(EleNode node, RectTransform rect, EleStyle style, Operations ops)
    {
        if (style.bFillUp) AnchoredFillUp(rect);
        else
        {
            rect.AnchoredPosition = style.position;
            rect.SizeDelta = style.size;
        }
        rect.Pivot = style.pivot;
        // Comes after position and size because the offsets replace both; the anchors go first, as
        // the offsets are measured from them.
        if (style.styleEx != null)
        {
            rect.AnchorMax = style.styleEx.anchorMax;
            rect.AnchorMin = style.styleEx.anchorMin;
            rect.OffsetMax = style.styleEx.offsetMax;
            rect.OffsetMin = style.styleEx.offsetMin;
        }
        if (style.lComps != null)
            foreach (var type in style.lComps) rect.SceneObject.GetOrAddComponent(type);
        if (style.exOperation != null) ops.Add(style, node);
    }

    public static RectTransform CreateRectNode(string name, Transform parent)
    {
        var go = new SceneObject(name, typeof(RectTransform));
        go.Transform.SetParent(parent, false);
        return (RectTransform)go.Transform;
    }

    public static RectTransform AnchoredFillUp(RectTransform rect)
    {
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.OffsetMin = Vector2.Zero;
        rect.OffsetMax = Vector2.Zero;
        return rect;
    }

    /// <summary>The engine's built-in font stands for "Arial.ttf".</summary>
    public static Text InitTextComp(Text _text, Color32 color, string? content = null, Alignment alignment = Alignment.MiddleCenter, bool bestFit = false, int size = 14, bool bRayCast = false)
    {
        _text.Font = Font.Default;
        _text.Content = content ?? "";
        _text.Alignment = alignment;
        _text.RaycastTarget = bRayCast;
        _text.Color = color;
        _text.FontSize = size;
        _text.BestFit = bestFit;
        return _text;
    }
}
