using System.Numerics;
using Engine.Cameras;
using Engine.Text;

namespace Engine.UI;

/// <summary>
/// Text placed in the 3D world at its object's position, facing the screen, in a colour. Drawn under the canvases,
/// through the main camera; <see cref="CharacterSize"/> is the height of one em in world units.
/// </summary>
public sealed class WorldText : Script
{
    [SerializeField] string _content = "";
    [SerializeField] Color _color = Color.White;
    [SerializeField] float _characterSize = 1f;
    [SerializeField] Alignment _alignment = Alignment.MiddleCenter;
    Font? _font;

    /// <summary>The string shown; "\n" starts a new line.</summary>
    public string Content { get => _content; set => _content = value ?? ""; }

    /// <summary>The text's colour; fades change its alpha.</summary>
    public Color Color { get => _color; set => _color = value; }

    /// <summary>Height of one em in world units.</summary>
    public float CharacterSize { get => _characterSize; set => _characterSize = MathF.Max(0f, value); }

    /// <summary>Which point of the text block sits at the object's position.</summary>
    public Alignment Alignment { get => _alignment; set => _alignment = value; }

    /// <summary>The font; null means the default font.</summary>
    public Font Font { get => _font ??= Font.Default; set => _font = value; }

    /// <inheritdoc />
    protected override void OnEnable() => UiSystem.AddWorldText(this);

    /// <inheritdoc />
    protected override void OnDisable() => UiSystem.RemoveWorldText(this);

    internal void Draw(Engine.Rendering.DrawList list, Camera camera)
    {
        if (_content.Length == 0 || _color.A <= 0f) return;
        var position = Transform.Position;
        var at = camera.WorldToScreenPoint(position);
        if (at.Z <= 0f) return;
        var up = camera.WorldToScreenPoint(position + camera.Transform.Up * _characterSize);
        float size = Vector2.Distance(new Vector2(at.X, at.Y), new Vector2(up.X, up.Y));
        if (size < 0.5f) return;
        var font = Font;
        var text = _content.AsSpan();
        int lines = 1;
        float width = 0f;
        for (var rest = text; ; lines++)
        {
            int nl = rest.IndexOf('\n');
            width = MathF.Max(width, font.MeasureWidth(nl < 0 ? rest : rest[..nl], size));
            if (nl < 0) break;
            rest = rest[(nl + 1)..];
        }
        float lineHeight = font.LineHeight(size);
        float top = at.Y + lines * lineHeight * _alignment.FromTop();
        float left = at.X - width * _alignment.Horizontal();
        for (var rest = text; ; )
        {
            int nl = rest.IndexOf('\n');
            var line = nl < 0 ? rest : rest[..nl];
            float x = left + (width - font.MeasureWidth(line, size)) * _alignment.Horizontal();
            if (!line.IsEmpty) list.AddText(font, line, new Vector2(x, top - font.Ascent(size)), size, _color);
            top -= lineHeight;
            if (nl < 0) break;
            rest = rest[(nl + 1)..];
        }
    }
}
