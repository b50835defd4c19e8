/*
 * Tests small visual components on bare scene objects, without loading windows. Frame animations
 * are driven by calling updateFrame directly, so one call is one tick; mask images and scale-alpha
 * animations run through host steps instead. The level renderers sit in their own class because
 * they run on a started framework host. Several tests build a node while it is inactive, fill in
 * its fields and then activate it, so that the component finds its settings when it wakes.
 */
using Engine;
using Engine.UI;
using Framework.Tests.Support;
using QX;
using QX.Comp;

namespace Framework.Tests.Window;

public sealed class ComponentTests : IDisposable
{
    readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    static Sprite[] Sprites(int count)
    {
        var texture = new Texture(4, 4);
        return Enumerable.Range(0, count).Select(i => new Sprite(texture, new Rect(0, 0, 4, 4), new System.Numerics.Vector2(0.5f, 0.5f), default, "f" + i)).ToArray();
    }

    /// <summary>
    /// Builds the node inactive so that the image, sprites and tick counts are in place before the
    /// animation is activated. The tinted colour is deliberately not white, which lets a test tell
    /// a restored first colour from a default one.
    /// </summary>
    static (FrameAnim, Image, Sprite[]) Anim(int frames, int perFrame, int interval)
    {
        var go = new SceneObject("Anim", typeof(RectTransform));
        go.SetActive(false);
        var image = go.AddComponent<Image>();
        image.Color = new Color(1f, 0.5f, 0.5f, 1f);
        var anim = go.AddComponent<FrameAnim>();
        var sprites = Sprites(frames);
        anim._image = image;
        anim._lSprite.AddRange(sprites);
        anim.iFrameOneCount = perFrame;
        anim.intervalFrameCount = interval;
        go.SetActive(true);
        return (anim, image, sprites);
    }

    [Fact]
    public void Frames_advance_every_five_ticks_and_the_cycle_ends_past_twenty()
    {
        var (anim, image, sprites) = Anim(4, 5, 0);
        int cycles = 0;
        anim.onComplete = () => cycles++;
        // Starts the count from a known value, so that the loop's tick number equals the frame
        // count until the cycle ends.
        anim.iFrameCount = 0;
        var shown = new List<int>();
        for (int tick = 1; tick <= 21; tick++)
        {
            anim.updateFrame();
            shown.Add(Array.IndexOf(sprites, image.Sprite));
        }
        // The index is the count divided by 5, capped at the last sprite: tick 4 gives 0, tick 5
        // gives 1, and tick 20 would give 4 but stays at 3. Tick 21 passes 4 * 5 = 20, which
        // resets the count, shows sprite 0 and reports the cycle.
        Assert.Equal([0, 0, 0, 0, 1, 1, 1, 1, 1, 2, 2, 2, 2, 2, 3, 3, 3, 3, 3, 3, 0], shown);
        Assert.Equal(1, cycles);
        Assert.Equal(0, anim.iFrameCount);
    }

    [Fact]
    public void The_interval_is_blank_and_the_first_colour_returns_after_it()
    {
        var (anim, image, _) = Anim(2, 1, 10);
        anim.iFrameCount = 0;
        // Two frames of one tick make a cycle of 2, so the third tick passes its end. With an
        // interval set, the image then goes blank instead of returning straight to the first
        // sprite.
        for (int i = 0; i < 3; i++) anim.updateFrame();
        Assert.Null(image.Sprite);
        Assert.Equal(0f, image.Color.A);
        // Ten more ticks use up the interval. Both the sprite and the original tint must return,
        // since the blank phase had set the alpha to 0.
        for (int i = 0; i < 10; i++) anim.updateFrame();
        Assert.NotNull(image.Sprite);
        Assert.Equal(new Color(1f, 0.5f, 0.5f, 1f), image.Color);
    }

    [Fact]
    public void No_ticks_per_frame_shows_the_first_frame_always()
    {
        // A frame length of 0 gives no tick count at which to advance, so the first sprite has to
        // stay on every call.
        var (anim, image, sprites) = Anim(3, 0, 0);
        for (int i = 0; i < 5; i++)
        {
            anim.updateFrame();
            Assert.Same(sprites[0], image.Sprite);
        }
    }

    /// <summary>
    /// A and B already hold places 0 and 1. Orders -1 and 0 both put the mask first, and 32767, far
    /// beyond the child count, puts it last at index 2.
    /// </summary>
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(0, 0)]
    [InlineData(32767, 2)]
    public void A_mask_image_takes_its_sibling_place_on_its_first_frame(int order, int expectedIndex)
    {
        var parent = new SceneObject("Parent", typeof(RectTransform));
        new SceneObject("A", typeof(RectTransform)).Transform.SetParent(parent.Transform, false);
        new SceneObject("B", typeof(RectTransform)).Transform.SetParent(parent.Transform, false);
        var mask = MaskImage.Create(parent.Transform, Color.Black, order);
        // The sibling place is applied on the mask's first frame, not inside Create, so the index
        // is read after a step.
        _host.Step();
        Assert.Equal(expectedIndex, mask.Transform.SiblingIndex);
        Assert.Equal(new System.Numerics.Vector2(1000, 1000), ((RectTransform)mask.Transform).SizeDelta);
        Assert.Equal(Color.Black, mask.SceneObject.GetComponent<Image>()!.Color);
    }

    [Fact]
    public void A_scale_alpha_animation_with_no_steps_never_plays()
    {
        var go = new SceneObject("Anim", typeof(RectTransform));
        go.AddComponent<CanvasGroup>();
        var anim = go.AddComponent<ScaleAlphaAnim>();
        // The play list is empty, so even an explicit request to play must leave bPlaying false
        // rather than wait for a step that does not exist.
        anim.PlayAnim(true);
        _host.Step(5);
        Assert.False(anim.bPlaying);
    }

    [Fact]
    public void A_scale_alpha_animation_starts_from_its_first_step_and_plays_the_rest()
    {
        var go = new SceneObject("Anim", typeof(RectTransform));
        go.SetActive(false);
        var group = go.AddComponent<CanvasGroup>();
        var anim = go.AddComponent<ScaleAlphaAnim>();
        // The first entry has no time and supplies the starting scale and alpha; the second is the
        // one that animates, over 0.2 s. Activation alone starts the play, which is why the list
        // and callback are filled in beforehand.
        anim.playList.Add(new AniParamInfo { scale = 0.5f, alpha = 0f });
        anim.playList.Add(new AniParamInfo { scale = 1.2f, alpha = 1f, time = 0.2f });
        bool bDone = false;
        anim.funcCallBack = () => bDone = true;
        go.SetActive(true);
        Assert.True(_host.StepUntil(() => bDone, 120));
        Assert.Equal(1.2f, go.Transform.LocalScale.X, 3);
        Assert.Equal(1f, group.Alpha);
        Assert.False(anim.bPlaying);
    }
}

public sealed class LevelRendererTests : IDisposable
{
    readonly FrameworkHost _fw = new(loadFrames: 0);

    public LevelRendererTests() => _fw.Start();

    public void Dispose() => _fw.Dispose();

    [Fact]
    public void A_colour_entry_of_level_0_counts_as_level_1_in_white()
    {
        var go = new SceneObject("Name", typeof(RectTransform));
        go.SetActive(false);
        var text = go.AddComponent<Text>();
        // Red is the text's own colour before activation, and the renderer falls back to it for
        // levels that have no entry.
        text.Color = Color.Red;
        var render = go.AddComponent<RenderLevelColor>();
        render.lColors = [new RenderLevelBase.RenderLevelColor_color { lv = 0, color = Color.Blue }, new RenderLevelBase.RenderLevelColor_color { lv = 2, color = Color.Green }];
        go.SetActive(true);
        // The entry for level 0 is matched as level 1 and its blue is ignored in favour of white.
        // Level 2 uses its green as given, and level 7 has no entry, so the red returns.
        render.SetLv(1);
        Assert.Equal(Color.White, text.Color);
        render.SetLv(2);
        Assert.Equal(Color.Green, text.Color);
        render.SetLv(7);
        Assert.Equal(Color.Red, text.Color);
    }

    [Fact]
    public void Counted_copies_follow_the_level_and_level_0_removes_them()
    {
        var row = new SceneObject("Stars", typeof(RectTransform));
        row.SetActive(false);
        var star = new SceneObject("Star", typeof(RectTransform));
        star.Transform.SetParent(row.Transform, false);
        var render = row.AddComponent<RenderLevelCount>();
        render.nodeTemplate = star;
        row.SetActive(true);
        // Activation takes the template out of the row, so the children counted below are copies
        // alone and level 0 can leave the row empty.
        Assert.NotSame(row.Transform, star.Transform.Parent);
        render.SetLv(3);
        _fw.Step();
        Assert.Equal(["Star1", "Star2", "Star3"], Enumerable.Range(0, row.Transform.ChildCount).Select(i => row.Transform.GetChild(i).SceneObject.Name));
        render.SetLv(0);
        _fw.Step();
        Assert.Equal(0, row.Transform.ChildCount);
    }

    [Fact]
    public void A_count_renderer_without_template_reports_it()
    {
        var go = new SceneObject("Stars", typeof(RectTransform));
        var render = go.AddComponent<RenderLevelCount>();
        Assert.False(render.checkDataConfigReal());
        // The check returns false instead of throwing, and the log names the node path so that the
        // faulty object can be found in a scene.
        Assert.True(_fw.Logged(LogLevel.Error, "RenderLevelCount nodeTemplate is null --nodePath:Stars"));
    }
}
