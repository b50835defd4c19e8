using System.Collections.Concurrent;
using System.Reflection;

namespace Engine.Animation;

public sealed partial class Animator
{
    // A script type's parameterless method of an event's name, called on any script of that type; null when it has none.
    static readonly ConcurrentDictionary<(Type, string), Action<Script>?> s_methods = new();
    static readonly List<Script> s_scripts = new();

    readonly Dictionary<string, EventCalls> _handlers = new();

    /// <summary>The scripts an event calls, found at its first fire on this animator: the first inline, so a body
    /// made anew at each showing finds its usual single handler without allocating.</summary>
    readonly struct EventCalls(Script? target, Action<Script>? call, (Script Target, Action<Script> Call)[]? more)
    {
        public readonly Script? Target = target;
        public readonly Action<Script>? Call = call;
        public readonly (Script Target, Action<Script> Call)[]? More = more;
    }

    readonly Dictionary<TransformTrack, Transform?> _bindings = new(ReferenceEqualityComparer.Instance);

    // Events in [FiredUpTo, to) are fired; a looping clip wraps into the next pass, one that does not loop
    // fires its end events once and then stays finished.
    void FireEvents(LayerRuntime layer, AnimatorState state, float from, float to)
    {
        var clip = state.Clip;
        if (clip == null || layer.Finished) return;
        float length = LengthOf(state);
        int version = layer.Version;
        // The pass is counted, not re-derived from FiredUpTo: a length a float cannot hold exactly can put
        // passEnd a hair below the boundary it stands for, and re-deriving would repeat that pass for ever.
        long pass = (long)MathF.Floor(layer.FiredUpTo / length);
        if ((pass + 1) * length <= layer.FiredUpTo) pass++;
        while (!layer.Finished)
        {
            float passStart = pass * length;
            float passEnd = (pass + 1) * length;   // the same expression as the next pass's start
            bool crosses = to >= passEnd;
            float end = crosses ? passEnd : to;
            foreach (var e in clip.Events)
            {
                float at = passStart + e.Time;
                bool inside = at >= layer.FiredUpTo && (at < end || (crosses && at <= end && !clip.Loop));
                if (inside) Fire(e.Function);
                if (layer.Version != version) return;
            }
            if (!crosses) { layer.FiredUpTo = to; return; }
            if (!clip.Loop) { layer.Finished = true; layer.FiredUpTo = to; return; }
            layer.FiredUpTo = passEnd;
            pass++;
        }
    }

    void Fire(string function)
    {
        if (string.IsNullOrEmpty(function)) return;
        if (!_handlers.TryGetValue(function, out var calls))
        {
            calls = FindCalls(function);
            _handlers[function] = calls;
        }
        if (calls.Target != null) Call(calls.Target, calls.Call!);
        if (calls.More != null)
            foreach (var (target, call) in calls.More) Call(target, call);
        try { EventFired?.Invoke(function); }
        catch (Exception ex) { Log.Exception(ex); }
    }

    static void Call(Script target, Action<Script> call)
    {
        if (target.IsDestroyed) return;
        try { call(target); }
        catch (Exception ex) { Log.Exception(ex); }
    }

    EventCalls FindCalls(string function)
    {
        Script? first = null;
        Action<Script>? firstCall = null;
        List<(Script, Action<Script>)>? more = null;
        SceneObject.GetComponents(s_scripts);
        foreach (var script in s_scripts)
        {
            if (s_methods.GetOrAdd((script.GetType(), function), static key => Resolve(key.Item1, key.Item2)) is not { } call) continue;
            if (first == null) (first, firstCall) = (script, call);
            else (more ??= new()).Add((script, call));
        }
        s_scripts.Clear();
        return new EventCalls(first, firstCall, more?.ToArray());
    }

    static Action<Script>? Resolve(Type type, string function)
    {
        var method = type.GetMethod(function, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        if (method == null || method.ReturnType != typeof(void)) return null;
        var open = typeof(Animator).GetMethod(nameof(OpenCall), BindingFlags.Static | BindingFlags.NonPublic)!.MakeGenericMethod(method.DeclaringType!);
        return (Action<Script>)open.Invoke(null, [method])!;
    }

    static Action<Script> OpenCall<T>(MethodInfo method) where T : class
    {
        var call = method.CreateDelegate<Action<T>>();
        return script => call((T)(object)script);
    }

    void Sample(LayerRuntime layer)
    {
        if (layer.State?.Clip is not { } clip) return;
        float length = LengthOf(layer.State);
        float t = clip.Loop ? layer.Time % length : MathF.Min(layer.Time, length);
        foreach (var track in clip.Tracks)
        {
            if (!_bindings.TryGetValue(track, out var target))
            {
                target = track.Path.Length == 0 ? Transform : Transform.Find(track.Path);
                _bindings[track] = target;
            }
            if (target == null || target.IsDestroyed) continue;
            if (track.Positions.Count > 0) target.LocalPosition = TransformTrack.Sample(track.Positions, t);
            if (track.Rotations.Count > 0) target.LocalRotation = TransformTrack.Sample(track.Rotations, t);
            if (track.Scales.Count > 0) target.LocalScale = TransformTrack.Sample(track.Scales, t);
        }
    }
}
