using System.Numerics;
using Engine;
using Engine.UI;

namespace Game.Tests.Support;

/// <summary>
/// Reads a screen from the UI tree as the renderer draws it, through the engine's own text layout and tap hit test,
/// and names what a player would see wrong: texts that overflow their rectangles or crowd their buttons, buttons off
/// the screen or on top of each other, a window that does not take the taps at its centre. Each finding names the
/// screen it was seen on. The screen size is a parameter so other window sizes can be checked the same way.
/// </summary>
public sealed class ScreenCheck(Vector2 screenSize)
{
    /// <summary>The game's portrait window.</summary>
    public static readonly Vector2 Portrait = new(540, 960);

    /// <summary>Share of a button's width left free on each side of its caption.</summary>
    public const float CaptionMargin = 0.06f;

    // Half a pixel of rounding in layout and screen sums is not a fault.
    const float Slack = 0.5f;

    public Vector2 ScreenSize { get; } = screenSize;

    /// <summary>A text as drawn: its node, string, drawn font size in screen pixels, and the screen box of its lines.</summary>
    public readonly record struct DrawnText(TextGraphic Graphic, string Path, string Shown, float DrawnSize, Rect Box);

    /// <summary>Texts the renderer draws now: enabled, not transparent, not faded out, not masked away, not empty.</summary>
    public static List<DrawnText> VisibleTexts()
    {
        var found = new List<DrawnText>();
        foreach (var g in SceneObject.FindAll<TextGraphic>())
        {
            if (!Drawn(g) || g.DisplayedText.Trim().Length == 0) continue;
            var rect = g.RectTransform;
            var screen = rect.ScreenRect();
            var size = rect.Size;
            if (size.X <= 0f || size.Y <= 0f) continue;
            float scale = screen.Height / size.Y;
            var layout = g.Layout;
            found.Add(new DrawnText(g, PathOf(g.Transform), g.DisplayedText, layout.UsedSize * scale, LinesBox(g, layout, screen, scale)));
        }
        return found;
    }

    /// <summary>Texts whose lines run past their own rectangle at the size they are drawn.</summary>
    public static IEnumerable<string> Overflows(string where, IEnumerable<DrawnText> texts)
    {
        foreach (var t in texts)
        {
            var size = t.Graphic.RectTransform.Size;
            var content = t.Graphic.Layout.ContentSize;
            if (content.X > size.X + Slack || content.Y > size.Y + Slack)
                yield return $"{where}: \"{Flat(t.Shown)}\" ({t.Path}) needs {content.X:F0}x{content.Y:F0} at size {t.Graphic.Layout.UsedSize} in a {size.X:F0}x{size.Y:F0} rectangle";
        }
    }

    /// <summary>Captions that fill their button edge to edge or touch an icon drawn in the same button.</summary>
    public static IEnumerable<string> CrowdedCaptions(string where, IEnumerable<DrawnText> texts)
    {
        foreach (var t in texts)
        {
            var button = t.Graphic.SceneObject.GetComponentInParent<Button>();
            if (button == null || !Drawn(button)) continue;
            var face = ((RectTransform)button.Transform).ScreenRect();
            float margin = face.Width * CaptionMargin;
            if (t.Box.XMin < face.XMin + margin - Slack || t.Box.XMax > face.XMax - margin + Slack)
                yield return $"{where}: \"{Flat(t.Shown)}\" ({t.Path}) spans {t.Box.XMin:F0}..{t.Box.XMax:F0}, closer than {margin:F0} px to the sides of its button {face.XMin:F0}..{face.XMax:F0}";
            foreach (var icon in button.SceneObject.GetComponentsInChildren<Image>())
            {
                if (!Drawn(icon) || t.Graphic.Transform.IsChildOf(icon.Transform) || icon.Transform == button.Transform) continue;
                var r = icon.RectTransform.ScreenRect();
                // Backgrounds and frames as large as the button are not icons.
                if (r.Width * r.Height > 0.5f * face.Width * face.Height) continue;
                // Side by side they need a gap; one above the other they may meet at the edge, as a tab's caption
                // meets its icon, whose sprite leaves clear space there.
                var near = Rect.MinMax(r.XMin - 2f, r.YMin + 0.15f * t.Box.Height, r.XMax + 2f, r.YMax - 0.15f * t.Box.Height);
                if (near.Overlaps(t.Box))
                    yield return $"{where}: \"{Flat(t.Shown)}\" ({t.Path}) touches the icon {PathOf(icon.Transform)}";
            }
        }
    }

    /// <summary>Buttons a player sees to tap: drawn and interactable, and either hit at their centre by the hit test that
    /// routes taps (not covered by another window) or with their centre off the screen, where nothing covers them.</summary>
    public List<Button> TappableButtons()
    {
        var screen = new Rect(Vector2.Zero, ScreenSize);
        var found = new List<Button>();
        foreach (var b in SceneObject.FindAll<Button>())
        {
            if (!Drawn(b) || !b.Interactable) continue;
            var centre = ((RectTransform)b.Transform).ScreenRect().Center;
            var hit = EventSystem.GraphicAt(centre);
            if (!screen.Contains(centre) || hit != null && hit.Transform.IsChildOf(b.Transform)) found.Add(b);
        }
        return found;
    }

    /// <summary>Tappable buttons that reach past the screen's edges or overlap another tappable button.</summary>
    public IEnumerable<string> ButtonFaults(string where)
    {
        var buttons = TappableButtons();
        var rects = buttons.Select(b => ((RectTransform)b.Transform).ScreenRect()).ToList();
        for (int i = 0; i < buttons.Count; i++)
        {
            var r = rects[i];
            if (r.XMin < -Slack || r.YMin < -Slack || r.XMax > ScreenSize.X + Slack || r.YMax > ScreenSize.Y + Slack)
                yield return $"{where}: button {PathOf(buttons[i].Transform)} at {Describe(r)} reaches past the {ScreenSize.X}x{ScreenSize.Y} screen";
            for (int j = i + 1; j < buttons.Count; j++)
            {
                if (buttons[i].Transform.IsChildOf(buttons[j].Transform) || buttons[j].Transform.IsChildOf(buttons[i].Transform)) continue;
                var o = Rect.MinMax(MathF.Max(r.XMin, rects[j].XMin), MathF.Max(r.YMin, rects[j].YMin),
                    MathF.Min(r.XMax, rects[j].XMax), MathF.Min(r.YMax, rects[j].YMax));
                if (o.Width > 1f && o.Height > 1f)
                    yield return $"{where}: buttons {PathOf(buttons[i].Transform)} and {PathOf(buttons[j].Transform)} overlap by {o.Width:F0}x{o.Height:F0}";
            }
        }
    }

    /// <summary>Null when a tap at the centre of the window's first drawn image short of the whole screen (its panel, not
    /// its dimming mask) goes to the window; else what took it.</summary>
    public string? OnTop(string where, Transform window)
    {
        var panel = window.SceneObject.GetComponentsInChildren<Image>().FirstOrDefault(i => Drawn(i) && !CoversScreen(i.RectTransform.ScreenRect()));
        if (panel == null) return $"{where}: {PathOf(window)} draws no image";
        var centre = panel.RectTransform.ScreenRect().Center;
        var hit = EventSystem.GraphicAt(centre);
        if (hit != null && hit.Transform.IsChildOf(window)) return null;
        return $"{where}: a tap at the centre of {PathOf(panel.Transform)} goes to {(hit == null ? "nothing" : PathOf(hit.Transform))}";
    }

    /// <summary>The active nodes under a root as a sorted list of paths (siblings of one name counted, not ordered).</summary>
    public static List<string> ActiveTree(Transform root)
    {
        var paths = new List<string>();
        void Walk(Transform t, string path)
        {
            for (int i = 0; i < t.ChildCount; i++)
            {
                var child = t.GetChild(i);
                if (!child.SceneObject.ActiveSelf) continue;
                string p = path + "/" + child.SceneObject.Name;
                paths.Add(p);
                Walk(child, p);
            }
        }
        Walk(root, root.SceneObject.Name);
        paths.Sort(StringComparer.Ordinal);
        return paths;
    }

    /// <summary>What differs between two active trees, for a failure message; empty when they are the same.</summary>
    public static string TreeDifference(List<string> first, List<string> again)
    {
        var extra = again.GroupBy(p => p).Select(g => (g.Key, n: g.Count() - first.Count(p => p == g.Key))).Where(x => x.n > 0).Select(x => $"+{x.n} {x.Key}");
        var missing = first.GroupBy(p => p).Select(g => (g.Key, n: g.Count() - again.Count(p => p == g.Key))).Where(x => x.n > 0).Select(x => $"-{x.n} {x.Key}");
        return string.Join("; ", extra.Concat(missing).Take(8));
    }

    public static string PathOf(Transform t)
    {
        var names = new List<string>();
        for (var x = t; x != null; x = x.Parent) names.Add(x.SceneObject.Name);
        names.Reverse();
        return string.Join("/", names);
    }

    // Drawn as the draw list builder decides: enabled, some colour left after canvas-group fades, not masked away.
    static bool Drawn(Graphic g)
    {
        if (!g.IsActiveAndEnabled || g.Color.A <= 0.01f) return false;
        for (var t = g.Transform; t != null; t = t.Parent)
        {
            if (t.SceneObject.GetComponent<CanvasGroup>() is { IsActiveAndEnabled: true } group && group.EffectiveAlpha <= 0.01f) return false;
            if (t != g.Transform && t.SceneObject.GetComponent<RectMask>() is { IsActiveAndEnabled: true } && t is RectTransform clip
                && !clip.ScreenRect().Overlaps(g.RectTransform.ScreenRect())) return false;
        }
        return true;
    }

    static bool Drawn(Button b) => b.IsActiveAndEnabled && (b.SceneObject.GetComponent<Image>() is not { } face || Drawn(face));

    // The screen box of the drawn glyphs: line offsets are from the rectangle's top left, in its own units.
    static Rect LinesBox(TextGraphic g, TextLayout layout, Rect screen, float scale)
    {
        // Glyphs reach from the line's top down by ascent and descent; the rest of a spaced line is empty.
        float ink = g.Font.Ascent(layout.UsedSize) + g.Font.Descent(layout.UsedSize);
        if (layout.Lines.Count == 0) return new Rect(screen.Center, Vector2.Zero);
        float left = float.MaxValue, right = float.MinValue, top = float.MaxValue, bottom = float.MinValue;
        foreach (var line in layout.Lines)
        {
            left = MathF.Min(left, line.X);
            right = MathF.Max(right, line.X + line.Width);
            top = MathF.Min(top, line.Y);
            bottom = MathF.Max(bottom, line.Y + ink);
        }
        return Rect.MinMax(screen.XMin + left * scale, screen.YMax - bottom * scale, screen.XMin + right * scale, screen.YMax - top * scale);
    }

    bool CoversScreen(Rect r) => r.Width * r.Height >= 0.9f * ScreenSize.X * ScreenSize.Y;

    static string Describe(Rect r) => $"{r.XMin:F0},{r.YMin:F0}..{r.XMax:F0},{r.YMax:F0}";

    static string Flat(string s) => s.Replace("\n", "\\n", StringComparison.Ordinal);
}
