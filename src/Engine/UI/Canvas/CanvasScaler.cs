using System.Numerics;

namespace Engine.UI;

/// <summary>How a <see cref="CanvasScaler"/> picks the scale.</summary>
public enum CanvasScaleMode { ConstantPixelSize, ScaleWithScreenSize }

/// <summary>How a screen of another shape than the reference resolution is matched.</summary>
public enum ScreenMatchMode
{
    /// <summary>Blend of width and height matching by <see cref="CanvasScaler.MatchWidthOrHeight"/> (0 width, 1 height).</summary>
    MatchWidthOrHeight,
    /// <summary>The smaller of the two ratios: the whole reference area stays on screen.</summary>
    Expand,
    /// <summary>The larger of the two ratios: the reference area covers the screen.</summary>
    Shrink,
}

/// <summary>Sets its root canvas's scale factor from the screen size each frame.</summary>
public sealed class CanvasScaler : Script
{
    [SerializeField] CanvasScaleMode _scaleMode = CanvasScaleMode.ConstantPixelSize;
    [SerializeField] Vector2 _referenceResolution = new(800f, 600f);
    [SerializeField] ScreenMatchMode _screenMatchMode = ScreenMatchMode.MatchWidthOrHeight;
    [SerializeField] float _matchWidthOrHeight;
    [SerializeField] float _scaleFactor = 1f;

    /// <summary>Constant scale, or scaled with the screen.</summary>
    public CanvasScaleMode ScaleMode { get => _scaleMode; set => _scaleMode = value; }
    /// <summary>The screen size the UI was designed for.</summary>
    public Vector2 ReferenceResolution { get => _referenceResolution; set => _referenceResolution = value; }
    /// <summary>How a screen of another shape is matched.</summary>
    public ScreenMatchMode ScreenMatchMode { get => _screenMatchMode; set => _screenMatchMode = value; }
    /// <summary>For <see cref="ScreenMatchMode.MatchWidthOrHeight"/>: 0 matches the width, 1 the height.</summary>
    public float MatchWidthOrHeight { get => _matchWidthOrHeight; set => _matchWidthOrHeight = Math.Clamp(value, 0f, 1f); }

    /// <summary>The scale in constant pixel size mode.</summary>
    public float ScaleFactor { get => _scaleFactor; set => _scaleFactor = MathF.Max(0.01f, value); }

    /// <summary>The scale this scaler gives a screen of <paramref name="screen"/> pixels.</summary>
    public float ScaleFor(Vector2 screen)
    {
        if (_scaleMode == CanvasScaleMode.ConstantPixelSize) return _scaleFactor;
        var reference = _referenceResolution;
        if (reference.X <= 0f || reference.Y <= 0f || screen.X <= 0f || screen.Y <= 0f) return 1f;
        float w = screen.X / reference.X, h = screen.Y / reference.Y;
        return _screenMatchMode switch
        {
            ScreenMatchMode.Expand => MathF.Min(w, h),
            ScreenMatchMode.Shrink => MathF.Max(w, h),
            // Blending in log space keeps the match symmetric between halving and doubling.
            _ => MathF.Pow(2f, float.Lerp(MathF.Log2(w), MathF.Log2(h), _matchWidthOrHeight)),
        };
    }

    internal void Apply()
    {
        if (SceneObject.GetComponent<Canvas>() is { IsRootCanvas: true } canvas)
            canvas.ScaleFactor = ScaleFor(new Vector2(Screen.Width, Screen.Height));
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        Apply();
        if (SceneObject.GetComponent<Canvas>() is { IsActiveAndEnabled: true, IsRootCanvas: true } canvas) canvas.PlaceRoot();
    }
}
