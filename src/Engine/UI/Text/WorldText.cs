using System.Numerics;
using Engine.Text;

namespace Engine.UI;

/// <summary>Text placed in the 3D world at its object's position, in a colour, facing the camera.</summary>
public sealed class WorldText : Script
{
    [SerializeField] string _content = "";
    [SerializeField] Color _color = Color.White;
    [SerializeField] float _characterSize = 1f;
    [SerializeField] int _fontSize = 32;
    [SerializeField] Alignment _alignment = Alignment.MiddleCenter;
    Font? _font;

    /// <summary>The string shown.</summary>
    public string Content { get => _content; set => _content = value ?? ""; }

    /// <summary>The text's colour; fades change its alpha.</summary>
    public Color Color { get => _color; set => _color = value; }

    /// <summary>World units per font pixel.</summary>
    public float CharacterSize { get => _characterSize; set => _characterSize = value; }

    public int FontSize { get => _fontSize; set => _fontSize = Math.Max(1, value); }

    public Alignment Alignment { get => _alignment; set => _alignment = value; }

    public Font Font { get => _font ??= Font.Default; set => _font = value; }

    /// <summary>Width and height of the text in world units.</summary>
    public Vector2 WorldSize
    {
        get
        {
            var f = Font;
            return new Vector2(f.MeasureWidth(_content, _fontSize), f.LineHeight(_fontSize)) * _characterSize;
        }
    }
}
