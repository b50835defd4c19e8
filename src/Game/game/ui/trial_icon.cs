/*
 * Static helpers called from the OnShow of MyLayerWeapondFree and MyLayerNewItem; they hold no
 * state, and a missing image or light is skipped.
 */
using System.Numerics;
using Engine;
using Engine.Tweens;
using Engine.UI;
using QX;

namespace Game;

/// <summary>What both skin trial windows share: the skin's icon "trial_fist&lt;id&gt;" and the light behind it.</summary>
internal static class trial_icon
{
    public static void Load(Image? icon, int skinId)
    {
        if (icon == null) return;
        qx.image.LoadSprite("trial_fist" + skinId.ToString(TString.Culture), sprite =>
        {
            // The sprite arrives through a callback, by which time the icon may be destroyed; a
            // failed load leaves the icon as it was.
            if (sprite == null || !EngineObject.IsAlive(icon)) return;
            icon.Sprite = sprite;
            if (icon.Transform is RectTransform rect) rect.SizeDelta = new Vector2(sprite.Rect.Width, sprite.Rect.Height);
        });
    }

    public static void RestartLight(TweenAnimation? light)
    {
        if (light == null) return;
        // The tween may not exist yet on a first showing, so it is created before the restart.
        if (!light.IsCreated) light.CreateTween();
        light.Restart();
    }
}
