using Engine;
using Engine.UI;

namespace QX.Comp;

/// <summary>Relays the input area's presses and drags to its <see cref="Joystick"/>.</summary>
public class JoystickInputHandler : Script, IPointerPressHandler, IDragHandler, IPointerReleaseHandler
{
    public Joystick? joystick;

    /// <summary>1 takes presses on fully opaque pixels only, 0 on every pixel.</summary>
    public float fAlphaHitTestThreshold;

    public void SetIgnoreInvisibleAreaHItTest(bool value)
    {
        var sprite = SceneObject.GetComponent<Image>()?.Sprite;
        if (sprite == null) return;
        if (sprite.Texture == null || sprite.Texture.Pixels == null || sprite.Texture.Pixels.Length == 0)
        {
            Log.Error("忽略透明区域点击检测需要该sprite设置为可读/写");
            return;
        }
        fAlphaHitTestThreshold = value ? 1f : 0f;
    }

    public void OnPointerPress(PointerEvent e) => joystick?.OnPointerDown(e);
    public void OnDrag(PointerEvent e) => joystick?.OnDrag(e);
    public void OnPointerRelease(PointerEvent e) => joystick?.OnPointerUp(e);
}
