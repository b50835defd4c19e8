namespace QX;

/// <summary>The three window groups; a window table row's <c>type</c> selects one by this value.</summary>
public enum WindowGroupEnum : byte
{
    Scene = 0,
    Persist = 1,
    TopPersist = 2,
}
