/*
 * Feeds PlatformEventMessage with JSON of the form [id, value, ...] and checks what reaches
 * handlers registered on qx.message. The constructor subscribes a recorder to "x" that stores the
 * five data slots of each event. Dispatch happens inside the call, so the tests assert without
 * stepping a frame.
 */
using Engine;
using Framework.Tests.Support;
using QX;

namespace Framework.Tests.Behaviour;

public sealed class HostEventMessageTests : FrameworkTest
{
    /// <summary>
    /// Field initialisers run before the base constructor, so the manager is added before any
    /// constructor code of FrameworkTest.
    /// </summary>
    private readonly QXManager _manager = new SceneObject("C_QXManager").AddComponent<QXManager>();
    private readonly List<object?[]> _received = new();

    public HostEventMessageTests() =>
        qx.message.On("x", e => _received.Add([e.oneData, e.twoData, e.threeData, e.fourData, e.fiveData]));

    [Fact]
    public void An_id_alone_dispatches_at_once_with_every_value_empty()
    {
        _manager.PlatformEventMessage("""["x"]""");

        // One event with five null slots: missing values are null, not absent.
        Assert.Equal([new object?[5]], _received);
        Assert.True(log.Informed("""QXManager PlatformEventMessage sParamJson::["x"]"""));
    }

    [Fact]
    public void Values_after_the_third_are_ignored()
    {
        int[] read = [];
        qx.message.On("x", e => read = [e.OneData<int>(), e.TwoData<int>(), e.ThreeData<int>()]);

        _manager.PlatformEventMessage("""["x", 1, 2, 3, 4]""");

        Assert.Equal([1, 2, 3], read);
        // The fourth value, 4, is dropped and does not spill into the fourth slot.
        Assert.Null(_received[0][3]);
        Assert.Null(_received[0][4]);
    }

    [Fact]
    public void Values_stay_json_values_for_the_typed_reads()
    {
        (bool b, string s, string o) read = default;
        qx.message.On("x", e => read = (e.OneData<bool>(), e.TwoData<string>(), e.ThreeData<string>()));

        _manager.PlatformEventMessage("""["x", true, "text", {"a":[1,2]}]""");

        // Reading an object as a string gives its compact JSON text.
        Assert.Equal((true, "text", """{"a":[1,2]}"""), read);
    }

    [Fact]
    public void A_json_null_value_counts_as_empty()
    {
        _manager.PlatformEventMessage("""["x", null, 5]""");

        // JSON null becomes a plain null in its slot, and the 5 after it keeps its second
        // position.
        Assert.Null(_received[0][0]);
        Assert.NotNull(_received[0][1]);
    }

    [Fact]
    public void An_empty_id_is_logged_by_the_message_module()
    {
        _manager.PlatformEventMessage("""["", 1]""");

        Assert.Empty(_received);
        Assert.True(log.Errored("QX.message.EventNow Param id IsNullOrEmpty"), log.Text);
    }

    /// <summary>
    /// Covers text that does not parse, JSON that is not an array, an empty array, and a first
    /// element that is not a string.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("[]")]
    [InlineData("{}")]
    [InlineData("x")]
    [InlineData("[1, 2]")]
    [InlineData("[null]")]
    [InlineData("""[["x"]]""")]
    [InlineData("""["x", 1""")]
    public void Malformed_event_messages_end_with_an_error_line_holding_them(string json)
    {
        _manager.PlatformEventMessage(json);

        Assert.Empty(_received);
        Assert.Contains(log.Of(LogLevel.Error), line => line.Contains("By sJson:" + json, StringComparison.Ordinal));
    }

    [Fact]
    public void A_throwing_handler_does_not_escape_the_call_in()
    {
        // The typed read of text as an integer throws in the handler; the exception must end up in
        // the log while the call returns normally.
        qx.message.On("boom", e => e.OneData<int>());

        _manager.PlatformEventMessage("""["boom", "not a number"]""");

        Assert.NotEmpty(log.Of(LogLevel.Exception));
    }
}
