using Engine;

namespace QX;

/// <summary>One play of a node: what runs at its completion and when it started (which tells two plays apart).</summary>
public sealed class AudioPlayOver
{
    public AudioNode audioNode = null!;
    public Action? action;
    public float playAtTime;

    /// <summary>The clip path whose repeat interval this play holds, while it is the latest; none for other plays.</summary>
    internal string? sIntervalPath;

    public AudioClip? clip => audioNode.audioSource?.Clip;
}
