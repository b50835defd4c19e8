using System.Numerics;
using Engine.Rendering;

namespace Engine.Raylib.Rendering3D;

/// <summary>
/// An engine mesh in the layout the GPU draws: one position, texture coordinate and colour per vertex
/// (white and (0, 0) where the mesh has none) and 16-bit indices. Triangles naming a missing vertex are
/// dropped; a mesh with more vertices than 16-bit indices reach is spread into unindexed triangles.
/// </summary>
internal readonly struct MeshData
{
    public readonly Vector3[] Positions;
    public readonly Vector2[] Uvs;
    public readonly Vector4[] Colors;
    public readonly ushort[]? Indices;

    MeshData(Vector3[] positions, Vector2[] uvs, Vector4[] colors, ushort[]? indices)
    {
        Positions = positions;
        Uvs = uvs;
        Colors = colors;
        Indices = indices;
    }

    public int VertexCount => Positions.Length;

    public static MeshData From(Mesh mesh)
    {
        var vertices = mesh.Vertices;
        var source = mesh.Indices;
        int n = vertices.Length, valid = 0;
        for (int t = 0; t + 2 < source.Length; t += 3)
            if (InRange(source, t, n)) valid++;
        if (valid == 0) return new MeshData([], [], [], null);

        if (n <= ushort.MaxValue + 1)
        {
            var indices = new ushort[valid * 3];
            int k = 0;
            for (int t = 0; t + 2 < source.Length; t += 3)
            {
                if (!InRange(source, t, n)) continue;
                indices[k++] = (ushort)source[t];
                indices[k++] = (ushort)source[t + 1];
                indices[k++] = (ushort)source[t + 2];
            }
            var uvs = new Vector2[n];
            var colors = new Vector4[n];
            for (int i = 0; i < n; i++)
            {
                uvs[i] = UvOf(mesh, i);
                colors[i] = ColorOf(mesh, i);
            }
            return new MeshData((Vector3[])vertices.Clone(), uvs, colors, indices);
        }

        var positions = new Vector3[valid * 3];
        var flatUvs = new Vector2[valid * 3];
        var flatColors = new Vector4[valid * 3];
        int v = 0;
        for (int t = 0; t + 2 < source.Length; t += 3)
        {
            if (!InRange(source, t, n)) continue;
            for (int c = 0; c < 3; c++, v++)
            {
                int i = source[t + c];
                positions[v] = vertices[i];
                flatUvs[v] = UvOf(mesh, i);
                flatColors[v] = ColorOf(mesh, i);
            }
        }
        return new MeshData(positions, flatUvs, flatColors, null);
    }

    /// <summary>A sphere around the vertices: the centre of their box and the farthest vertex from it.</summary>
    public (Vector3 Center, float Radius) BoundingSphere()
    {
        if (Positions.Length == 0) return (Vector3.Zero, 0f);
        Vector3 min = Positions[0], max = min;
        foreach (var p in Positions) { min = Vector3.Min(min, p); max = Vector3.Max(max, p); }
        var center = (min + max) * 0.5f;
        float radius = 0f;
        foreach (var p in Positions) radius = MathF.Max(radius, Vector3.DistanceSquared(p, center));
        return (center, MathF.Sqrt(radius));
    }

    static bool InRange(int[] indices, int t, int n) =>
        (uint)indices[t] < (uint)n && (uint)indices[t + 1] < (uint)n && (uint)indices[t + 2] < (uint)n;

    static Vector2 UvOf(Mesh mesh, int i) => i < mesh.Uvs.Length ? mesh.Uvs[i] : Vector2.Zero;

    static Vector4 ColorOf(Mesh mesh, int i)
    {
        if (i >= mesh.Colors.Length) return Vector4.One;
        var c = mesh.Colors[i];
        return new Vector4(c.R, c.G, c.B, c.A);
    }
}
