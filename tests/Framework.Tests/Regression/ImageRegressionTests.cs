/*
 * Loads one image both as a sprite and as a texture, in either order, and checks that each request
 * gets its own kind of object over one shared texture. The constructor writes a 4 by 3 image and
 * its table row before the host starts. Results arrive in callbacks, so the test steps until both
 * have come.
 */
using Engine;
using Framework.Tests.Support;
using QX;

namespace Framework.Tests.Regression;

public sealed class ImageRegressionTests : IDisposable
{
    readonly FrameworkHost _fw = new();
    readonly TempContent _content = new();

    public ImageRegressionTests()
    {
        _content.Png("img/a", 4, 3).Table("tbimg", new { id = "icon", path = "img/a", imagePlist = "", des = "" });
        _fw.Start();
    }

    public void Dispose()
    {
        _fw.Dispose();
        _content.Dispose();
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, false)]
    [InlineData(true, true)]
    [InlineData(false, true)]
    public void A_sprite_and_a_texture_of_one_image_each_get_their_own_form_whatever_was_pooled_first(bool bSpriteFirst, bool bSameFrame)
    {
        Sprite? sprite = null;
        Texture? texture = null;
        // The flags are separate from the results, so a callback that hands over null ends the
        // wait and fails at the null check.
        bool bSprite = false, bTexture = false;
        void LoadSprite() => qx.image.LoadSprite("icon", s => (sprite, bSprite) = (s, true));
        void LoadTexture() => qx.image.LoadTexture("icon", t => (texture, bTexture) = (t, true));

        if (bSpriteFirst) LoadSprite(); else LoadTexture();
        // Skipped for the same-frame cases, where the second request must arrive while the first
        // is still pending.
        if (!bSameFrame) Assert.True(_fw.Host.StepUntil(() => bSprite || bTexture, maxFrames: 60));
        if (bSpriteFirst) LoadTexture(); else LoadSprite();
        Assert.True(_fw.Host.StepUntil(() => bSprite && bTexture, maxFrames: 60));

        Assert.NotNull(sprite);
        Assert.NotNull(texture);
        Assert.Equal((4, 3), (texture!.Width, texture.Height));
        Assert.Same(texture, sprite!.Texture);
    }
}
