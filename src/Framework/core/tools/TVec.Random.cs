using System.Numerics;
using Engine;

namespace QX;

public static partial class TVec
{
    /// <summary>A point on the horizontal ring around <paramref name="position"/>, the radius drawn between the two bounds.</summary>
    public static Vector3 GetRandomPositionAroundObject(Vector3 position, float minRadius, float maxRadius)
    {
        float r = SharedRandom.Range(minRadius, maxRadius);
        // The whole-number angle is taken as radians, as the placements built on it expect.
        int k = SharedRandom.Range(0, 360);
        return new Vector3(position.X + r * MathF.Cos(k), position.Y, position.Z + r * MathF.Sin(k));
    }

    public static Vector3 GetRandomPositionAroundObject(Vector3 position, float radius)
        => GetRandomPositionAroundObject(position, radius, radius);

    /// <summary>A point drawn inside the box.</summary>
    public static Vector3 GetRandomPosition(Bounds bounds) => bounds.Center + RandomInBox(bounds.Extents);

    /// <summary>A point drawn inside the box grown by <paramref name="offset"/> on each side and turned by <paramref name="rotation"/> about its centre.</summary>
    public static Vector3 GetRandomPosition(Bounds bounds, Quaternion rotation, float offset = 0f)
        => bounds.Center + Vector3.Transform(RandomInBox(bounds.Extents + new Vector3(offset)), rotation);

    static Vector3 RandomInBox(Vector3 half) => new(
        SharedRandom.Range(-half.X, half.X),
        SharedRandom.Range(-half.Y, half.Y),
        SharedRandom.Range(-half.Z, half.Z));
}
