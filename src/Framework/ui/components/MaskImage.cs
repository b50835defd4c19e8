using System.Numerics;
using Engine;
using Engine.UI;

namespace QX.Comp;

/// <summary>A dimming image far larger than the screen, centred on its parent; the notify windows put one below their
/// content as a backdrop and one above it as a click blocker.</summary>
public sealed class MaskImage : Script
{
    public Color ColorImg;
    /// <summary>0 or less: first sibling; above 0: that sibling index.</summary>
    public int IZOrder = -1;

    /// <summary>Black at the alpha of <see cref="SDKConfig.iDialogMaskOpacity"/>, below every sibling.</summary>
    public static MaskImage Create(Transform target)
        => Create(target, new Color(0f, 0f, 0f, SDKConfig.instance.iDialogMaskOpacity / 255f), -1);

    public static MaskImage Create(Transform target, Color colour, int iZOrder)
    {
        var go = new SceneObject("CustomMask", typeof(RectTransform));
        var mask = go.AddComponent<MaskImage>();
        mask.ColorImg = colour;
        mask.IZOrder = iZOrder;
        go.Transform.SetParent(target, false);
        go.Transform.LocalRotation = Quaternion.Identity;
        return mask;
    }

    protected override void Start()
    {
        var image = SceneObject.GetComponent<Image>() ?? SceneObject.AddComponent<Image>();
        var rect = (RectTransform)Transform;
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = new Vector2(1000f, 1000f);
        rect.LocalScale = new Vector3(10f, 10f, 10f);
        rect.LocalPosition = Vector3.Zero;
        UILayer.Apply(SceneObject);
        image.Color = ColorImg;
        UpdateZOrder();
    }

    public void UpdateZOrder()
    {
        if (IZOrder <= 0) Transform.SetAsFirstSibling();
        else Transform.SiblingIndex = IZOrder;
    }
}
