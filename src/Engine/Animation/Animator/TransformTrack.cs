using System.Numerics;

namespace Engine.Animation;

/// <summary>Keyframes of one transform's local pose, found by a path below the animated object ("" is the object itself).</summary>
[Serializable]
public sealed class TransformTrack
{
    /// <summary>Path from the animated object ("arm/hand"); empty for the object itself.</summary>
    public string Path = "";

    /// <summary>Local position keys (time in seconds, value), sorted by time.</summary>
    public List<(float Time, Vector3 Value)> Positions = new();

    /// <summary>Local rotation keys, sorted by time.</summary>
    public List<(float Time, Quaternion Value)> Rotations = new();

    /// <summary>Local scale keys, sorted by time.</summary>
    public List<(float Time, Vector3 Value)> Scales = new();

    internal static Vector3 Sample(List<(float Time, Vector3 Value)> keys, float t)
    {
        int i = Find(keys, t, out float u);
        return i < 0 ? keys[0].Value : i >= keys.Count - 1 ? keys[^1].Value : Vector3.Lerp(keys[i].Value, keys[i + 1].Value, u);
    }

    internal static Quaternion Sample(List<(float Time, Quaternion Value)> keys, float t)
    {
        int i = Find(keys, t, out float u);
        return i < 0 ? keys[0].Value : i >= keys.Count - 1 ? keys[^1].Value : Quaternion.Slerp(keys[i].Value, keys[i + 1].Value, u);
    }

    // Index of the last key at or before t (-1 before the first), and the fraction towards the next key.
    static int Find<T>(List<(float Time, T Value)> keys, float t, out float u)
    {
        u = 0f;
        int count = keys.Count;
        if (count == 0 || t < keys[0].Time) return -1;
        int lo = 0, hi = count - 1;
        while (lo < hi)
        {
            int mid = (lo + hi + 1) >> 1;
            if (keys[mid].Time <= t) lo = mid; else hi = mid - 1;
        }
        if (lo < count - 1)
        {
            float span = keys[lo + 1].Time - keys[lo].Time;
            u = span > 0f ? (t - keys[lo].Time) / span : 1f;
        }
        return lo;
    }
}
