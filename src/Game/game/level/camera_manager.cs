using Engine;
using Engine.Cameras;

namespace Game;

/// <summary>The scene's follow cameras; camera 0 follows the fist.</summary>
public sealed class camera_manager : Script
{
    public static camera_manager? instance;

    public List<VirtualCamera> list_camera = [];

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Camera <paramref name="index"/> follows and looks at the target and is made active.</summary>
    public void updateTarget(int index, Transform target)
    {
        if ((uint)index >= (uint)list_camera.Count || list_camera[index] is not { IsDestroyed: false } camera) return;
        camera.Follow = target;
        camera.LookAt = target;
        camera.SceneObject.SetActive(true);
    }

    /// <summary>No camera follows or looks at anything; only camera 0 stays active.</summary>
    public void HideRecycle()
    {
        for (int i = 0; i < list_camera.Count; i++)
        {
            var camera = list_camera[i];
            if (camera == null || camera.IsDestroyed) continue;
            camera.Follow = null;
            camera.LookAt = null;
            if (i > 0) camera.SceneObject.SetActive(false);
        }
    }
}
