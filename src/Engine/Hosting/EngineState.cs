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

    /// <summary>
    /// Runs <paramref name="readAhead"/>, which loads content ahead of the game, just after a reset. When it logs
    /// anything or throws, the engine is reset again and what it loaded is forgotten, so that the game's own loads
    /// meet that content and report it where the game hears its log; its lines are kept off the console meanwhile.
    /// </summary>
    public static void ReadAhead(string? contentRoot, Action readAhead)
    {
        bool clean;
        Log.WriteToConsole = false;
        using (var lines = Log.Capture())
        {
            try
            {
                readAhead();
                clean = lines.Lines.Count == 0;
            }
            catch (Exception) { clean = false; }
        }
        Log.WriteToConsole = true;
        if (!clean) Reset(contentRoot);
    }
}
