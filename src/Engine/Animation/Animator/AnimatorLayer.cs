namespace Engine.Animation;

/// <summary>A state machine of one layer.</summary>
[Serializable]
public sealed class AnimatorLayer
{
    public string Name = "Base Layer";
    public string DefaultState = "";
    public List<AnimatorState> States = new();

    /// <summary>The state of a name, or null.</summary>
    public AnimatorState? Find(string name)
    {
        foreach (var s in States) if (s.Name == name) return s;
        return null;
    }
}
