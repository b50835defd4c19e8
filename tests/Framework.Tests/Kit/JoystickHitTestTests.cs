/*
 * Checks that SetIgnoreInvisibleAreaHItTest sets an image's alpha hit threshold to 1 or 0 when the
 * sprite's texture is readable, and leaves it alone otherwise. The image starts at 0.5, which
 * differs from both written values, so an untouched threshold can be told from a changed one. An
 * unreadable texture gives one error, a missing sprite none.
 */
using Engine;
using Engine.UI;
using QX.Comp;

namespace Framework.Tests.Kit;

public sealed class JoystickHitTestTests : IDisposable
{
    /// <summary>
    /// Compared with the whole logged message, so the two texts must stay identical.
    /// </summary>
    const string Unreadable = "忽略透明区域点击检测需要该sprite设置为可读/写";
    readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    static (JoystickInputHandler Handler, Image Image) InputArea(Texture? texture)
    {
        var area = new SceneObject("InputArea", typeof(RectTransform));
        var image = area.AddComponent<Image>();
        if (texture != null) image.Sprite = Sprite.Whole(texture);
        image.AlphaHitThreshold = 0.5f;
        return (area.AddComponent<JoystickInputHandler>(), image);
    }

    [Theory]
    [InlineData(true, 1f)]
    [InlineData(false, 0f)]
    public void A_readable_sprite_gets_the_threshold(bool value, float expected)
    {
        using var log = Log.Capture();
        var (handler, image) = InputArea(new Texture(2, 2));
        handler.SetIgnoreInvisibleAreaHItTest(value);
        Assert.Equal(expected, image.AlphaHitThreshold);
        Assert.Empty(log.Of(LogLevel.Error));
    }

    [Fact]
    public void An_unreadable_sprite_gives_the_error_and_keeps_the_threshold()
    {
        using var log = Log.Capture();
        var texture = new Texture(2, 2);
        // Releasing the pixels is what makes the texture unreadable.
        texture.ReleasePixels();
        var (handler, image) = InputArea(texture);

        handler.SetIgnoreInvisibleAreaHItTest(true);

        Assert.Equal([Unreadable], log.Of(LogLevel.Error));
        Assert.Equal(0.5f, image.AlphaHitThreshold);
    }

    [Fact]
    public void Without_a_sprite_nothing_happens()
    {
        using var log = Log.Capture();
        var (handler, image) = InputArea(null);
        handler.SetIgnoreInvisibleAreaHItTest(true);
        Assert.Equal(0.5f, image.AlphaHitThreshold);
        // Looks at log lines of every level, not just errors.
        Assert.Empty(log.Lines);
    }
}
