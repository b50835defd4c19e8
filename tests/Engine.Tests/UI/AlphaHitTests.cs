/*
 * Checks that an image with an alpha threshold takes pointer hits only where its sprite is opaque
 * enough, and lets others through. Over stacks the tested image on a larger one called "behind",
 * so the name returned by a hit tells whether the press was taken or passed on. The tests vary the
 * threshold, the fitting, the part of the texture used, the slicing and whether the pixels can
 * still be read.
 */
using System.Numerics;
using Engine.UI;
using TestShared;

namespace Engine.Tests.UI;

public class AlphaHitTests
{
    // A 16 x 16 opaque disc on a transparent square, decoded the way content decodes it.
    static Texture Disc() =>
        Texture.Decode(MediaFiles.Png(16, 16, (x, y) =>
            (x + 0.5f - 8f) * (x + 0.5f - 8f) + (y + 0.5f - 8f) * (y + 0.5f - 8f) <= 64f
                ? new Color32(255, 255, 255, 255) : new Color32(255, 255, 255, 0)))!;

    /// <summary>
    /// The image behind is made first and covers 200 x 200 from the same corner, so it lies under
    /// every point tested, including those outside the drawn disc.
    /// </summary>
    static Image Over(UiScene ui, Texture texture, float w = 100, float h = 100)
    {
        ui.Image("behind", ui.Canvas.Transform, 0, 0, 200, 200);
        var top = ui.Image("disc", ui.Canvas.Transform, 0, 0, w, h);
        top.Sprite = Sprite.Whole(texture);
        return top;
    }

    [Theory]
    [InlineData(1f, 50, 50, "disc")]
    [InlineData(1f, 5, 5, "behind")]        // a transparent corner of the square
    [InlineData(1f, 95, 95, "behind")]
    [InlineData(0.5f, 50, 2, "disc")]      // the rim at the bottom centre
    [InlineData(0f, 5, 5, "disc")]         // no threshold: the whole rectangle takes hits
    [InlineData(0f, 99, 99, "disc")]
    public void Presses_on_transparent_pixels_reach_the_graphic_behind(float threshold, float x, float y, string expected)
    {
        using var ui = new UiScene();
        // On 100 units each of the 16 pixels is 6.25 wide. Point (5, 5) falls in pixel (0, 0),
        // whose squared distance from the centre is 7.5² + 7.5² = 112.5, over 64 and so
        // transparent. Point (50, 2) falls in pixel (8, 0), with 0.5² + 7.5² = 56.5, and is
        // opaque.
        Over(ui, Disc()).AlphaHitThreshold = threshold;
        Assert.Equal(expected, ui.Hit(x, y)?.Name);
    }

    sealed class Presses : Script, IPointerPressHandler
    {
        public int Count;
        public void OnPointerPress(PointerEvent e) => Count++;
    }

    [Fact]
    public void A_routed_press_goes_to_the_handler_under_the_opaque_pixel()
    {
        using var ui = new UiScene();
        var top = Over(ui, Disc());
        top.AlphaHitThreshold = 1f;
        // Both objects get a handler, so a press sent to the wrong one shows up as a wrong count
        // instead of being lost.
        var behind = ui.Canvas.Transform.Find("behind")!.SceneObject.AddComponent<Presses>();
        var disc = top.SceneObject.AddComponent<Presses>();

        ui.Tap(5, 5);
        ui.Tap(50, 50);

        // One press each: the corner tap went through to the image behind and the centre tap
        // stopped at the disc.
        Assert.Equal((1, 1), (behind.Count, disc.Count));
    }

    [Theory]
    [InlineData(25, 50, "behind")]   // outside the fitted square nothing is drawn
    [InlineData(55, 90, "behind")]   // inside it, on a transparent corner of the disc's square
    [InlineData(52, 50, "disc")]     // the disc's left rim
    [InlineData(100, 50, "disc")]
    [InlineData(145, 90, "behind")]
    public void Preserved_aspect_tests_the_fitted_sprite(float x, float y, string expected)
    {
        using var ui = new UiScene();
        var top = Over(ui, Disc(), 200, 100);
        // The square sprite is fitted into 200 x 100 as a 100 x 100 square from x = 50 to 150.
        // Point (52, 50) is therefore 2 units inside its left edge, on the rim, whereas (25, 50)
        // misses the sprite altogether.
        top.PreserveAspect = true;
        top.AlphaHitThreshold = 1f;
        Assert.Equal(expected, ui.Hit(x, y)?.Name);
    }

    [Theory]
    [InlineData(0, "disc")]
    [InlineData(1, "behind")]
    public void Only_the_sprite_rect_of_its_texture_is_tested(int column, string expected)
    {
        using var ui = new UiScene();
        var texture = new Texture(2, 1);
        // Only the left pixel is set; the right one stays transparent.
        texture.SetPixel(0, 0, new Color32(255, 255, 255, 255));
        var top = Over(ui, texture);
        // The sprite shows a single column stretched over the whole image, so the middle of the
        // image must read that column and not the middle of the texture.
        top.Sprite = new Sprite(texture, new Rect(column, 0, 1, 1), new Vector2(0.5f, 0.5f));
        top.AlphaHitThreshold = 0.5f;
        Assert.Equal(expected, ui.Hit(50, 50)?.Name);
    }

    [Theory]
    [InlineData(ImageType.Simple, 20, "disc")]     // stretched: 20% across is the opaque first column
    [InlineData(ImageType.Sliced, 20, "behind")]   // sliced: a 1 px border, so 20% across is the transparent centre
    [InlineData(ImageType.Sliced, 0.5f, "disc")]
    [InlineData(ImageType.Sliced, 99.5f, "disc")]
    public void Sliced_images_map_the_point_through_their_slices(ImageType type, float x, string expected)
    {
        using var ui = new UiScene();
        // 4 x 4, an opaque frame around a transparent 2 x 2 centre.
        var texture = new Texture(4, 4);
        for (int y = 0; y < 4; y++)
        for (int i = 0; i < 4; i++)
            if (i == 0 || i == 3 || y == 0 || y == 3) texture.SetPixel(i, y, new Color32(0, 0, 0, 255));
        var top = Over(ui, texture);
        // The last vector gives a border of 1 pixel on each side. Sliced to 100 units, the border
        // keeps its 1 unit and the 2 centre pixels share the other 98, so x = 20 reads 1 + 19 / 98
        // * 2 = 1.39, column 1. Stretched plainly, it reads 20 / 100 * 4 = 0.8, column 0.
        top.Sprite = new Sprite(texture, new Rect(0, 0, 4, 4), new Vector2(0.5f, 0.5f), new Vector4(1, 1, 1, 1));
        top.Type = type;
        top.AlphaHitThreshold = 1f;
        Assert.Equal(expected, ui.Hit(x, 50)?.Name);
    }

    [Fact]
    public void A_texture_without_its_pixels_takes_hits_over_the_whole_rectangle()
    {
        using var ui = new UiScene();
        var texture = Disc();
        Over(ui, texture).AlphaHitThreshold = 1f;
        // The threshold stays at 1, but there is no alpha left to compare it with. The hit test
        // then falls back to the rectangle, whereas a direct GetPixel throws.
        texture.ReleasePixels();

        Assert.False(texture.IsReadable);
        Assert.Equal("disc", ui.Hit(5, 5)?.Name);
        Assert.Throws<InvalidOperationException>(() => texture.GetPixel(0, 0));
    }
}
