/*
 * Turns the image into textured quads: a single quad, nine slices, a straight fill or a radial
 * sweep. Emit is the way in; it calls SetUv before any drawing, because Uv reads the texture range
 * from the fields SetUv fills. Positions are fractions of the rectangle with (0, 0) at the
 * bottom-left; they go to draw.At for the corner and to Uv for the texture point. Fit narrows the
 * area beforehand, and the hit test calls it too.
 */
using System.Numerics;

namespace Engine.UI;

public sealed partial class Image
{
    // Texture coordinates of the sprite: u left to right, v from the texture's top row down.
    float _u0, _u1, _vTop, _vBottom;

    internal override void Emit(UiDrawBuilder draw, float alpha)
    {
        var color = DrawColor(alpha);
        if (color.A <= 0f) return;
        Texture? texture = _sprite?.Texture;
        SetUv();
        float x0 = 0f, y0 = 0f, x1 = 1f, y1 = 1f;
        if (_preserveAspect && _sprite != null && _type != ImageType.Sliced) Fit(ref x0, ref y0, ref x1, ref y1);
        // A sliced image with no sprite or no border falls through to Part and covers the whole
        // rectangle, as Fit was skipped for it.
        if (_type == ImageType.Sliced && _sprite != null && _sprite.Border != Vector4.Zero) { Sliced(draw, texture, color); return; }
        if (_type != ImageType.Filled) { Part(draw, texture, color, x0, y0, x1, y1); return; }
        if (_fillAmount <= 0f) return;
        switch (_fillMethod)
        {
            case FillMethod.Horizontal:
                // The texture range is cut along with the shape, so a fill uncovers the sprite
                // rather than squeezing it: 0.25 from the right covers x 0.75 to 1.
                if (_fillOrigin == 1) Part(draw, texture, color, x1 - (x1 - x0) * _fillAmount, y0, x1, y1);
                else Part(draw, texture, color, x0, y0, x0 + (x1 - x0) * _fillAmount, y1);
                break;
            case FillMethod.Vertical:
                if (_fillOrigin == 1) Part(draw, texture, color, x0, y1 - (y1 - y0) * _fillAmount, x1, y1);
                else Part(draw, texture, color, x0, y0, x1, y0 + (y1 - y0) * _fillAmount);
                break;
            default:
                Radial(draw, texture, color, x0, y0, x1, y1);
                break;
        }
    }

    void SetUv()
    {
        if (_sprite == null) { _u0 = 0f; _u1 = 1f; _vTop = 0f; _vBottom = 1f; return; }
        var tex = _sprite.Texture;
        var src = _sprite.SourceRect;
        _u0 = src.X / tex.Width;
        _u1 = src.XMax / tex.Width;
        // SourceRect counts rows from the top: Y 64 to 128 in a texture 256 high gives v 0.25 to
        // 0.5.
        _vTop = src.Y / tex.Height;
        _vBottom = src.YMax / tex.Height;
    }

    /// <summary>
    /// Centres an area of the sprite's aspect: a 200 by 100 rectangle with a square sprite gives w
    /// = 0.5, so x runs from 0.25 to 0.75. A zero size leaves the area unchanged and avoids
    /// dividing by zero.
    /// </summary>
    void Fit(ref float x0, ref float y0, ref float x1, ref float y1)
    {
        var size = RectTransform.Size;
        var s = _sprite!.Rect.Size;
        if (size.X <= 0f || size.Y <= 0f || s.X <= 0f || s.Y <= 0f) return;
        float rectAspect = size.X / size.Y, spriteAspect = s.X / s.Y;
        if (spriteAspect > rectAspect)
        {
            float h = rectAspect / spriteAspect;
            y0 = (1f - h) / 2f; y1 = y0 + h;
        }
        else
        {
            float w = spriteAspect / rectAspect;
            x0 = (1f - w) / 2f; x1 = x0 + w;
        }
    }

    Vector2 Uv(float fx, float fy) => new(float.Lerp(_u0, _u1, fx), float.Lerp(_vBottom, _vTop, fy));

    // An axis-aligned part of the rectangle, given as fractions, with the matching part of the sprite.
    void Part(UiDrawBuilder draw, Texture? texture, Color color, float x0, float y0, float x1, float y1) =>
        draw.Quad(texture, draw.At(x0, y0), draw.At(x0, y1), draw.At(x1, y1), draw.At(x1, y0),
            Uv(x0, y0), Uv(x0, y1), Uv(x1, y1), Uv(x1, y0), color);

    void Sliced(UiDrawBuilder draw, Texture? texture, Color color)
    {
        var size = RectTransform.Size;
        if (size.X <= 0f || size.Y <= 0f) return;
        var b = _sprite!.Border;                       // left, bottom, right, top in pixels
        var s = _sprite.Rect.Size;
        // Borders wider than the rectangle shrink together so the corners still meet.
        float kx = MathF.Min(1f, size.X / MathF.Max(1e-5f, b.X + b.Z)), ky = MathF.Min(1f, size.Y / MathF.Max(1e-5f, b.Y + b.W));
        // Positions use the shrunk borders over the rectangle size, texture fractions the full
        // borders over the sprite size. With 20-pixel borders and a 50-pixel sprite, width 100
        // gives xs 0, 0.2, 0.8, 1 and us 0, 0.4, 0.6, 1. Width 30 gives kx 0.75 and both inner xs
        // 0.5, so the middle column is skipped.
        Span<float> xs = [0f, b.X * kx / size.X, 1f - b.Z * kx / size.X, 1f];
        Span<float> ys = [0f, b.Y * ky / size.Y, 1f - b.W * ky / size.Y, 1f];
        Span<float> us = [0f, b.X / s.X, 1f - b.Z / s.X, 1f];
        Span<float> vs = [0f, b.Y / s.Y, 1f - b.W / s.Y, 1f];
        for (int j = 0; j < 3; j++)
        for (int i = 0; i < 3; i++)
        {
            if (xs[i + 1] <= xs[i] || ys[j + 1] <= ys[j]) continue;
            draw.Quad(texture,
                draw.At(xs[i], ys[j]), draw.At(xs[i], ys[j + 1]), draw.At(xs[i + 1], ys[j + 1]), draw.At(xs[i + 1], ys[j]),
                Uv(us[i], vs[j]), Uv(us[i], vs[j + 1]), Uv(us[i + 1], vs[j + 1]), Uv(us[i + 1], vs[j]), color);
        }
    }

    // A sweep from the origin side around the centre, drawn as at most one quad per quarter of the rectangle.
    void Radial(UiDrawBuilder draw, Texture? texture, Color color, float x0, float y0, float x1, float y1)
    {
        // Degrees counter-clockwise from the right; the mask keeps the origin in 0 to 3, so 5 acts
        // as 1.
        float start = (_fillOrigin & 3) switch { 0 => 270f, 1 => 0f, 2 => 90f, _ => 180f };
        float sweep = _fillAmount * 360f;
        // Work with a counter-clockwise arc [a, a + sweep].
        float a = _fillClockwise ? start - sweep : start;
        for (int q = 0; q < 4; q++)
        {
            float qa = q * 90f;
            // The arc can start below 0 or end past 360, so it is tried one turn either way: 270
            // to 450 meets the first quarter only when shifted to -90 to 90.
            for (int wrap = -1; wrap <= 1; wrap++)
            {
                float lo = MathF.Max(qa, a + wrap * 360f), hi = MathF.Min(qa + 90f, a + sweep + wrap * 360f);
                if (hi - lo <= 1e-4f) continue;
                var c = new Vector2(0.5f, 0.5f);
                var p0 = Edge(lo);
                var p1 = Edge(hi);
                float diagonal = qa + 45f;
                // The area's corner lies on the diagonal; without this point the quad would cut it
                // off. When the arc does not cross it, mid equals p1 and the quad becomes a
                // triangle.
                var mid = lo < diagonal && diagonal < hi ? Edge(diagonal) : p1;
                Corner(draw, texture, color, x0, y0, x1, y1, c, p0, mid, p1);
            }
        }
    }

    static Vector2 Edge(float degrees)
    {
        float r = degrees * MathF.PI / 180f;
        var d = new Vector2(MathF.Cos(r), MathF.Sin(r));
        // Stretches the direction until its longer part is 0.5, which lands on the unit square's
        // border: 45 degrees gives (1, 1).
        float t = 0.5f / MathF.Max(MathF.Abs(d.X), MathF.Abs(d.Y));
        return new Vector2(0.5f, 0.5f) + d * t;
    }

    void Corner(UiDrawBuilder draw, Texture? texture, Color color, float x0, float y0, float x1, float y1,
        Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        Vector2 Map(Vector2 f) => new(x0 + (x1 - x0) * f.X, y0 + (y1 - y0) * f.Y);
        var ma = Map(a); var mb = Map(b); var mc = Map(c); var md = Map(d);
        draw.Quad(texture, draw.At(ma.X, ma.Y), draw.At(mb.X, mb.Y), draw.At(mc.X, mc.Y), draw.At(md.X, md.Y),
            Uv(ma.X, ma.Y), Uv(mb.X, mb.Y), Uv(mc.X, mc.Y), Uv(md.X, md.Y), color);
    }
}
