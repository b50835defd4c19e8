using System.Numerics;

namespace Engine.Physics;

/// <summary>A convex collider: the hull of a mesh's vertices.</summary>
public sealed class MeshCollider : Collider
{
    [SerializeField] Rendering.Mesh? _mesh;

    /// <summary>The mesh whose vertices form the hull; the object's mesh renderer's mesh when unset.</summary>
    public Rendering.Mesh? Mesh { get => _mesh; set { _mesh = value; Rebuild(); } }

    private protected override PhysicsShape Build(PhysicsBody body, Vector3 position, Quaternion rotation, Vector3 scale)
    {
        var mesh = _mesh ?? SceneObject.GetComponent<Rendering.MeshRenderer>()?.Mesh;
        if (mesh == null || mesh.Vertices.Length < 4) return body.AddBox(new Vector3(0.01f), position, rotation);
        var points = new Vector3[mesh.Vertices.Length];
        for (int i = 0; i < points.Length; i++) points[i] = position + Vector3.Transform(mesh.Vertices[i] * scale, rotation);
        return body.AddConvexHull(points);
    }
}
