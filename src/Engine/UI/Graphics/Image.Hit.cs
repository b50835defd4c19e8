using System.Numerics;

namespace Engine.UI;

public sealed partial class Image
{
    /// <summary>
    /// With an <see cref="AlphaHitThreshold"/> above 0, a hit lands only where the sprite pixel drawn under the point has
    /// an alpha of at least the threshold.
    /// </summary>
    /// <remarks>
    /// The point goes through the rectangle to the sprite the way the image is drawn: stretched for simple images,
    /// through the fitted area with <see cref="PreserveAspect"/> (outside it nothing is drawn, so nothing is hit), and
    /// through the nine slices for sliced images. Filled images are tested as simple ones: their hidden part tests
    /// against the pixels it would show. A texture whose pixels were released takes hits over the whole rectangle.
    /// </remarks>
    public override bool IsHitAt(Vector2 localPoint)
    {
        if (_alphaHitThreshold <= 0f || _sprite == null) return true;
        var texture = _sprite.Texture;
        if (!texture.IsReadable) return true;
        var r = RectTransform.Rect;
        if (r.Width <= 0f || r.Height <= 0f) return false;
        float fx = (localPoint.X - r.X) / r.Width, fy = (localPoint.Y - r.Y) / r.Height;

        if (_type == ImageType.Sliced && _sprite.Border != Vector4.Zero)
        {
            var b = _sprite.Border;
            var s = _sprite.Rect.Size;
            fx = SliceToSprite(fx, r.Width, b.X, b.Z, s.X);
            fy = SliceToSprite(fy, r.Height, b.Y, b.W, s.Y);
        }
        else if (_preserveAspect && _type != ImageType.Sliced)
        {
            float x0 = 0f, y0 = 0f, x1 = 1f, y1 = 1f;
            Fit(ref x0, ref y0, ref x1, ref y1);
            fx = (fx - x0) / (x1 - x0);
            fy = (fy - y0) / (y1 - y0);
            if (fx < 0f || fx > 1f || fy < 0f || fy > 1f) return false;
        }
        return AlphaAt(fx, fy) >= _alphaHitThreshold * 255f;
    }

    // The sprite pixel's alpha at fractions of the sprite rect, measured from its bottom-left corner.
    byte AlphaAt(float fx, float fy)
    {
        var texture = _sprite!.Texture;
        var src = _sprite.Rect;
        int x = Math.Clamp((int)MathF.Floor(src.X + fx * src.Width), (int)src.X, (int)MathF.Ceiling(src.XMax) - 1);
        int yFromBottom = Math.Clamp((int)MathF.Floor(src.Y + fy * src.Height), (int)src.Y, (int)MathF.Ceiling(src.YMax) - 1);
        return texture.AlphaAt(x, texture.Height - 1 - yFromBottom);
    }

    // One axis of a nine-slice: a fraction of the rectangle to a fraction of the sprite, borders shrunk as drawn.
    static float SliceToSprite(float f, float size, float low, float high, float spriteSize)
    {
        float k = MathF.Min(1f, size / MathF.Max(1e-5f, low + high));
        float a = low * k / size, b = 1f - high * k / size;
        float ua = low / spriteSize, ub = 1f - high / spriteSize;
        if (f < a) return f / a * ua;
        if (f > b) return ub + (f - b) / (1f - b) * (1f - ub);
        return b > a ? ua + (f - a) / (b - a) * (ub - ua) : ua;
    }
}
