using System.Numerics;

namespace Engine.UI;

/// <summary>How an <see cref="Image"/> covers its rectangle.</summary>
public enum ImageType
{
    /// <summary>The sprite stretched over the rectangle.</summary>
    Simple,
    /// <summary>Nine-slice: corners kept at their size, edges and centre stretched.</summary>
    Sliced,
    /// <summary>Only a part shown, by <see cref="Image.FillMethod"/> and <see cref="Image.FillAmount"/>.</summary>
    Filled,
}

/// <summary>How a filled image grows.</summary>
public enum FillMethod { Horizontal, Vertical, Radial }

/// <summary>
/// A sprite (or, without one, a plain colour) drawn over the rectangle. It takes hits even at alpha 0; with an
/// alpha hit threshold above 0, transparent pixels of its sprite let hits through.
/// </summary>
public sealed partial class Image : Graphic, ILayoutSource
{
    [SerializeField] Sprite? _sprite;
    [SerializeField] ImageType _type;
    [SerializeField] FillMethod _fillMethod;
    [SerializeField] int _fillOrigin;
    [SerializeField] float _fillAmount = 1f;
    [SerializeField] bool _fillClockwise = true;
    [SerializeField] bool _preserveAspect;
    [SerializeField] float _alphaHitThreshold;

    /// <summary>The sprite drawn; null draws a plain rectangle of the colour.</summary>
    public Sprite? Sprite { get => _sprite; set { if (_sprite != value) { _sprite = value; SetDirty(); SetLayoutDirty(); } } }

    /// <summary>Simple, nine-slice or filled.</summary>
    public ImageType Type { get => _type; set { bool sized = _type != value; _type = value; SetDirty(); if (sized) SetLayoutDirty(); } }

    /// <summary>How a filled image grows: across, up or round.</summary>
    public FillMethod FillMethod { get => _fillMethod; set { _fillMethod = value; SetDirty(); } }

    /// <summary>Where the fill starts: 0 left / bottom (radial: bottom), 1 right / top (radial: right), radial 2 top, 3 left.</summary>
    public int FillOrigin { get => _fillOrigin; set { _fillOrigin = value; SetDirty(); } }

    /// <summary>How much of a filled image shows, 0 to 1.</summary>
    public float FillAmount { get => _fillAmount; set { value = Math.Clamp(value, 0f, 1f); if (_fillAmount != value) { _fillAmount = value; SetDirty(); } } }

    /// <summary>Direction of a radial fill.</summary>
    public bool FillClockwise { get => _fillClockwise; set { _fillClockwise = value; SetDirty(); } }

    /// <summary>Keeps the sprite's aspect ratio inside the rectangle (simple and filled images).</summary>
    public bool PreserveAspect { get => _preserveAspect; set { _preserveAspect = value; SetDirty(); } }

    /// <summary>Pixels of the sprite with an alpha (0 to 1) below this let hits through; 0 (the default) takes hits everywhere.</summary>
    public float AlphaHitThreshold { get => _alphaHitThreshold; set => _alphaHitThreshold = value; }

    /// <summary>Sizes the rectangle to the sprite's pixel size.</summary>
    public void SetNativeSize()
    {
        if (_sprite == null) return;
        var rt = RectTransform;
        rt.AnchorMax = rt.AnchorMin;
        rt.SizeDelta = _sprite.Rect.Size;
    }

    /// <inheritdoc />
    public LayoutSizes GetLayoutSizes(int axis)
    {
        if (_sprite == null) return new LayoutSizes(0f, 0f, 0f);
        float size = axis == 0 ? _sprite.Rect.Width : _sprite.Rect.Height;
        if (_type == ImageType.Sliced)
        {
            var b = _sprite.Border;
            return new LayoutSizes(axis == 0 ? b.X + b.Z : b.Y + b.W, size, 0f);
        }
        return new LayoutSizes(0f, size, 0f);
    }
}
