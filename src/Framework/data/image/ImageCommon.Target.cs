/*
 * Puts sprites on UI images by way of LoadSprite. The shorter overloads fill in a zero rectangle
 * and a centred pivot and end in the four-argument method, which finds or adds the Image at once
 * and sets its sprite when the load calls back.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace QX;

public sealed partial class ImageCommon
{
    static readonly Vector2 s_v2Centre = new(0.5f, 0.5f);

    public int SetImgForTarget(Component target, string sId) => SetImgForTarget(target, sId, default, s_v2Centre);

    public int SetImgForTarget(Component target, string sId, Rect rect) => SetImgForTarget(target, sId, rect, s_v2Centre);

    public int SetImgForTarget(Transform target, string sId) => SetImgForTarget((Component)target, sId, default, s_v2Centre);

    public void SetImgForTarget(Image target, string sId) => SetImgForTarget((Component)target, sId, default, s_v2Centre);

    public int SetImgForTarget(Component target, string sId, Rect rect, Vector2 v2Pivot)
    {
        if (string.IsNullOrEmpty(sId)) return 0;
        var image = EngineObject.IsAlive(target) ? target.SceneObject.GetOrAddComponent<Image>() : null;
        if (image == null)
        {
            Log.Info("无效目标");
            return 0;
        }
        // A rectangle with any non-zero part asks for a cut; for the zero rectangle the pivot is
        // ignored.
        bool bCut = rect.Width != 0f || rect.Height != 0f || rect.X != 0f || rect.Y != 0f;
        return LoadSprite(sId, sprite =>
        {
            // The image may have been destroyed while the load was in flight.
            if (!EngineObject.IsAlive(image)) return;
            if (bCut && sprite != null) sprite = new Sprite(sprite.Texture, rect, v2Pivot);
            image.Sprite = sprite;
        });
    }
}
