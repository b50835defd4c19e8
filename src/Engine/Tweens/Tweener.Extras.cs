using System.Numerics;
using Engine.Rendering;

namespace Engine.Tweens;

public static partial class Tweener
{
    /// <summary>A punch or shake of a transform's local position or angles around the pose it has when it starts.</summary>
    internal static Tween Oscillation(Transform target, TweenProperty property, Vector3 strength, float duration, int swings)
    {
        var tween = Property(target, property, new Vector4(strength, Math.Max(1, swings)), duration);
        // Only shakes draw from the shared stream, so a punch leaves other users' random sequences as they were.
        if (property is TweenProperty.ShakeLocalPosition or TweenProperty.ShakeLocalRotation)
            tween.Record!.Seed = (uint)SharedRandom.Range(1, int.MaxValue);
        return tween;
    }

    static bool IsOscillation(TweenProperty p) => p >= TweenProperty.PunchLocalPosition && p <= TweenProperty.ShakeLocalRotation;

    static Vector4 ReadExtra(TweenRecord r) => r.Property switch
    {
        TweenProperty.MeshColor => ((MeshRenderer)r.Target!).Color.ToVector4(),
        TweenProperty.MeshAlpha => new Vector4(((MeshRenderer)r.Target!).Color.A, 0f, 0f, 0f),
        TweenProperty.PunchLocalPosition or TweenProperty.ShakeLocalPosition => new Vector4(((Transform)r.Target!).LocalPosition, 0f),
        TweenProperty.PunchLocalRotation or TweenProperty.ShakeLocalRotation => new Vector4(((Transform)r.Target!).LocalEulerAngles, 0f),
        _ => r.From,
    };

    static void WriteExtra(TweenRecord r, Vector4 v)
    {
        switch (r.Property)
        {
            case TweenProperty.MeshColor: ((MeshRenderer)r.Target!).Color = new Color(v.X, v.Y, v.Z, v.W); break;
            case TweenProperty.MeshAlpha: { var m = (MeshRenderer)r.Target!; m.Color = m.Color.WithAlpha(v.X); break; }
            case TweenProperty.PunchLocalPosition or TweenProperty.ShakeLocalPosition:
                ((Transform)r.Target!).LocalPosition = new Vector3(v.X, v.Y, v.Z); break;
            case TweenProperty.PunchLocalRotation or TweenProperty.ShakeLocalRotation:
                ((Transform)r.Target!).LocalEulerAngles = new Vector3(v.X, v.Y, v.Z); break;
        }
    }

    /// <summary>The rest pose plus the swing at eased progress <paramref name="f"/>; both kinds die down to exactly the rest pose at 1.</summary>
    static Vector4 Oscillate(TweenRecord r, float f)
    {
        var strength = new Vector3(r.To.X, r.To.Y, r.To.Z);
        int swings = (int)r.To.W;
        Vector3 offset;
        if (r.Property is TweenProperty.PunchLocalPosition or TweenProperty.PunchLocalRotation)
        {
            offset = strength * ((1f - f) * MathF.Sin(f * swings * 2f * MathF.PI));
        }
        else
        {
            // Straight runs between random points whose reach shrinks to 0 at the end.
            float k = Math.Clamp(f, 0f, 1f) * swings;
            int i = Math.Min((int)k, swings - 1);
            offset = Vector3.Lerp(ShakePoint(r.Seed, i, swings), ShakePoint(r.Seed, i + 1, swings), k - i) * strength;
        }
        return new Vector4(r.From.X + offset.X, r.From.Y + offset.Y, r.From.Z + offset.Z, r.From.W);
    }

    static Vector3 ShakePoint(uint seed, int index, int count)
    {
        if (index <= 0 || index >= count) return Vector3.Zero;
        float reach = 1f - (float)index / count;
        uint h = Mix(seed ^ (uint)index * 0x9E3779B9u);
        return new Vector3(Signed(h), Signed(Mix(h)), Signed(Mix(h ^ 0x85EBCA6Bu))) * reach;
    }

    static float Signed(uint h) => (h >> 8) * (2f / (1 << 24)) - 1f;

    static uint Mix(uint x)
    {
        x ^= x >> 16; x *= 0x7FEB352Du;
        x ^= x >> 15; x *= 0x846CA68Bu;
        x ^= x >> 16;
        return x;
    }
}
