using System.Numerics;

namespace Engine.Physics;

/// <summary>
/// The scene's physics: one world stepped on every fixed step of the game loop, with queries in terms of
/// colliders and the project's layer collision matrix.
/// </summary>
public static class Physics
{
    static readonly List<PhysicsShape> s_shapes = new();
    static PhysicsScene s_scene = null!;

    static Physics() => Reset();

    /// <summary>Every layer.</summary>
    public const int AllLayers = ~0;

    /// <summary>The world behind the scene's bodies.</summary>
    public static PhysicsWorld World => s_scene.World;

    internal static PhysicsScene Scene => s_scene;

    /// <summary>The project's layer collision matrix (shared by every reset world).</summary>
    public static CollisionMatrix Matrix { get; } = new();

    /// <summary>Gravity acceleration.</summary>
    public static Vector3 Gravity { get => World.Gravity; set => World.Gravity = value; }

    /// <summary>Turns collision between two layers on or off.</summary>
    public static void SetLayerCollision(int a, int b, bool collide) => Matrix.Set(a, b, collide);

    /// <summary>True when the two layers collide.</summary>
    public static bool GetLayerCollision(int a, int b) => Matrix.Collides(a, b);

    /// <summary>
    /// Stops (or restarts) collisions between two colliders. The pair holds until it is turned off or either
    /// collider is destroyed, through disabling, enabling and shape rebuilds; made while a collider is disabled,
    /// it takes effect when that collider is enabled.
    /// </summary>
    public static void IgnoreCollision(Collider a, Collider b, bool ignore = true)
    {
        if (a != null && b != null) Collider.SetIgnored(a, b, ignore);
    }

    /// <summary>The nearest collider on the mask's layers along a ray within a distance.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers)
    {
        s_scene.SyncLayers();
        return World.Raycast(origin, direction, maxDistance, layerMask, out hit);
    }

    /// <summary>The nearest collider on the mask's layers along a ray within a distance.</summary>
    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers) =>
        Raycast(ray.Origin, ray.Direction, out hit, maxDistance, layerMask);

    /// <summary>Fills results (cleared first) with the colliders on the mask's layers overlapping a sphere, in a stable order.</summary>
    public static int OverlapSphere(Vector3 center, float radius, List<Collider> results, int layerMask = AllLayers)
    {
        results.Clear();
        s_scene.SyncLayers();
        World.OverlapSphere(center, radius, layerMask, s_shapes);
        foreach (var shape in s_shapes)
            if (shape.Owner is Collider c) results.Add(c);
        s_shapes.Clear();
        return results.Count;
    }

    /// <summary>The colliders on the mask's layers overlapping a sphere, in a stable order.</summary>
    public static Collider[] OverlapSphere(Vector3 center, float radius, int layerMask = AllLayers)
    {
        var results = new List<Collider>();
        OverlapSphere(center, radius, results, layerMask);
        return results.ToArray();
    }

    /// <summary>The ray from the main camera through a screen point (pixels, origin bottom-left).</summary>
    public static Ray ScreenPointToRay(Vector2 screenPoint) =>
        Cameras.Camera.Main?.ScreenPointToRay(screenPoint) ?? new Ray(Vector3.Zero, Vector3.UnitZ);

    /// <summary>Runs one fixed step now (the game loop does this on each fixed step).</summary>
    public static void Simulate(float dt) => s_scene.Simulate(dt);

    /// <summary>A fresh world and no bodies; hosts call this when they reset the engine.</summary>
    internal static void Reset()
    {
        s_scene?.Dispose();
        Matrix.Reset();
        s_scene = new PhysicsScene(new PhysicsWorld(Matrix));
        PhysicsLayers.DefineDefaults();
        GameLoop.FixedStep -= Simulate;
        GameLoop.FixedStep += Simulate;
    }
}
