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
    readonly Dictionary<(Mesh Mesh, int Count, Vector3 Scale), CutMesh> _pieces = new();
    int _next;
    // Pieces of prepared targets not shattered yet, which the idle fragments are kept for.
    int _promised;

    readonly record struct Piece(Mesh Mesh, Vector3 Center, Vector3 Size);
    readonly record struct CutMesh(int Version, Piece[] Pieces);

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

    /// <summary>
    /// Makes ready what shattering the target will take: the pieces of its visible meshes and enough idle fragments,
    /// so that a later <see cref="Explode"/> with the same <see cref="TargetFragments"/> only places them.
    /// </summary>
    public void Prepare(SceneObject target)
    {
        if (target == null || target.IsDestroyed) return;
        target.GetComponentsInChildren(_renderers);
        foreach (var renderer in _renderers)
            if (Shatters(renderer, out var mesh)) _promised += PiecesOf(mesh, renderer.Transform.LossyScale).Length;
        _renderers.Clear();
        int idle = 0;
        foreach (var fragment in _pool)
            if (!fragment.IsDestroyed && !fragment.ActiveSelf) idle++;
        for (; idle < _promised && _pool.Count < PoolSize; idle++) _pool.Add(CreateFragment());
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
            if (!Shatters(renderer, out var mesh)) continue;
            var world = renderer.Transform.LocalToWorld;
            var rotation = renderer.Transform.Rotation;
            var center = Vector3.Transform(mesh.Bounds.Center, world);
            foreach (var piece in PiecesOf(mesh, renderer.Transform.LossyScale))
            {
                Spawn(piece, world, rotation, center, renderer.Color, group);
                made++;
            }
        }
        _renderers.Clear();
        _promised = Math.Max(0, _promised - made);
        target.SetActive(false);
        return made;
    }

    static bool Shatters(MeshRenderer renderer, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out Mesh? mesh)
    {
        mesh = renderer.Mesh;
        return renderer.IsActiveAndEnabled && renderer.Visible && mesh != null && mesh.TriangleCount > 0;
    }

    // Cut once per mesh, piece count and scale, then shared by every fragment showing it: nothing edits a piece.
    Piece[] PiecesOf(Mesh mesh, Vector3 scale)
    {
        var key = (mesh, TargetFragments, scale);
        if (_pieces.TryGetValue(key, out var cut) && cut.Version == mesh.Version) return cut.Pieces;
        var split = MeshSplitter.Split(mesh, TargetFragments);
        var pieces = new Piece[split.Length];
        for (int p = 0; p < split.Length; p++)
        {
            // The piece's own origin sits at its centre, so it tumbles about itself.
            var piece = split[p];
            var local = piece.Bounds.Center;
            var vertices = piece.Vertices;
            for (int i = 0; i < vertices.Length; i++) vertices[i] = (vertices[i] - local) * scale;
            piece.Vertices = vertices;
            pieces[p] = new Piece(piece, local, piece.Bounds.Size);
        }
        _pieces[key] = new CutMesh(mesh.Version, pieces);
        return pieces;
    }

    void Spawn(in Piece piece, Matrix4x4 world, Quaternion rotation, Vector3 center, Color color, int group)
    {
        var position = Vector3.Transform(piece.Center, world);
        var fragment = Take();
        fragment.SetActive(false);
        fragment.Layer = Math.Max(0, Layers.NameToLayer(PhysicsLayers.Fragment));
        fragment.Transform.SetPositionAndRotation(position, rotation);
        var renderer = fragment.GetComponent<MeshRenderer>()!;
        renderer.Mesh = piece.Mesh;
        renderer.Color = color;
        renderer.Visible = true;
        // A box around the piece stands in for its hull: cheap to build and to step, and debris needs no more.
        fragment.GetComponent<BoxCollider>()!.Size = Vector3.Max(piece.Size, new Vector3(0.02f));
        var body = fragment.GetComponent<Rigidbody>()!;
        body.Mass = FragmentMass;
        body.CollisionGroup = group;
        fragment.SetActive(true);
        var outward = position - center;
        outward = outward.LengthSquared() > 1e-10f ? Vector3.Normalize(outward) : Vector3.UnitY;
        body.Velocity = outward * Force;
        _live.Add(fragment);
    }

    static SceneObject CreateFragment()
    {
        var created = new SceneObject("fragment");
        created.SetActive(false);
        created.AddComponent<MeshRenderer>();
        created.AddComponent<Rigidbody>().ContinuousCollision = false;
        created.AddComponent<BoxCollider>();
        return created;
    }

    SceneObject Take()
    {
        foreach (var idle in _pool)
            if (!idle.IsDestroyed && !idle.ActiveSelf) return idle;
        if (_pool.Count < PoolSize)
        {
            var created = CreateFragment();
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
        _pieces.Clear();
    }

    /// <summary>Hides every piece and forgets the targets prepared (the end of a level run).</summary>
    public void DeactivateAll()
    {
        _promised = 0;
        foreach (var fragment in _live)
            if (!fragment.IsDestroyed) fragment.SetActive(false);
        _live.Clear();
    }
}
