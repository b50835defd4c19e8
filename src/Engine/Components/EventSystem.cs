namespace Engine;

/// <summary>Scene-level router of pointer and key input to the UI; only one routes at a time.</summary>
/// <remarks>The current one is the enabled event system of the active scene, or, when that scene has none,
/// the most recently enabled one elsewhere (a persistent UI root, for instance).</remarks>
public partial class EventSystem : Script
{
    private static readonly List<EventSystem> s_enabled = new();

    /// <summary>The event system that routes input this frame, or null.</summary>
    public static EventSystem? Current
    {
        get
        {
            var active = Scenes.Active;
            for (int i = s_enabled.Count - 1; i >= 0; i--)
                if (s_enabled[i].SceneObject.Scene == active) return s_enabled[i];
            return s_enabled.Count > 0 ? s_enabled[^1] : null;
        }
    }

    /// <summary>True when this one routes input.</summary>
    public bool IsCurrent => Current == this;

    internal override void OnRunningChanged(bool running)
    {
        if (running) s_enabled.Add(this);
        else s_enabled.Remove(this);
    }

    internal static void Reset() => s_enabled.Clear();
}
