using System.Numerics;
using Engine.Tweens;
using Engine.UI;

namespace Engine.Effects;

public sealed partial class UiParticleEmitter
{
    /// <summary>Where a live particle is now, in the emitter's units, with its scale and its alpha (below 1 only while fading without a target).</summary>
    public (Vector2 Position, float Scale, float Alpha) GetParticle(int index)
    {
        if ((uint)index >= (uint)_alive) throw new ArgumentOutOfRangeException(nameof(index));
        ref readonly var p = ref _particles[index];
        float burst = MathF.Max(0f, BurstTime), flight = MathF.Max(1e-4f, FlightTime);
        if (p.Age < burst)
        {
            float b = Easing.Evaluate(BurstEase, p.Age / burst);
            return (Vector2.Lerp(_origin, p.BurstPoint, b), 1f, 1f);
        }
        float t = Math.Clamp((p.Age - burst - p.Wait) / flight, 0f, 1f);
        float e = Easing.Evaluate(FlightEase, t);
        float scale = float.Lerp(1f, EndScale, e);
        if (!_hasGoal) return (p.BurstPoint, scale, 1f - t);
        // A quadratic path through a control point pushed sideways off the straight line.
        var line = _goal - p.BurstPoint;
        var control = (p.BurstPoint + _goal) * 0.5f + new Vector2(-line.Y, line.X) * p.Bow;
        float u = 1f - e;
        return (u * u * p.BurstPoint + 2f * u * e * control + e * e * _goal, scale, 1f);
    }

    internal override void Emit(UiDrawBuilder draw, float alpha)
    {
        if (_alive == 0) return;
        var color = DrawColor(alpha);
        if (color.A <= 0f) return;
        // The emitter's plane mapped to the screen: an origin and one step along each local axis.
        var camera = draw.Current!.Camera;
        var t = Transform;
        var o = UiSystem.ToScreen(t.TransformPoint(Vector3.Zero), camera);
        var ex = UiSystem.ToScreen(t.TransformPoint(Vector3.UnitX), camera) - o;
        var ey = UiSystem.ToScreen(t.TransformPoint(Vector3.UnitY), camera) - o;

        Texture? texture = Sprite?.Texture;
        Vector2 uvMin = Vector2.Zero, uvMax = Vector2.One;
        if (Sprite is { Texture: { Width: > 0, Height: > 0 } tex } sprite)
        {
            var src = sprite.SourceRect;
            uvMin = new Vector2(src.X / tex.Width, src.Y / tex.Height);
            uvMax = new Vector2(src.XMax / tex.Width, src.YMax / tex.Height);
        }
        var half = Size * 0.5f;
        for (int i = 0; i < _alive; i++)
        {
            var (position, scale, a) = GetParticle(i);
            var c = o + ex * position.X + ey * position.Y;
            var hx = ex * (half.X * scale);
            var hy = ey * (half.Y * scale);
            var tint = color;
            tint.A *= a;
            // Corners lower-left, upper-left, upper-right, lower-right; v runs down from the texture's top row.
            draw.Quad(texture, c - hx - hy, c - hx + hy, c + hx + hy, c + hx - hy,
                new Vector2(uvMin.X, uvMax.Y), uvMin, new Vector2(uvMax.X, uvMin.Y), uvMax, tint);
        }
    }
}
