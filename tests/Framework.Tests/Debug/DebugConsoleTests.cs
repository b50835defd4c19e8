/*
 * Checks the debug console page: which captured log lines it holds, how its filters hide them, and
 * how selecting, copying and clearing work. Most tests feed lines straight into the debug module
 * with Capture and compare the console's full row list with its filtered one. Row nodes on screen
 * appear only as frames pass, so tests that look for them step the loop first. Two tests go
 * through the real logger, one of them from another thread, to cover the whole path from a logged
 * line to a row.
 */
using Engine;
using Engine.UI;
using QX;

namespace Framework.Tests.Debug;

public sealed class DebugConsoleTests : IDisposable
{
    readonly DebugPanelWorld _w = new();

    public void Dispose()
    {
        // The clipboard is static and would otherwise carry over into the next test.
        Clipboard.Current = null!;
        _w.Dispose();
    }

    /// <summary>
    /// Rows gives what the console holds, and Shown what is left after the filters. A filter test
    /// must look at Shown, since hidden rows stay in Rows.
    /// </summary>
    static List<LogItemDataModel> Rows(DebugPageConsole console) => console.scrollDataHandle!.lAllItemData.Cast<LogItemDataModel>().ToList();
    static List<LogItemDataModel> Shown(DebugPageConsole console) => console.scrollDataHandle!.lCurUsingData.Cast<LogItemDataModel>().ToList();

    /// <summary>
    /// Calls the module's receiver directly, so rows can be checked without stepping a frame.
    /// Messages are numbered from 0 and each stack text is "at " plus its message, so a row can be
    /// recognised from either.
    /// </summary>
    void Capture(int n, LogLevel level, string prefix = "l")
    {
        for (int i = 0; i < n; i++) _w.debug.OnLogMessageReceived(prefix + i, "at " + prefix + i, level);
    }

    [Fact]
    public void Lines_held_before_the_console_opens_appear_oldest_first_at_most_a_hundred()
    {
        Capture(120, LogLevel.Log);
        var console = _w.Console();
        var rows = Rows(console);
        Assert.Equal(100, rows.Count);
        Assert.Equal("l20", rows[0].LogMessage);
        Assert.Equal("l119", rows[^1].LogMessage);
        Assert.Equal("Info(100)", console.text_InfoFilter!.Content);
    }

    [Fact]
    public void The_hundred_and_first_line_drops_the_oldest_row_and_the_captions_follow_the_module()
    {
        var console = _w.Console();
        // 60 warnings and 41 errors make 101 lines, so w0 is dropped. The warning caption must
        // fall to 59 with it, as captions count held lines and not those ever received.
        Capture(60, LogLevel.Warning, "w");
        Capture(41, LogLevel.Error, "e");
        var rows = Rows(console);
        Assert.Equal(100, rows.Count);
        Assert.Equal("w1", rows[0].LogMessage);
        Assert.Equal("Warning(59)", console.text_WarnFilter!.Content);
        Assert.Equal("Error(41)", console.text_ErrorFilter!.Content);
        Assert.Equal("Except(0)", console.text_ExceptFilter!.Content);
    }

    [Theory]
    [InlineData(LogLevel.Error, "ff0000ff")]
    [InlineData(LogLevel.Warning, "ffeb04ff")]
    [InlineData(LogLevel.Log, "ffffffff")]
    [InlineData(LogLevel.Exception, "b23333ff")]
    [InlineData(LogLevel.Assert, "ffffffff")]
    public void A_row_reads_its_colour_time_frame_and_message(LogLevel level, string hex)
    {
        var console = _w.Console();
        // Built by hand to fix the time and frame number. The time shows three digits of
        // milliseconds, and Assert shares the white of Log.
        var row = new LogItemDataModel { LogTime = new DateTime(2026, 1, 2, 3, 4, 5, 678), LogFrameCount = 42, LogType = level, LogMessage = "boom" };
        Assert.Equal("<color=#" + hex + ">[03:04:05.678][42] boom</color>", console.GetLogString(row));
    }

    /// <summary>
    /// Each value is a separate power of two, so the levels can be combined in one filter mask and
    /// switched one by one.
    /// </summary>
    [Theory]
    [InlineData(LogLevel.Error, 1)]
    [InlineData(LogLevel.Assert, 2)]
    [InlineData(LogLevel.Warning, 4)]
    [InlineData(LogLevel.Log, 8)]
    [InlineData(LogLevel.Exception, 16)]
    public void Each_level_shows_under_its_own_bit(LogLevel level, int bit) =>
        Assert.Equal(bit, (int)DebugPageConsole.LevelBit(level));

    [Fact]
    public void Turning_the_error_toggle_off_hides_the_held_errors_at_once()
    {
        var console = _w.Console();
        Capture(3, LogLevel.Error, "e");
        Capture(2, LogLevel.Log, "i");
        // Setting the toggle filters at once, without a frame step. The caption still says 3
        // because it counts the held errors, not the visible ones.
        console.toggle_ErrorFilter!.IsOn = false;
        Assert.False(console.bShowErrorLog);
        Assert.Equal(["i0", "i1"], Shown(console).Select(r => r.LogMessage));
        Assert.Equal("Error(3)", console.text_ErrorFilter!.Content);
        console.toggle_ErrorFilter.IsOn = true;
        Assert.Equal(5, Shown(console).Count);
    }

    [Fact]
    public void A_toggle_whose_level_has_no_line_changes_only_the_mask()
    {
        var console = _w.Console();
        Capture(2, LogLevel.Log, "i");
        console.toggle_ExceptFilter!.IsOn = false;
        // With the exception bit off, the other four remain: 1 + 2 + 4 + 8 = 15.
        Assert.Equal(DebugPageConsole.LogTypeFilter.Error | DebugPageConsole.LogTypeFilter.Assert | DebugPageConsole.LogTypeFilter.Warning | DebugPageConsole.LogTypeFilter.Log, console.filterTypes);
        Assert.Equal(2, Shown(console).Count);
    }

    [Fact]
    public void An_assert_row_is_never_hidden_by_the_toggles()
    {
        var console = _w.Console();
        _w.debug.OnLogMessageReceived("a", "", LogLevel.Assert);
        Capture(1, LogLevel.Log, "i");
        Capture(1, LogLevel.Error, "e");
        Capture(1, LogLevel.Warning, "w");
        Capture(1, LogLevel.Exception, "x");
        // There are four toggles for five levels. None of them clears the Assert bit, so the
        // assert row is the one left when they are all off.
        foreach (var t in new[] { console.toggle_InfoFilter, console.toggle_WarnFilter, console.toggle_ErrorFilter, console.toggle_ExceptFilter }) t!.IsOn = false;
        Assert.Equal(["a"], Shown(console).Select(r => r.LogMessage));
    }

    [Fact]
    public void Selecting_a_row_shows_its_detail_and_copy_puts_message_and_stack_on_the_clipboard()
    {
        var console = _w.Console();
        Clipboard.Text = "before";
        // Nothing is selected yet, so copying must leave the clipboard as it was.
        console.OnCopyBtnClick();
        Assert.Equal("before", Clipboard.Text);

        Capture(3, LogLevel.Error, "e");
        // The list makes its row nodes while frames run; without these steps there would be no
        // node with index 0 to find.
        _w.fw.Step(2);
        var first = console.logContainer!.SceneObject.GetComponentsInChildren<LogScrollItemNode>().Single(n => n.iCurListIndex == 0);
        Assert.Equal(console.GetLogString(Rows(console)[0]), first.text_content!.Content);
        // Turning on the row's own toggle is what selects it, and the detail texts fill in at
        // once. The row's text must stay unchanged.
        first.toggle!.IsOn = true;
        Assert.Equal(0, console.curSelectedLogIndex);
        Assert.Equal("at e0", console.text_stackInfo!.Content);
        Assert.Equal("<color=#ff0000ff><b>e0</b></color>", console.text_stackMsg!.Content);
        Assert.Equal(console.GetLogString(Rows(console)[0]), first.text_content.Content);

        console.OnCopyBtnClick();
        // The copy holds the plain message without colour tags, an empty line, and then the stack.
        Assert.Equal("e0" + Environment.NewLine + Environment.NewLine + "at e0", Clipboard.Text);

        Clipboard.Text = "kept";
        // Clearing also resets the selection to -1, so the copy that follows has nothing to take
        // and "kept" stays. The module's four counters go back to zero together with the rows.
        console.ClearLogQueue();
        console.OnCopyBtnClick();
        Assert.Equal("kept", Clipboard.Text);
        Assert.Equal(-1, console.curSelectedLogIndex);
        Assert.Empty(Rows(console));
        Assert.Equal("", console.text_stackInfo.Content);
        Assert.Equal((0, 0, 0, 0), (_w.debug.iInfoCount, _w.debug.iWarningCount, _w.debug.iErrorCount, _w.debug.iExceptCount));
        Assert.Equal("Error(0)", console.text_ErrorFilter!.Content);
    }

    [Fact]
    public void Rows_still_select_after_the_console_was_hidden_and_shown_again()
    {
        var console = _w.Console();
        Capture(3, LogLevel.Warning, "w");
        _w.fw.Step(2);
        var main = _w.Main!;
        // Goes to another page and back, so the row nodes have been hidden and shown before one is
        // selected.
        main.OnPageTabClick(main.lPages[2]);
        _w.fw.Step();
        main.OnPageTabClick(console);
        _w.fw.Step();
        var second = console.logContainer!.SceneObject.GetComponentsInChildren<LogScrollItemNode>().Single(n => n.iCurListIndex == 1);
        second.toggle!.IsOn = true;
        Assert.Equal(1, console.curSelectedLogIndex);
        Assert.Equal("at w1", console.text_stackInfo!.Content);
    }

    [Fact]
    public void Lines_captured_while_the_panel_is_closed_show_when_it_opens_again()
    {
        var console = _w.Console();
        Capture(2, LogLevel.Log, "i");
        _w.fw.Step();
        // Closes the panel. The three errors that follow arrive while the console can't be seen.
        _w.debug.onTogglePanel();
        _w.fw.Step();
        Capture(3, LogLevel.Error, "e");
        _w.fw.Step(2);
        _w.Open();
        var shown = console.logContainer!.SceneObject.GetComponentsInChildren<LogScrollItemNode>()
            .OrderBy(n => n.iCurListIndex).Select(n => n.sText).ToList();
        // Compares the text of the row nodes, in list order, with all held rows: two from before
        // closing and three from after.
        Assert.Equal(Rows(console).Select(console.GetLogString), shown);
        Assert.Equal("Error(3)", console.text_ErrorFilter!.Content);
    }

    [Fact]
    public void A_destroyed_console_hears_no_more_lines()
    {
        var console = _w.Console();
        // Takes effect at once, so the next line arrives with the console already gone. The module
        // must still store it.
        EngineObject.DestroyImmediate(console.SceneObject);
        Capture(1, LogLevel.Log);
        Assert.Single(_w.debug.lLogNodes);
    }

    [Fact]
    public void The_scroll_lock_reaches_the_list()
    {
        var console = _w.Console();
        console.toggle_ScrollLock!.IsOn = true;
        Assert.True(console.scrollHandle!.bLockScroll);
        console.toggle_ScrollLock.IsOn = false;
        Assert.False(console.scrollHandle.bLockScroll);
    }

    [Fact]
    public void One_logged_line_gives_exactly_one_record_one_row_and_one_captured_line()
    {
        var console = _w.Console();
        int before = _w.fw.Logs.Lines.Count;
        // Uses the real logger rather than Capture, so a line that was passed on twice along the
        // way would show up here.
        Log.Warning("once");
        // Runs well past the first frame so that a late duplicate would also be counted.
        _w.fw.Step(70);
        Assert.Single(_w.debug.lLogNodes, n => n.LogMessage == "once");
        Assert.Single(Rows(console), r => r.LogMessage == "once");
        Assert.Equal(before + 1, _w.fw.Logs.Lines.Count);
        Assert.Single(_w.debug.lLogNodes);
    }

    [Fact]
    public void A_line_from_another_thread_reaches_the_console_through_the_main_thread()
    {
        var console = _w.Console();
        var worker = new Thread(() => Log.Error("from worker"));
        worker.Start();
        // Waiting for the thread makes sure the line has been logged before the check, so its
        // absence shows that it is held for the main thread. The next frame delivers it.
        worker.Join();
        Assert.DoesNotContain(Rows(console), r => r.LogMessage == "from worker");
        _w.fw.Step();
        Assert.Single(Rows(console), r => r.LogMessage == "from worker" && r.LogType == LogLevel.Error);
    }

    [Fact]
    public void The_toolbar_reads_its_fixed_captions()
    {
        var console = _w.Console();
        // True takes in inactive objects too. The first caption is spaced with no-break spaces,
        // which ordinary spaces would not match.
        var texts = console.SceneObject.GetComponentsInChildren<Text>(true).Select(t => t.Content).ToList();
        Assert.Contains("\u00A0清\u00A0理\u00A0\u00A0\u00A0\u00A0", texts);
        Assert.Contains("滚动锁定", texts);
        Assert.Contains("拷贝", texts);
        Assert.Equal("Console", console.sName);
    }
}
