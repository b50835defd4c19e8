/*
 * Covers Content's loading of text, images, sprites, sheets, audio and configuration objects,
 * along with caching, unloading and custom loaders. Each test writes small files into the temp
 * content root of its fixture, loads them by path without extension, and compares the result and
 * the captured log. Bad files are expected to give null and a warning rather than an exception.
 * The fixture resets the engine around each test, so registered loaders and cached assets need no
 * cleanup here.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Text;
using TestShared;

namespace Engine.Tests.Loading;

public sealed class ContentLoadingTests : IDisposable
{
    readonly ContentFixture _content = new();

    public void Dispose() => _content.Dispose();

    /// <summary>
    /// Blue is half transparent, so a decoder that dropped or forced alpha would fail the pixel
    /// check.
    /// </summary>
    static readonly Color32 Red = new(255, 0, 0, 255), Green = new(0, 255, 0, 255), Blue = new(0, 0, 255, 128), White = new(255, 255, 255, 255);

    /// <summary>
    /// Four different corners, red and green on top, blue and white below, so a flipped or mirrored
    /// decode shows up.
    /// </summary>
    static byte[] Quad() => MediaFiles.Png(2, 2, (x, y) => (x, y) switch { (0, 0) => Red, (1, 0) => Green, (0, 1) => Blue, _ => White });

    [Fact]
    public void Text_assets_are_named_after_their_file_and_read_as_utf8()
    {
        // The first three bytes are the UTF-8 byte order mark. The expected Text starts at the
        // bracket, so the mark must be stripped, and the Chinese name shows that the rest is
        // decoded as UTF-8.
        _content.Add("config/table/TbItem.json", [0xEF, 0xBB, 0xBF, .. Encoding.UTF8.GetBytes("[{\"name\":\"金币\"}]")]);
        _content.Add("data/blob.bytes", [0, 1, 2, 255]);

        var table = Content.Load<TextAsset>("config/table/TbItem")!;
        Assert.Equal("TbItem", table.Name);
        Assert.Equal("[{\"name\":\"金币\"}]", table.Text);
        // Bytes come back exactly as stored; 255 can't occur in valid UTF-8, so a round trip
        // through text would damage them.
        Assert.Equal([0, 1, 2, 255], Content.Load<TextAsset>("data/blob")!.Bytes);
    }

    /// <summary>
    /// Files are added out of order and with different extensions, so the result must be sorted by
    /// name. The nested file is left out, and a trailing slash on the folder makes no difference.
    /// </summary>
    [Fact]
    public void Load_all_returns_the_folder_in_name_order()
    {
        _content.Add("config/table/b.json", "[]");
        _content.Add("config/table/a.txt", "a");
        _content.Add("config/table/c.csv", "c");
        _content.Add("config/table/nested/d.txt", "d");
        _content.Add("config/table/image.png", Quad());

        Assert.Equal(["a", "b", "c"], Content.LoadAll<TextAsset>("config/table").Select(t => t.Name));
        Assert.Equal(["a", "b", "c"], Content.LoadAll<TextAsset>("config/table/").Select(t => t.Name));
        Assert.Single(Content.LoadAll<Texture>("config/table"));
        // The three text files plus the image make 4: the png counts once, not again as a sprite.
        Assert.Equal(4, Content.LoadAll<EngineObject>("config/table").Length);
    }

    [Fact]
    public void A_png_decodes_to_rgba_rows_top_first()
    {
        _content.Add("ui/quad.png", Quad());

        var texture = Content.Load<Texture>("ui/quad")!;

        Assert.Equal((2, 2, "quad"), (texture.Width, texture.Height, texture.Name));
        Assert.Equal(Red, texture.GetPixel(0, 0));
        Assert.Equal(Green, texture.GetPixel(1, 0));
        Assert.Equal(Blue, texture.GetPixel(0, 1));
        // Eight bytes are the two pixels of the top row, red then green, at four bytes each.
        Assert.Equal([255, 0, 0, 255, 0, 255, 0, 255], texture.Pixels[..8]);
        // Loading decodes to memory alone; no GPU handle exists until something sets one.
        Assert.Null(texture.GpuHandle);
        Assert.Empty(_content.Log.Lines);
    }

    [Theory]
    [InlineData("truncated")]
    [InlineData("garbage")]
    [InlineData("empty")]
    public void A_corrupt_png_is_null_with_a_warning(string how)
    {
        byte[] good = Quad();
        _content.Add("ui/bad.png", how switch
        {
            "truncated" => good[..(good.Length / 2)],
            "garbage" => Encoding.ASCII.GetBytes("not an image at all"),
            _ => [],
        });

        Assert.Null(Content.Load<Texture>("ui/bad"));
        // A sprite needs its texture, so the same broken file must give null on this route as
        // well.
        Assert.Null(Content.Load<Sprite>("ui/bad"));
        Assert.Contains(_content.Log.Of(LogLevel.Warning), w => w.Contains("bad", StringComparison.Ordinal));
    }

    [Fact]
    public void A_texture_without_a_sheet_is_one_whole_sprite()
    {
        _content.Add("ui/quad.png", Quad());

        var sprite = Content.Load<Sprite>("ui/quad")!;

        // The sprite shares the cached texture instead of decoding a copy, so both requests must
        // give the same instance.
        Assert.Same(Content.Load<Texture>("ui/quad"), sprite.Texture);
        Assert.Equal(new Rect(0, 0, 2, 2), sprite.Rect);
        Assert.Equal(new Vector2(0.5f, 0.5f), sprite.Pivot);
        Assert.Equal("quad", sprite.Name);
    }

    [Fact]
    public void A_sheet_names_rects_from_the_top_left_and_pivots()
    {
        _content.Add("ui/atlas.png", MediaFiles.Png(8, 4, (_, _) => White));
        // The image is 8 by 4. The third entry runs from x 6 to 10, past the right edge, and the
        // fourth has no name, so both are dropped with a warning and the first two are kept.
        _content.Add("ui/atlas.sheet.json", """
            {"sprites": [
              {"name": "gold", "x": 0, "y": 0, "width": 4, "height": 1, "pivot": [0, 1]},
              {"name": "gem", "x": 4, "y": 1, "width": 4, "height": 3, "border": [1, 1, 1, 1]},
              {"name": "broken", "x": 6, "y": 0, "width": 4, "height": 4},
              {"x": 0, "y": 0, "width": 1, "height": 1}
            ]}
            """);

        var sheet = Content.Load<SpriteSheet>("ui/atlas")!;
        Assert.Equal(["gold", "gem"], sheet.Sprites.Select(s => s.Name));

        var gold = sheet.Get("gold")!;
        // Sheet files count y from the top, Rect from the bottom: gold is 4 - 0 - 1 = 3 and gem is
        // 4 - 1 - 3 = 0. SourceRect keeps the top-left numbers.
        Assert.Equal(new Rect(0, 3, 4, 1), gold.Rect);
        Assert.Equal(new Rect(0, 0, 4, 1), gold.SourceRect);
        Assert.Equal(new Vector2(0, 1), gold.Pivot);
        Assert.Equal(new Vector4(1), sheet.Get("gem")!.Border);
        Assert.Equal(new Rect(4, 0, 4, 3), sheet.Get("gem")!.Rect);

        Assert.Same(gold, Content.Load<Sprite>("ui/atlas/gold"));
        Assert.Equal("ui/atlas/gold", gold.ContentPath);
        // Asking for a single sprite at the sheet's own path gives its first one.
        Assert.Same(gold, Content.Load<Sprite>("ui/atlas"));
        Assert.Null(Content.Load<Sprite>("ui/atlas/none"));
        Assert.Equal(sheet.Sprites, Content.LoadAll<Sprite>("ui/atlas"));
        // The two warnings belong to the two dropped entries, so the failed lookup of
        // ui/atlas/none added none.
        Assert.Equal(2, _content.Log.Of(LogLevel.Warning).Count);
    }

    [Theory]
    [InlineData(16, 2)]
    [InlineData(8, 1)]
    public void Wav_clips_have_their_rate_channels_samples_and_length(int bits, int channels)
    {
        // Values run from -25600 to 24576 in steps of 1024. Their low byte is zero, so they
        // survive storage as 8 bits and the same exact comparison serves both rows.
        short[] samples = [.. Enumerable.Range(0, 2000 * channels).Select(i => (short)((i % 50 - 25) * 1024))];
        _content.Add("audio/beep.wav", MediaFiles.Wav(8000, channels, bits, samples));

        var clip = Content.Load<AudioClip>("audio/beep")!;

        // SampleCount counts frames, not single values: stereo holds 4000 values but reports 2000,
        // and 2000 / 8000 gives 0.25 seconds.
        Assert.Equal((8000, channels, 2000), (clip.Frequency, clip.Channels, clip.SampleCount));
        Assert.Equal(0.25f, clip.Length, 5);
        Assert.Equal(samples[..10], clip.Samples[..10]);
    }

    [Fact]
    public void An_ogg_clip_decodes_to_its_rate_channels_and_length()
    {
        _content.Add("audio/tone.ogg", OggFixture.Bytes);

        var clip = Content.Load<AudioClip>("audio/tone")!;

        Assert.Equal((OggFixture.Frequency, OggFixture.Channels, OggFixture.Frames), (clip.Frequency, clip.Channels, clip.SampleCount));
        Assert.Equal(0.1f, clip.Length, 3);
        // The left channel is a sine of amplitude 8000: the decoded peak is close to it.
        int peak = Enumerable.Range(0, clip.SampleCount).Max(i => Math.Abs((int)clip.Samples[i * 2]));
        // The cast to int above keeps Math.Abs from overflowing on -32768, and the wide range
        // allows for a decoded peak that differs from 8000.
        Assert.InRange(peak, 6000, 10000);
        Assert.Empty(_content.Log.Lines);
    }

    [Theory]
    [InlineData(100)]
    [InlineData(3000)]
    [InlineData(3900)]
    public void An_ogg_cut_short_gives_a_shorter_clip_or_null_never_a_throw(int length)
    {
        _content.Add("audio/cut.ogg", OggFixture.Bytes[..length]);
        var clip = Content.Load<AudioClip>("audio/cut");
        // Either outcome is accepted, but null must come with exactly one warning and a clip may
        // not claim more frames than the whole file has.
        Assert.True(clip == null ? _content.Log.Of(LogLevel.Warning).Count == 1 : clip.SampleCount <= OggFixture.Frames);
    }

    [Fact]
    public void A_wav_cut_short_keeps_its_whole_frames()
    {
        // 400 values in stereo are 200 frames of 4 bytes. Cutting 3 bytes leaves the last frame
        // incomplete, so 199 remain.
        byte[] wav = MediaFiles.Wav(8000, 2, 16, new short[400]);
        _content.Add("audio/cut.wav", wav[..^3]);
        Assert.Equal(199, Content.Load<AudioClip>("audio/cut")!.SampleCount);
    }

    /// <summary>
    /// The first row is just the four letters of a header, the last one an Ogg page mark with no
    /// real page behind it. The middle row is a marker for the branch below, not file content.
    /// </summary>
    [Theory]
    [InlineData("cut.wav", "RIFF")]
    [InlineData("float.wav", "float")]
    [InlineData("noise.ogg", "OggS then garbage")]
    public void Unreadable_audio_is_null_with_a_warning(string file, string content)
    {
        byte[] bytes = Encoding.ASCII.GetBytes(content);
        if (content == "float")
        {
            bytes = MediaFiles.Wav(8000, 1, 16, new short[10]);
            // Byte 20 of a plain WAV header holds the format tag, where 3 means floating point
            // samples. The rest of the file stays well formed, so the tag alone causes the
            // refusal.
            bytes[20] = 3;
        }
        _content.Add("audio/" + file, bytes);

        Assert.Null(Content.Load<AudioClip>("audio/" + Path.GetFileNameWithoutExtension(file)));
        Assert.Single(_content.Log.Of(LogLevel.Warning));
    }

    [Fact]
    public void Configuration_objects_keep_defaults_for_missing_fields()
    {
        // Leaves out some fields at both levels: a partial inner object must keep its own
        // defaults, as bOn shows, instead of being blanked. The unknown key is ignored, and
        // _secret is read back through Secret.
        _content.Add("config/SampleConfig.json", """{"iLevel": 9, "lItems": [5], "inner": {"sLabel": "y"}, "_secret": 1, "unknown": true}""");

        var config = Content.Load<SampleConfig>("config/SampleConfig")!;

        Assert.Equal(9, config.iLevel);
        Assert.Equal("default", config.sName);
        Assert.Equal(1.5f, config.fSpeed);
        Assert.Equal([5], config.lItems);
        Assert.True(config.inner.bOn);
        Assert.Equal("y", config.inner.sLabel);
        Assert.Equal(1, config.Secret);
    }

    [Fact]
    public void A_malformed_configuration_is_null_with_a_warning()
    {
        // Text in a number field fails the whole object, so the caller gets null and not a
        // half-filled configuration.
        _content.Add("config/SampleConfig.json", "{\"iLevel\": \"lots\"}");
        Assert.Null(Content.Load<SampleConfig>("config/SampleConfig"));
        Assert.Single(_content.Log.Of(LogLevel.Warning));
    }

    [Fact]
    public void A_load_of_any_type_finds_the_asset_the_path_holds()
    {
        _content.Add("a/image.png", Quad());
        _content.Add("a/sound.wav", MediaFiles.Wav(8000, 1, 16, new short[8]));
        _content.Add("a/table.json", "[1]");

        Assert.IsType<Texture>(Content.Load<EngineObject>("a/image"));
        Assert.IsType<AudioClip>(Content.Load("a/sound", typeof(object)));
        // Requests for the exact type and for a base type share one cached instance.
        Assert.Same(Content.Load<TextAsset>("a/table"), Content.Load<EngineObject>("a/table"));
    }

    [Fact]
    public void Assets_load_once_until_unloaded()
    {
        _content.Add("ui/quad.png", Quad());
        var texture = Content.Load<Texture>("ui/quad")!;
        // Any object can serve as a handle; a string makes it easy to see which one the release
        // event passes on.
        texture.GpuHandle = "gpu#1";
        var released = new List<object>();
        Content.GpuHandleReleased += released.Add;

        Assert.Same(texture, Content.Load<Texture>("ui/quad"));
        Content.Unload(texture);

        Assert.True(texture.IsDestroyed);
        Assert.Equal(["gpu#1"], released);
        var again = Content.Load<Texture>("ui/quad")!;
        Assert.NotSame(texture, again);
        // The sprite must be built on the newly loaded texture, since the old one is destroyed.
        Assert.NotSame(texture, Content.Load<Sprite>("ui/quad")!.Texture);
    }

    [Fact]
    public void An_unloaded_sprite_of_a_sheet_loads_again_as_a_new_sprite()
    {
        _content.Add("ui/atlas.png", MediaFiles.Png(4, 4, (_, _) => White));
        _content.Add("ui/atlas.sheet.json", """{"sprites": [{"name": "a", "x": 0, "y": 0, "width": 2, "height": 2}]}""");
        var sprite = Content.Load<Sprite>("ui/atlas/a")!;

        Content.Unload(sprite);

        var again = Content.Load<Sprite>("ui/atlas/a")!;
        Assert.False(again.IsDestroyed);
        Assert.NotSame(sprite, again);
        // The sheet must hand out the new sprite too; if it still held the unloaded one, the two
        // paths would disagree.
        Assert.Same(again, Content.Load<SpriteSheet>("ui/atlas")!.Get("a"));
    }

    [Fact]
    public void Unload_unused_drops_only_what_nothing_holds()
    {
        _content.Add("ui/kept.png", Quad());
        _content.Add("ui/dropped.png", Quad());
        var kept = Content.Load<Texture>("ui/kept")!;
        // Loaded in a separate method so that no local variable here keeps the texture reachable.
        LoadAndForget("ui/dropped");

        var operation = Content.UnloadUnused();

        Assert.True(Content.IsLoaded("ui/kept", typeof(Texture)));
        Assert.False(Content.IsLoaded("ui/dropped", typeof(Texture)));
        // Besides checking the cache, this use keeps the variable alive across the unload; without
        // it the collector could treat the texture as unreferenced.
        Assert.Same(kept, Content.Load<Texture>("ui/kept"));
        // The unused entry is already gone when the call returns, though the operation reports
        // done later; no frame has been stepped here.
        Assert.False(operation.IsDone);
    }

    /// <summary>
    /// Inlining would move the reference into the caller's frame, where it could survive the
    /// collection and make the test unreliable.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    static void LoadAndForget(string path) => Assert.NotNull(Content.Load<Texture>(path));

    [Fact]
    public void Registered_loaders_serve_their_type_and_any_type_loads()
    {
        _content.Add("fonts/main.otf", "font bytes");
        // ReadText gives null when there is no such file, and the loader passes that on as nothing
        // found.
        Content.RegisterLoader(typeof(FakeFont), (folder, path) => folder.ReadText(path, ".otf") is { } t ? new FakeFont { Name = t } : null, ".otf");

        Assert.Equal("font bytes", Content.Load<FakeFont>("fonts/main")?.Name);
        Assert.IsType<FakeFont>(Content.Load<EngineObject>("fonts/main"));
        Assert.Single(Content.LoadAll<FakeFont>("fonts"));
    }

    [Fact]
    public void A_throwing_loader_is_logged_and_gives_null()
    {
        // No file named x exists, so the exception can only come from the loader being called. It
        // must stop inside Content.Load and be logged once.
        Content.RegisterLoader(typeof(FakeFont), (_, _) => throw new InvalidOperationException("broken loader"));
        Assert.Null(Content.Load<FakeFont>("x"));
        Assert.Single(_content.Log.Of(LogLevel.Exception));
    }

    [Fact]
    public void A_load_of_any_type_tells_node_json_from_other_json_when_templates_load()
    {
        _content.Add("prefab/box.json", """{"name": "box", "components": []}""");
        _content.Add("config/table/TbItem.json", "[]");
        var template = new SceneObject("template");
        // The loader answers for one path and returns null for others. The item table, a JSON
        // array and not a node object, must therefore still come back as a TextAsset, although
        // both files end in .json.
        Content.RegisterLoader(typeof(SceneObject), (_, path) => path == "prefab/box" ? template : null, ".json");

        Assert.Same(template, Content.Load<EngineObject>("prefab/box"));
        Assert.IsType<TextAsset>(Content.Load<EngineObject>("config/table/TbItem"));
    }

    sealed class FakeFont : EngineObject;
}
