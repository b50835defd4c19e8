namespace Engine.Animation;

/// <summary>A parameter and its default value.</summary>
[Serializable]
public sealed class AnimatorParameter
{
    public string Name = "";
    public AnimatorParameterType Type;
    public float DefaultFloat;
    public bool DefaultBool;
}
