namespace Engine.UI;

/// <summary>Receives a press that began over its object or a child.</summary>
public interface IPointerPressHandler { void OnPointerPress(PointerEvent e); }

/// <summary>Receives the release of a press it received.</summary>
public interface IPointerReleaseHandler { void OnPointerRelease(PointerEvent e); }

/// <summary>Receives a press and release on the same handler with no drag between.</summary>
public interface IPointerClickHandler { void OnPointerClick(PointerEvent e); }

/// <summary>Told when a drag it will receive starts (the pointer moved past the drag threshold).</summary>
public interface IDragStartHandler { void OnDragStart(PointerEvent e); }

/// <summary>Receives each move of a drag.</summary>
public interface IDragHandler { void OnDrag(PointerEvent e); }

/// <summary>Told when a drag it received ends.</summary>
public interface IDragEndHandler { void OnDragEnd(PointerEvent e); }

/// <summary>Told when the pointer comes over its object or a child.</summary>
public interface IPointerEnterHandler { void OnPointerEnter(PointerEvent e); }

/// <summary>Told when the pointer leaves its object and children.</summary>
public interface IPointerExitHandler { void OnPointerExit(PointerEvent e); }

/// <summary>Receives wheel movement over its object or a child.</summary>
public interface IScrollHandler { void OnScroll(PointerEvent e); }

/// <summary>Told when it gains or loses the event system's focus.</summary>
public interface ISelectHandler
{
    void OnSelect();
    void OnDeselect();
}
