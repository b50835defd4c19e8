namespace Engine;

/// <summary>Scene-level ear of the audio output; the enabled one of the active scene listens.</summary>
public class AudioListener : Script
{
    private static readonly List<AudioListener> s_enabled = new();

    /// <summary>The listener in use, or null.</summary>
    public static AudioListener? Current
    {
        get
        {
            var active = Scenes.Active;
            for (int i = s_enabled.Count - 1; i >= 0; i--)
                if (s_enabled[i].SceneObject.Scene == active) return s_enabled[i];
            return s_enabled.Count > 0 ? s_enabled[^1] : null;
        }
    }

    internal override void OnRunningChanged(bool running)
    {
        if (running) s_enabled.Add(this);
        else s_enabled.Remove(this);
    }

    internal static void Reset() => s_enabled.Clear();
}
