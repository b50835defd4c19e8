/*
 * Measures drawn rectangles to check that console rows and settings sliders keep their contents
 * within their own row. The console test logs two messages and compares each text with its row,
 * then the rows with each other. The settings test opens the page through its tab and checks the
 * slider images, value labels and colours. Both step a few frames before measuring, and allow half
 * a unit for rounding.
 */
using Engine;
using Engine.UI;
using Framework.Tests.Debug;
using QX;

namespace Framework.Tests.Regression;

/// <summary>What the debug pages draw stays inside the rows that hold it.</summary>
public sealed class DebugPageLayoutRegressionTests : IDisposable
{
    readonly DebugPanelWorld _w = new();

    public void Dispose() => _w.Dispose();

    // A message of two lines once drew its second line over the next row.
    [Fact]
    public void A_console_row_holds_its_whole_text_and_a_message_of_two_lines_stays_in_its_row()
    {
        _w.debug.OnLogMessageReceived("first line\nsecond line", "", LogLevel.Warning);
        _w.debug.OnLogMessageReceived("next", "", LogLevel.Log);
        var console = _w.Console();
        _w.fw.Step(2);
        // Sorted by list index, so that rows[0] is the first message whatever order the components
        // are found in.
        var rows = console.logContainer!.SceneObject.GetComponentsInChildren<LogScrollItemNode>().OrderBy(n => n.iCurListIndex).ToList();
        Assert.Equal(2, rows.Count);
        foreach (var row in rows)
        {
            var text = row.text_content!;
            Assert.True(text.Layout.ContentSize.Y <= text.RectTransform.Size.Y + 0.5f,
                $"\"{text.Content}\" needs {text.Layout.ContentSize.Y} of a {text.RectTransform.Size.Y} row");
        }
        // The line break is shown as " | ", which is how a message of two lines fits into one row.
        Assert.Contains("first line | second line", rows[0].text_content!.Content);
        // Screen Y grows upwards here, so the lower edge of the first row must not lie below the
        // upper edge of the second.
        Assert.True(rows[0].text_content!.RectTransform.ScreenRect().YMin >= rows[1].text_content!.RectTransform.ScreenRect().YMax - 0.5f);
    }

    // The sliders once drew as blank white bars, their fill lying over the row above.
    [Fact]
    public void The_settings_sliders_show_their_values_inside_their_own_rows()
    {
        var main = _w.Open();
        var settings = _w.Page<DebugPageSettings>();
        main.OnPageTabClick(settings);
        _w.fw.Step(3);
        // Children 1 and 2 of the page are the slider rows; child 1 is the one driven by slider_w.
        for (int row = 1; row <= 2; row++)
        {
            var line = (RectTransform)settings.Transform.GetChild(row);
            var slider = line.SceneObject.GetComponentInChildren<Slider>()!;
            var box = line.ScreenRect();
            foreach (var part in slider.SceneObject.GetComponentsInChildren<Image>())
            {
                // Only the vertical extent is compared, as the danger is a part lying over a
                // neighbouring row.
                var drawn = part.RectTransform.ScreenRect();
                Assert.True(drawn.YMin >= box.YMin - 0.5f && drawn.YMax <= box.YMax + 0.5f, $"row {row}: {part.SceneObject.Name} {drawn} outside its row {box}");
            }
            Assert.Equal("1.00", line.Find("text_value")!.SceneObject.GetComponent<Text>()!.Content);
            var track = slider.Transform.Find("Background")!.SceneObject.GetComponent<Image>()!.Color;
            var fill = slider.Transform.Find("Fill Area/Fill")!.SceneObject.GetComponent<Image>()!.Color;
            // With equal colours the fill could not be told from its track, and the slider would
            // show no value.
            Assert.NotEqual(track, fill);
        }
        // The label follows within the assignment, without a step, and shows two decimals.
        settings.slider_w!.Value = 0.5f;
        Assert.Equal("0.50", settings.Transform.GetChild(1).Find("text_value")!.SceneObject.GetComponent<Text>()!.Content);
    }
}
