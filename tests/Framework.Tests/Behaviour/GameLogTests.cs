/*
 * Checks the text, channel and number of the lines that qx.log writes. Each test calls the logger
 * and then reads what the FrameworkHost captured in Logs. Only the Dev test starts the framework,
 * because its switch sits on the manager; the others log with just the host constructed.
 */
using Engine;
using Framework.Tests.Support;
using QX;

namespace Framework.Tests.Behaviour;

public sealed class GameLogTests : IDisposable
{
    readonly FrameworkHost _fw = new();

    public void Dispose() => _fw.Dispose();

    /// <summary>
    /// Fatal with plain text shares the tag and channel of Error. Both placeholder styles are
    /// filled: "a {0}" with 5 gives "a 5", and "%s-%s" with "a" and 2.5f gives "a-2.5".
    /// </summary>
    public static TheoryData<Action<IGameLog>, LogLevel, string> Lines => new()
    {
        { l => l.Debug("x"), LogLevel.Log, "<color=#888888>[qx.debug] x</color>" },
        { l => l.Info("x"), LogLevel.Log, "[qx.info] x" },
        { l => l.Info((object)12), LogLevel.Log, "[qx.info] 12" },
        { l => l.Warning("x"), LogLevel.Warning, "[qx.warn] x" },
        { l => l.Warning("a {0}", 5), LogLevel.Warning, "[qx.warn] a 5" },
        { l => l.Error("x"), LogLevel.Error, "[qx.error] x" },
        { l => l.Error("%s-%s", "a", 2.5f), LogLevel.Error, "[qx.error] a-2.5" },
        { l => l.Fatal("x"), LogLevel.Error, "[qx.error] x" },
        { l => l.Info("{0}{1}{2}{3}{4}{5}{6}", 1, 2, 3, 4, 5, 6, 7), LogLevel.Log, "[qx.info] 1234567" },
    };

    [Theory, MemberData(nameof(Lines))]
    public void Each_level_writes_its_tag_on_its_channel(Action<IGameLog> write, LogLevel level, string expected)
    {
        write(qx.log);
        // Comparing the whole list also proves that one call writes exactly one line.
        Assert.Equal([(level, expected)], _fw.Logs.Lines);
    }

    [Fact]
    public void Fatal_with_an_exception_writes_the_exception()
    {
        qx.log.Fatal(new InvalidOperationException("bad"));
        var line = Assert.Single(_fw.Logs.Lines);
        Assert.Equal(LogLevel.Exception, line.Level);
        Assert.Contains("bad", line.Message);
        Assert.DoesNotContain("[qx.", line.Message);
    }

    [Fact]
    public void Dev_lines_appear_only_while_the_switch_is_on()
    {
        qx.log.Dev("without manager");
        _fw.Start();
        // Drops the start-up lines and anything from the call above, so that call only has to
        // return without throwing.
        _fw.Logs.Clear();
        qx.log.Dev("off");
        qx.instance!.bDevLog = true;
        qx.log.Dev("on {0}", 1);
        qx.log.Dev((object)"obj");
        // The exact list proves that "off" left no line.
        Assert.Equal(["<color=#0064FF>[qx.dev] on 1</color>", "<color=#0064FF>[qx.dev] obj</color>"], _fw.Logs.Of(LogLevel.Log));
        Assert.Empty(_fw.Logs.Of(LogLevel.Warning));
    }

    [Fact]
    public void A_format_error_reaches_the_caller()
        => Assert.Throws<FormatException>(() => qx.log.Info("{1}", 0));
}
