using System.Numerics;
using Engine.Text;

namespace Engine.UI;

/// <summary>Base of the UI's text graphics: a string laid out in the rectangle with a font, size, alignment and wrapping.</summary>
public abstract class TextGraphic : Graphic, ILayoutSource
{
    [SerializeField] string _content = "";
    [SerializeField] int _fontSize = 14;
    [SerializeField] Alignment _alignment = Alignment.UpperLeft;
    [SerializeField] bool _wrap = true;
    [SerializeField] bool _bestFit;
    [SerializeField] int _minSize = 10;
    [SerializeField] int _maxSize = 40;
    [SerializeField] float _lineSpacing = 1f;
    [SerializeField] bool _richText = true;
    Font? _font;

    readonly TextLayout _layout = new();
    readonly List<StyleSpan> _spans = new();
    string _shown = "";
    bool _parsed;
    int _laidOutVersion = -1;
    Vector2 _laidOutSize = new(float.NaN, float.NaN);

    /// <summary>The text shown (with markup when <see cref="RichText"/> is on).</summary>
    protected string ContentText
    {
        get => _content;
        set
        {
            value ??= "";
            if (_content == value) return;
            _content = value;
            _parsed = false;
            Changed();
        }
    }

    /// <summary>The font; null means the default font.</summary>
    public Font Font { get => _font ??= Font.Default; set { _font = value; Changed(); } }

    /// <summary>Font size in pixels of the canvas (the largest size tried by best fit).</summary>
    public int FontSize { get => _fontSize; set { if (_fontSize != value) { _fontSize = Math.Max(1, value); Changed(); } } }

    /// <summary>Where lines sit in the rectangle.</summary>
    public Alignment Alignment { get => _alignment; set { if (_alignment != value) { _alignment = value; Changed(); } } }

    /// <summary>Breaks lines at the rectangle's width; off, lines run on.</summary>
    public bool Wrap { get => _wrap; set { if (_wrap != value) { _wrap = value; Changed(); } } }

    /// <summary>Picks the largest size from <see cref="MinSize"/> to <see cref="MaxSize"/> that fits the rectangle.</summary>
    public bool BestFit { get => _bestFit; set { if (_bestFit != value) { _bestFit = value; Changed(); } } }

    /// <summary>Smallest size best fit tries.</summary>
    public int MinSize { get => _minSize; set { _minSize = Math.Max(1, value); Changed(); } }
    /// <summary>Largest size best fit tries.</summary>
    public int MaxSize { get => _maxSize; set { _maxSize = Math.Max(1, value); Changed(); } }

    /// <summary>Multiplies the font's line height.</summary>
    public float LineSpacing { get => _lineSpacing; set { _lineSpacing = value; Changed(); } }

    /// <summary>Reads colour, bold, italic and size tags; off, tags show as typed.</summary>
    public bool RichText { get => _richText; set { if (_richText != value) { _richText = value; _parsed = false; Changed(); } } }

    /// <summary>Width of the text on one line per paragraph.</summary>
    public float PreferredWidth => Preferred(RectTransform.Size.X).X;

    /// <summary>Height of the text wrapped at the rectangle's current width.</summary>
    public float PreferredHeight => Preferred(RectTransform.Size.X).Y;

    /// <summary>The text as displayed: markup removed.</summary>
    public string DisplayedText { get { Parse(); return _shown; } }

    /// <summary>The current layout (lines, runs and the size best fit chose).</summary>
    public TextLayout Layout { get { EnsureLayout(); return _layout; } }

    /// <inheritdoc />
    public LayoutSizes GetLayoutSizes(int axis) =>
        axis == 0 ? new LayoutSizes(0f, PreferredWidth, 0f) : new LayoutSizes(0f, PreferredHeight, 0f);

    // Layouts ask for the same sizes several times per rebuild; they change only with the text, its settings or the width.
    Vector2 Preferred(float width)
    {
        if (_preferredVersion == Version && _preferredWidthFor == width) return _preferred;
        Parse();
        _preferred = _layout.Preferred(FontMetrics.Of(Font), _shown, _spans, Settings(), width);
        _preferredVersion = Version;
        _preferredWidthFor = width;
        // Measuring reuses the layout's buffers: lay out again before the next draw.
        _laidOutVersion = -1;
        return _preferred;
    }

    Vector2 _preferred;
    int _preferredVersion = -1;
    float _preferredWidthFor = float.NaN;

    void Changed()
    {
        SetDirty();
        SetLayoutDirty();
    }

    void Parse()
    {
        if (_parsed) return;
        _parsed = true;
        if (_richText) _shown = Engine.UI.RichText.Parse(_content, _spans);
        else
        {
            _shown = _content;
            _spans.Clear();
            if (_content.Length > 0) _spans.Add(new StyleSpan(0, _content.Length, default));
        }
    }

    TextSettings Settings() => new()
    {
        Size = _fontSize, Alignment = _alignment, Wrap = _wrap, LineSpacing = _lineSpacing,
        BestFit = _bestFit, MinSize = _minSize, MaxSize = _maxSize,
    };

    void EnsureLayout()
    {
        var size = RectTransform.Size;
        if (_laidOutVersion == Version && size == _laidOutSize) return;
        if (_laidOutVersion == Version && size.X == _laidOutSize.X && !_bestFit)
        {
            // Lines break by the width alone, so a new height only moves them, and lines hung from the top not at all.
            if (_alignment.FromTop() != 0f || !float.IsFinite(size.Y) || !float.IsFinite(_laidOutSize.Y))
                _layout.Reposition(_shown, Settings(), size);
            _laidOutSize = size;
            return;
        }
        Parse();
        _layout.Build(FontMetrics.Of(Font), _shown, _spans, Settings(), size);
        _laidOutVersion = Version;
        _laidOutSize = size;
    }

    internal override void Emit(UiDrawBuilder draw, float alpha)
    {
        EnsureLayout();
        var rt = RectTransform;
        var r = rt.Rect;
        if (r.Width <= 0f || r.Height <= 0f) return;
        draw.Corners(out var c0, out var c1, out _, out var c3);
        // Screen pixels per UI unit, and the turn of the rectangle on screen.
        float scale = Vector2.Distance(c0, c1) / r.Height;
        var across = c3 - c0;
        float rotation = MathF.Atan2(across.Y, across.X) * 180f / MathF.PI;
        var baseColor = DrawColor(alpha);
        var font = Font;
        var runs = _layout.RunList;
        for (int i = 0; i < runs.Count; i++)
        {
            var run = runs[i];
            var color = run.Style.HasColor ? new Color(run.Style.Color.R, run.Style.Color.G, run.Style.Color.B, run.Style.Color.A * baseColor.A) * Tint : baseColor;
            float baseline = run.Y + font.Ascent(run.Size);
            var start = draw.At(run.X / r.Width, 1f - baseline / r.Height);
            draw.Text(font, run.Text, start, run.Size * scale, color, run.Style.Bold, run.Style.Italic, rotation);
        }
    }
}
