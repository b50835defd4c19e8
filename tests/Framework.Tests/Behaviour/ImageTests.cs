/*
 * Covers loading sprites and textures by id, cancelling loads, putting an image on a scene node,
 * and the Base64 and scaling helpers. The constructor writes small PNGs, a sheet and the tbimg
 * table to temporary content before starting the framework. Ordinary loads return a number and
 * call back after some frames, so tests step until the callback or the sprite shows up. Loads from
 * a sheet return 0 and call back immediately.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Framework.Tests.Fixtures;
using Framework.Tests.Support;
using QX;

namespace Framework.Tests.Behaviour;

public sealed class ImageTests : IDisposable
{
    readonly FrameworkHost _fw = new();
    readonly TempContent _content = new();

    public ImageTests()
    {
        // The widths differ between the plain images (4, 2 and 5), so a loaded width tells which
        // file was used.
        _content.Png("img/a", 4, 3).Png("img/b", 2, 2).Png("img/c", 5, 5).Png("img/sheet", 4, 4)
            .Add("img/sheet.sheet.json", """{ "sprites": [ { "name": "s1", "x": 0, "y": 0, "width": 2, "height": 2 } ] }""")
            .Table("tbimg",
                new { id = "icon", path = "img/a", imagePlist = "", des = "" },
                new { id = "img/c", path = "", imagePlist = "", des = "" },
                new { id = "sheet_hit", path = "s1", imagePlist = "img/sheet", des = "" },
                new { id = "sheet_miss", path = "nothing", imagePlist = "img/sheet", des = "" });
        _fw.Start();
    }

    /// <summary>
    /// The framework is shut down before the content it loads from is removed.
    /// </summary>
    public void Dispose()
    {
        _fw.Dispose();
        _content.Dispose();
    }

    bool StepUntil(Func<bool> condition) => _fw.Host.StepUntil(condition, maxFrames: 60);

    [Fact]
    public void Asynchronous_loads_are_numbered_one_two_three()
    {
        // Sprites and textures share one counter, and a repeated path still gets its own number.
        Assert.Equal(1, qx.image.LoadSprite("img/a", null));
        Assert.Equal(2, qx.image.LoadTexture("img/b", null));
        Assert.Equal(3, qx.image.LoadSprite("img/a", null));
    }

    /// <summary>
    /// "icon" has a row pointing at img/a, width 4; "img/c" has a row with an empty path, so the id
    /// itself is the path, width 5; "img/b" has no row and is used as a path, width 2.
    /// </summary>
    [Theory]
    [InlineData("icon", 4)]
    [InlineData("img/c", 5)]
    [InlineData("img/b", 2)]
    public void An_id_resolves_through_its_row_its_own_id_for_an_empty_path_or_as_a_path(string sId, int iWidth)
    {
        Sprite? sprite = null;
        qx.image.LoadSprite(sId, s => sprite = s);
        Assert.True(StepUntil(() => sprite != null));
        Assert.Equal(iWidth, sprite!.Texture.Width);
        Assert.Equal(new Vector2(0.5f, 0.5f), sprite.Pivot);
    }

    [Fact]
    public void A_sheet_row_calls_back_at_once_with_the_sprite_of_its_name_or_nothing()
    {
        Sprite? hit = null;
        bool bMissCalled = false;
        // Zero means there is no pending load to cancel; the callback has already run when the
        // call returns.
        Assert.Equal(0, qx.image.LoadSprite("sheet_hit", s => hit = s));
        Assert.Equal("s1", hit?.Name);
        Assert.Equal(0, qx.image.LoadSprite("sheet_miss", s => bMissCalled = s == null));
        Assert.True(bMissCalled);
        Texture? texture = null;
        qx.image.LoadTexture("sheet_hit", t => texture = t);
        // A texture request gives the whole sheet, 4 wide, and not the sprite's 2 by 2 area.
        Assert.Equal(4, texture?.Width);
    }

    [Fact]
    public void A_cancelled_sprite_load_never_calls_back()
    {
        bool bCalled = false;
        int id = qx.image.LoadSprite("img/a", _ => bCalled = true);
        qx.image.CancelLoad(id);
        // This later load is a marker: once it has finished, enough frames have passed for the
        // cancelled one to have called back too.
        int iLater = 0;
        qx.image.LoadSprite("img/b", _ => iLater++);
        Assert.True(StepUntil(() => iLater > 0));
        _fw.Step(5);
        Assert.False(bCalled);
    }

    [Fact]
    public void Cancelling_a_finished_load_changes_nothing()
    {
        int iCalls = 0;
        int id = qx.image.LoadTexture("img/a", _ => iCalls++);
        Assert.True(StepUntil(() => iCalls == 1));
        // A stale number must not disturb the next load of the same image, which has to reach a
        // second callback.
        qx.image.CancelLoad(id);
        qx.image.LoadTexture("img/a", _ => iCalls++);
        Assert.True(StepUntil(() => iCalls == 2));
    }

    [Fact]
    public void Before_start_up_completes_nothing_loads()
    {
        qx.bInitComplete = false;
        bool bCalled = false;
        // The request is refused, not queued: the callback stays silent over the following frames
        // as well.
        Assert.Equal(0, qx.image.LoadSprite("img/a", _ => bCalled = true));
        _fw.Step(5);
        Assert.False(bCalled);
    }

    [Fact]
    public void SetImgForTarget_adds_an_image_and_sets_the_sprite_cut_to_a_rectangle()
    {
        var go = Tree.Node("target");
        int id = qx.image.SetImgForTarget(go.Transform, "icon", new Rect(1, 1, 2, 2), new Vector2(0f, 1f));
        Assert.Equal(1, id);
        // The Image component is there as soon as the call returns; its sprite follows when the
        // load ends.
        var image = go.GetComponent<Image>()!;
        Assert.True(StepUntil(() => image.Sprite != null));
        Assert.Equal(new Rect(1, 1, 2, 2), image.Sprite!.Rect);
        Assert.Equal(new Vector2(0f, 1f), image.Sprite.Pivot);
    }

    [Fact]
    public void SetImgForTarget_with_an_empty_id_or_a_dead_target_does_nothing()
    {
        var go = Tree.Node("target");
        Assert.Equal(0, qx.image.SetImgForTarget(go.Transform, ""));
        // An empty id is turned away before a component is added to the target.
        Assert.Null(go.GetComponent<Image>());
        EngineObject.DestroyImmediate(go);
        Assert.Equal(0, qx.image.SetImgForTarget(go.Transform, "icon"));
        Assert.True(_fw.Logged(LogLevel.Log, "无效目标"));
    }

    [Fact]
    public void Base64ToSprite_makes_a_centred_sprite_of_the_whole_image_and_refuses_bad_text()
    {
        // Encodes a 4 by 3 PNG, so the full rectangle is 0, 0, 4, 3.
        var sprite = ImageCommon.Base64ToSprite(Convert.ToBase64String(TempContent.PngBytes(4, 3)));
        Assert.Equal(new Rect(0, 0, 4, 3), sprite!.Rect);
        Assert.Equal(new Vector2(0.5f, 0.5f), sprite.Pivot);
        Assert.Null(ImageCommon.Base64ToSprite("not base64!"));
        Assert.True(_fw.Logged(LogLevel.Error, "Base64ToSprite"));
    }

    [Fact]
    public void ScaleTexture_samples_the_source_into_the_new_size()
    {
        var source = new Texture(2, 1);
        source.SetPixel(0, 0, new Color32 { R = 10, A = 255 });
        source.SetPixel(1, 0, new Color32 { R = 20, A = 255 });
        var scaled = ModuleEntry.GetModuleInternal<ImageCommon>().ScaleTexture(source, 4, 2);
        Assert.Equal((4, 2), (scaled.Width, scaled.Height));
        // Each of the two source pixels fills two of the four columns without blending, giving 10,
        // 10, 20, 20. Reading row 1 shows that the one source row also fills the second new row.
        Assert.Equal([10, 10, 20, 20], Enumerable.Range(0, 4).Select(x => (int)scaled.GetPixel(x, 1).R));
    }
}
