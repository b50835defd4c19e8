using System.Numerics;
using Engine;
using Engine.UI;

namespace QX;

/// <summary>The overlay page that sets the framework's custom language code from twelve buttons and tells its opener.</summary>
public sealed class DebugPageLanguage : DebugSubPageBase
{
    const string sRoot = "Page_Language", sTitlePrefix = "当前：";

    static readonly (string sCaption, string sCode)[][] s_lRows =
    [
        [("中文 CN", "CN"), ("繁体 TW", "TW"), ("英语 US", "US")],
        [("韩国 KR", "KR"), ("日本 JP", "JP"), ("意大利 IT", "IT")],
        [("法语 FR", "FR"), ("德国 DE", "DE"), ("西班牙 ES", "ES")],
        [("土耳其 TR", "TR"), ("葡萄牙 BR", "BR"), ("越南 VN", "VN")],
    ];

    public Text? text_curLang;
    /// <summary>Raised after each choice; the Info sub-page refreshes its label with it.</summary>
    public Action? OnSwitchCustomLang;

    public override string sName => "Page_Language";
    public override int iOrder => 0;

    EleNode LanguageRow((string sCaption, string sCode)[] row) => DebugNodes.Line(Array.ConvertAll(row, b =>
        DebugNodes.Button(b.sCaption, () => OnBtnSwitchLang(b.sCode))));

    public override EleNode GetNode()
    {
        var children = new List<EleNode>
        {
            new("LineLayout",
            [
                EleStyle.TitleLineLayout("多语言", 30, Color.Black, Color.White, "TitleLineLayout"),
                EleStyle.ButtonLayout("关闭", OnBtnClose, "btn_close"),
            ]),
            EleStyle.TitleLineLayout(sTitlePrefix, 24, new Color(1f, 1f, 1f, 0.5f), Color.White, "Title_CurLang"),
        };
        foreach (var row in s_lRows) children.Add(LanguageRow(row));
        return new EleNode(sRoot, children.ToArray());
    }

    public override Dictionary<string, EleStyle> GetStyles() => new()
    {
        [sRoot] = Root(),
        [sRoot + "/LineLayout"] = DebugStyle.Of(n =>
        {
            n.Group<HorizontalLayoutGroup>().Spacing = 2;
            n.C<LayoutElement>().MinHeight = 40;
        }, typeof(HorizontalLayoutGroup), typeof(LayoutElement)).With(pivot: new Vector2(0f, 1f), size: new Vector2(0, 40)),
        [sRoot + "/LineLayout/btn_close"] = DebugStyle.TopRight(100, 40),
        // The kit's title line stretches over its parent until a layout sizes it; here its own height is kept.
        [sRoot + "/Title_CurLang"] = new EleStyle().With(ex: DebugStyle.Anchored(new Vector2(0f, 1f), Vector2.One, new Vector2(0, -24), Vector2.Zero)),
    };

    /// <summary>The browsers' backdrop, whose rows keep their own height here: nothing below them takes the rest.</summary>
    static EleStyle Root()
    {
        var root = DebugStyle.PageRoot(Color.Black, 50);
        var backdrop = root.exOperation!;
        root.exOperation = n =>
        {
            backdrop(n);
            n.C<VerticalLayoutGroup>().ControlChildHeight = false;
        };
        return root;
    }

    public override void ExOperation()
    {
        text_curLang = this.Find<Text>("Title_CurLang/img_bg/text_title");
        ShowCurLanguage();
    }

    void ShowCurLanguage()
    {
        if (EngineObject.IsAlive(text_curLang)) text_curLang!.Content = sTitlePrefix + qx.language.GetCustomLanguage();
    }

    public void OnBtnSwitchLang(string lang)
    {
        qx.language.SetCustomLanguage(lang);
        RefreshCurLanguage();
    }

    public void RefreshCurLanguage()
    {
        ShowCurLanguage();
        OnSwitchCustomLang?.Invoke();
    }

    public void OnBtnClose() => EngineObject.Destroy(SceneObject);
}
