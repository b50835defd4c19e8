/*
 * Checks the quad that SpriteRenderer adds to Frame.Ui for a sprite cut from a 40 by 20 texture.
 * Setup creates the host, the object and the sprite; each test then changes the transform, colour
 * or flip, steps the host and compares corners or texture coordinates.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public sealed class SpriteRendererTests
{
    /// <summary>
    /// The host is handed to the caller, which has to dispose it.
    /// </summary>
    static (HeadlessHost Host, SpriteRenderer Renderer) Setup(Rect rect, Vector2 pivot)
    {
        var host = new HeadlessHost();
        var texture = new Texture(40, 20);
        var renderer = new SceneObject("sprite").AddComponent<SpriteRenderer>();
        renderer.Sprite = new Sprite(texture, rect, pivot);
        return (host, renderer);
    }

    [Fact]
    public void The_sprite_sits_on_its_pivot_at_the_object_position_one_pixel_per_unit()
    {
        var (host, renderer) = Setup(new Rect(10, 0, 20, 10), new Vector2(0.5f, 0f));
        renderer.Transform.Position = new Vector3(100, 200, 0);
        renderer.Color = Color.Cyan;
        using var _ = host;

        host.Step();

        var c = Frame.Ui[0];
        Assert.Same(renderer.Sprite!.Texture, c.Texture);
        Assert.Equal(Color.Cyan, c.Color);
        // The pivot lies 0.5 * 20 = 10 pixels from the left edge and on the bottom edge, so x runs
        // from 90 to 110 and y from 200 to 210.
        Assert.Equal([new Vector2(90, 200), new Vector2(110, 200), new Vector2(110, 210), new Vector2(90, 210)], new[] { c.P0, c.P1, c.P2, c.P3 });
        // The rect is the bottom half of the texture; texture coordinates count rows from the top.
        Assert.Equal([new Vector2(0.25f, 1f), new Vector2(0.75f, 1f), new Vector2(0.75f, 0.5f), new Vector2(0.25f, 0.5f)], new[] { c.Uv0, c.Uv1, c.Uv2, c.Uv3 });
    }

    [Fact]
    public void Rotation_and_scale_of_the_object_turn_and_stretch_the_quad()
    {
        var (host, renderer) = Setup(new Rect(0, 0, 40, 20), new Vector2(0.5f, 0.5f));
        renderer.Transform.Position = new Vector3(50, 50, 0);
        renderer.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
        renderer.Transform.LocalScale = new Vector3(2, 1, 1);
        using var _ = host;

        host.Step();

        var c = Frame.Ui[0];
        // Scale comes before rotation: the corner (-20, -10) becomes (-40, -10), a quarter turn
        // makes it (10, -40), and the position (50, 50) moves it to (60, 10).
        AssertNear(new Vector2(60, 10), c.P0);
        AssertNear(new Vector2(60, 90), c.P1);
        AssertNear(new Vector2(40, 90), c.P2);
    }

    [Fact]
    public void Flips_swap_the_texture_coordinates_and_no_sprite_draws_nothing()
    {
        var (host, renderer) = Setup(new Rect(0, 0, 40, 20), new Vector2(0.5f, 0.5f));
        renderer.FlipX = true;
        using var _ = host;
        host.Step();
        // Unflipped, the bottom left corner would have U 0; the flip changes U and leaves V at 1.
        Assert.Equal(new Vector2(1f, 1f), Frame.Ui[0].Uv0);

        renderer.Sprite = null;
        host.Step();
        Assert.Equal(0, Frame.Ui.Count);
    }

    /// <summary>
    /// A rotation built from a rounded pi / 2 does not land on whole numbers, so corners are
    /// compared by distance.
    /// </summary>
    static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
