/*
 * Checks how a canvas in camera mode and a text placed in the world are brought to the screen
 * through a camera. NewCamera stands 10 units back on z, and the test screen is 540 x 960, so the
 * world origin projects to (270, 480). Both tests run a frame first, then compare projected
 * corners, hits or draw commands with that point.
 */
using System.Numerics;
using Engine.Cameras;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

public class CameraCanvasTests
{
    static Camera NewCamera()
    {
        var so = new SceneObject("camera");
        so.Transform.Position = new Vector3(0, 0, -10);
        return so.AddComponent<Camera>();
    }

    [Fact]
    public void Camera_canvas_covers_the_screen_and_takes_hits_through_the_camera()
    {
        using var ui = new UiScene();
        var camera = NewCamera();
        ui.Canvas.Mode = CanvasMode.Camera;
        ui.Canvas.Camera = camera;
        // The same distance as the camera's from the origin, which puts the canvas plane through z
        // = 0.
        ui.Canvas.PlaneDistance = 10f;
        var img = ui.Image("centre", ui.Canvas.Transform, 0, 0, 100, 100);
        // Anchors and pivot in the middle centre the image on (270, 480). It spans x from 220 to
        // 320, so a hit at 310 lands and one at 330 misses.
        img.RectTransform.AnchorMin = img.RectTransform.AnchorMax = img.RectTransform.Pivot = new Vector2(0.5f, 0.5f);
        img.RectTransform.AnchoredPosition = Vector2.Zero;
        ui.Frame();
        var corners = ui.Canvas.RectTransform.GetWorldCorners();
        Assert.Equal(Vector2.Zero, RectTransform.WorldToScreen(corners[0], camera), new Vector2Comparer(0.5f));
        Assert.Equal(new Vector2(540, 960), RectTransform.WorldToScreen(corners[2], camera), new Vector2Comparer(0.5f));
        Assert.Equal("centre", ui.Hit(270, 480)?.Name);
        Assert.Equal("centre", ui.Hit(310, 520)?.Name);
        Assert.Null(ui.Hit(330, 480));
    }

    [Fact]
    public void World_text_draws_at_its_projected_point_under_the_canvases()
    {
        using var ui = new UiScene();
        NewCamera();
        ui.Image("ui", ui.Canvas.Transform, 0, 0, 10, 10);
        var label = new SceneObject("label").AddComponent<WorldText>();
        label.Content = "hit!";
        label.Color = new Color(1, 0.5f, 0);
        label.Alignment = Alignment.LowerLeft;
        ui.Frame();
        var cmds = Frame.Ui.Commands.ToArray();
        // The text comes first in the list and is thus drawn under the canvas image, although it
        // was created after it.
        Assert.Equal(DrawKind.Text, cmds[0].Kind);
        Assert.Equal(DrawKind.Quad, cmds[1].Kind);
        Assert.Equal(new Color(1, 0.5f, 0), cmds[0].Color);
        Assert.Equal(270f, cmds[0].P0.X, 1);
        // LowerLeft sets the bottom of the text at the projected point, and its baseline lies a
        // little above that, so y is over 480.
        Assert.True(cmds[0].P0.Y > 480f);
    }

    sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;
        /// <summary>
        /// Vectors within the tolerance count as equal and must then share a hash code; a constant
        /// is the simple way to keep that rule.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
