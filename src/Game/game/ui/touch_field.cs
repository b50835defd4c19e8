using Engine;
using Engine.UI;

namespace Game;

/// <summary>The play field's touch surface under the main layer's buttons: hands presses, drags and releases to the layer.</summary>
public sealed class touch_field : Script, IPointerPressHandler, IDragHandler, IPointerReleaseHandler
{
    MyLayerGame? _layer;

    MyLayerGame? Layer => _layer ??= SceneObject.GetComponentInParent<MyLayerGame>(true);

    public void OnPointerPress(PointerEvent e) => Layer?.OnTouchDown(e.Position);

    public void OnDrag(PointerEvent e) => Layer?.OnTouchDrag(e.Position);

    public void OnPointerRelease(PointerEvent e) => Layer?.OnTouchUp(e.Position);
}
