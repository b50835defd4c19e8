/*
 * Checks what EngineState.ReadAhead leaves behind after loading content early. A quiet read-ahead
 * keeps its assets cached, while one that logs or throws has its loads dropped, so that the game's
 * own load reports the problem again.
 */
using Engine.Tests.Core;

namespace Engine.Tests.Hosting;

public sealed class ReadAheadTests
{
    const string Good = """{"name":"good"}""";
    /// <summary>
    /// Names a prefab that no test writes, so loading this gives an object together with a warning
    /// about prefab/none.
    /// </summary>
    const string MissingAsset = """{"name":"half","components":[{"type":"Holder","fields":{"Target":{"asset":"prefab/none"}}}]}""";

    [Fact]
    public void Content_read_ahead_without_a_word_stays_loaded_for_the_game()
    {
        using var content = new SceneContent();
        content.Write("prefab/good", Good);
        using var host = new HeadlessHost(new HeadlessOptions { ContentRoot = content.Root });

        var read = (SceneObject?)null;
        EngineState.ReadAhead(content.Root, () => read = Content.Load<SceneObject>("prefab/good"));

        // The same instance proves the asset came from the cache and was not read a second time.
        Assert.Same(read, Content.Load<SceneObject>("prefab/good"));
    }

    // The read-ahead runs before the game listens to the log: what it reports would not reach the game's own log.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Content_that_logs_or_throws_while_read_ahead_is_forgotten_and_reported_where_the_game_loads_it(bool throws)
    {
        using var content = new SceneContent();
        content.Write("prefab/good", Good);
        content.Write("prefab/half", MissingAsset);
        using var host = new HeadlessHost(new HeadlessOptions { ContentRoot = content.Root });

        // With throws set, the fault comes before prefab/half is touched; otherwise the missing
        // asset's warning is the trigger. Either way prefab/good, which loaded without trouble,
        // must be forgotten too.
        EngineState.ReadAhead(content.Root, () =>
        {
            Content.Load<SceneObject>("prefab/good");
            if (throws) throw new InvalidOperationException("read-ahead fault");
            Content.Load<SceneObject>("prefab/half");
        });

        // Console output must be on again once the read-ahead ends, even after an exception.
        Assert.True(Log.WriteToConsole);
        Assert.False(Content.IsLoaded("prefab/good", typeof(SceneObject)));
        // Capture starts after the read-ahead, so the warning found below can only come from this
        // second load, which a cached prefab/half would not have repeated.
        using var log = Log.Capture();
        Assert.NotNull(Content.Load<SceneObject>("prefab/half"));
        Assert.True(log.Contains(LogLevel.Warning, "prefab/none"), string.Join("\n", log.Lines));
    }
}
