using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// Draws a sprite in screen space: one world unit is one pixel, the object's position is the sprite's
/// pivot, and the object's rotation and scale turn and stretch it.
/// </summary>
public class SpriteRenderer : Script
{
    /// <summary>What to draw; nothing is drawn without one.</summary>
    public Sprite? Sprite;

    /// <summary>Tint multiplied with the sprite's pixels.</summary>
    public Color Color = Color.White;

    /// <summary>Mirrors the sprite left to right.</summary>
    public bool FlipX;

    /// <summary>Mirrors the sprite top to bottom.</summary>
    public bool FlipY;

    Action? _draw;

    protected override void OnEnable() => GameLoop.Draw += _draw ??= AddToFrame;

    protected override void OnDisable() => GameLoop.Draw -= _draw;

    /// <summary>Adds the sprite's quad to <see cref="Frame.Ui"/>.</summary>
    internal void AddToFrame()
    {
        if (Sprite is not { IsDestroyed: false } sprite || sprite.Texture is not { IsDestroyed: false } texture) return;
        if (texture.Width <= 0 || texture.Height <= 0) return;
        var rect = sprite.Rect;
        var min = new Vector2(-sprite.Pivot.X * rect.Width, -sprite.Pivot.Y * rect.Height);
        var max = min + rect.Size;
        var toWorld = Transform.LocalToWorld;
        Vector2 Corner(float x, float y)
        {
            var p = Vector3.Transform(new Vector3(x, y, 0f), toWorld);
            return new Vector2(p.X, p.Y);
        }

        var source = sprite.SourceRect;
        float u0 = source.XMin / texture.Width, u1 = source.XMax / texture.Width;
        float vTop = source.YMin / texture.Height, vBottom = source.YMax / texture.Height;
        if (FlipX) (u0, u1) = (u1, u0);
        if (FlipY) (vTop, vBottom) = (vBottom, vTop);
        Frame.Ui.AddQuad(texture,
            Corner(min.X, min.Y), Corner(max.X, min.Y), Corner(max.X, max.Y), Corner(min.X, max.Y),
            new Vector2(u0, vBottom), new Vector2(u1, vBottom), new Vector2(u1, vTop), new Vector2(u0, vTop),
            Color);
    }
}
