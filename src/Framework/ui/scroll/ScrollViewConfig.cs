using Engine.UI;

namespace QX.List;

/// <summary>How far an enlarged row grows near the reference point of the viewport; a <see cref="scaleAmount"/> of 1 is off.</summary>
public class ScaleEffect_Config
{
    public float scaleAmount = 1f;
    public float scaleStartPos = 0.5f;
    public float scaleCrossOffset;
}

public enum StretchMode
{
    None = 0,
    StretchContent = 1,
    StretchChildNodes = 2,
}

/// <summary>The settings of a <see cref="ScrollView"/>, held by the caller; the view writes its paddings.</summary>
public class ScrollViewConfig
{
    public RectTransform?[]? lItemNodeSamples;
    public bool magnetEffect;
    public float magnetStartSpeed = 32f;
    public bool bMagnetToCenter;
    public float iSpacing = 5f;
    public bool bAutoPaddingToCenterFirstAndLast;
    public Padding padding;
    public int iMaxDataCount = -1;
    public ScaleEffect_Config scaleEffect = new();
    public StretchMode stretchMode = StretchMode.StretchContent;
    /// <summary>Data changes mark the view for one rebuild in its next late update instead of rebuilding at once:
    /// for lists fed many times a frame, and none while the view is hidden.</summary>
    public bool bRebuildOncePerFrame;

    public override string ToString() =>
        "{ lItemNodeSamples:" + (lItemNodeSamples?.Length ?? 0) + ",magnetEffect:" + magnetEffect + ",iSpacing:" + iSpacing
        + ",iMaxDataCount:" + iMaxDataCount + ",stretchMode:" + stretchMode + ",}";
}
