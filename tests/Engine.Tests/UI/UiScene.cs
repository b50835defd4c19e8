/*
 * Gives UI tests a small scene and the pointer gestures to drive it. Construction starts a
 * headless host, then adds an event system and a root canvas; the builders hang further objects
 * below a given parent. Gestures queue pointer input on the host and step it, so their effects are
 * in place when the call returns. Dispose the scene to shut the host down.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>A headless host with an event system and a 540 x 960 overlay canvas, plus builders for UI objects.</summary>
internal sealed class UiScene : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the host exists by the time the first
    /// scene object is made.
    /// </summary>
    public readonly HeadlessHost Host = new(new HeadlessOptions { ScreenWidth = 540, ScreenHeight = 960, Dpi = 160f });
    public readonly Canvas Canvas;

    public UiScene()
    {
        new SceneObject("EventSystem", typeof(EventSystem));
        Canvas = NewCanvas("Canvas", 0);
    }

    public Canvas NewCanvas(string name, int order, Transform? parent = null, bool raycaster = true)
    {
        var so = new SceneObject(name, typeof(RectTransform));
        if (parent != null) so.Transform.SetParent(parent, false);
        var canvas = so.AddComponent<Canvas>();
        canvas.SortingOrder = order;
        // A nested canvas overrides sorting so that its own order counts, and stretches over its
        // parent.
        if (parent != null) { canvas.OverrideSorting = true; ((RectTransform)so.Transform).Stretch(); }
        if (raycaster) so.AddComponent<GraphicRaycaster>();
        return canvas;
    }

    /// <summary>An object with a rectangle at a point of its parent's lower-left corner, in pixels.</summary>
    public RectTransform Rect(string name, Transform parent, float x, float y, float w, float h)
    {
        var so = new SceneObject(name, typeof(RectTransform));
        var rt = (RectTransform)so.Transform;
        rt.SetParent(parent, false);
        // Anchors and pivot at zero make the position an offset from the parent's corner: x 100
        // with width 100 covers 100 to 200.
        rt.AnchorMin = rt.AnchorMax = Vector2.Zero;
        rt.Pivot = Vector2.Zero;
        rt.SizeDelta = new Vector2(w, h);
        rt.AnchoredPosition = new Vector2(x, y);
        return rt;
    }

    public Image Image(string name, Transform parent, float x, float y, float w, float h) =>
        Rect(name, parent, x, y, w, h).SceneObject.AddComponent<Image>();

    public SceneObject? Hit(float x, float y)
    {
        // Brings layout up to date first, so a hit test works without stepping a frame.
        Canvas.ForceUpdateCanvases();
        return UiSystem.Raycast(new Vector2(x, y), out _)?.SceneObject;
    }

    public void Frame(int n = 1) => Host.Step(n);

    public void Press(float x, float y) { Host.PointerMove(new Vector2(x, y)); Host.PointerDown(new Vector2(x, y)); Frame(); }
    public void Move(float x, float y) { Host.PointerMove(new Vector2(x, y)); Frame(); }
    public void Release(float x, float y) { Host.PointerMove(new Vector2(x, y)); Host.PointerUp(new Vector2(x, y)); Frame(); }
    /// <summary>
    /// Takes two frames, one for the press and one for the release.
    /// </summary>
    public void Tap(float x, float y) { Press(x, y); Release(x, y); }

    public void Dispose() => Host.Dispose();
}
