using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Builds the UI draw list: every visible graphic in sorting order, clipped by its masks. The list is rebuilt only
/// when something drawn changed; otherwise the previous one stands and a frame allocates nothing.
/// </summary>
public sealed class UiDrawBuilder
{
    static readonly UiDrawBuilder Instance = new();
    UiDrawCommand[] _commands = new UiDrawCommand[256];
    int _count;
    Rect _clip;
    bool _clipped;
    bool _grey;

    /// <summary>The commands of the last build, bottom first.</summary>
    public static ReadOnlySpan<UiDrawCommand> Commands => Instance._commands.AsSpan(0, Instance._count);

    /// <summary>Bumped each time the list is built anew; a host can skip work while it stays the same.</summary>
    public static int Version { get; private set; }

    internal static void Reset()
    {
        Instance._count = 0;
        Version++;
    }

    internal static void Build()
    {
        Instance.BuildIfChanged();
        Instance.Submit(Engine.Rendering.Frame.Ui);
    }

    // The window host's list is emptied every frame, so the kept commands are copied into it each time.
    void Submit(Engine.Rendering.DrawList list)
    {
        for (int i = 0; i < _count; i++)
        {
            ref readonly var c = ref _commands[i];
            Rect? clip = c.Clipped ? c.Clip : null;
            var color = c.Greyscale ? Grey(c.Color) : c.Color;
            if (c.Kind == UiDrawKind.Quad)
            {
                list.AddQuad(c.Texture, c.P0, c.P3, c.P2, c.P1, c.Uv0, c.Uv3, c.Uv2, c.Uv1, color, clip, c.Greyscale);
            }
            else
            {
                var style = (c.Bold ? Engine.Rendering.TextStyle.Bold : 0) | (c.Italic ? Engine.Rendering.TextStyle.Italic : 0);
                list.AddText(c.Font!, c.Text, c.Position, c.Size, color, clip, style, c.Rotation);
            }
        }
    }

    // Greyed graphics keep their brightness and alpha.
    static Color Grey(Color c)
    {
        float l = 0.299f * c.R + 0.587f * c.G + 0.114f * c.B;
        return new Color(l, l, l, c.A);
    }

    void BuildIfChanged()
    {
        var elements = UiSystem.DrawOrder;
        int from = 0;
        if (!UiSystem.TakeDrawOrderDirty())
        {
            // Order, clips and corners stand: a graphic that changed on its own (a colour, a sprite, a fade) is drawn
            // again in its place; once one takes another count of commands, the list is built on from there.
            bool changed = false;
            for (int i = 0; i < elements.Count && from == 0; i++)
            {
                var e = elements[i];
                if (e.Graphic.Version == e.GraphicVersion && Alpha(e) == e.Alpha) continue;
                changed = true;
                if (!EmitAgain(e)) from = i + 1;
            }
            Current = null;
            if (!changed) return;
            if (from == 0) { Version++; return; }
        }
        else _count = 0;
        for (int i = from; i < elements.Count; i++)
        {
            var e = elements[i];
            e.FirstCommand = _count;
            Emit(e);
            e.CommandCount = _count - e.FirstCommand;
        }
        Current = null;
        Version++;
    }

    void Emit(UiElement e)
    {
        var g = e.Graphic;
        e.GraphicVersion = g.Version;
        e.Alpha = Alpha(e);
        if (g.IsDestroyed || !g.IsActiveAndEnabled) return;
        _clipped = e.Mask >= 0;
        _clip = _clipped ? UiSystem.ClipRects[e.Mask].Screen : default;
        if (_clipped && (_clip.Width <= 0f || _clip.Height <= 0f)) return;
        if (_clipped && !_clip.Overlaps(e.Bounds)) return;
        _grey = g.Material.Greyscale;
        Current = e;
        g.Emit(this, e.Alpha);
    }

    // Emits the element past the end of the list and moves its commands over its old ones. When their count changed,
    // the list ends after them and false is returned.
    bool EmitAgain(UiElement e)
    {
        int end = _count;
        Emit(e);
        int n = _count - end;
        Array.Copy(_commands, end, _commands, e.FirstCommand, n);
        if (n == e.CommandCount) { _count = end; return true; }
        e.CommandCount = n;
        _count = e.FirstCommand + n;
        return false;
    }

    internal UiElement? Current;

    static float Alpha(UiElement e) => e.CanvasGroup?.EffectiveAlpha ?? 1f;

    /// <summary>Screen corners of the current graphic's rectangle.</summary>
    internal void Corners(out Vector2 c0, out Vector2 c1, out Vector2 c2, out Vector2 c3)
    {
        var e = Current!;
        c0 = e.C0; c1 = e.C1; c2 = e.C2; c3 = e.C3;
    }

    /// <summary>The screen point of a point given as fractions of the current graphic's rectangle.</summary>
    internal Vector2 At(float u, float v)
    {
        var e = Current!;
        var bottom = Vector2.Lerp(e.C0, e.C3, u);
        var top = Vector2.Lerp(e.C1, e.C2, u);
        return Vector2.Lerp(bottom, top, v);
    }

    internal void Quad(Texture? texture, Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3,
        Vector2 uv0, Vector2 uv1, Vector2 uv2, Vector2 uv3, Color color)
    {
        if (color.A <= 0f) return;
        ref var c = ref Next();
        c.Kind = UiDrawKind.Quad;
        c.Texture = texture;
        c.P0 = p0; c.P1 = p1; c.P2 = p2; c.P3 = p3;
        c.Uv0 = uv0; c.Uv1 = uv1; c.Uv2 = uv2; c.Uv3 = uv3;
        c.Color = color;
    }

    internal void Text(Engine.Text.Font font, string text, Vector2 baseline, float size, Color color, bool bold, bool italic, float rotation)
    {
        if (color.A <= 0f || text.Length == 0) return;
        ref var c = ref Next();
        c.Kind = UiDrawKind.Text;
        c.Font = font;
        c.Text = text;
        c.Position = baseline;
        c.Size = size;
        c.Color = color;
        c.Bold = bold;
        c.Italic = italic;
        c.Rotation = rotation;
    }

    ref UiDrawCommand Next()
    {
        if (_count == _commands.Length) Array.Resize(ref _commands, _count * 2);
        ref var c = ref _commands[_count++];
        c = default;
        c.Clip = _clip;
        c.Clipped = _clipped;
        c.Greyscale = _grey;
        return ref c;
    }
}
