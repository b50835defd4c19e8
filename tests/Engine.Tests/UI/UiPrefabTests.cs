/*
 * Sends a window through a full prefab round trip: build it, write it to JSON, destroy it, read
 * the JSON back and instantiate the result. The copy must keep its layout, text, values and inner
 * references, and must still answer a tap.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public class UiPrefabTests
{
    [Fact]
    public void A_window_saved_as_a_prefab_comes_back_working()
    {
        using var ui = new UiScene();
        var root = ui.Rect("Window", ui.Canvas.Transform, 0, 0, 300, 300);
        root.SceneObject.AddComponent<Canvas>().OverrideSorting = true;
        root.SceneObject.AddComponent<GraphicRaycaster>();
        root.SceneObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var column = root.SceneObject.AddComponent<VerticalLayoutGroup>();
        column.Spacing = 10f;
        // Keeps the children at their own height of 40 instead of sharing out the column's 300.
        column.ForceExpandHeight = false;
        var button = ui.Image("BtnOk", root, 0, 0, 100, 40).SceneObject.AddComponent<Button>();
        var label = ui.Rect("TextTitle", root, 0, 0, 100, 40).SceneObject.AddComponent<Engine.UI.Text>();
        label.Content = "<b>Title</b>";
        label.Alignment = Alignment.MiddleCenter;
        var toggle = ui.Image("Toggle", root, 0, 0, 40, 40).SceneObject.AddComponent<Toggle>();
        toggle.Graphic = ui.Image("Checkmark", toggle.Transform, 0, 0, 40, 40);
        toggle.IsOn = true;

        string json = PrefabFile.Write(root.SceneObject);
        // With the first window gone, the hits below can only come from the copy.
        EngineObject.DestroyImmediate(root.SceneObject);
        var template = PrefabFile.Read(json, "test")!;
        var copy = EngineObject.Instantiate(template, ui.Canvas.Transform);
        ui.Frame();

        // The column puts its first child at the top, y 260 to 300 in the window of 300, so y =
        // 280 hits the button.
        Assert.Equal("BtnOk", ui.Hit(50, 280)?.Name);
        Assert.Equal("Title", copy.Transform.Find("TextTitle")!.SceneObject.GetComponent<Engine.UI.Text>()!.DisplayedText);
        Assert.Equal(0.5f, copy.GetComponent<CanvasGroup>()!.Alpha);
        var t = copy.Transform.Find("Toggle")!.SceneObject.GetComponent<Toggle>()!;
        Assert.True(t.IsOn);
        // The reference must lead to the checkmark inside the copy, not to the template's.
        Assert.Equal(copy.Transform.Find("Toggle/Checkmark")!.SceneObject.GetComponent<Image>(), t.Graphic);
        Assert.Equal(new Vector2(100, 40), ((RectTransform)copy.Transform.Find("TextTitle")!).Size);
        int clicks = 0;
        copy.Transform.Find("BtnOk")!.SceneObject.GetComponent<Button>()!.OnClick.Add(() => clicks++);
        ui.Tap(50, 280);
        Assert.Equal(1, clicks);
    }
}
