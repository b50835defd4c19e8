using System.Numerics;
using Engine.Physics;
using Engine.Rendering;

namespace Engine.Effects;

/// <summary>
/// Shatters objects: each mesh renderer of the target is split into pieces that fly apart as pooled fragment
/// bodies on the fragment layer, and the target is hidden. One exploder in a scene is the shared one.
/// </summary>
public sealed class MeshExploder : Script
{
    static MeshExploder? s_shared;
    // Negative, so a shattering's group never equals a ragdoll's.
    static int s_nextGroup;

    /// <summary>Pieces per exploded mesh.</summary>
    public int TargetFragments = 10;

    /// <summary>Outward speed given to the pieces, metres per second.</summary>
    public float Force = 5f;

    /// <summary>Mass of one piece.</summary>
    public float FragmentMass = 0.2f;

    /// <summary>Most pieces alive at once; when full, the oldest piece is reused.</summary>
    public int PoolSize = 120;

    readonly List<SceneObject> _pool = new();
    readonly List<SceneObject> _live = new();
    readonly List<MeshRenderer> _renderers = new();
    int _next;

    /// <summary>The exploder of the scene (the last one enabled), or null.</summary>
    public static MeshExploder? Shared => EngineObject.IsAlive(s_shared) ? s_shared : null;

    /// <summary>Pieces now flying or resting, oldest first.</summary>
    public IReadOnlyList<SceneObject> ActiveFragments => _live;

    /// <inheritdoc/>
    protected override void OnEnable() => s_shared = this;

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        if (s_shared == this) s_shared = null;
    }

    /// <summary>Shatters the visible meshes of a target and hides it; returns the number of pieces made.</summary>
    public int Explode(SceneObject target)
    {
        if (target == null || target.IsDestroyed) return 0;
        target.GetComponentsInChildren(_renderers);
        int made = 0;
        // The pieces' boxes overlap where they were cut apart: touching each other they would only push apart at
        // once with hundreds of contacts in one step.
        int group = --s_nextGroup;
        foreach (var renderer in _renderers)
        {
            if (!renderer.IsActiveAndEnabled || !renderer.Visible || renderer.Mesh is not { } mesh || mesh.TriangleCount == 0) continue;
            var world = renderer.Transform.LocalToWorld;
            var scale = renderer.Transform.LossyScale;
            var rotation = renderer.Transform.Rotation;
            var center = Vector3.Transform(mesh.Bounds.Center, world);
            foreach (var piece in MeshSplitter.Split(mesh, TargetFragments))
            {
                Spawn(piece, world, scale, rotation, center, renderer.Color, group);
                made++;
            }
        }
        _renderers.Clear();
        target.SetActive(false);
        return made;
    }

    void Spawn(Mesh piece, Matrix4x4 world, Vector3 scale, Quaternion rotation, Vector3 center, Color color, int group)
    {
        // The piece's own origin sits at its centre, so it tumbles about itself.
        var local = piece.Bounds.Center;
        var vertices = piece.Vertices;
        for (int i = 0; i < vertices.Length; i++) vertices[i] = (vertices[i] - local) * scale;
        piece.Vertices = vertices;
        var position = Vector3.Transform(local, world);

        var fragment = Take();
        fragment.SetActive(false);
        fragment.Layer = Math.Max(0, Layers.NameToLayer(PhysicsLayers.Fragment));
        fragment.Transform.SetPositionAndRotation(position, rotation);
        var renderer = fragment.GetComponent<MeshRenderer>()!;
        renderer.Mesh = piece;
        renderer.Color = color;
        renderer.Visible = true;
        // A box around the piece stands in for its hull: cheap to build and to step, and debris needs no more.
        var size = piece.Bounds.Size;
        fragment.GetComponent<BoxCollider>()!.Size = Vector3.Max(size, new Vector3(0.02f));
        var body = fragment.GetComponent<Rigidbody>()!;
        body.Mass = FragmentMass;
        body.CollisionGroup = group;
        fragment.SetActive(true);
        var outward = position - center;
        outward = outward.LengthSquared() > 1e-10f ? Vector3.Normalize(outward) : Vector3.UnitY;
        body.Velocity = outward * Force;
        _live.Add(fragment);
    }

    SceneObject Take()
    {
        foreach (var idle in _pool)
            if (!idle.IsDestroyed && !idle.ActiveSelf) return idle;
        if (_pool.Count < PoolSize)
        {
            var created = new SceneObject("fragment");
            created.SetActive(false);
            created.AddComponent<MeshRenderer>();
            created.AddComponent<Rigidbody>().ContinuousCollision = false;
            created.AddComponent<BoxCollider>();
            _pool.Add(created);
            return created;
        }
        _pool.RemoveAll(f => f.IsDestroyed);
        if (_pool.Count == 0) return Take();
        var reused = _pool[_next % _pool.Count];
        _next = (_next + 1) % _pool.Count;
        _live.Remove(reused);
        return reused;
    }

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        foreach (var fragment in _pool) EngineObject.Destroy(fragment);
        _pool.Clear();
        _live.Clear();
    }

    /// <summary>Hides every piece (the end of a level run).</summary>
    public void DeactivateAll()
    {
        foreach (var fragment in _live)
            if (!fragment.IsDestroyed) fragment.SetActive(false);
        _live.Clear();
    }
}
