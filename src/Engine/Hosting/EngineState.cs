namespace Engine;

/// <summary>Puts every engine facade back to its start state; hosts call it before their first frame.</summary>
internal static class EngineState
{
    public static void Reset(string? contentRoot)
    {
        EngineServices.Reset();
        GameLoop.Reset();
        Scenes.Reset();
        Layers.Reset();
        Input.Reset();
        EventSystem.Reset();
        AudioListener.Reset();
        SceneFiles.Reset(contentRoot);
        Engine3D.Reset();
        if (contentRoot is not null) Application.DataPath = contentRoot;
    }
}
