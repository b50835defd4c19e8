/*
 * Creates a scene object with the given components and attaches it to the parent, or leaves it a
 * root without one.
 */
using Engine;

namespace Framework.Tests.Fixtures;

/// <summary>Builds small node trees: <c>Tree.Node("a", parent)</c>.</summary>
public static class Tree
{
    public static SceneObject Node(string sName, SceneObject? parent = null, params Type[] components)
    {
        var go = new SceneObject(sName, components);
        if (parent != null) go.Transform.SetParent(parent.Transform, false);
        return go;
    }
}
