/*
 * Loads the demo scene into a headless host and checks it as a whole: the fonts have a glyph for
 * each displayed text, and a toggle pair, an input field and a generated list behave. Load steps
 * the host until the scene is in; the tests then find objects by name and click their screen
 * centres.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>The demo scene of the content folder (made by tools/ui_demo/make_ui_demo.py) loads and works headless.</summary>
public class UiDemoSceneTests
{
    static HeadlessHost Load()
    {
        var host = new HeadlessHost(new HeadlessOptions { ScreenWidth = 540, ScreenHeight = 960, Dpi = 96f });
        var load = Scenes.LoadAsync("UiDemo", false);
        Assert.True(host.StepUntil(() => load.IsDone, maxFrames: 30));
        // One more step gives the loaded scene a frame before a test looks at it.
        host.Step();
        return host;
    }

    [Fact]
    public void Every_text_of_the_demo_is_covered_by_the_font()
    {
        using var host = Load();
        var texts = SceneObject.FindAll<TextGraphic>();
        Assert.True(texts.Length > 20);
        foreach (var t in texts)
        {
            // A negative result means that no character is missing; otherwise it is the index of
            // the first one.
            int missing = t.Font.FirstMissing(t.DisplayedText);
            Assert.True(missing < 0, $"\"{t.DisplayedText}\" has no glyph at {missing} in {t.Font.Name}");
        }
        var rich = GameObjectNamed("RichText").GetComponent<Engine.UI.Text>()!;
        Assert.Equal(9, rich.DisplayedText.Split('\n').Length);
    }

    [Fact]
    public void Demo_controls_answer_the_pointer()
    {
        using var host = Load();
        var toggleB = GameObjectNamed("ToggleB").GetComponent<Toggle>()!;
        var toggleA = GameObjectNamed("ToggleA").GetComponent<Toggle>()!;
        var slider = GameObjectNamed("Slider").GetComponent<Slider>()!;
        var input = GameObjectNamed("Input").GetComponent<InputField>()!;
        Assert.True(toggleA.IsOn);
        Assert.Equal(0.4f, slider.Value, 3);

        host.Click(Center(toggleB.Transform));
        Assert.True(toggleB.IsOn);
        Assert.False(toggleA.IsOn);

        // The click gives the field the focus, without which the typed text has nowhere to go.
        host.Click(Center(input.Transform));
        host.Type("hi");
        host.Step();
        Assert.Equal("hi", input.Text);

        var content = (RectTransform)GameObjectNamed("Content").Transform;
        // Comes to 884: twenty items of 40, nineteen gaps of 4, and 4 at each end.
        Assert.Equal(4 + 20 * 40 + 19 * 4 + 4, content.Size.Y, 1);
        Assert.True(Engine.Rendering.Frame.Ui.Count > 30);
    }

    /// <summary>
    /// Throws if no object has the name; with duplicates the first one found is used.
    /// </summary>
    static SceneObject GameObjectNamed(string name) =>
        SceneObject.FindAll<Transform>().First(t => t.SceneObject.Name == name).SceneObject;

    static Vector2 Center(Transform t) => ((RectTransform)t).ScreenRect().Center;
}
