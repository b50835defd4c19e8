namespace Engine.Animation;

/// <summary>A move from one state to another, after the exit time and/or when all conditions hold.</summary>
[Serializable]
public sealed class AnimatorTransition
{
    /// <summary>The state the transition leads to.</summary>
    public string To = "";

    /// <summary>When set, the transition waits until the state's normalised time reaches <see cref="ExitTime"/>.</summary>
    public bool HasExitTime;

    /// <summary>Normalised time of the exit (1 = the end of the first pass).</summary>
    public float ExitTime = 1f;

    /// <summary>Normalised time the next state starts at.</summary>
    public float Offset;

    /// <summary>All must hold; triggers they use are consumed.</summary>
    public List<AnimatorCondition> Conditions = new();
}
