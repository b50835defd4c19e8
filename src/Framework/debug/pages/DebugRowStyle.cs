using Engine;
using Engine.UI;

namespace QX;

/// <summary>Styles that size the kit's ready-made buttons and inputs inside the rows of the SDK sub-pages; the kit
/// leaves their captions and fields unsized.</summary>
static class DebugRowStyle
{
    static readonly Color s_fieldBackground = new(1f, 1f, 1f, 0.1f);

    /// <summary>A button whose caption fills it, <paramref name="fWidth"/> wide; without a width the buttons of a row
    /// share it equally, whatever their captions.</summary>
    public static EleStyle Button(float fWidth = 0) => DebugStyle.Of(n =>
    {
        n.Group<HorizontalLayoutGroup>();
        var e = n.C<LayoutElement>();
        e.MinWidth = fWidth;
        e.PreferredWidth = fWidth;
    }, typeof(LayoutElement));

    /// <summary>An input row taking the spare width: its title <paramref name="fTitleWidth"/> wide, the field the rest.</summary>
    public static EleStyle Input(float fTitleWidth, float fFlexible = 1) => DebugStyle.Of(n =>
    {
        n.Group<HorizontalLayoutGroup>().ForceExpandWidth = false;
        n.C<LayoutElement>().FlexibleWidth = fFlexible;
        var title = n.go!.Transform.Find("text_title")!.SceneObject;
        title.GetComponent<ContentSizeFitter>()!.HorizontalFit = FitMode.Unconstrained;
        var titleSize = title.GetOrAddComponent<LayoutElement>();
        titleSize.MinWidth = fTitleWidth;
        titleSize.PreferredWidth = fTitleWidth;
        var field = n.go.Transform.Find("InputField")!.SceneObject;
        field.GetOrAddComponent<Image>().Color = s_fieldBackground;
    }, typeof(LayoutElement));

    /// <summary>A label centred in its row's height.</summary>
    public static EleStyle Label() => DebugStyle.Of(n => n.C<HorizontalLayoutGroup>().ChildAlignment = Alignment.MiddleLeft);

    /// <summary>A label <paramref name="fWidth"/> wide that takes a share of the spare width too.</summary>
    public static EleStyle Label(float fWidth, float fFlexible = 1) => DebugStyle.Of(n =>
    {
        n.C<HorizontalLayoutGroup>().ChildAlignment = Alignment.MiddleLeft;
        var e = n.C<LayoutElement>();
        e.MinWidth = fWidth;
        e.PreferredWidth = fWidth;
        e.FlexibleWidth = fFlexible;
    }, typeof(LayoutElement));
}
