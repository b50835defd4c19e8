using System.Numerics;

namespace Engine.Tweens;

public static partial class Tweener
{
    static bool IsDeadTarget(object? target) => target is EngineObject o && o.IsDestroyed;

    static Vector4 Read(TweenRecord r) => r.From;

    static void Write(TweenRecord r, Vector4 v)
    {
        switch (r.Property)
        {
            case TweenProperty.CustomFloat: ((Action<float>)r.Setter!)(v.X); break;
            case TweenProperty.CustomVector2: ((Action<Vector2>)r.Setter!)(new Vector2(v.X, v.Y)); break;
            case TweenProperty.CustomVector3: ((Action<Vector3>)r.Setter!)(new Vector3(v.X, v.Y, v.Z)); break;
            case TweenProperty.CustomVector4: ((Action<Vector4>)r.Setter!)(v); break;
        }
    }
}
