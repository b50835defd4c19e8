namespace Engine.UI;

/// <summary>Overrides what layouts think of its object: sizes set to 0 or more replace the computed ones; ignored objects are left out.</summary>
public sealed class LayoutElement : Script
{
    [SerializeField] bool _ignoreLayout;
    [SerializeField] float _minWidth = -1f, _minHeight = -1f;
    [SerializeField] float _preferredWidth = -1f, _preferredHeight = -1f;
    [SerializeField] float _flexibleWidth = -1f, _flexibleHeight = -1f;

    /// <summary>Leaves the object out of its parent's layout group.</summary>
    public bool IgnoreLayout { get => _ignoreLayout; set => Set(ref _ignoreLayout, value); }
    /// <summary>Least width accepted (below 0: not set).</summary>
    public float MinWidth { get => _minWidth; set => Set(ref _minWidth, value); }
    /// <summary>Least height accepted (below 0: not set).</summary>
    public float MinHeight { get => _minHeight; set => Set(ref _minHeight, value); }
    /// <summary>Width asked for (below 0: not set).</summary>
    public float PreferredWidth { get => _preferredWidth; set => Set(ref _preferredWidth, value); }
    /// <summary>Height asked for (below 0: not set).</summary>
    public float PreferredHeight { get => _preferredHeight; set => Set(ref _preferredHeight, value); }
    /// <summary>Share of spare width (below 0: not set).</summary>
    public float FlexibleWidth { get => _flexibleWidth; set => Set(ref _flexibleWidth, value); }
    /// <summary>Share of spare height (below 0: not set).</summary>
    public float FlexibleHeight { get => _flexibleHeight; set => Set(ref _flexibleHeight, value); }

    void Set<T>(ref T field, T value)
    {
        field = value;
        UiSystem.MarkLayout(Transform as RectTransform);
    }

    /// <inheritdoc />
    protected override void OnEnable() => UiSystem.MarkLayout(null);

    /// <inheritdoc />
    protected override void OnDisable() => UiSystem.MarkLayout(null);

    internal LayoutSizes Override(int axis, LayoutSizes s)
    {
        float min = axis == 0 ? _minWidth : _minHeight;
        float pref = axis == 0 ? _preferredWidth : _preferredHeight;
        float flex = axis == 0 ? _flexibleWidth : _flexibleHeight;
        if (min >= 0f) s.Min = min;
        if (pref >= 0f) s.Preferred = pref;
        if (flex >= 0f) s.Flexible = flex;
        return s;
    }
}
