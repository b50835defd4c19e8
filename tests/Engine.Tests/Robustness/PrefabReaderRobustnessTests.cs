/*
 * Feeds malformed prefab text to PrefabFile.Read and a circular pair of prefabs to Content.Load,
 * then checks the result against the captured log. Text that is no node object gives null, while a
 * bad component, field or reference costs only that part and the rest still loads. Holder is the
 * script whose fields the bad values aim at.
 */
using Engine.Tests.Core;

namespace Engine.Tests.Robustness;

public class PrefabReaderRobustnessTests : EngineTest
{
    public sealed class Holder : Script
    {
        /// <summary>
        /// The initial 5 is the witness: a rejected value must leave it as it was.
        /// </summary>
        public int Count = 5;
        public SceneObject? Target;
    }

    [Theory]
    [InlineData("{ not json", "not valid JSON")]
    [InlineData("[1, 2]", "one node object")]
    [InlineData("", "not valid JSON")]
    public void Unreadable_text_gives_null_and_an_error(string text, string message)
    {
        using var log = Log.Capture();
        Assert.Null(PrefabFile.Read(text, "prefab/broken"));
        Assert.True(log.Contains(LogLevel.Error, message));
        Assert.True(log.Contains(LogLevel.Error, "prefab/broken"));
    }

    [Theory]
    [InlineData("""{"type":"No.Such.Type"}""", LogLevel.Error, "unknown component type")]
    [InlineData("""{"type":"Holder","fields":{"Count":"many"}}""", LogLevel.Warning, "does not fit")]
    [InlineData("""{"type":"Holder","fields":{"Missing":1}}""", LogLevel.Warning, "no saved field")]
    [InlineData("""{"type":"Holder","fields":{"Target":{"node":"x/y"}}}""", LogLevel.Warning, "missing node")]
    [InlineData("""{"type":"Holder","fields":{"Target":[1]}}""", LogLevel.Warning, "does not fit")]
    public void A_bad_component_or_value_is_reported_and_the_rest_of_the_file_loads(string component, LogLevel level, string message)
    {
        using var log = Log.Capture();
        // The row's component is spliced in before a child node, so finding "kid" shows that
        // reading went on past the bad part.
        var obj = PrefabFile.Read($$"""{"name":"n","components":[{{component}}],"children":[{"name":"kid"}]}""", "p")!;
        Assert.NotNull(obj);
        Assert.Equal("kid", obj.Transform.GetChild(0).Name);
        Assert.True(log.Contains(level, message), string.Join("\n", log.Lines));
        // The row with the unknown type creates no Holder, so this check applies to the other
        // rows.
        if (obj.GetComponent<Holder>() is { } holder) Assert.Equal(5, holder.Count);
    }

    [Fact]
    public void A_prefab_that_references_itself_as_an_asset_loads_with_that_reference_empty()
    {
        using var log = Log.Capture();
        using var content = new SceneContent();
        content.Write("prefab/a", """{"name":"a","components":[{"type":"Holder","fields":{"Target":{"asset":"prefab/b"}}}]}""");
        content.Write("prefab/b", """{"name":"b","components":[{"type":"Holder","fields":{"Target":{"asset":"prefab/a"}}}]}""");

        // Loading a loads b, whose Target asks for a while a is still being read. That inner
        // reference stays null and is logged, which ends the circle.
        var a = Content.Load<SceneObject>("prefab/a")!;
        var b = a.GetComponent<Holder>()!.Target!;
        Assert.Equal("b", b.Name);
        Assert.Null(b.GetComponent<Holder>()!.Target);
        Assert.True(log.Contains(LogLevel.Error, "references itself"));
    }
}
