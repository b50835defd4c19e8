namespace Engine;

/// <summary>Resets the state of the 3D layer (physics, cameras, animation, effects, 3D drawing) with the engine.</summary>
internal static class Engine3D
{
    public static void Reset()
    {
        Physics.Physics.Reset();
        Cameras.Camera.Reset();
        Cameras.CameraDirector.Reset();
        Rendering.Scene3D.Reset();
        Rendering.RenderSettings.Reset();
    }
}
