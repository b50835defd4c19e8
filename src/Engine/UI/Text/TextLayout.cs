using System.Numerics;
using System.Text;

namespace Engine.UI;

/// <summary>
/// Lines and runs of one text in a rectangle: wrapping at spaces and between CJK characters, nine alignments,
/// best fit. Built again only when the text, its settings or its rectangle change; kept buffers are reused.
/// </summary>
public sealed class TextLayout
{
    readonly List<TextLine> _lines = new();
    readonly List<GlyphRun> _runs = new();
    // Per codepoint of the displayed text: advance (kerning with the previous glyph included; a line's first
    // glyph has no neighbour, so its kerning is taken off again), kerning, size, ascent, style span, text index.
    float[] _advance = new float[64];
    float[] _kern = new float[64];
    float[] _size = new float[64];
    float[] _ascent = new float[64];
    int[] _codepoint = new int[64];
    int[] _spanOf = new int[64];
    int[] _textIndex = new int[65];
    TextStyle[] _styleOf = new TextStyle[8];
    bool _splitWord;
    // What the per-codepoint arrays hold: a relayout at a new size of the same text decodes to the same arrays.
    ITextMetrics? _decodedMetrics;
    string? _decodedText;
    float _decodedSize = float.NaN;
    int _decodedCount;
    readonly List<StyleSpan> _decodedSpans = new();

    /// <summary>The laid-out lines, top to bottom.</summary>
    public IReadOnlyList<TextLine> Lines => _lines;

    /// <summary>The runs of all lines, in line order.</summary>
    public IReadOnlyList<GlyphRun> Runs => _runs;

    internal List<GlyphRun> RunList => _runs;

    /// <summary>The base size used: the settings' size, or the size best fit chose.</summary>
    public float UsedSize { get; private set; }

    /// <summary>Width of the widest line and height of all lines.</summary>
    public Vector2 ContentSize { get; private set; }

    /// <summary>Lays <paramref name="text"/> out in a rectangle of <paramref name="extent"/>.</summary>
    internal void Build(ITextMetrics metrics, string text, List<StyleSpan> spans, in TextSettings settings, Vector2 extent)
    {
        float size = settings.Size;
        if (settings.BestFit && settings.MaxSize >= settings.MinSize)
        {
            int lo = Math.Max(1, settings.MinSize), hi = Math.Max(lo, settings.MaxSize), best = lo;
            while (lo <= hi)
            {
                int mid = (lo + hi) / 2;
                var fit = Measure(metrics, text, spans, settings, mid, settings.Wrap ? extent.X : float.PositiveInfinity);
                // A size that has to split a word does not count as fitting.
                if (!_splitWord && fit.X <= extent.X + 0.01f && fit.Y <= extent.Y + 0.01f) { best = mid; lo = mid + 1; }
                else hi = mid - 1;
            }
            size = best;
        }
        UsedSize = size;
        Measure(metrics, text, spans, settings, size, settings.Wrap ? extent.X : float.PositiveInfinity);
        Place(text, settings, extent);
    }

    /// <summary>Places the lines of the last <see cref="Build"/> in a rectangle of <paramref name="extent"/>, whose width
    /// must be the one they were broken at; for a change of height without best fit.</summary>
    internal void Reposition(string text, in TextSettings settings, Vector2 extent) => Place(text, settings, extent);

    /// <summary>The size the text asks for: its width unwrapped, and its height wrapped at <paramref name="width"/>.</summary>
    internal Vector2 Preferred(ITextMetrics metrics, string text, List<StyleSpan> spans, in TextSettings settings, float width)
    {
        float w = Measure(metrics, text, spans, settings, settings.Size, float.PositiveInfinity).X;
        float h = Measure(metrics, text, spans, settings, settings.Size, settings.Wrap ? width : float.PositiveInfinity).Y;
        return new Vector2(w, h);
    }

    // Breaks the text into lines at one base size; fills _lines (without runs) and returns the content size.
    Vector2 Measure(ITextMetrics m, string text, List<StyleSpan> spans, in TextSettings s, float baseSize, float wrapWidth)
    {
        int n = Decode(m, text, spans, baseSize);
        _lines.Clear();
        _splitWord = false;
        float spacing = s.LineSpacing > 0f ? s.LineSpacing : 1f;
        for (int lineStart = 0; lineStart < n;)
        {
            int end = FindLineEnd(lineStart, n, wrapWidth, out int next);
            AddLine(m, lineStart, end, baseSize, spacing);
            lineStart = next;
        }
        if (n > 0 && _codepoint[n - 1] == '\n') AddLine(m, n, n, baseSize, spacing);
        float width = 0f, height = 0f;
        foreach (var l in _lines) { width = MathF.Max(width, l.Width); height += l.Height; }
        ContentSize = new Vector2(width, height);
        return ContentSize;
    }

    // Finds where the line starting at 'start' ends (exclusive) and where the next one begins.
    int FindLineEnd(int start, int n, float wrapWidth, out int next)
    {
        float x = 0f;
        int lastBreak = -1;
        for (int j = start; j < n; j++)
        {
            int cp = _codepoint[j];
            if (cp == '\n') { next = j + 1; return j; }
            float adv = _advance[j];
            if (x + adv > wrapWidth && j > start && !IsSpace(cp))
            {
                if (lastBreak > start) { next = SkipSpaces(lastBreak, n); return TrimEnd(start, lastBreak); }
                if (!NoBreakBefore(cp)) { _splitWord = true; next = j; return j; }
            }
            x += adv;
            if (IsSpace(cp)) lastBreak = j + 1;
            else if (j + 1 < n && (IsCjk(cp) || IsCjk(_codepoint[j + 1])) && !NoBreakBefore(_codepoint[j + 1]) && _codepoint[j + 1] != '\n')
                lastBreak = j + 1;
        }
        next = n;
        return n;
    }

    int SkipSpaces(int j, int n)
    {
        while (j < n && IsSpace(_codepoint[j])) j++;
        return j;
    }

    int TrimEnd(int start, int end)
    {
        while (end > start && IsSpace(_codepoint[end - 1])) end--;
        return end;
    }

    void AddLine(ITextMetrics m, int start, int end, float baseSize, float spacing)
    {
        int visible = TrimEnd(start, end);
        float width = 0f, ascent = 0f, height = 0f;
        for (int j = start; j < visible; j++)
        {
            width += _advance[j] - (j == start ? _kern[j] : 0f);
        }
        for (int j = start; j < end; j++)
        {
            ascent = MathF.Max(ascent, m.Ascent(_size[j]));
            height = MathF.Max(height, m.LineHeight(_size[j]) * spacing);
        }
        if (end == start) { ascent = m.Ascent(baseSize); height = m.LineHeight(baseSize) * spacing; }
        _lines.Add(new TextLine { Start = start, Length = end - start, Width = width, Height = height, Ascent = ascent });
    }

    // Splits lines into runs of one style and places lines and runs by the alignment.
    void Place(string text, in TextSettings s, Vector2 extent)
    {
        _runs.Clear();
        float total = ContentSize.Y;
        float y = (extent.Y - total) * s.Alignment.FromTop();
        for (int li = 0; li < _lines.Count; li++)
        {
            var line = _lines[li];
            line.X = (extent.X - line.Width) * s.Alignment.Horizontal();
            line.Y = y;
            line.FirstRun = _runs.Count;
            int end = TrimEnd(line.Start, line.Start + line.Length);
            float x = line.X;
            int j = line.Start;
            while (j < end)
            {
                int span = _spanOf[j];
                int k = j;
                float w = 0f;
                while (k < end && _spanOf[k] == span) { w += _advance[k] - (k == line.Start ? _kern[k] : 0f); k++; }
                int from = _textIndex[j], to = k < _textIndex.Length ? _textIndex[k] : text.Length;
                _runs.Add(new GlyphRun
                {
                    Text = text.Substring(from, to - from),
                    Start = from, Length = to - from,
                    X = x, Y = y + line.Ascent - _ascent[j], Width = w,
                    Size = _size[j], Style = _styleOf[span],
                });
                x += w;
                j = k;
            }
            line.RunCount = _runs.Count - line.FirstRun;
            _lines[li] = line;
            y += line.Height;
        }
    }

    // Fills the per-codepoint arrays; returns the codepoint count.
    int Decode(ITextMetrics m, string text, List<StyleSpan> spans, float baseSize)
    {
        int cap = text.Length + 1;
        if (_advance.Length < cap)
        {
            int size = Math.Max(cap, _advance.Length * 2);
            _advance = new float[size]; _size = new float[size]; _codepoint = new int[size];
            _spanOf = new int[size]; _kern = new float[size]; _ascent = new float[size]; _textIndex = new int[size + 1];
        }
        if (_styleOf.Length < spans.Count) _styleOf = new TextStyle[Math.Max(spans.Count, _styleOf.Length * 2)];
        for (int k = 0; k < spans.Count; k++) _styleOf[k] = spans[k].Style;
        if (spans.Count == 0) _styleOf[0] = default;
        if (ReferenceEquals(text, _decodedText) && ReferenceEquals(m, _decodedMetrics) && baseSize == _decodedSize && SameBreaks(spans))
            return _decodedCount;

        int n = 0, spanIndex = 0, prev = -1;
        float prevSize = -1f;
        for (int i = 0; i < text.Length;)
        {
            Rune.DecodeFromUtf16(text.AsSpan(i), out var rune, out int used);
            while (spanIndex < spans.Count - 1 && i >= spans[spanIndex].Start + spans[spanIndex].Length) spanIndex++;
            var style = spans.Count > 0 ? spans[spanIndex].Style : default;
            float size = style.Size > 0f ? style.Size : baseSize;
            int cp = rune.Value;
            float kern = prev >= 0 && prevSize == size && cp != '\n' ? m.Kerning(prev, cp, size) : 0f;
            _codepoint[n] = cp;
            _size[n] = size;
            _kern[n] = kern;
            _advance[n] = (cp == '\n' ? 0f : m.Advance(cp, size)) + kern;
            _ascent[n] = m.Ascent(size);
            _spanOf[n] = spans.Count > 0 ? spanIndex : 0;
            _textIndex[n] = i;
            prev = cp == '\n' ? -1 : cp;
            prevSize = size;
            n++;
            i += used;
        }
        _textIndex[n] = text.Length;
        _decodedText = text;
        _decodedMetrics = m;
        _decodedSize = baseSize;
        _decodedCount = n;
        _decodedSpans.Clear();
        _decodedSpans.AddRange(spans);
        return n;
    }

    // Only the spans' ranges and sizes reach the per-codepoint arrays; their colours and faces are read from _styleOf.
    bool SameBreaks(List<StyleSpan> spans)
    {
        if (spans.Count != _decodedSpans.Count) return false;
        for (int k = 0; k < spans.Count; k++)
        {
            StyleSpan a = spans[k], b = _decodedSpans[k];
            if (a.Start != b.Start || a.Length != b.Length || a.Style.Size != b.Style.Size) return false;
        }
        return true;
    }

    static bool IsSpace(int cp) => cp == ' ' || cp == '\t' || cp == 0x3000;

    static bool IsCjk(int cp) =>
        cp is >= 0x2E80 and <= 0x9FFF or >= 0xAC00 and <= 0xD7AF or >= 0xF900 and <= 0xFAFF
            or >= 0xFF00 and <= 0xFFEF or >= 0x20000 and <= 0x3FFFF;

    // Closing punctuation stays with the character before it.
    static bool NoBreakBefore(int cp) => cp switch
    {
        '，' or '。' or '、' or '！' or '？' or '：' or '；' or '）' or '」' or '』' or '】' or '》' or '〉'
            or '…' or 'ー' or '・' or ',' or '.' or '!' or '?' or ':' or ';' or ')' => true,
        _ => false,
    };
}
