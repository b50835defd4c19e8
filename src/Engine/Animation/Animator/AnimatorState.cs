namespace Engine.Animation;

/// <summary>A state playing one clip.</summary>
[Serializable]
public sealed class AnimatorState
{
    public string Name = "";
    public AnimationClip? Clip;

    /// <summary>Playback speed of this state.</summary>
    public float Speed = 1f;

    /// <summary>Transitions out, tested in order.</summary>
    public List<AnimatorTransition> Transitions = new();
}
