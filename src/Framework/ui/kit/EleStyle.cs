using System.Numerics;

namespace QX;

/// <summary>Rectangle values, components and a deferred operation that an element receives; later styles override
/// the rectangle values of earlier ones.</summary>
public partial class EleStyle
{
    public bool bFillUp;
    public Vector2 position = Vector2.Zero;
    public Vector2 size = Vector2.One;
    public Vector2 pivot = new(0f, 1f);
    public List<Type>? lComps;
    public EleStyleEx? styleEx;
    public Action<EleNode>? exOperation;
}

/// <summary>Explicit anchors and offsets of a style.</summary>
public class EleStyleEx
{
    public Vector2 anchorMax = Vector2.One;
    public Vector2 anchorMin = Vector2.Zero;
    public Vector2 offsetMax = Vector2.Zero;
    public Vector2 offsetMin = Vector2.Zero;
}

/// <summary>The two colours of a button preset; transparent black until set.</summary>
public class ButtonStyle
{
    public Engine.Color bgColor;
    public Engine.Color fontColor;
}

public static class PreStyleHelp
{
    public static EleNode ButtonLayout(ButtonStyle style, string sText, Action? onClick, string sBtnNodeName) =>
        EleStyle.ButtonLayout(sText, onClick, sBtnNodeName, style.bgColor, style.fontColor);
}
