using Engine;
using Engine.UI;

namespace QX;

public enum CustomAdType { none = 0, one_grid = 1, one_row = 2, matrix = 3 }

public enum CustomAdSize { none = 0, size_80 = 1, size_90 = 2, size_100 = 3 }

/// <summary>The slot of a messenger mini-game's custom ad; its placeholder image hides once the slot is live.</summary>
public sealed class AdsWechatPartCustomAd : Script
{
    public CustomAdType type = CustomAdType.one_grid;
    public string adunit = "";
    public bool bHorizontal;
    public int iGridCount = 3;
    public int iMatrixRowCount = 3;
    public int adIntervals = 30;
    public CustomAdSize size_type = CustomAdSize.size_100;

    /// <summary>The placeholder image and the slot's rect, taken when the object is created.</summary>
    public Image? image;
    public RectTransform? rect;

    protected override void Awake()
    {
        image = SceneObject.GetComponent<Image>();
        rect = SceneObject.GetComponent<RectTransform>();
    }

    protected override void OnEnable()
    {
        if (EngineObject.IsAlive(qx._instance)) qx.loom.DelayTimeBackCall(HidePlaceholder, 0f);
    }

    void HidePlaceholder()
    {
        if (EngineObject.IsAlive(image)) image!.Enabled = false;
    }
}
