namespace Engine.UI;

/// <summary>What a <see cref="ContentSizeFitter"/> sizes an axis to.</summary>
public enum FitMode { Unconstrained, MinSize, PreferredSize }

/// <summary>Sizes its own rectangle to what its content asks for (a text's or a layout group's preferred size).</summary>
public sealed class ContentSizeFitter : Script
{
    [SerializeField] FitMode _horizontalFit;
    [SerializeField] FitMode _verticalFit;

    /// <summary>What the width follows.</summary>
    public FitMode HorizontalFit { get => _horizontalFit; set { _horizontalFit = value; UiSystem.MarkLayout(null); } }
    /// <summary>What the height follows.</summary>
    public FitMode VerticalFit { get => _verticalFit; set { _verticalFit = value; UiSystem.MarkLayout(null); } }

    /// <inheritdoc />
    protected override void OnEnable() => UiSystem.MarkLayout(null);

    internal void Apply(int axis)
    {
        var mode = axis == 0 ? _horizontalFit : _verticalFit;
        if (mode == FitMode.Unconstrained || Transform is not RectTransform rt) return;
        var sizes = LayoutRebuilder.GetSizes(rt, axis);
        float size = mode == FitMode.MinSize ? sizes.Min : sizes.Preferred;
        if (MathF.Abs(rt.Size.X * (1 - axis) + rt.Size.Y * axis - size) > 1e-4f) rt.SetSize(axis, size);
    }
}
