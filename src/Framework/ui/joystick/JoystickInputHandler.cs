using Engine;
using Engine.UI;

namespace QX.Comp;

/// <summary>Relays the input area's presses and drags to its <see cref="Joystick"/>.</summary>
public class JoystickInputHandler : Script, IPointerPressHandler, IDragHandler, IPointerReleaseHandler
{
    public Joystick? joystick;

    /// <summary>True lets presses on pixels of the input area's sprite that are not fully opaque pass through; false takes them all.</summary>
    public void SetIgnoreInvisibleAreaHItTest(bool value)
    {
        var image = SceneObject.GetComponent<Image>();
        if (image?.Sprite is not { } sprite) return;
        if (!sprite.Texture.IsReadable)
        {
            Log.Error("忽略透明区域点击检测需要该sprite设置为可读/写");
            return;
        }
        image.AlphaHitThreshold = value ? 1f : 0f;
    }

    public void OnPointerPress(PointerEvent e) => joystick?.OnPointerDown(e);
    public void OnDrag(PointerEvent e) => joystick?.OnDrag(e);
    public void OnPointerRelease(PointerEvent e) => joystick?.OnPointerUp(e);
}
