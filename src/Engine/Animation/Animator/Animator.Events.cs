using System.Reflection;

namespace Engine.Animation;

public sealed partial class Animator
{
    readonly Dictionary<string, Action[]> _handlers = new();
    readonly Dictionary<TransformTrack, Transform?> _bindings = new(ReferenceEqualityComparer.Instance);

    // Events in [FiredUpTo, to) are fired; a looping clip wraps into the next pass, one that does not loop
    // fires its end events once and then stays finished.
    void FireEvents(LayerRuntime layer, AnimatorState state, float from, float to)
    {
        var clip = state.Clip;
        if (clip == null || layer.Finished) return;
        float length = LengthOf(state);
        int version = layer.Version;
        while (!layer.Finished)
        {
            float passStart = MathF.Floor(layer.FiredUpTo / length) * length;
            // At a pass boundary the division may round down one pass, which would replay the same pass for ever.
            if (passStart + length <= layer.FiredUpTo) passStart += length;
            float passEnd = passStart + length;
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
        }
    }

    void Fire(string function)
    {
        if (string.IsNullOrEmpty(function)) return;
        if (!_handlers.TryGetValue(function, out var calls))
        {
            var found = new List<Action>();
            foreach (var script in SceneObject.GetComponents<Script>())
            {
                var method = script.GetType().GetMethod(function, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
                if (method != null && method.ReturnType == typeof(void))
                    found.Add((Action)Delegate.CreateDelegate(typeof(Action), script, method));
            }
            calls = found.ToArray();
            _handlers[function] = calls;
        }
        foreach (var call in calls)
        {
            if (call.Target is Script { IsDestroyed: true }) continue;
            try { call(); }
            catch (Exception ex) { Log.Exception(ex); }
        }
        try { EventFired?.Invoke(function); }
        catch (Exception ex) { Log.Exception(ex); }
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
