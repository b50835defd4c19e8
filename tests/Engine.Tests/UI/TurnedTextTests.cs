/*
 * Checks that a rectangle's turn about Z arrives in the text command of the frame's draw list,
 * after one full frame with a single label.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>Text in a turned rectangle reaches the frame's draw list turned with it, as its quads do.</summary>
public class TurnedTextTests
{
    [Theory]
    [InlineData(0f)]
    [InlineData(45f)]
    [InlineData(-90f)]
    [InlineData(180f)]
    public void Text_in_a_turned_rectangle_is_drawn_at_the_rectangles_turn(float degrees)
    {
        using var ui = new UiScene();
        var rect = ui.Rect("t", ui.Canvas.Transform, 100, 100, 200, 40);
        rect.LocalEulerAngles = new Vector3(0f, 0f, degrees);
        var text = rect.SceneObject.AddComponent<Engine.UI.Text>();
        text.FontSize = 20;
        text.Content = "+200";
        ui.Frame();
        // Single also fails if the label yields more than one command.
        var command = Frame.Ui.Commands.ToArray().Single();
        Assert.Equal(DrawKind.Text, command.Kind);
        // Wraps the difference into -180 to 180, so -90 and 270 count as equal.
        Assert.Equal(0f, MathX.Repeat(command.Rotation - degrees + 180f, 360f) - 180f, 2);
    }
}
