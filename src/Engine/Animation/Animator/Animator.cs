namespace Engine.Animation;

/// <summary>What a layer is playing.</summary>
public readonly record struct AnimatorStateInfo(string Name, float NormalizedTime, float Length, bool Loop)
{
    /// <summary>True when the state has that name.</summary>
    public bool IsName(string name) => Name == name;
}

/// <summary>
/// Plays the states of an <see cref="AnimatorController"/> on scaled time: clips pose the local transforms
/// below the object, transitions follow exit times and parameters, and clip events call parameterless
/// methods of the object's scripts once per pass.
/// </summary>
public sealed partial class Animator : Script
{
    [SerializeField] AnimatorController? _controller;
    [SerializeField] float _speed = 1f;
    LayerRuntime[] _layers = Array.Empty<LayerRuntime>();

    sealed class LayerRuntime
    {
        public AnimatorLayer Layer = null!;
        public AnimatorState? State;
        public float Time;
        public float FiredUpTo;
        public int Version;
        public bool Finished;
    }

    /// <summary>The controller played; setting it starts every layer at its default state.</summary>
    public AnimatorController? Controller
    {
        get => _controller;
        set { _controller = value; Rebind(); }
    }

    /// <summary>Playback speed multiplier; 0 freezes poses and events.</summary>
    public float Speed { get => _speed; set => _speed = value; }

    /// <summary>Raised with the function name of every clip event fired, after the scripts' methods.</summary>
    public event Action<string>? EventFired;

    /// <inheritdoc/>
    protected override void Awake()
    {
        if (_layers.Length == 0) Rebind();
    }

    /// <inheritdoc/>
    protected override void Update() => Advance(GameTime.DeltaTime);

    void Rebind()
    {
        _bindings.Clear();
        ResetParameters();
        if (_controller == null) { _layers = Array.Empty<LayerRuntime>(); return; }
        _layers = new LayerRuntime[_controller.Layers.Count];
        var (tracks, events) = TableSizes(_controller);
        _bindings.EnsureCapacity(tracks);
        _handlers.EnsureCapacity(events);
        for (int i = 0; i < _layers.Length; i++)
        {
            var layer = _controller.Layers[i];
            _layers[i] = new LayerRuntime { Layer = layer };
            var state = layer.Find(layer.DefaultState);
            if (state != null) Enter(_layers[i], state, 0f);
        }
    }

    /// <summary>
    /// Plays a state from a normalised time (0 when omitted, below 0 taken as 0) on a layer, or on the first
    /// layer that has it when the layer is -1. An unknown state logs a warning.
    /// </summary>
    public void Play(string stateName, int layer = -1, float normalizedTime = 0f)
    {
        if (_layers.Length == 0 && _controller != null) Rebind();
        for (int i = 0; i < _layers.Length; i++)
        {
            if (layer >= 0 && i != layer) continue;
            var state = _layers[i].Layer.Find(stateName);
            if (state == null) continue;
            Enter(_layers[i], state, MathF.Max(0f, float.IsFinite(normalizedTime) ? normalizedTime : 0f));
            Sample(_layers[i]);
            return;
        }
        Log.Warning($"Animator on \"{SceneObject.Name}\": no state \"{stateName}\" in layer {layer}.");
    }

    /// <summary>The state a layer plays and its normalised time (which runs past 1 on a clip that does not loop).</summary>
    public AnimatorStateInfo GetCurrentStateInfo(int layer = 0)
    {
        if ((uint)layer >= (uint)_layers.Length || _layers[layer].State is not { } state) return default;
        float length = LengthOf(state);
        return new AnimatorStateInfo(state.Name, _layers[layer].Time / length, length, state.Clip?.Loop ?? false);
    }

    /// <summary>Advances every layer by dt seconds (the frame does this with scaled time).</summary>
    public void Advance(float dt)
    {
        foreach (var layer in _layers)
        {
            if (layer.State is not { } state) continue;
            float step = dt * _speed * state.Speed;
            if (step > 0f)
            {
                float from = layer.Time;
                layer.Time += step;
                FireEvents(layer, state, from, layer.Time);
            }
            TakeTransition(layer);
            Sample(layer);
        }
    }

    // Sized when bound, so a state or an event first met mid-level grows no table; a clip shared by several states
    // counts once per state, an upper bound being enough.
    static (int Tracks, int Events) TableSizes(AnimatorController controller)
    {
        int tracks = 0, events = 0;
        foreach (var layer in controller.Layers)
            foreach (var state in layer.States)
            {
                tracks += state.Clip?.Tracks.Count ?? 0;
                events += state.Clip?.Events.Count ?? 0;
            }
        return (tracks, events);
    }

    static float LengthOf(AnimatorState state) => MathF.Max(1e-4f, state.Clip?.Length ?? 1f);

    void Enter(LayerRuntime layer, AnimatorState state, float normalizedTime)
    {
        layer.State = state;
        layer.Time = normalizedTime * LengthOf(state);
        layer.FiredUpTo = layer.Time;
        layer.Finished = false;
        layer.Version++;
    }

    void TakeTransition(LayerRuntime layer)
    {
        for (int guard = 0; guard < 8 && layer.State is { } state; guard++)
        {
            AnimatorTransition? taken = null;
            float normalized = layer.Time / LengthOf(state);
            foreach (var t in state.Transitions)
            {
                if (t.HasExitTime && normalized < t.ExitTime) continue;
                if (!t.HasExitTime && t.Conditions.Count == 0) continue;
                if (!ConditionsHold(t)) continue;
                taken = t;
                break;
            }
            if (taken == null) return;
            ConsumeTriggers(taken);
            var next = layer.Layer.Find(taken.To);
            if (next == null)
            {
                Log.Warning($"Animator on \"{SceneObject.Name}\": transition to missing state \"{taken.To}\".");
                return;
            }
            float overshoot = taken.HasExitTime ? MathF.Max(0f, normalized - taken.ExitTime) * LengthOf(state) : 0f;
            Enter(layer, next, taken.Offset);
            if (overshoot > 0f)
            {
                float from = layer.Time;
                layer.Time += overshoot;
                FireEvents(layer, next, from, layer.Time);
            }
        }
    }
}
