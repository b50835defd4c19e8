/*
 * Builds a canvas with a single graphic, runs one frame and reads the one command left in
 * Frame.Ui. The first test compares its rotation with the rectangle's, the second its greyscale
 * flag with the material.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>What a canvas hands the window host's draw list keeps what the host draws by: the turn of a text and the
/// desaturation of a greyed texture.</summary>
public class CanvasHandOverTests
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
        // Single also checks that the plain text makes exactly one command and that nothing else
        // is drawn.
        var command = Frame.Ui.Commands.ToArray().Single();
        Assert.Equal(DrawKind.Text, command.Kind);
        // The difference is brought into the range -180 to 180 before comparing, because the same
        // turn can be written in two ways. With 270 against -90 it is Repeat(360 + 180, 360) - 180
        // = 0.
        Assert.Equal(0f, MathX.Repeat(command.Rotation - degrees + 180f, 360f) - 180f, 2);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_greyed_image_asks_the_host_to_desaturate_its_texture(bool grey)
    {
        using var ui = new UiScene();
        var image = ui.Image("icon", ui.Canvas.Transform, 0, 0, 64, 64);
        image.Material = grey ? UiMaterial.Grey : UiMaterial.Default;
        ui.Frame();
        var command = Frame.Ui.Commands.ToArray().Single();
        Assert.Equal(DrawKind.Quad, command.Kind);
        // Both materials are tried, so a flag that is stuck on or off fails one of the cases.
        Assert.Equal(grey, command.Greyscale);
    }
}
