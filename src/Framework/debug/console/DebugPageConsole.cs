/*
 * Keeps a scrolling list of log rows in step with the lines that DebugModule holds. Awake fetches
 * the module, then Start builds the list, copies in the held lines and subscribes for new ones.
 * The list asks DataFilterFunc which rows to show and calls OnUpdateDataAndIndexCallBack to fill a
 * row's view. Switching a row on stores its index in the filtered list, and the detail area and
 * the copy button look the row up again through that index.
 */
using System.Globalization;
using cfg;
using Engine;
using Engine.UI;
using QX.List;

namespace QX;

/// <summary>The log page: one coloured row per held line, newest last, with level filters and counts, a scroll lock,
/// clearing, and the selected line's detail with copying.</summary>
public sealed partial class DebugPageConsole : DebugPageBase
{
    /// <summary>Shown levels; a level's bit is 1 shifted by its number (error 0, assert 1, warning 2, log 3, exception 4).</summary>
    [Flags]
    public enum LogTypeFilter
    {
        Error = 1,
        Assert = 2,
        Warning = 4,
        Log = 8,
        Exception = 16,
    }

    /// <summary>
    /// Read once, in Start, as the list's row limit, so a later change has no effect on a list
    /// already built.
    /// </summary>
    public int m_MaxLine = 100;
    /// <summary>
    /// These give the switches their first state, but the filter itself reads filterTypes. A level
    /// that is to start hidden needs both changed.
    /// </summary>
    public bool bShowInfoLog = true, bShowWarnLog = true, bShowErrorLog = true, bShowExceptLog = true;
    public Color32 m_InfoColor = new(255, 255, 255, 255);
    public Color32 m_WarningColor = new(255, 235, 4, 255);
    public Color32 m_ErrorColor = new(255, 0, 0, 255);
    public Color32 m_FatalColor = new(178, 51, 51, 255);
    /// <summary>
    /// A position in the filtered list, not in the module's queue; -1 means that nothing is
    /// selected.
    /// </summary>
    public int curSelectedLogIndex = -1;
    public int iFilterToggleFontSize = 18;
    public int iLogFontSize = 16;

    public ScrollRect? logScroller;
    public RectTransform? logContainer;
    public ToggleGroup? toggleGroup;
    public Toggle? toggle_ScrollLock, toggle_InfoFilter, toggle_WarnFilter, toggle_ErrorFilter, toggle_ExceptFilter;
    public Text? text_InfoFilter, text_WarnFilter, text_ErrorFilter, text_ExceptFilter, text_stackMsg, text_stackInfo;
    public Button? btn_clear, btn_copy;
    public ScrollView? scrollHandle;
    public ScrollDataList<DataBase>? scrollDataHandle;
    public DebugModule debug = null!;
    /// <summary>
    /// 31 is 1 + 2 + 4 + 8 + 16, so all five levels start shown. The switches change four of the
    /// bits and none changes Assert, so assert rows stay shown whatever the switches say.
    /// </summary>
    public LogTypeFilter filterTypes = (LogTypeFilter)31;

    public override string sName => "Console";
    public override int iOrder => 1;

    protected override void Awake() => debug = ModuleEntry.GetModuleInternal<DebugModule>();

    /// <summary>The level's number in the console's numbering, whose bit it shows under.</summary>
    public static int LevelNumber(LogLevel level) => level switch
    {
        LogLevel.Error => 0,
        LogLevel.Assert => 1,
        LogLevel.Warning => 2,
        LogLevel.Log => 3,
        _ => 4,
    };

    /// <summary>
    /// A warning has number 2, so its bit is 1 &lt;&lt; 2 = 4, which is LogTypeFilter.Warning. A
    /// level that LevelNumber does not name gets 4 and so shares the exception bit, 16.
    /// </summary>
    public static LogTypeFilter LevelBit(LogLevel level) => (LogTypeFilter)(1 << LevelNumber(level));

    protected override void Start()
    {
        // Without a scroller nothing is built or subscribed, and the methods that use the list
        // check for null.
        if (logScroller == null) return;
        var template = GenerateLogItemNode<LogScrollItemNode>();
        var config = new ScrollViewConfig { iMaxDataCount = m_MaxLine, bRebuildOncePerFrame = true };
        scrollHandle = ScrollView.CreateScrollViewFromScrollRect(logScroller, template, config, typeof(ScrollOnlyVisible));
        scrollHandle.UpdateNodeDataAndIndexCallBack = OnUpdateDataAndIndexCallBack;
        scrollDataHandle = scrollHandle.dataList;
        // Set before the first rows go in, so that they pass through the filter as well.
        scrollDataHandle.FilterFunc = DataFilterFunc;
        InitNodeQueue();
        // Subscribed last, once the list exists and the held lines are in it, so new lines follow
        // the old ones.
        debug.OnLogReceive += OnLogMessageReceived;
    }

    // Row views drop their handler whenever they are disabled, as they are with the page; the shown ones get it back.
    protected override void OnEnable()
    {
        base.OnEnable();
        // Until Start has built the scroll view there are no row views to serve.
        if (scrollHandle == null) return;
        foreach (var node in scrollHandle.lVisiableItemNodes)
            if (node is LogScrollItemNode item) item.OnToggled = _onLogItemToggled ??= OnLogItemToggled;
    }

    /// <summary>
    /// The module would otherwise go on calling a destroyed page. Removing a handler that was never
    /// added does nothing, so this also holds when Start returned early.
    /// </summary>
    protected override void OnDestroy() => debug.OnLogReceive -= OnLogMessageReceived;

    /// <summary>Every held line, oldest first, as rows added in one call.</summary>
    public void InitNodeQueue()
    {
        // Rows are appended without clearing, so a second call on a filled list would enter the
        // held lines twice.
        if (scrollDataHandle == null) return;
        var rows = new DataBase[debug.lLogNodes.Count];
        int i = 0;
        foreach (var node in debug.lLogNodes) rows[i++] = LogItemDataModel.Create(node);
        scrollDataHandle.AddItemDataToSourceEnd(rows);
        ReFreshLogTypeCount();
    }

    public void OnLogMessageReceived(LogNode node, string logMessage, string stackTrace, LogLevel logType)
    {
        // The row is copied from the node alone; the other arguments are there to fit the event.
        if (scrollDataHandle == null) return;
        _lOneRow[0] = LogItemDataModel.Create(node);
        scrollDataHandle.AddItemDataToSourceEnd(_lOneRow);
        // Emptied so that the reused array does not keep hold of a row after the list has dropped
        // it.
        _lOneRow[0] = null!;
        ReFreshLogTypeCount();
    }

    readonly DataBase[] _lOneRow = new DataBase[1];

    /// <summary>
    /// With warnings off filterTypes is 31 - 4 = 27, and 27 &amp; 4 is 0, so a warning row is
    /// hidden. Rows of another type are hidden too.
    /// </summary>
    public bool DataFilterFunc(ScrollDataList<DataBase> list, DataBase row) =>
        row is LogItemDataModel log && (filterTypes & LevelBit(log.LogType)) != 0;

    public void OnUpdateDataAndIndexCallBack(ScrollViewNodeBase node, DataBase data)
    {
        if (node is not LogScrollItemNode item || data is not LogItemDataModel row) return;
        // The text is made on the first showing and kept on the row, so a colour field changed
        // later does not reach rows already shown.
        item.sText = row.sShownText ??= OneLine(GetLogString(row));
        // The mark follows from the index, since a view may have shown another row before. Setting
        // it without notice keeps a redraw from counting as a selection.
        item.toggle?.SetIsOnWithoutNotify(item.iCurListIndex == curSelectedLogIndex);
        item.OnToggled = _onLogItemToggled ??= OnLogItemToggled;
    }

    // Rows get the handler back at every redraw: one delegate serves them all.
    Action<LogScrollItemNode, bool>? _onLogItemToggled;

    public void OnLogItemToggled(LogScrollItemNode item, bool isOn)
    {
        // Switching a row off, by hand or because another was chosen, keeps the index and the
        // detail text as they are.
        if (!isOn) return;
        curSelectedLogIndex = item.iCurListIndex;
        ShowSelectedLogStackInfo();
    }

    // A row is one line high: the lines of a message follow one another in it, and the detail area shows them as written.
    static string OneLine(string s) => s.Contains('\n') ? s.Replace("\r\n", "\n", StringComparison.Ordinal).Replace("\n", sLineJoin, StringComparison.Ordinal) : s;

    const string sLineJoin = " | ";

    public string GetLogString(LogItemDataModel row)
    {
        // A warning logged in frame 42 gives "<color=#ffeb04ff>[12:30:05.120][42] text</color>".
        // The invariant culture keeps the separators the same on every machine.
        var c = GetLogStringColor(row.LogType);
        return TString.format("<color=#{0}{1}{2}{3}>[{4}][{5}] {6}</color>", Hex(c.R), Hex(c.G), Hex(c.B), Hex(c.A),
            row.LogTime.ToString("HH:mm:ss.fff", CultureInfo.InvariantCulture), row.LogFrameCount.ToString(CultureInfo.InvariantCulture), row.LogMessage);
    }

    /// <summary>
    /// Always two digits, so 4 becomes "04"; a single digit would shift the rest of the colour tag.
    /// </summary>
    static string Hex(byte b) => b.ToString("x2", CultureInfo.InvariantCulture);

    /// <summary>
    /// Assert and unnamed levels are white here, although LevelNumber counts the unnamed ones with
    /// exceptions.
    /// </summary>
    public Color32 GetLogStringColor(LogLevel level) => level switch
    {
        LogLevel.Error => m_ErrorColor,
        LogLevel.Warning => m_WarningColor,
        LogLevel.Log => m_InfoColor,
        LogLevel.Exception => m_FatalColor,
        _ => new Color32(255, 255, 255, 255),
    };

    LogItemDataModel? SelectedRow()
    {
        var shown = scrollDataHandle?.lCurUsingData;
        // The filtered list can shrink after a selection, so the index is checked against its
        // present length.
        if (shown == null || curSelectedLogIndex < 0 || curSelectedLogIndex >= shown.Count) return null;
        return shown[curSelectedLogIndex] as LogItemDataModel;
    }

    public void ShowSelectedLogStackInfo()
    {
        var row = SelectedRow();
        // Without a selected row the detail area keeps what it shows.
        if (row == null) return;
        var c = GetLogStringColor(row.LogType);
        if (text_stackInfo != null) text_stackInfo.Content = row.StackTrack ?? "";
        if (text_stackMsg != null)
            text_stackMsg.Content = TString.format("<color=#{0}{1}{2}{3}><b>{4}</b></color>", Hex(c.R), Hex(c.G), Hex(c.B), Hex(c.A), row.LogMessage);
    }

    public void ReFreshLogTypeCount()
    {
        // The counts come from the module, not from the shown rows, so a hidden level still shows
        // how many lines it holds.
        _infoCaption.Show(text_InfoFilter, debug.iInfoCount);
        _warnCaption.Show(text_WarnFilter, debug.iWarningCount);
        _errorCaption.Show(text_ErrorFilter, debug.iErrorCount);
        _exceptCaption.Show(text_ExceptFilter, debug.iExceptCount);
    }

    readonly CountCaption _infoCaption = new("Info({0})"), _warnCaption = new("Warning({0})"),
        _errorCaption = new("Error({0})"), _exceptCaption = new("Except({0})");

    public void OnLockScrollChange(bool isOn) => scrollHandle?.SetLockScroll(isOn);

    public void OnToggleInfoChange(bool isOn) => SetLevelShown(ref bShowInfoLog, isOn, LogTypeFilter.Log, debug.iInfoCount);
    public void OnToggleWarnChange(bool isOn) => SetLevelShown(ref bShowWarnLog, isOn, LogTypeFilter.Warning, debug.iWarningCount);
    public void OnToggleErrorChange(bool isOn) => SetLevelShown(ref bShowErrorLog, isOn, LogTypeFilter.Error, debug.iErrorCount);
    public void OnToggleExceptChange(bool isOn) => SetLevelShown(ref bShowExceptLog, isOn, LogTypeFilter.Exception, debug.iExceptCount);

    void SetLevelShown(ref bool bShow, bool isOn, LogTypeFilter bit, int iHeld)
    {
        bShow = isOn;
        // Hiding Log turns 31 into 31 & ~8 = 23, and showing it again gives 23 | 8 = 31.
        filterTypes = isOn ? filterTypes | bit : filterTypes & ~bit;
        // With no line of this level held, the shown rows stay the same and the switch's first
        // caption, with its count of 0, is already right.
        if (iHeld == 0) return;
        scrollDataHandle?.ApplyFilterFunc();
        // A toggle puts back its first caption when it switches.
        _infoCaption.Forget();
        _warnCaption.Forget();
        _errorCaption.Forget();
        _exceptCaption.Forget();
        ReFreshLogTypeCount();
    }

    public void ClearLogQueue()
    {
        // The module is cleared first, so that the refresh at the end reads the new counts.
        debug.ClearLog();
        if (text_stackMsg != null) text_stackMsg.Content = "";
        if (text_stackInfo != null) text_stackInfo.Content = "";
        curSelectedLogIndex = -1;
        scrollDataHandle?.ClearData(true);
        ReFreshLogTypeCount();
    }

    /// <summary>The selected line's message, two line breaks and its stack trace; nothing without a selection.</summary>
    public string? GetCopyText()
    {
        var row = SelectedRow();
        return row == null ? null : TString.format("{0}{2}{2}{1}", row.LogMessage, row.StackTrack, Environment.NewLine);
    }

    public void OnCopyBtnClick()
    {
        string? text = GetCopyText();
        // Null means no selection, and the clipboard keeps its content.
        if (text == null) return;
        m_TextEditor = text;
        Clipboard.Text = m_TextEditor;
        m_TextEditor = "";
    }

    /// <summary>The text on its way to the clipboard.</summary>
    string m_TextEditor = "";
}
