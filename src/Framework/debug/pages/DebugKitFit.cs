using Engine.UI;

namespace QX;

/// <summary>A named style that lets a kit button or label size its texts: the kit leaves them at their one-unit default
/// size, which wraps a caption one character to a line and hangs a label above the middle of its row.</summary>
static class DebugKitFit
{
    public const string sStyle = "SizedChildren";

    public static EleStyle Style() => DebugStyle.Of(n =>
    {
        var g = n.C<HorizontalLayoutGroup>();
        g.ControlChildWidth = true;
        g.ControlChildHeight = true;
    });

    /// <summary>The node, marked to take <see cref="Style"/> from its page's styles.</summary>
    public static EleNode SizedChildren(this EleNode node)
    {
        node.sStyle = sStyle;
        return node;
    }
}
