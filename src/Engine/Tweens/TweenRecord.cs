using System.Numerics;

namespace Engine.Tweens;

/// <summary>One pooled tween or sequence. Handles refer to it with the version they were made at.</summary>
internal sealed class TweenRecord
{
    public int Version;
    public TweenKind Kind;
    public TweenProperty Property;
    public object? Target;
    public Vector4 From, To;
    public bool FromSet;
    public float Duration;
    public float Delay;
    public float DelayLeft;
    public float Position;          // time played since the delay ended, over all loops
    public Ease Ease;
    public AnimationCurve? Curve;
    public int Loops = 1;           // -1 for ever
    public LoopType LoopType;
    public bool Unscaled;
    public bool Started;
    public bool Paused;
    public bool Killed;
    public bool Completed;
    public TweenRecord? Parent;
    public Action? OnComplete;
    public Action? Callback;
    public Delegate? Setter;
    public uint Seed;               // random stream of a shake

    // Sequence children and the time each starts at inside the sequence.
    public TweenRecord[] Children = [];
    public float[] ChildStarts = [];
    public int ChildCount;
    public float SequenceEnd;

    /// <summary>One pass of the record: its delay plus all loops (infinite when it loops for ever).</summary>
    public float TotalLength => Loops < 0 ? float.PositiveInfinity : Delay + LoopLength * Loops;

    public float LoopLength => Kind == TweenKind.Sequence ? SequenceEnd : Duration;

    public void AddChild(TweenRecord child, float start)
    {
        if (ChildCount == Children.Length)
        {
            int size = Math.Max(4, ChildCount * 2);
            Array.Resize(ref Children, size);
            Array.Resize(ref ChildStarts, size);
        }
        Children[ChildCount] = child;
        ChildStarts[ChildCount] = start;
        ChildCount++;
        child.Parent = this;
        float childLength = child.Loops < 0 ? child.Delay + child.LoopLength : child.TotalLength;
        SequenceEnd = MathF.Max(SequenceEnd, start + childLength);
    }

    public void Reset()
    {
        Version++;
        Kind = TweenKind.Property;
        Property = TweenProperty.None;
        Target = null;
        From = To = default;
        FromSet = false;
        Duration = Delay = DelayLeft = Position = 0f;
        Ease = Ease.Linear;
        Curve = null;
        Loops = 1;
        LoopType = LoopType.Restart;
        Unscaled = Started = Paused = Killed = Completed = false;
        Parent = null;
        OnComplete = null;
        Callback = null;
        Setter = null;
        Seed = 0;
        Array.Clear(Children, 0, ChildCount);
        ChildCount = 0;
        SequenceEnd = 0f;
    }
}
