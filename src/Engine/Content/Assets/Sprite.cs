using System.Numerics;

namespace Engine;

/// <summary>A rectangle of a texture with a pivot and nine-slice borders.</summary>
/// <remarks>Rect is in texture pixels with its origin at the bottom-left, like screen points; the pivot is relative to the rect (0.5, 0.5 its centre).</remarks>
public sealed class Sprite : EngineObject
{
    /// <summary>A sprite of a part of a texture.</summary>
    /// <exception cref="ArgumentException">The rect is empty or reaches outside the texture.</exception>
    public Sprite(Texture texture, Rect rect, Vector2 pivot, Vector4 border = default, string? name = null)
    {
        ArgumentNullException.ThrowIfNull(texture);
        if (!(rect.Width > 0 && rect.Height > 0 && rect.X >= 0 && rect.Y >= 0 && rect.XMax <= texture.Width && rect.YMax <= texture.Height))
            throw new ArgumentException($"Sprite rect {rect} is not inside the {texture.Width}x{texture.Height} texture.", nameof(rect));
        Texture = texture;
        Rect = rect;
        Pivot = pivot;
        Border = border;
        Name = name ?? texture.Name;
    }

    /// <summary>A sprite of a whole texture, pivot at its centre.</summary>
    public static Sprite Whole(Texture texture) => new(texture, new Rect(0, 0, texture.Width, texture.Height), new Vector2(0.5f, 0.5f));

    public Texture Texture { get; }

    /// <summary>The part of the texture, in pixels from its bottom-left corner.</summary>
    public Rect Rect { get; }

    /// <summary>The point the sprite is placed by, relative to its rect.</summary>
    public Vector2 Pivot { get; }

    /// <summary>Nine-slice borders in pixels: left, bottom, right, top.</summary>
    public Vector4 Border { get; }

    /// <summary>The rect in pixels from the texture's top-left corner, the way its rows are stored.</summary>
    public Rect SourceRect => new(Rect.X, Texture.Height - Rect.YMax, Rect.Width, Rect.Height);

    /// <summary>The sprite at a path: a whole texture (or the sheet's sprite of the file's name, else its first), or "sheet/name".</summary>
    internal static Sprite? Load(string path)
    {
        if (Content.Load<SpriteSheet>(path) is { } sheet)
        {
            int slash = path.LastIndexOf('/');
            return sheet.Get(path[(slash + 1)..]) ?? sheet.Sprites.FirstOrDefault();
        }
        int cut = path.LastIndexOf('/');
        if (cut <= 0) return null;
        return Content.Load<SpriteSheet>(path[..cut])?.Get(path[(cut + 1)..]);
    }
}
