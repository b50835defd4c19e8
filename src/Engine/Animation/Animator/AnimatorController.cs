namespace Engine.Animation;

/// <summary>Kinds of animator parameters.</summary>
public enum AnimatorParameterType { Float, Bool, Trigger }

/// <summary>How a condition compares its parameter.</summary>
public enum ConditionMode { If, IfNot, Greater, Less, Equals, NotEqual }

/// <summary>A parameter and its default value.</summary>
[Serializable]
public sealed class AnimatorParameter
{
    public string Name = "";
    public AnimatorParameterType Type;
    public float DefaultFloat;
    public bool DefaultBool;
}

/// <summary>One test of a transition.</summary>
[Serializable]
public sealed class AnimatorCondition
{
    public string Parameter = "";
    public ConditionMode Mode;
    public float Threshold;
}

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
