namespace Engine;

/// <summary>Puts every engine facade back to its start state; hosts call it before their first frame.</summary>
internal static class EngineState
{
    /// <summary>Resets services, loop, scenes, layers and input, and roots content at <paramref name="contentRoot"/> when given.</summary>
    public static void Reset(string? contentRoot)
    {
        EngineServices.Reset(contentRoot);
        SceneFiles.RegisterLoader();
        Text.Font.RegisterLoader();
        GameLoop.Reset();
        Scenes.Reset();
        Layers.Reset();
        Input.Reset();
        EventSystem.Reset();
        AudioListener.Reset();
        UI.UiSystem.Reset();
        Rendering.Frame.Reset();
        Audio.AudioDevice.Reset();
        Engine3D.Reset();
    }
}
