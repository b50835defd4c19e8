namespace Engine;

public static partial class Scenes
{
    /// <summary>Reads a scene file and puts its objects in a new scene, then wakes them; null when it cannot be read.</summary>
    internal static Scene? LoadNow(string name, bool additive)
    {
        var roots = SceneFiles.ReadScene(name);
        if (roots is null) return null;

        if (!additive)
        {
            foreach (var old in s_loaded.ToArray()) Unload(old, pickNewActive: false);
        }
        var scene = new Scene(name, Array.IndexOf(SceneFiles.ReadIndex(), name));
        s_loaded.Add(scene);
        if (!additive) ChangeActive(scene);

        // Every object is in the scene before any wakes, so awake hooks can find each other.
        foreach (var root in roots)
        {
            scene.AddRoot(root);
            root.SetSceneOfSubtree(scene);
        }
        foreach (var root in roots)
            if (!root.IsDestroyed) root.RefreshActivity();
        scene.IsLoaded = true;
        foreach (var handler in s_loadedHandlers.Snapshot) Guard(() => handler(scene, additive));
        return scene;
    }

    internal static void Unload(Scene scene, bool pickNewActive)
    {
        scene.DestroyAll();
        s_loaded.Remove(scene);
        scene.IsLoaded = false;
        scene.Unloading = false;
        if (pickNewActive && scene == s_active && s_loaded.Count > 0) ChangeActive(s_loaded[0]);
        foreach (var handler in s_unloadedHandlers.Snapshot) Guard(() => handler(scene));
    }

    private static void ChangeActive(Scene scene)
    {
        if (scene == s_active) return;
        var old = s_active;
        s_active = scene;
        foreach (var handler in s_activeChangedHandlers.Snapshot) Guard(() => handler(old, scene));
    }

    private static void Guard(Action action)
    {
        try { action(); }
        catch (Exception e) { Log.Exception(e); }
    }
}
