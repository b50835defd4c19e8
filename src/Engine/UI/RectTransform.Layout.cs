namespace Engine.UI;

public partial class RectTransform
{
    Component[] _layoutComponents = [];
    int _layoutComponentCount;
    int _layoutComponentsOf = -1;

    /// <summary>The object's components that take part in layout (sources, layout elements, fitters, groups) in
    /// component order; a rebuild asks for them per child and axis, so they are looked up again only when the
    /// object's components change.</summary>
    internal ReadOnlySpan<Component> LayoutComponents
    {
        get
        {
            var so = SceneObject;
            if (_layoutComponentsOf != so.ComponentsVersion) FindLayoutComponents(so);
            return _layoutComponents.AsSpan(0, _layoutComponentCount);
        }
    }

    void FindLayoutComponents(SceneObject so)
    {
        var all = so.ComponentList;
        if (_layoutComponents.Length < all.Count) _layoutComponents = new Component[all.Count];
        int n = 0;
        for (int i = 0; i < all.Count; i++)
            if (all[i] is ILayoutSource or LayoutElement or ContentSizeFitter) _layoutComponents[n++] = all[i];
        Array.Clear(_layoutComponents, n, _layoutComponentCount > n ? _layoutComponentCount - n : 0);
        _layoutComponentCount = n;
        _layoutComponentsOf = so.ComponentsVersion;
    }
}
