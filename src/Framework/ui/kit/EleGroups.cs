using Engine.UI;

namespace QX;

/// <summary>Rows and columns of code-built trees size their children: the kit's ready-made elements and the trees built
/// with it are laid out for groups that do, while the engine's groups start with sizing off, as its object templates
/// expect.</summary>
static class EleGroups
{
    /// <summary>The node's row or column group, set to size its children's widths and heights.</summary>
    public static T Group<T>(this EleNode node) where T : LinearLayoutGroup
    {
        var g = node.go!.GetComponent<T>()!;
        g.ControlChildWidth = true;
        g.ControlChildHeight = true;
        return g;
    }
}
