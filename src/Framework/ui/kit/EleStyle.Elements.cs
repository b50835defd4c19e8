/*
 * Describes ready-made labels, buttons, input fields, toggles, title lines and sliders as EleNode
 * trees. A builder creates no scene object: it captures its arguments in style operations, which
 * Utils runs once the whole tree exists and each node's go is set. An operation can therefore look
 * up children by path or through a captured node. A parent's style is met before those of its
 * children, so its operation runs first and cannot count on what theirs set up.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace QX;

// Ready-made elements. Every builder makes new styles, so an element's operations touch only that element.
public partial class EleStyle
{
    static readonly Color32 _green = new(0, 255, 0, 255), _white = new(255, 255, 255, 255), _black = new(0, 0, 0, 255);

    /// <summary>
    /// The types in comps are added to the object before op runs. Comp does not check for a missing
    /// component, so an operation should fetch only types listed here or ones it adds itself.
    /// </summary>
    static EleStyle Style(Action<EleNode>? op, params Type[] comps) => new() { lComps = comps.Length > 0 ? new List<Type>(comps) : null, exOperation = op };

    /// <summary>
    /// The anchors keep their defaults, the parent's corners, so Inset(2) leaves a margin of 2 on
    /// every side.
    /// </summary>
    static EleStyleEx Inset(float f) => new() { offsetMin = new Vector2(f, f), offsetMax = new Vector2(-f, -f) };

    static T Comp<T>(EleNode node) where T : class => node.go!.GetComponent<T>()!;

    /// <summary>
    /// The fitter gives the title the width its text needs, whatever the row around it leaves over.
    /// </summary>
    static EleNode TitleText(string sTitle, int iFontSize) => new("text_title", null, Style(n =>
    {
        Utils.InitTextComp(Comp<Text>(n), _green, sTitle, Alignment.MiddleLeft, false, iFontSize);
        Comp<ContentSizeFitter>(n).HorizontalFit = FitMode.PreferredSize;
    }, typeof(Text), typeof(ContentSizeFitter)));

    public static EleNode LabelLayout(string sTitle, string sNodeName = "LabelLayout", int iFontSize = 18) =>
        LabelLayoutInternal(sTitle, null, sNodeName, iFontSize);

    /// <summary>
    /// Shared by the plain label and the label pair: a null contentNode gives a row with the title
    /// alone, otherwise the content follows the title.
    /// </summary>
    public static EleNode LabelLayoutInternal(string sTitle, EleNode? contentNode, string sNodeName, int iFontSize)
    {
        var root = Style(n =>
        {
            var g = n.Group<HorizontalLayoutGroup>();
            g.ForceExpandWidth = false;
            g.ChildScaleWidth = true;
            g.Spacing = 5;
        }, typeof(HorizontalLayoutGroup));
        var children = contentNode == null ? new[] { TitleText(sTitle, iFontSize) } : new[] { TitleText(sTitle, iFontSize), contentNode };
        return new EleNode(sNodeName, children, root);
    }

    public static EleNode LabelPairLayout(string sTitle, string sContent = "", string sNodeName = "LabelPairLayout", int iFontSize = 18)
    {
        // Only the text component is listed, with no fitter as the title has, so the row's group
        // alone decides the width of the content.
        var content = new EleNode("text_content", null, Style(n =>
            Utils.InitTextComp(Comp<Text>(n), _green, sContent, Alignment.MiddleLeft, false, iFontSize), typeof(Text)));
        return LabelLayoutInternal(sTitle, content, sNodeName, 18);
    }

    public static EleNode ButtonLayout(string sText, Action? onClick = null, string sBtnNodeName = "ButtonLayout") =>
        ButtonLayout(sText, onClick, sBtnNodeName, Color.White, Color.Black);

    public static EleNode ButtonLayout(string sText, Action? onClick, string sBtnNodeName, Color bgColor, Color fontColor)
    {
        var root = Style(n =>
        {
            var g = n.Group<HorizontalLayoutGroup>();
            g.ForceExpandWidth = false;
            g.Padding = new Padding(2, 2, 0, 0);
            g.ChildAlignment = Alignment.MiddleCenter;
            Comp<Image>(n).Color = bgColor;
            // The handler is added when the tree is generated, not when it is described; a null
            // onClick leaves a button that calls nothing.
            if (onClick != null) Comp<Button>(n).OnClick.Add(onClick);
        }, typeof(Image), typeof(Button), typeof(HorizontalLayoutGroup));
        // Best fit alone would break a caption over lines to grow it in a tall button; on one line it keeps its width.
        var text = new EleNode("text_title", null, Style(n =>
            Utils.InitTextComp(Comp<Text>(n), fontColor, sText, Alignment.MiddleCenter, true, 18).Wrap = false, typeof(Text)));
        return new EleNode(sBtnNodeName, new[] { text }, root);
    }

    /// <summary>
    /// Builds a row of a title and an input field whose text lives in a child node. The field's
    /// operation reaches that child through the captured textContent, whose go is already set
    /// because every object is created before the first operation runs.
    /// </summary>
    public static EleNode InputFieldLayout(string sTitle, string content = "", Action<string>? onEditEnd = null, string sInputFieldLayoutName = "InputFieldLayout")
    {
        var root = Style(n =>
        {
            var g = n.Group<HorizontalLayoutGroup>();
            g.ForceExpandWidth = false;
            g.ChildScaleWidth = true;
            g.Spacing = 2;
        }, typeof(HorizontalLayoutGroup));
        // This style has no operation of its own, so nothing later resets the text that the
        // field's operation sets up.
        var textContent = new EleNode("text_content", null, new EleStyle { bFillUp = true, lComps = new List<Type> { typeof(Text) } });
        var field = new EleNode("InputField", new[] { textContent }, Style(n =>
        {
            // The child's text is set up here, before the field shows its content in it.
            var text = Utils.InitTextComp(Comp<Text>(textContent), _white, "", Alignment.MiddleLeft, false, 18);
            // InitTextComp has just switched this off. The field gets no image here, so the text,
            // which fills it, is what a press can hit.
            text.RaycastTarget = true;
            text.RichText = false;
            var input = Comp<InputField>(n);
            input.Transition = Transition.None;
            // The text component is assigned before the content, so the field has somewhere to
            // show it. The end-edit handler comes last and does not see this first assignment.
            input.TextComponent = text;
            input.Text = content;
            if (onEditEnd != null) input.OnEndEdit.Add(onEditEnd);
            // The row does not force its children to expand, so this flexible width is what lets
            // the field take the space left by the title.
            Comp<LayoutElement>(n).FlexibleWidth = 1;
        }, typeof(InputField), typeof(LayoutElement)));
        return new EleNode(sInputFieldLayoutName, new[] { TitleText(sTitle, 18), field }, root);
    }

    /// <summary>
    /// Passes an empty checked text, which makes the label read sTitle in both states.
    /// </summary>
    public static EleNode ToggleLayout(string sTitle, bool state = false, bool fullGraph = false, Action<bool>? onValueChanged = null, ToggleGroup? group = null, string sNodeName = "ToggleLayout", int iFontSize = 18) =>
        ToggleLayout(sTitle, "", state, fullGraph, onValueChanged, group, sNodeName, iFontSize);

    public static EleNode ToggleLayout(string sTitle, string sCheckTxt, bool state = false, bool fullGraph = false, Action<bool>? onValueChanged = null, ToggleGroup? group = null, string sNodeName = "ToggleLayout", int iFontSize = 18)
    {
        // With sTitle "Off" and sCheckTxt "On" the label reads "On" while checked and "Off"
        // otherwise; an empty sCheckTxt keeps "Off" in both states.
        string Label(bool on) => on && !string.IsNullOrEmpty(sCheckTxt) ? sCheckTxt : sTitle;
        EleNode mark;
        string sMarkPath;
        // Picks one of two looks. With fullGraph the mark is a sheet over the whole toggle;
        // otherwise it sits in a small box left of the title. sMarkPath must follow the node names
        // used in the chosen branch, because the root's operation finds the mark by that path.
        if (fullGraph)
        {
            var check = Style(n =>
            {
                var img = Comp<Image>(n);
                img.Color = new Color(0f, 1f, 0f, 1f);
                img.RaycastTarget = true;
                // The root has a row group that would otherwise size and place the sheet like a
                // normal child, undoing bFillUp.
                Comp<LayoutElement>(n).IgnoreLayout = true;
            }, typeof(Image), typeof(LayoutElement));
            check.bFillUp = true;
            mark = new EleNode("Checkmark", null, check);
            sMarkPath = "Checkmark";
        }
        else
        {
            var checkStyle = Style(n =>
            {
                var img = Comp<Image>(n);
                img.Color = new Color(0f, 1f, 0f, 1f);
                img.RaycastTarget = false;
            }, typeof(Image));
            // Inside the 15 by 15 box this margin leaves a mark of 11 by 11.
            checkStyle.styleEx = Inset(2);
            var bg = Style(n => Comp<Image>(n).Color = new Color(0.5f, 0.5f, 0.5f, 1f), typeof(Image));
            bg.size = new Vector2(15, 15);
            bg.pivot = new Vector2(0f, 0.5f);
            var bgLayout = Style(n =>
            {
                // Fetched with Comp and not with Group, which would turn child sizing on. With
                // sizing and expansion off, the box keeps its own 15 by 15 size.
                var g = Comp<HorizontalLayoutGroup>(n);
                g.ForceExpandWidth = false;
                g.ForceExpandHeight = false;
                g.ControlChildWidth = false;
                g.ControlChildHeight = false;
                g.ChildScaleHeight = true;
                g.ChildAlignment = Alignment.MiddleLeft;
            }, typeof(HorizontalLayoutGroup));
            mark = new EleNode("BgLayout", new[] { new EleNode("Background", new[] { new EleNode("Checkmark", null, checkStyle) }, bg) }, bgLayout);
            sMarkPath = "BgLayout/Background/Checkmark";
        }
        var titleStyle = Style(n =>
        {
            var text = Comp<Text>(n);
            if (fullGraph)
            {
                Utils.InitTextComp(text, _black, Label(state), Alignment.MiddleCenter, false, iFontSize);
                // Takes the title out of the row too, so the inset of 2 set below decides its
                // rectangle and it lies over the sheet.
                Comp<LayoutElement>(n).IgnoreLayout = true;
            }
            else Utils.InitTextComp(text, _white, Label(state), Alignment.MiddleLeft, false, iFontSize);
            // InitTextComp leaves this off; switching it on lets a press on the label reach the
            // toggle.
            text.RaycastTarget = true;
        }, fullGraph ? new[] { typeof(Text), typeof(LayoutElement) } : new[] { typeof(Text) });
        titleStyle.pivot = new Vector2(0f, 0.5f);
        titleStyle.styleEx = Inset(2);
        var title = new EleNode("text_title", null, titleStyle);

        var rootStyle = Style(n =>
        {
            var toggle = Comp<Toggle>(n);
            toggle.Transition = Transition.None;
            // The children already exist at this point. A path that matches no node gives a null
            // Graphic without an error, so a renamed mark node needs its sMarkPath changed as
            // well.
            toggle.Graphic = n.go!.Transform.Find(sMarkPath)?.SceneObject.GetComponent<Image>();
            // Set before the handlers are added, so the starting state does not call
            // onValueChanged. The title's own operation writes Label(state) for it.
            toggle.IsOn = state;
            // The extra component depends on the look, so it is added here and not through the
            // style's list: an image to colour for the full look, a fitter to the preferred width
            // for the boxed one.
            if (fullGraph) n.go.GetOrAddComponent<Image>().Color = new Color(0f, 1f, 1f, 1f);
            else n.go.GetOrAddComponent<ContentSizeFitter>().HorizontalFit = FitMode.PreferredSize;
            // Kept in a local because node.go changes when the description is generated again and
            // becomes null on Clear, while the handler must stay with this object.
            var go = n.go;
            toggle.OnValueChanged.Add(on =>
            {
                if (fullGraph) go.GetComponent<Image>()!.Color = on ? new Color(0f, 1f, 0f, 1f) : new Color(0f, 1f, 1f, 1f);
                // The title holds the only Text in the tree, so the first one found is the label.
                var text = go.GetComponentInChildren<Text>(true);
                if (text != null) text.Content = Label(on);
            });
            if (group != null) toggle.Group = group;
            if (onValueChanged != null) toggle.OnValueChanged.Add(onValueChanged);
            var g = n.Group<HorizontalLayoutGroup>();
            g.ForceExpandWidth = false;
            g.ChildScaleWidth = true;
            g.ChildScaleHeight = true;
            g.Padding = new Padding(0, 5, 0, 0);
            g.Spacing = 2;
        }, typeof(Toggle), typeof(HorizontalLayoutGroup));
        rootStyle.pivot = new Vector2(0f, 0.5f);
        return new EleNode(sNodeName, new[] { mark, title }, rootStyle);
    }

    public static EleNode TitleLineLayout(string sTitle, float fHeight, Color bgColor, Color fontColor, string sNodeName = "TitleLineLayout")
    {
        var root = Style(n => Comp<LayoutElement>(n).MinHeight = fHeight, typeof(LayoutElement));
        // The anchors stretch over the parent, so the offsets add to its size: fHeight = 30 gives
        // -26 below and 4 above, a height of 30 more than the parent's, and 3 more in width.
        // MinHeight above reports the same fHeight to a layout group.
        root.styleEx = new EleStyleEx { offsetMax = new Vector2(3, 4), offsetMin = new Vector2(0, 4 - fHeight) };
        var text = Style(n => Utils.InitTextComp(Comp<Text>(n), fontColor, sTitle, Alignment.MiddleCenter, true, 28), typeof(Text));
        text.bFillUp = true;
        var bg = Style(n => Comp<Image>(n).Color = bgColor, typeof(Image));
        bg.bFillUp = true;
        return new EleNode(sNodeName, new[] { new EleNode("img_bg", new[] { new EleNode("text_title", null, text) }, bg) }, root);
    }

    public static EleNode SliderLayout(float startValue = 0f, string sNodeName = "SliderLayout")
    {
        // Describes one rectangle of the slider. The explicit anchors and offsets are applied
        // after bFillUp and replace what it set; without bImage the part is a bare container.
        static EleStyle Part(Vector2 aMin, Vector2 aMax, Vector2 oMin, Vector2 oMax, bool bImage, bool bFill = false)
        {
            var s = bImage ? Style(null, typeof(Image)) : new EleStyle();
            s.bFillUp = bFill;
            s.styleEx = new EleStyleEx { anchorMin = aMin, anchorMax = aMax, offsetMin = oMin, offsetMax = oMax };
            return s;
        }
        var root = Style(n =>
        {
            var slider = Comp<Slider>(n);
            slider.Transition = Transition.None;
            // Both paths repeat the node names given below and yield null if they differ. The
            // rectangles are assigned before Value, so the slider knows its parts when it receives
            // startValue.
            slider.FillRect = n.go!.Transform.Find("Fill Area/Fill") as RectTransform;
            slider.HandleRect = n.go.Transform.Find("Handle Slide Area/Handle") as RectTransform;
            slider.Value = startValue;
            Comp<LayoutElement>(n).FlexibleWidth = 1;
        }, typeof(Slider), typeof(LayoutElement));
        // Background and fill area both keep 12 free above and below, so a slider 40 high shows a
        // band 16 high, while the handle's area uses the full height.
        return new EleNode(sNodeName, new[]
        {
            new EleNode("Background", null, Part(Vector2.Zero, Vector2.One, new Vector2(0, 12), new Vector2(0, -12), true, true)),
            // The fill spans the track's band, inside the slider's own rectangle.
            new EleNode("Fill Area", new[] { new EleNode("Fill", null, Part(Vector2.Zero, new Vector2(0, 1), new Vector2(-5, 0), new Vector2(5, 0), true)) },
                Part(Vector2.Zero, Vector2.One, new Vector2(5, 12), new Vector2(-15, -12), false)),
            new EleNode("Handle Slide Area", new[] { new EleNode("Handle", null, Part(Vector2.Zero, new Vector2(0, 1), new Vector2(-5, 0), new Vector2(5, 0), true)) },
                Part(Vector2.Zero, Vector2.One, new Vector2(5, 0), new Vector2(-5, 0), false)),
        }, root);
    }
}
