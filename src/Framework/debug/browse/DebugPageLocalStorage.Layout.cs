/*
 * Declares the page that shows and edits stored keys and values: a title row, an input row, a
 * button row, and below them a key list beside the selected text. GetNode describes the tree and
 * ties its buttons and inputs to the page's handlers, GetStyles gives the look of those nodes, and
 * ExOperation picks the components the page works with out of the built tree, so it needs that
 * tree to exist. The three agree only through node names and row order, so a renamed or moved node
 * has to be changed in each of them.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace QX;

public sealed partial class DebugPageLocalStorage
{
    /// <summary>
    /// These paths start at the page root and serve as style keys; the lookups in ExOperation start
    /// below the root and spell the content name again.
    /// </summary>
    const string sRoot = "Page_LocalStorage", sContent = sRoot + "/Layout_StorageContent";

    /// <summary>
    /// Both panes share this skeleton. The third argument of each node is a style name found in
    /// GetStyles, while the first is its name in paths. Null content leaves the "Content" node
    /// without children, as for the key list.
    /// </summary>
    static EleNode Scroller(string sName, EleNode? content) => new(sName,
    [
        new EleNode("Viewport", [new EleNode("Content", content == null ? null : [content], "Content")], "Viewport"),
        new EleNode("Scrollbar Vertical", [new EleNode("Sliding Area", [new EleNode("Handle", null, "Handle")], "Sliding Area")], "Scrollbar"),
    ], "ScrollView");

    /// <summary>
    /// The input row has to stay the second child, because ExOperation fetches it by index 1.
    /// </summary>
    public override EleNode GetNode() => new(sRoot,
    [
        new EleNode("LineLayout",
        [
            EleStyle.TitleLineLayout("缓存", 30, Color.Black, Color.White, "TitleLineLayout"),
            EleStyle.ButtonLayout("关闭", OnBtnClose, "btn_close"),
        ]),
        new EleNode("LineLayout",
        [
            EleStyle.InputFieldLayout("Key: ", "", OnKeyEditEnd, "InputFieldLayoutKey"),
            EleStyle.InputFieldLayout("Value: ", "", OnValueEditEnd, "InputFieldLayoutValue"),
        ]),
        new EleNode("LineLayout",
        [
            PreStyleHelp.ButtonLayout(DebugPanelMainPanel.baseBtnStyle, "清空当前", OnBtnRemoveSelected, "ButtonLayout"),
            PreStyleHelp.ButtonLayout(DebugPanelMainPanel.baseBtnStyle, "清空全部", OnBtnRemoveAll, "ButtonLayout"),
            PreStyleHelp.ButtonLayout(DebugPanelMainPanel.baseBtnStyle, "确定修改", () => OnBtnStore(), "ButtonLayout"),
        ]),
        new EleNode("Layout_StorageContent",
        [
            new EleNode("Layout_Left", [Scroller("scroller_keys", null)]),
            new EleNode("Layout_Right",
            [
                Scroller("scroller_values", new EleNode("text_valueData")),
                new EleNode("BtnCopy", [PreStyleHelp.ButtonLayout(DebugPanelMainPanel.baseBtnStyle, "拷贝", OnBtnCopy, "btn_copy")]),
            ]),
        ]),
    ]);

    // A visible box that clips the text it holds, which for a record runs over many lines.
    static EleStyle InputBox(Alignment alignment) => DebugStyle.Of(n =>
    {
        n.C<Image>().Color = new Color(1f, 1f, 1f, 0.1f);
        // The alignment is set only if "text_content" already exists under the box with a Text on
        // it; otherwise the box just gets its background.
        if (n.go!.Transform.Find("text_content")?.SceneObject.GetComponent<Text>() is { } text) text.Alignment = alignment;
    }, typeof(Image), typeof(RectMask));

    /// <summary>
    /// Keys are either full paths, which reach one place in the tree, or the short style names
    /// given to nodes, which both scrollers share. A key that matches no node name or path has
    /// nothing to style, so renames must be made here too.
    /// </summary>
    public override Dictionary<string, EleStyle> GetStyles()
    {
        const string values = sContent + "/Layout_Right/scroller_values/Viewport";
        return new Dictionary<string, EleStyle>
        {
            [sRoot] = DebugStyle.PageRoot(Color.Black, 50),
            [sRoot + "/LineLayout/btn_close"] = DebugStyle.TopRight(100, 30),
            [sRoot + "/LineLayout"] = DebugStyle.Of(n =>
            {
                // The three rows have the same path, so this one entry covers the title, input and
                // button rows.
                n.Group<HorizontalLayoutGroup>().Spacing = 2;
                n.C<LayoutElement>().MinHeight = 30;
            }, typeof(HorizontalLayoutGroup), typeof(LayoutElement)).With(pivot: new Vector2(0f, 1f), size: new Vector2(0, 30)),
            [sRoot + "/LineLayout/InputFieldLayoutKey/InputField"] = InputBox(Alignment.MiddleLeft),
            // A stored record shows from its first line.
            [sRoot + "/LineLayout/InputFieldLayoutValue/InputField"] = InputBox(Alignment.UpperLeft),
            [sContent] = DebugStyle.Of(n =>
            {
                n.Group<HorizontalLayoutGroup>().ForceExpandWidth = false;
                // The weight is far above any other set here, so the height left over by the
                // 30-high rows goes to the panes. Their own weights of 1 and 2 then split the
                // spare width: 900 would give 300 to the keys and 600 to the value.
                n.C<LayoutElement>().FlexibleHeight = 999;
            }, typeof(HorizontalLayoutGroup), typeof(LayoutElement)).With(pivot: new Vector2(0f, 1f)),
            [sContent + "/Layout_Left"] = DebugStyle.Of(n => n.C<LayoutElement>().FlexibleWidth = 1, typeof(LayoutElement)).With(pivot: new Vector2(0f, 1f)),
            [sContent + "/Layout_Right"] = DebugStyle.Of(n => n.C<LayoutElement>().FlexibleWidth = 2, typeof(LayoutElement)).With(pivot: new Vector2(0f, 1f)),
            [sContent + "/Layout_Right/BtnCopy"] = DebugStyle.TopRight(100, 40),
            [sContent + "/Layout_Right/BtnCopy/btn_copy"] = DebugStyle.Fill(null, typeof(Image), typeof(Button)),
            ["ScrollView"] = DebugStyle.Fill(n => n.Scroller(false, true, ScrollbarVisibility.AutoHideAndExpandViewport), typeof(ScrollRect))
                .With(pivot: new Vector2(0f, 1f)),
            ["Viewport"] = DebugStyle.Fill(DebugStyle.HiddenMaskGraphic, typeof(Image), typeof(RectMask)),
            ["Content"] = DebugStyle.Fill(n =>
            {
                // Children are stretched to the list's width but keep their own heights, and the
                // fitter grows the content to their sum, which gives the scroll view something to
                // scroll.
                var g = n.C<VerticalLayoutGroup>();
                g.ControlChildWidth = true;
                g.ForceExpandHeight = false;
                g.ControlChildHeight = false;
                g.Spacing = 5;
                n.C<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
            }, typeof(VerticalLayoutGroup), typeof(ContentSizeFitter)).With(pivot: new Vector2(0f, 1f)),
            [sContent + "/Layout_Left/scroller_keys/Viewport/Content"] = DebugStyle.Of(null, typeof(ToggleGroup)).With(pivot: new Vector2(0f, 1f)),
            [values] = DebugStyle.Fill(n => n.C<Image>().Color = new Color(0.8f, 0.8f, 0.8f, 0.2f)),
            [values + "/Content"] = DebugStyle.Of(n =>
            {
                var g = n.C<VerticalLayoutGroup>();
                // Unlike the general "Content" style, the height is controlled here, so the text
                // is given the height its lines need and a long record can be scrolled to its end.
                g.ControlChildHeight = true;
                g.Padding = new Padding(8, 8, 6, 6);
            }).With(pivot: new Vector2(0f, 1f)),
            [values + "/Content/text_valueData"] = DebugStyle.Fill(n => n.Label("", DebugStyle.White, Alignment.UpperLeft, 18), typeof(Text)).With(pivot: new Vector2(0f, 1f)),
            ["Scrollbar"] = DebugStyle.Of(n =>
            {
                var bar = n.C<Scrollbar>();
                bar.Transition = Transition.None;
                bar.Direction = SlideDirection.BottomToTop;
                // The path repeats the node names used in Scroller. If they differ, the cast
                // yields null and the bar is left without a handle, with no error raised here.
                bar.HandleRect = n.go!.Transform.Find("Sliding Area/Handle") as RectTransform;
            }, typeof(Scrollbar)).With(pivot: Vector2.One, ex: DebugStyle.Anchored(new Vector2(1f, 0f), Vector2.One, new Vector2(-20, 0), Vector2.Zero)),
            ["Sliding Area"] = DebugStyle.Fill(n => n.C<Image>().Color = new Color(0.5f, 0.5f, 0.5f, 1f), typeof(Image)),
            ["Handle"] = DebugStyle.Fill(n => n.C<Image>().Color = Color.White, typeof(Image)),
        };
    }

    public override void ExOperation()
    {
        const string content = "Layout_StorageContent";
        // The ToggleGroup is there because the style for this path in GetStyles lists it.
        toggleGroup = this.Find<ToggleGroup>(content + "/Layout_Left/scroller_keys/Viewport/Content");
        text_valueData = this.Find<Text>(content + "/Layout_Right/scroller_values/Viewport/Content/text_valueData");
        // Three rows share the name "LineLayout" and a path finds only the first, so the input row is taken by its place.
        var inputs = Transform.GetChild(1);
        // A missing node or component leaves the field null instead of throwing here, whereas a
        // missing second row would already have failed at GetChild.
        text_key = inputs.Find("InputFieldLayoutKey/InputField")?.SceneObject.GetComponent<InputField>();
        text_Value = inputs.Find("InputFieldLayoutValue/InputField")?.SceneObject.GetComponent<InputField>();
    }
}
