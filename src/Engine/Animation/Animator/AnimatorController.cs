namespace Engine.Animation;

/// <summary>The layers and parameters an <see cref="Animator"/> plays.</summary>
public sealed class AnimatorController : EngineObject
{
    public List<AnimatorLayer> Layers = new() { new AnimatorLayer() };
    public List<AnimatorParameter> Parameters = new();

    /// <summary>Adds a state to a layer; the first state of a layer is its default.</summary>
    public AnimatorState AddState(string name, AnimationClip? clip, int layer = 0, float speed = 1f)
    {
        while (Layers.Count <= layer) Layers.Add(new AnimatorLayer { Name = "Layer " + Layers.Count });
        var state = new AnimatorState { Name = name, Clip = clip, Speed = speed };
        var l = Layers[layer];
        l.States.Add(state);
        if (l.DefaultState.Length == 0) l.DefaultState = name;
        return state;
    }

    /// <summary>Adds a transition between two states of a layer.</summary>
    public AnimatorTransition AddTransition(string from, string to, bool hasExitTime = false, float exitTime = 1f, int layer = 0,
        params AnimatorCondition[] conditions)
    {
        var state = Layers[layer].Find(from) ?? throw new ArgumentException($"no state \"{from}\" in layer {layer}");
        var transition = new AnimatorTransition { To = to, HasExitTime = hasExitTime, ExitTime = exitTime, Conditions = conditions.ToList() };
        state.Transitions.Add(transition);
        return transition;
    }

    /// <summary>Adds a parameter.</summary>
    public AnimatorController AddParameter(string name, AnimatorParameterType type, float defaultFloat = 0f, bool defaultBool = false)
    {
        Parameters.Add(new AnimatorParameter { Name = name, Type = type, DefaultFloat = defaultFloat, DefaultBool = defaultBool });
        return this;
    }
}
