using Engine;

namespace QX;

public sealed partial class SceneCommon
{
    /// <summary>Event systems and listeners this module switched off, so that they come back with their scene.</summary>
    readonly HashSet<Script> _lDisabledByModule = new();
    /// <summary>The scene the event systems were last arranged for.</summary>
    Scene? _eventSystemScene;

    /// <summary>Only the active scene routes input and listens: the others' event systems and audio listeners are
    /// disabled (not destroyed), and the active scene gets an "EventSystem" object when it has none.</summary>
    void RefreshEventSystem()
    {
        _lDisabledByModule.RemoveWhere(s => !EngineObject.IsAlive(s));
        _eventSystemScene = Scenes.Active;
        string sActive = _eventSystemScene.Name;
        EventSystem? kept = null;
        foreach (var system in SceneObject.FindAll<EventSystem>(true))
        {
            if (system.SceneObject.Scene?.Name != sActive) Disable(system);
            else kept = system;
        }
        SceneObject holder = kept != null ? kept.SceneObject : new SceneObject("EventSystem");
        var current = holder.GetComponent<EventSystem>() ?? holder.AddComponent<EventSystem>();
        Restore(current);
        foreach (var listener in SceneObject.FindAll<AudioListener>(true))
        {
            if (listener.SceneObject.Scene?.Name != sActive) Disable(listener);
            else Restore(listener);
        }
    }

    void Disable(Script script)
    {
        if (!script.Enabled) return;
        script.Enabled = false;
        _lDisabledByModule.Add(script);
    }

    void Restore(Script script)
    {
        if (_lDisabledByModule.Remove(script)) script.Enabled = true;
    }
}
