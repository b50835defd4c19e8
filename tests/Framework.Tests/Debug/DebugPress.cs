using Engine;
using Engine.UI;
using QX;

namespace Framework.Tests.Debug;

/// <summary>Finds a debug page's controls by their captions and taps them the way a tester does.</summary>
static class DebugPress
{
    public static Button ButtonOf(Transform root, string sCaption) =>
        root.SceneObject.GetComponentsInChildren<Button>().Single(b => b.Transform.Find("text_title")?.SceneObject.GetComponent<Text>()?.Content == sCaption);

    /// <summary>Taps the centre of the button captioned <paramref name="sCaption"/> once the layout has settled.</summary>
    public static void Tap(this DebugPanelWorld w, Transform root, string sCaption)
    {
        w.fw.Step();
        w.fw.Host.Click(DebugPanelWorld.Centre((RectTransform)ButtonOf(root, sCaption).Transform));
    }

    /// <summary>The toggle in the row whose label starts with <paramref name="sLabel"/>.</summary>
    public static Toggle ToggleOf(Transform root, string sLabel)
    {
        for (int i = 0; i < root.ChildCount; i++)
        {
            var row = root.GetChild(i);
            if (row.Find("LabelLayout/text_title")?.SceneObject.GetComponent<Text>()?.Content == sLabel)
                return row.Find("ToggleLayout")!.SceneObject.GetComponent<Toggle>()!;
        }
        throw new InvalidOperationException("no switch " + sLabel);
    }

    public static string Caption(Toggle toggle) => toggle.Transform.Find("text_title")!.SceneObject.GetComponent<Text>()!.Content;
}
