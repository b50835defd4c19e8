namespace Engine.Physics;

/// <summary>Which pairs of the 32 object layers collide; symmetric, everything collides by default.</summary>
public sealed class CollisionMatrix
{
    readonly uint[] _rows = new uint[32];

    public CollisionMatrix() => Reset();

    /// <summary>Makes every pair collide again.</summary>
    public void Reset()
    {
        Array.Fill(_rows, uint.MaxValue);
        Version++;
    }

    /// <summary>True when colliders on the two layers collide.</summary>
    public bool Collides(int a, int b) => (uint)a < 32 && (uint)b < 32 && (_rows[a] & (1u << b)) != 0;

    /// <summary>Turns collision between the two layers on or off (both ways).</summary>
    public void Set(int a, int b, bool collide)
    {
        if ((uint)a >= 32 || (uint)b >= 32) throw new ArgumentOutOfRangeException(nameof(a), "layers are 0..31");
        if (collide) { _rows[a] |= 1u << b; _rows[b] |= 1u << a; }
        else { _rows[a] &= ~(1u << b); _rows[b] &= ~(1u << a); }
        Version++;
    }

    /// <summary>The layers that layer collides with, as a mask.</summary>
    public LayerMask MaskOf(int layer) => (uint)layer < 32 ? new LayerMask((int)_rows[layer]) : LayerMask.None;

    /// <summary>Count of edits, so worlds know to re-test existing contacts.</summary>
    internal int Version { get; private set; }
}
