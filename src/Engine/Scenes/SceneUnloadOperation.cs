namespace Engine;

/// <summary>Unloading of a scene; its objects are destroyed in a later frame.</summary>
internal sealed class SceneUnloadOperation : AsyncOperation
{
    private readonly Scene _scene;

    internal SceneUnloadOperation(Scene scene)
    {
        _scene = scene;
        Register();
    }

    protected override bool Tick()
    {
        if (_scene.IsLoaded) Scenes.Unload(_scene, pickNewActive: true);
        return true;
    }
}
