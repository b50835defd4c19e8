/*
 * Shows live log counts and the frame rate in a small draggable badge. Awake fetches the
 * DebugModule and adds the drag component; the inherited Build creates the rows, and ExOperation
 * then keeps the four number texts. Update polls the module's counters about once a second but
 * feeds the frame counter on every frame, writing a text only when its value changes. Number
 * strings are cached in static tables to avoid repeated allocation.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.UI;

namespace QX;

/// <summary>The always-present badge: exception, error and warning counts and the frame rate; a click opens the main panel.</summary>
public sealed class DebugPanelMiniPanel : DebugComp_Base, IPointerClickHandler
{
    static readonly Color32 _red = new(255, 93, 93, 255), _yellow = new(255, 221, 107, 255);

    public DragableUI dragableUI = null!;
    public readonly FpsCounter m_FpsCounter = new(0.5f);
    public Text? textErr, textExcept, textWarn, textFPS;
    public DebugModule debug = null!;
    public float m_frameTime;
    /// <summary>
    /// Starts at -1, which no real rate rounds to, so even a first rate of 0 replaces the initial
    /// "0" with "0.0".
    /// </summary>
    int _iShownFpsTenths = -1;

    public override string sName => "MiniPanel";

    /// <summary>
    /// Update and OnPointerClick use both fields without a null check, so they must be set here.
    /// </summary>
    protected override void Awake()
    {
        dragableUI = SceneObject.AddComponent<DragableUI>();
        dragableUI.bScreenRangeLimit = true;
        debug = ModuleEntry.GetModuleInternal<DebugModule>();
    }

    /// <summary>
    /// These names are repeated in the AddRow calls and in the ExOperation lookups, and must match
    /// them.
    /// </summary>
    static EleNode Row(string name) => new(name, [new EleNode("text_label"), new EleNode("text_num")]);

    public override EleNode GetNode() => new("MiniPanel",
    [
        new EleNode("img_bg"),
        new EleNode("ContentLayout", [Row("Text_Except"), Row("Text_Err"), Row("Text_Warn"), Row("Text_FPS")]),
    ]);

    public override Dictionary<string, EleStyle> GetStyles()
    {
        // Both anchors are the same point, so the offsets alone give the size: 100 wide and 130
        // high.
        var d = new Dictionary<string, EleStyle>
        {
            ["MiniPanel"] = new EleStyle().With(pivot: Vector2.Zero, ex: DebugStyle.Anchored(new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(100, 130))),
            ["MiniPanel/img_bg"] = DebugStyle.Fill(n => n.C<Image>().Color = new Color(0f, 0f, 0f, 0.45f), typeof(Image)),
            ["MiniPanel/ContentLayout"] = DebugStyle.Fill(n =>
            {
                var g = n.Group<VerticalLayoutGroup>();
                g.ChildAlignment = Alignment.UpperCenter;
                g.Padding = new Padding(10, 10, 0, 0);
            }, typeof(VerticalLayoutGroup)),
        };
        void AddRow(string row, string label, Color32 color)
        {
            string path = "MiniPanel/ContentLayout/" + row;
            // Label and number both fill the same row and stay apart only through left and right
            // alignment.
            d[path + "/text_label"] = DebugStyle.Fill(n => n.Label(label, color, Alignment.MiddleLeft, 18), typeof(Text));
            d[path + "/text_num"] = DebugStyle.Fill(n => n.Label("0", color, Alignment.MiddleRight, 18), typeof(Text));
        }
        AddRow("Text_Except", "异常", _red);
        AddRow("Text_Err", "错误", _red);
        AddRow("Text_Warn", "警告", _yellow);
        AddRow("Text_FPS", "帧数", DebugStyle.White);
        return d;
    }

    public override void ExOperation()
    {
        textExcept = this.Find<Text>("ContentLayout/Text_Except/text_num");
        textErr = this.Find<Text>("ContentLayout/Text_Err/text_num");
        textWarn = this.Find<Text>("ContentLayout/Text_Warn/text_num");
        textFPS = this.Find<Text>("ContentLayout/Text_FPS/text_num");
    }

    protected override void Update()
    {
        // Without a live framework instance, neither the counts nor the frame rate advance.
        if (!EngineObject.IsAlive(qx._instance)) return;
        m_frameTime += GameTime.DeltaTime;
        if (m_frameTime > 1f)
        {
            SetCount(textErr, debug.iErrorCount);
            SetCount(textExcept, debug.iExceptCount);
            SetCount(textWarn, debug.iWarningCount);
            // Reset to zero, dropping the excess: with frames of 0.3 s the counts refresh at 1.2
            // s, on every fourth frame.
            m_frameTime = 0f;
        }
        m_FpsCounter.Update(GameTime.DeltaTime, GameTime.UnscaledDeltaTime);
        // The label changes only when its shown value does, so a steady rate costs no text.
        int tenths = (int)MathF.Round(m_FpsCounter.CurrentFps * 10f, MidpointRounding.AwayFromZero);
        // Returning before the value is stored means a rate measured while the label is missing is
        // still written once it exists.
        if (tenths == _iShownFpsTenths || textFPS == null) return;
        _iShownFpsTenths = tenths;
        textFPS.Content = FpsText(tenths);
    }

    // A real frame rate wanders over many values: the texts of every rate under 100 are made together the first time
    // one shows, so a new value costs nothing; a faster rate's text is made once and kept.
    const int iTabledTenths = 1000;
    static string[]? _lFpsTexts;
    static readonly Dictionary<int, string> _dFpsTexts = new();

    static string FpsText(int tenths)
    {
        // The cast turns a negative number into a huge one, so one comparison checks both ends of
        // the table; -1 falls through to the dictionary.
        if ((uint)tenths < iTabledTenths)
        {
            _lFpsTexts ??= [.. Enumerable.Range(0, iTabledTenths).Select(FormatFps)];
            return _lFpsTexts[tenths];
        }
        if (!_dFpsTexts.TryGetValue(tenths, out var text)) _dFpsTexts[tenths] = text = FormatFps(tenths);
        return text;
    }

    /// <summary>
    /// Splits tenths into whole and fraction digits: 599 gives "59.9" and 7 gives "0.7".
    /// </summary>
    static string FormatFps(int tenths) =>
        (tenths / 10).ToString(CultureInfo.InvariantCulture) + "." + (tenths % 10).ToString(CultureInfo.InvariantCulture);

    static void SetCount(Text? text, int count)
    {
        if (text == null) return;
        // The table covers 0 to 100 and larger counts are formatted on the spot; a count must not
        // be negative, as it is used directly as the index.
        string s = count < _lCounts.Length ? _lCounts[count] : count.ToString(CultureInfo.InvariantCulture);
        if (!ReferenceEquals(text.Content, s) && text.Content != s) text.Content = s;
    }

    // The module holds at most a hundred lines, so every count it can show is made once.
    static readonly string[] _lCounts = Enumerable.Range(0, 101).Select(i => i.ToString(CultureInfo.InvariantCulture)).ToArray();

    public void OnPointerClick(PointerEvent e)
    {
        // The badge is both dragged and clicked, so a click arriving while the drag flag is set
        // must not toggle the main panel.
        if (dragableUI.bOnDrag) return;
        debug.onTogglePanel();
    }
}
