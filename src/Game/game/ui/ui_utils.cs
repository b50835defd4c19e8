/*
 * Swaps an icon's material for a grey or selected look and back to the default.
 * template_shop_render reaches it through the static instance, which is null while no such script
 * is awake.
 */
using Engine;
using Engine.UI;

namespace Game;

/// <summary>The scene's grey and selection materials for icons.</summary>
public sealed class ui_utils : Script
{
    public static ui_utils? instance;

    public UiMaterial? GaryMaterial = UiMaterial.Grey;
    public UiMaterial? SelectMaterial;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        // Clears the reference only if it is still this object, so a newer one that has already
        // taken over stays registered.
        if (instance == this) instance = null;
    }

    public void SetImgGary(Image? image, bool grey)
    {
        if (image != null) image.Material = grey && GaryMaterial != null ? GaryMaterial : UiMaterial.Default;
    }

    public void SetImgSelect(Image? image, bool selected)
    {
        if (image != null) image.Material = selected && SelectMaterial != null ? SelectMaterial : UiMaterial.Default;
    }
}
