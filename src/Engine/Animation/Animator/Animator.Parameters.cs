/*
 * Holds the parameter values that steer the animator's transitions, one store per kind, shared by
 * all layers. Rebind refills them from the controller through ResetParameters, so values set
 * earlier are lost when the controller is assigned. Setters for script code pass through Check
 * first, while reads and trigger clearing do not. TakeTransition tests ConditionsHold, then calls
 * ConsumeTriggers for the transition it picks.
 */
namespace Engine.Animation;

public sealed partial class Animator
{
    readonly Dictionary<string, float> _floats = new();
    readonly Dictionary<string, bool> _bools = new();
    /// <summary>
    /// Presence in the set means the trigger is set; a rebind leaves all of them unset.
    /// </summary>
    readonly HashSet<string> _triggers = new();
    readonly Dictionary<string, AnimatorParameterType> _types = new();

    void ResetParameters()
    {
        _floats.Clear();
        _bools.Clear();
        _triggers.Clear();
        _types.Clear();
        if (_controller == null) return;
        foreach (var p in _controller.Parameters)
        {
            _types[p.Name] = p.Type;
            if (p.Type == AnimatorParameterType.Float) _floats[p.Name] = p.DefaultFloat;
            else if (p.Type == AnimatorParameterType.Bool) _bools[p.Name] = p.DefaultBool;
        }
    }

    bool Check(string name, AnimatorParameterType type)
    {
        // Binding must come first: before Awake the type table is still empty, and a later Rebind
        // would wipe the value being set.
        if (_layers.Length == 0 && _controller != null) Rebind();
        if (_types.TryGetValue(name, out var t) && t == type) return true;
        Log.Warning($"Animator on \"{SceneObject.Name}\": no {type.ToString().ToLowerInvariant()} parameter \"{name}\".");
        return false;
    }

    /// <summary>Sets a float parameter.</summary>
    public void SetFloat(string name, float value) { if (Check(name, AnimatorParameterType.Float)) _floats[name] = value; }

    /// <summary>A float parameter (0 when unknown).</summary>
    public float GetFloat(string name) => _floats.GetValueOrDefault(name);

    /// <summary>Sets a bool parameter.</summary>
    public void SetBool(string name, bool value) { if (Check(name, AnimatorParameterType.Bool)) _bools[name] = value; }

    /// <summary>A bool parameter (false when unknown).</summary>
    public bool GetBool(string name) => _bools.GetValueOrDefault(name);

    /// <summary>Sets a trigger until a transition consumes it.</summary>
    public void SetTrigger(string name) { if (Check(name, AnimatorParameterType.Trigger)) _triggers.Add(name); }

    /// <summary>Clears a trigger.</summary>
    public void ResetTrigger(string name) => _triggers.Remove(name);

    /// <summary>True while a trigger is set.</summary>
    public bool IsTriggerSet(string name) => _triggers.Contains(name);

    /// <summary>
    /// Only reads, so a trigger survives when another condition fails. An empty list holds, which
    /// lets a transition run on exit time alone.
    /// </summary>
    bool ConditionsHold(AnimatorTransition t)
    {
        foreach (var c in t.Conditions)
        {
            // An undeclared name leaves type at Float, the enum's zero value, and reads as 0: Less
            // with threshold 0.5 then holds.
            _types.TryGetValue(c.Parameter, out var type);
            bool ok = type switch
            {
                AnimatorParameterType.Trigger => _triggers.Contains(c.Parameter) == (c.Mode != ConditionMode.IfNot),
                AnimatorParameterType.Bool => _bools.GetValueOrDefault(c.Parameter) == (c.Mode != ConditionMode.IfNot),
                _ => c.Mode switch
                {
                    ConditionMode.Greater => _floats.GetValueOrDefault(c.Parameter) > c.Threshold,
                    ConditionMode.Less => _floats.GetValueOrDefault(c.Parameter) < c.Threshold,
                    ConditionMode.Equals => _floats.GetValueOrDefault(c.Parameter) == c.Threshold,
                    ConditionMode.NotEqual => _floats.GetValueOrDefault(c.Parameter) != c.Threshold,
                    _ => false,
                },
            };
            if (!ok) return false;
        }
        return true;
    }

    /// <summary>
    /// Layers advance in order, so a trigger consumed by one is gone for those after it. Left set,
    /// it could also drive further transitions within the same TakeTransition loop.
    /// </summary>
    void ConsumeTriggers(AnimatorTransition t)
    {
        foreach (var c in t.Conditions)
            if (_types.TryGetValue(c.Parameter, out var type) && type == AnimatorParameterType.Trigger) _triggers.Remove(c.Parameter);
    }
}
