/*
 * Checks that content paths can't lead out of the content root, through their spelling or through
 * symbolic links. Tests put files in the fixture's outer folder, next to the root, so that an
 * escape would load something visible instead of just missing. Refused spellings give null with a
 * warning, while a well-formed path to nothing gives null silently.
 */
namespace Engine.Tests.Loading;

public sealed class ContentPathTests : IDisposable
{
    readonly ContentFixture _content = new();

    public void Dispose() => _content.Dispose();

    /// <summary>
    /// The rows cover empty, parent, rooted, backslash, NUL, doubled slash, dot and trailing slash
    /// forms. Some, such as text/.. and ./text/hello, would stay inside the root and are refused
    /// for their form alone.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("..")]
    [InlineData("../secret")]
    [InlineData("text/../../secret")]
    [InlineData("text/..")]
    [InlineData("/etc/passwd")]
    [InlineData("text\\hello")]
    [InlineData("..\\secret")]
    [InlineData("text/hello\0.png")]
    [InlineData("text//hello")]
    [InlineData("./text/hello")]
    [InlineData("text/hello/")]
    public void Refused_paths_load_nothing_and_warn(string path)
    {
        _content.Add("text/hello.txt", "hi");
        // This lies one level above the root, exactly where ../secret would point with its
        // extension added.
        File.WriteAllText(Path.Combine(_content.Outside, "secret.txt"), "secret");

        Assert.Null(Content.Load<TextAsset>(path));
        Assert.Null(Content.Load(path, typeof(object)));
        // One refusal warning for each of the two loads above.
        Assert.Equal(2, _content.Log.Of(LogLevel.Warning).Count(w => w.StartsWith("Content path refused", StringComparison.Ordinal)));
    }

    [Fact]
    public void Links_out_of_the_root_are_refused()
    {
        string outside = Path.Combine(_content.Outside, "elsewhere");
        Directory.CreateDirectory(outside);
        File.WriteAllText(Path.Combine(outside, "secret.txt"), "secret");
        File.CreateSymbolicLink(Path.Combine(_content.Root, "file.txt"), Path.Combine(outside, "secret.txt"));
        Directory.CreateSymbolicLink(Path.Combine(_content.Root, "dir"), outside);
        // A relative target is resolved from the link's own folder, so this leads from the root up
        // to the outer folder.
        Directory.CreateSymbolicLink(Path.Combine(_content.Root, "relative"), "../elsewhere");
        // A link whose target is spelled inside the root but passes through a link that leaves it.
        File.CreateSymbolicLink(Path.Combine(_content.Root, "sneaky.txt"), Path.Combine(_content.Root, "dir", "secret.txt"));

        Assert.Null(Content.Load<TextAsset>("file"));
        Assert.Null(Content.Load<TextAsset>("dir/secret"));
        Assert.Null(Content.Load<TextAsset>("relative/secret"));
        Assert.Null(Content.Load<TextAsset>("sneaky"));
        // Listing a folder through the link must give nothing either, not just loading a single
        // file.
        Assert.Empty(Content.LoadAll<TextAsset>("dir"));
    }

    [Fact]
    public void Links_that_stay_inside_the_root_are_followed()
    {
        _content.Add("real/a.txt", "inside");
        Directory.CreateSymbolicLink(Path.Combine(_content.Root, "alias"), "real");
        // This link passes through the alias link, so a chain of links is fine as long as the
        // final target stays in the root.
        File.CreateSymbolicLink(Path.Combine(_content.Root, "b.txt"), Path.Combine(_content.Root, "alias", "a.txt"));

        Assert.Equal("inside", Content.Load<TextAsset>("alias/a")?.Text);
        Assert.Equal("inside", Content.Load<TextAsset>("b")?.Text);
    }

    [Fact]
    public void Random_paths_never_reach_outside_the_root()
    {
        _content.Add("a/b.txt", "inside");
        File.WriteAllText(Path.Combine(_content.Outside, "b.txt"), "outside");
        File.WriteAllText(Path.Combine(_content.Outside, "a.txt"), "outside");
        // The fixed seed repeats the same paths on every run, so a failure can be reproduced.
        var random = new Random(5);
        // Favours letters that name the planted files together with separators, dots, a NUL, a
        // colon and blanks, so that short strings often come close to an escape such as ../a.
        string alphabet = "ab./\\\0:~ ";
        for (int i = 0; i < 5000; i++)
        {
            // Next excludes its upper bound, so paths are 1 to 9 characters long.
            var path = new string(Enumerable.Range(0, random.Next(1, 10)).Select(_ => alphabet[random.Next(alphabet.Length)]).ToArray());
            var asset = Content.Load<TextAsset>(path);
            // Null is fine for most strings; a/b may load, and then it has to be the file inside.
            Assert.True(asset == null || asset.Text == "inside", $"\"{path}\" loaded \"{asset?.Text}\"");
        }
    }

    public static TheoryData<Type> AssetTypes => [typeof(TextAsset), typeof(Texture), typeof(Sprite), typeof(SpriteSheet), typeof(AudioClip), typeof(SampleConfig), typeof(object), typeof(EngineObject)];

    [Theory]
    [MemberData(nameof(AssetTypes))]
    public void A_missing_asset_is_null_without_a_log(Type type)
    {
        // Looking for an asset that may not exist is ordinary use, so it stays silent for each
        // type, unlike a refused path.
        Assert.Null(Content.Load("nothing/here", type));
        Assert.Empty(Content.LoadAll("nothing", type));
        Assert.Empty(_content.Log.Lines);
    }
}
