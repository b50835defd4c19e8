using System.Numerics;
using Engine;
using Engine.UI;
using static QX.DebugNodes;

namespace QX;

public partial class DebugPageTest
{
    /// <summary>The event ids of the seven buttons; the second is dispatched at once, the others queued.</summary>
    public static readonly string[] lButtonEvents =
    [
        "Debug_Button_One", "Debug_Button_two", "Debug_Button_three", "Debug_Button_Four", "Debug_Button_Five",
        "Debug_Button_Six", "Debug_Button_seven",
    ];

    static readonly string[] s_lParamTypes = ["bool", "byte", "short", "int", "long", "string"];

    /// <summary>The caption of button <paramref name="i"/> (from 0): the configured entry, or its default when the
    /// settings hold fewer than seven.</summary>
    public static string ButtonCaption(int i)
    {
        var captions = SDKConfig.instance.list_debug_content;
        return captions != null && i < captions.Length && !string.IsNullOrEmpty(captions[i]) ? captions[i] : "debug_" + (i + 1);
    }

    public void OnDebugButton(int i)
    {
        if (i == 1) qx.events.EventNow(lButtonEvents[i]);
        else qx.events.Event(lButtonEvents[i]);
    }

    static EleNode Label(string sText, string sNode = "LabelLayout") => EleStyle.LabelLayout(sText, sNode, 18);

    EleNode EventButton(int i) => Button(ButtonCaption(i), () => OnDebugButton(i));

    EleNode ParamButton(string sType) => Button(sType, () => GenerateParamNode(paramListContainer!, sType));

    static EleNode LookupLine(string sTitle, string sShown, Action<string> onEditEnd, Action onGet, string sLabel) =>
        new("LineLayout",
        [
            EleStyle.InputFieldLayout(sTitle, sShown, onEditEnd, "InputFieldLayoutSize"),
            Button("获取", onGet, "ButtonLayoutGet"),
            Label("输出:", sLabel),
        ], "LookupLine");

    public override EleNode GetNode() => new("SubPage_Test",
    [
        Line(Label("监听事件: qx.events.EventType.Debug_Button_xxx")),
        Line(EventButton(0), EventButton(1), EventButton(2)),
        Line(Label("")),
        Line(EventButton(3), EventButton(4), EventButton(5)),
        Line(Label("")),
        Line(EventButton(6)),
        Line(Label("")),
        Line(Label("反射调用方法:选获取类和方法,实例看需求,之后点击运行")),
        LookupLine("运行类:", sDefaultClass, OnClassEditEnd, OnGetClass, "LabelLayoutClass"),
        LookupLine("运行方法:", sDefaultMethod, OnMethodEditEnd, OnGetMethon, "LabelLayoutMethod"),
        LookupLine("运行实例获取:", sDefaultInstance, OnInstanceEditEnd, OnGetInstance, "LabelLayoutInstance"),
        Line(Label(sResultPrefix, "LabelLayoutResult")),
        Line(Button("清理参数", OnClearList), Button("结果赋值给实例", OnResultToInstance), Button("运行", OnExecuteMethod)),
        Line(Label("反射调用.方法参数")),
        Line(ParamButton(s_lParamTypes[0]), ParamButton(s_lParamTypes[1]), ParamButton(s_lParamTypes[2])),
        Line(ParamButton(s_lParamTypes[3]), ParamButton(s_lParamTypes[4]), ParamButton(s_lParamTypes[5])),
        new EleNode("ParamListContainer"),
    ]);

    const string sDefaultClass = "PackageCommon", sDefaultMethod = "GetVersionName", sDefaultInstance = "qx.package";

    static EleStyle Row(float fHeight) => DebugStyle.Row(new Vector2(0f, 1f), fHeight);

    public override Dictionary<string, EleStyle> GetStyles()
    {
        const string line = "SubPage_Test/LineLayout";
        var styles = new Dictionary<string, EleStyle>
        {
            ["SubPage_Test"] = DebugStyle.Column(new Vector2(0f, 1f), bScaleHeight: false),
            [line] = Row(30),
            // The lookup rows give their spare width to the inputs and outputs; the titles share one width, so the
            // three fields line up.
            ["LookupLine"] = DebugStyle.Of(n => n.C<HorizontalLayoutGroup>().ForceExpandWidth = false),
            [line + "/InputFieldLayoutSize"] = DebugStyle.Width(100, 1),
            [line + "/InputFieldLayoutSize/text_title"] = DebugStyle.Width(130),
            [line + "/InputFieldLayoutSize/InputField"] = DebugStyle.FieldBox(),
            [line + "/ButtonLayoutGet"] = DebugStyle.Width(100),
            [line + "/ButtonLayout"] = DebugStyle.EqualShare(),
            ["SubPage_Test/ParamListContainer"] = DebugStyle.Of(n =>
            {
                var g = n.Group<VerticalLayoutGroup>();
                g.Spacing = 2;
                g.ChildScaleHeight = true;
                n.C<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
            }, typeof(VerticalLayoutGroup), typeof(ContentSizeFitter)).With(pivot: new Vector2(0f, 1f)),
        };
        foreach (string sLabel in new[] { "LabelLayoutClass", "LabelLayoutMethod", "LabelLayoutInstance" })
            styles[line + "/" + sLabel] = DebugStyle.Width(100, 1);
        return styles;
    }

    static Dictionary<string, EleStyle> ParamRowStyles() => new()
    {
        ["LineLayout"] = Row(40),
        ["LineLayout/InputFieldLayout/text_title"] = DebugStyle.Width(80),
        ["LineLayout/InputFieldLayout/InputField"] = DebugStyle.FieldBox(),
    };

    public override void ExOperation()
    {
        paramListContainer = Transform.Find("ParamListContainer");
        txt_result = this.InRows<Text>("LabelLayoutResult/text_title");
        txt_class = this.InRows<Text>("LabelLayoutClass/text_title");
        txt_method = this.InRows<Text>("LabelLayoutMethod/text_title");
        txt_instance = this.InRows<Text>("LabelLayoutInstance/text_title");
        // Every lookup row holds an input at "LineLayout/InputFieldLayoutSize/InputField"; clearing writes the method
        // name back into the method row's.
        var methodRow = this.InRows<Transform>("LabelLayoutMethod")?.Parent;
        methodInputField = methodRow?.Find("InputFieldLayoutSize/InputField")?.SceneObject.GetComponent<InputField>();
        _sMethod = sDefaultMethod;
        _sClsType = sDefaultClass;
        _sInstance = sDefaultInstance;
    }
}
