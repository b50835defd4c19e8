namespace Engine.UI;

/// <summary>A component that tells layouts what size its object asks for.</summary>
public interface ILayoutSource
{
    /// <summary>Min, preferred and flexible size along an axis (0 width, 1 height); height may depend on the current width.</summary>
    LayoutSizes GetLayoutSizes(int axis);
}
