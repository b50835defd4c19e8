/*
 * Exercises a rectangle hit test, an alpha change and a screen-to-world conversion on scene
 * objects that each test builds for itself. The conversion depends on a main camera, so one test
 * creates a tagged one and the other expects an exception without it.
 */
using System.Numerics;
using Engine;
using Engine.Cameras;
using Engine.UI;
using Framework.Tests.Support;
using QX;

namespace Framework.Tests.Behaviour;

/// <summary>The math and vector helpers that read engine objects: UI rectangles, graphics and the main camera.</summary>
public sealed class EngineHelperTests : FrameworkTest
{
    [Theory]
    [InlineData(6f, 6f, true)]
    [InlineData(15f, 25f, true)]
    [InlineData(16f, 6f, false)]
    [InlineData(6f, 26f, false)]
    public void Point_in_a_ui_rectangle_uses_its_world_corners(float x, float y, bool inside)
    {
        var rt = (RectTransform)new SceneObject("grid", typeof(RectTransform)).Transform;
        // With anchors and pivot at zero the position is the lower corner, so the rectangle spans
        // (5, 5) to (15, 25). The far corner itself counts as inside, while x = 16 or y = 26 falls
        // out.
        rt.AnchorMin = rt.AnchorMax = Vector2.Zero;
        rt.Pivot = Vector2.Zero;
        rt.SizeDelta = new Vector2(10, 20);
        rt.AnchoredPosition = new Vector2(5, 5);
        Assert.Equal(inside, TMath.IsPointInRectangle(new Vector2(x, y), rt));
    }

    [Fact]
    public void SetAlpha_on_a_graphic_changes_only_its_alpha()
    {
        var image = new SceneObject("image", typeof(RectTransform)).AddComponent<Image>();
        image.Color = new Color(0.2f, 0.4f, 0.6f, 1f);
        Assert.Same(image, image.SetAlpha(0.5f));
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0.5f), image.Color);
    }

    [Fact]
    public void ToWorldPosition_goes_through_the_main_camera()
    {
        var camera = new SceneObject("camera");
        camera.Tag = "MainCamera";
        camera.AddComponent<Camera>();
        // The screen centre lies on the view axis, so a camera left at its default pose maps it
        // straight ahead to depth 10.
        Vector3 world = new Vector2(Screen.Width / 2f, Screen.Height / 2f).ToWorldPosition(10f);
        Assert.True(Vector3.Distance(new Vector3(0, 0, 10), world) < 1e-3f, world.ToString());
    }

    [Fact]
    public void ToWorldPosition_without_a_camera_is_refused()
        => Assert.Throws<InvalidOperationException>(() => Vector2.Zero.ToWorldPosition());
}
