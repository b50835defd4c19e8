/*
 * Checks the triangles, normals and bounds of the meshes that MeshPrimitives builds. Kinds
 * supplies the names, Make turns each into a mesh, and the theory walks its indices in groups of
 * three.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public sealed class MeshPrimitivesTests
{
    public static TheoryData<string> Kinds => new() { "box", "sphere", "capsule", "cylinder", "plane" };

    /// <summary>
    /// Names without an arm of their own become a plane, so a new entry in Kinds needs one here or
    /// the plane is tested twice.
    /// </summary>
    static Mesh Make(string kind) => kind switch
    {
        "box" => MeshPrimitives.Box(new Vector3(1, 2, 3)),
        "sphere" => MeshPrimitives.Sphere(0.5f),
        "capsule" => MeshPrimitives.Capsule(0.5f, 2f),
        "cylinder" => MeshPrimitives.Cylinder(0.5f, 2f),
        _ => MeshPrimitives.Plane(2, 2, 4),
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Triangles_face_outwards_counter_clockwise_and_index_real_vertices(string kind)
    {
        var mesh = Make(kind);
        Assert.True(mesh.TriangleCount > 0);
        Assert.Equal(mesh.Vertices.Length, mesh.Normals.Length);
        for (int t = 0; t < mesh.Indices.Length; t += 3)
        {
            int a = mesh.Indices[t], b = mesh.Indices[t + 1], c = mesh.Indices[t + 2];
            Assert.All(new[] { a, b, c }, i => Assert.InRange(i, 0, mesh.Vertices.Length - 1));
            // The cross product points to the side from which a, b, c run counter-clockwise.
            var face = Vector3.Cross(mesh.Vertices[b] - mesh.Vertices[a], mesh.Vertices[c] - mesh.Vertices[a]);
            // Triangles with almost no area have no reliable direction, so they are not judged.
            if (face.LengthSquared() < 1e-12f) continue;
            var normal = mesh.Normals[a] + mesh.Normals[b] + mesh.Normals[c];
            Assert.True(Vector3.Dot(face, normal) > 0f, $"{kind} triangle {t / 3} faces inwards");
        }
    }

    [Fact]
    public void Box_bounds_match_its_size()
    {
        var bounds = MeshPrimitives.Box(new Vector3(1, 2, 3)).Bounds;
        Assert.Equal(new Vector3(1, 2, 3), bounds.Size);
        Assert.Equal(Vector3.Zero, bounds.Center);
    }
}
