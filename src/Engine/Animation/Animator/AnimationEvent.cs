namespace Engine.Animation;

/// <summary>A named call made when a clip's time passes a point.</summary>
[Serializable]
public sealed class AnimationEvent
{
    /// <summary>Clip time in seconds.</summary>
    public float Time;

    /// <summary>Name of the parameterless method called on the animated object's scripts.</summary>
    public string Function = "";
}
