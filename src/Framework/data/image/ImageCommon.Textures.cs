using Engine;

namespace QX;

public sealed partial class ImageCommon
{
    /// <summary>A new texture of the given size filled from the source by nearest sampling.</summary>
    public Texture ScaleTexture(Texture source, int targetWidth, int targetHeight)
    {
        var result = new Texture(targetWidth, targetHeight);
        byte[] from = source.Pixels, to = result.Pixels;
        for (int y = 0; y < targetHeight; y++)
        {
            int sy = Math.Min(source.Height - 1, (int)((y + 0.5f) * source.Height / targetHeight));
            for (int x = 0; x < targetWidth; x++)
            {
                int sx = Math.Min(source.Width - 1, (int)((x + 0.5f) * source.Width / targetWidth));
                Buffer.BlockCopy(from, (sy * source.Width + sx) * 4, to, (y * targetWidth + x) * 4, 4);
            }
        }
        result.MarkChanged();
        return result;
    }

    /// <summary>A sprite of the whole image in a standard Base64 text, pivot at the centre; null (with an error) for a
    /// text that is not Base64 or not an image.</summary>
    public static Sprite? Base64ToSprite(string text)
    {
        byte[] bytes;
        try
        {
            bytes = Convert.FromBase64String(text ?? "");
        }
        catch (FormatException ex)
        {
            qx.log.Error("Base64ToSprite: " + ex.Message);
            return null;
        }
        var texture = Texture.Decode(bytes);
        if (texture == null)
        {
            qx.log.Error("Base64ToSprite: the data is not an image");
            return null;
        }
        return Sprite.Whole(texture);
    }
}
