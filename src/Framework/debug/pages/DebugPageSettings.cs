using System.Numerics;
using Engine;
using Engine.UI;
using static QX.DebugNodes;

namespace QX;

/// <summary>The last top-level page: the framework version, two sliders that shrink the main panel, and a layout reset.</summary>
public sealed class DebugPageSettings : DebugPageBase
{
    public Slider? slider_w, slider_h;
    public float fMainPanelOriginOffsetX, fMainPanelOriginOffsetY;
    public float fMainPanelOriginWidth, fMainPanelOriginHeight;
    /// <summary>The most a slider takes away, as a share of the recorded size.</summary>
    public float rate = 0.5f;
    public DebugModule debug = null!;

    public override string sName => "Settings";
    public override int iOrder => 2;

    static EleNode SliderLine(string sLabel, string sSlider) =>
        new("LineLayout", [new EleNode("text_label") { stringParam = sLabel }, EleStyle.SliderLayout(1f, sSlider), new EleNode("text_value")], "LineSliderLayout");

    // The slider's track, fill and knob in colours of their own, so the field reads as a slider and not a white bar.
    static EleStyle SliderField() => DebugStyle.Of(n =>
    {
        var e = n.C<LayoutElement>();
        e.MinHeight = e.PreferredHeight = 30;
        e.FlexibleWidth = 1;
        var t = n.go!.Transform;
        if (t.Find("Background")?.SceneObject.GetComponent<Image>() is { } track) track.Color = new Color(1f, 1f, 1f, 0.2f);
        if (t.Find("Fill Area/Fill")?.SceneObject.GetComponent<Image>() is { } fill) fill.Color = new Color(0.3f, 0.6f, 1f, 1f);
        if (t.Find("Handle Slide Area/Handle")?.SceneObject.GetComponent<Image>() is { } knob) knob.Color = Color.White;
    }, typeof(LayoutElement));

    static string ValueText(float value) => value.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture);

    public override EleNode GetNode() => new("Page_Settings",
    [
        Line(EleStyle.LabelLayout("<b>SDK Version:</b>" + qx.package.GetSdkVer(), "LabelLayout", 18)),
        SliderLine("Width:", "Slider_Width"),
        SliderLine("Height:", "Slider_Height"),
        Line(),
        Line(Button("Reset\u00A0Layout", ResetLayout)),
    ]);

    public override Dictionary<string, EleStyle> GetStyles() => new()
    {
        ["Page_Settings"] = DebugStyle.Column(DebugStyle.TopCentre, bFitHeight: false),
        ["Page_Settings/LineLayout"] = DebugStyle.Row(DebugStyle.TopCentre),
        ["LineSliderLayout"] = DebugStyle.Of(n =>
        {
            // The row sizes its label, slider and value, so the slider keeps to its own row.
            var g = n.C<HorizontalLayoutGroup>();
            g.ForceExpandWidth = false;
            g.ControlChildWidth = true;
            g.ControlChildHeight = true;
            g.ForceExpandHeight = true;
        }).With(size: new Vector2(0, 30)),
        ["Page_Settings/LineLayout/text_label"] = DebugStyle.Of(n =>
        {
            n.Label(n.stringParam ?? "", DebugStyle.White, Alignment.MiddleLeft, 18);
            var e = n.C<LayoutElement>();
            e.MinWidth = e.PreferredWidth = 80;
        }, typeof(Text), typeof(LayoutElement)),
        ["Page_Settings/LineLayout/Slider_Width"] = SliderField(),
        ["Page_Settings/LineLayout/Slider_Height"] = SliderField(),
        ["Page_Settings/LineLayout/text_value"] = DebugStyle.Of(n =>
        {
            n.Label(ValueText(1f), DebugStyle.White, Alignment.MiddleRight, 18);
            var e = n.C<LayoutElement>();
            e.MinWidth = e.PreferredWidth = 60;
        }, typeof(Text), typeof(LayoutElement)),
    };

    public override void ExOperation()
    {
        debug = ModuleEntry.GetModuleInternal<DebugModule>();
        if (EngineObject.IsAlive(debug.mainPanel))
        {
            var panel = debug.mainPanel!;
            fMainPanelOriginOffsetX = panel.SizeDelta.X;
            fMainPanelOriginOffsetY = panel.SizeDelta.Y;
            var size = panel.Rect;
            fMainPanelOriginWidth = size.Width;
            fMainPanelOriginHeight = size.Height;
        }
        slider_w = SliderIn(1, "Slider_Width");
        slider_h = SliderIn(2, "Slider_Height");
        slider_w?.OnValueChanged.Add(OnSliderWidth);
        slider_h?.OnValueChanged.Add(OnSliderHeight);
        ShowValue(1, slider_w);
        ShowValue(2, slider_h);
    }

    void ShowValue(int iRow, Slider? slider)
    {
        if (slider != null && Transform.GetChild(iRow).Find("text_value")?.SceneObject.GetComponent<Text>() is { } label)
            label.Content = ValueText(slider.Value);
    }

    // Every row is named "LineLayout", so a path alone finds only the first.
    Slider? SliderIn(int iRow, string sName) => Transform.GetChild(iRow).Find(sName)?.SceneObject.GetComponent<Slider>();

    public void OnSliderWidth(float value)
    {
        ShowValue(1, slider_w);
        if (!EngineObject.IsAlive(debug.mainPanel)) return;
        var panel = debug.mainPanel!;
        panel.SizeDelta = new Vector2(fMainPanelOriginOffsetX - rate * (1f - value) * fMainPanelOriginWidth, panel.SizeDelta.Y);
    }

    public void OnSliderHeight(float value)
    {
        ShowValue(2, slider_h);
        if (!EngineObject.IsAlive(debug.mainPanel)) return;
        var panel = debug.mainPanel!;
        panel.SizeDelta = new Vector2(panel.SizeDelta.X, fMainPanelOriginOffsetY - (1f - value) * fMainPanelOriginHeight * rate);
    }

    /// <summary>Undoes every drag of both panels and every shrink: the main panel 20 units inside the canvas at its recorded size.</summary>
    public void ResetLayout()
    {
        if (EngineObject.IsAlive(debug.mainPanel))
        {
            debug.mainPanel!.OffsetMax = new Vector2(-20, -20);
            debug.mainPanel.OffsetMin = new Vector2(20, 20);
        }
        if (EngineObject.IsAlive(debug.miniPanel)) debug.miniPanel!.AnchoredPosition = Vector2.Zero;
        if (EngineObject.IsAlive(debug.mainPanel)) debug.mainPanel!.SizeDelta = new Vector2(fMainPanelOriginOffsetX, fMainPanelOriginOffsetY);
    }
}
