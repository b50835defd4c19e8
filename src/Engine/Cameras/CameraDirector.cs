namespace Engine.Cameras;

/// <summary>
/// After the frame's late updates, moves every active virtual camera and puts the main camera at the pose of
/// the live one: the highest priority, the latest activated among equals.
/// </summary>
public static class CameraDirector
{
    /// <summary>The virtual camera that drove the main camera this frame.</summary>
    public static VirtualCamera? Live { get; private set; }

    /// <summary>The highest-priority active virtual camera now.</summary>
    public static VirtualCamera? FindLive()
    {
        VirtualCamera? best = null;
        var active = VirtualCamera.ActiveList;
        for (int i = 0; i < active.Count; i++)
        {
            var v = active[i];
            if (best == null || v.Priority > best.Priority || (v.Priority == best.Priority && v.ActivationOrder > best.ActivationOrder))
                best = v;
        }
        return best;
    }

    /// <summary>Runs one update with a time step (the frame does this with scaled time).</summary>
    public static void Update(float dt)
    {
        var active = VirtualCamera.ActiveList;
        for (int i = 0; i < active.Count; i++) active[i].UpdatePose(dt);
        var live = FindLive();
        Live = live;
        var main = Camera.Main;
        if (live == null || main == null) return;
        main.Transform.SetPositionAndRotation(live.Transform.Position, live.Transform.Rotation);
        main.FieldOfView = live.FieldOfView;
    }

    static void OnLayout() => Update(GameTime.DeltaTime);

    internal static void Reset()
    {
        Live = null;
        VirtualCamera.Reset();
        GameLoop.Layout -= OnLayout;
        GameLoop.Layout += OnLayout;
    }
}
