/*
 * Tests the attributes that feed inspector fields: pick lists built by reflection from a type, and
 * label names that may be left out. The log is captured because a wrong method name is reported
 * there and not thrown.
 */
using Engine;
using QX;

namespace Framework.Tests.Window;

public sealed class InspectorAttributeTests : IDisposable
{
    readonly HeadlessHost _host = new();
    readonly LogCapture _log = Log.Capture();

    public void Dispose()
    {
        _log.Dispose();
        _host.Dispose();
    }

    /// <summary>
    /// Mixes field kinds so that the filter shows: the list keeps the two filled instance strings
    /// and then the static one, and drops the int and the null string.
    /// </summary>
    public sealed class RenderGridType
    {
        public string img = "img";
        public string prefab = "prefab";
        public int count = 3;
        public string? none;
        public static string sStatic = "static";

        public static string[] Names() => ["a", "b"];
    }

    [Fact]
    public void A_pick_list_from_a_type_takes_its_text_fields_instance_first()
        => Assert.Equal(["img", "prefab", "static"], new CustomStringListAttribute(typeof(RenderGridType)).List!);

    [Fact]
    public void A_pick_list_from_a_method_takes_its_result_and_a_missing_method_is_reported()
    {
        Assert.Equal(["a", "b"], new CustomStringListAttribute(typeof(RenderGridType), "Names").List!);
        // A missing method leaves List null and logs both the method and the type name.
        Assert.Null(new CustomStringListAttribute(typeof(RenderGridType), "Nope").List);
        Assert.True(_log.Contains(LogLevel.Error, "NO SUCH METHOD Nope FOR RenderGridType"));
    }

    [Fact]
    public void Missing_label_and_attribute_names_are_kept_as_empty_texts()
    {
        var more = new CustomMoreAttribute(null, null);
        var range = new CustomRangeAttribute(0, 1, null, null);
        var table = new CustomTableAttribute("prefab", "预制体key", null, true);
        // Joining the five names checks them at once, as text in any one of them would make the
        // result non-empty.
        Assert.Equal("", more.SLabelName + more.SAttributeName + range.SLabelName + range.SAttributeName + table.sAttributeName);
        Assert.Null(new CustomTableAttribute("prefab").sAttributeName);
        Assert.Null(new CustomDisableAttribute().SName);
    }
}
