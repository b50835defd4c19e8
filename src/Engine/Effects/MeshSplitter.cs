/*
 * Cuts a triangle mesh into separate meshes without changing the source and without keeping state
 * between calls. Split reduces each triangle to its centre, chooses seed triangles that lie far
 * apart, and records an owning seed per triangle along with a triangle count per seed. Build then
 * uses those counts to size its arrays exactly before copying the corners over. Triangles are
 * never cut, so borders between pieces follow existing edges.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine.Effects;

/// <summary>
/// Splits a mesh into pieces deterministically: seeds are picked by farthest-point sampling of the triangle
/// centres (starting from the triangle farthest from the centre), and every triangle joins its nearest seed.
/// </summary>
public static class MeshSplitter
{
    /// <summary>Up to <paramref name="count"/> non-empty pieces (fewer when the mesh has fewer triangles).</summary>
    public static Mesh[] Split(Mesh mesh, int count)
    {
        int triangles = mesh.TriangleCount;
        // The inner Max keeps the upper bound at 1 for an empty mesh, since Math.Clamp throws when
        // its minimum exceeds its maximum.
        count = Math.Clamp(count, 1, Math.Max(1, triangles));
        if (triangles == 0) return Array.Empty<Mesh>();
        var vertices = mesh.Vertices;
        var indices = mesh.Indices;
        var centers = new Vector3[triangles];
        var middle = Vector3.Zero;
        for (int t = 0; t < triangles; t++)
        {
            centers[t] = (Vertex(vertices, indices[3 * t]) + Vertex(vertices, indices[3 * t + 1]) + Vertex(vertices, indices[3 * t + 2])) / 3f;
            middle += centers[t];
        }
        middle /= triangles;

        var seeds = new int[count];
        var nearest = new float[triangles];
        seeds[0] = Farthest(centers, middle);
        // Holds each triangle's squared distance to its closest seed so far, so a new seed needs
        // only one comparison per triangle. With centres at x = 0, 1 and 10 and two pieces, the
        // mean is about 3.67, the first seed is 10, the distances become 100, 81 and 0, and the
        // second seed is 0.
        for (int t = 0; t < triangles; t++) nearest[t] = Vector3.DistanceSquared(centers[t], centers[seeds[0]]);
        for (int k = 1; k < count; k++)
        {
            int best = 0;
            for (int t = 1; t < triangles; t++) if (nearest[t] > nearest[best]) best = t;
            seeds[k] = best;
            var s = centers[best];
            for (int t = 0; t < triangles; t++) nearest[t] = MathF.Min(nearest[t], Vector3.DistanceSquared(centers[t], s));
        }

        var owner = new int[triangles];
        var sizes = new int[count];
        for (int t = 0; t < triangles; t++)
        {
            int best = 0;
            float bestDistance = float.MaxValue;
            for (int k = 0; k < count; k++)
            {
                float d = Vector3.DistanceSquared(centers[t], centers[seeds[k]]);
                // The strict comparison gives ties to the earlier seed. When centres coincide, a
                // seed can repeat an earlier one and end up owning nothing.
                if (d < bestDistance) { bestDistance = d; best = k; }
            }
            owner[t] = best;
            sizes[best]++;
        }
        return Build(mesh, owner, sizes);
    }

    /// <summary>
    /// The unsigned cast turns a negative index into a huge one, so a single test rejects both ends
    /// of the range.
    /// </summary>
    static Vector3 Vertex(Vector3[] vertices, int index) => (uint)index < (uint)vertices.Length ? vertices[index] : Vector3.Zero;

    static int Farthest(Vector3[] points, Vector3 from)
    {
        int best = 0;
        for (int i = 1; i < points.Length; i++)
            if (Vector3.DistanceSquared(points[i], from) > Vector3.DistanceSquared(points[best], from)) best = i;
        return best;
    }

    // Each piece gets its own vertices (three per triangle), so pieces share nothing with the source.
    static Mesh[] Build(Mesh source, int[] owner, int[] sizes)
    {
        var pieces = new List<Mesh>(sizes.Length);
        bool hasNormals = source.Normals.Length == source.Vertices.Length;
        bool hasColors = source.Colors.Length == source.Vertices.Length;
        // Next free vertex slot per piece; it ends at three times that piece's size.
        var cursor = new int[sizes.Length];
        var verts = new Vector3[sizes.Length][];
        var norms = new Vector3[sizes.Length][];
        var cols = new Color[sizes.Length][];
        for (int k = 0; k < sizes.Length; k++)
        {
            verts[k] = new Vector3[sizes[k] * 3];
            norms[k] = hasNormals ? new Vector3[sizes[k] * 3] : Array.Empty<Vector3>();
            cols[k] = hasColors ? new Color[sizes[k] * 3] : Array.Empty<Color>();
        }
        var indices = source.Indices;
        for (int t = 0; t < owner.Length; t++)
        {
            int k = owner[t];
            for (int j = 0; j < 3; j++)
            {
                int src = indices[3 * t + j];
                int dst = cursor[k]++;
                // Corners are copied in their source order, which preserves each triangle's
                // winding.
                verts[k][dst] = Vertex(source.Vertices, src);
                if (hasNormals && (uint)src < (uint)source.Normals.Length) norms[k][dst] = source.Normals[src];
                if (hasColors && (uint)src < (uint)source.Colors.Length) cols[k][dst] = source.Colors[src];
            }
        }
        for (int k = 0; k < sizes.Length; k++)
        {
            // Seeds without triangles yield no mesh, so the result can be shorter than the count
            // and the numbers in the names can have gaps.
            if (sizes[k] == 0) continue;
            var order = new int[sizes[k] * 3];
            for (int i = 0; i < order.Length; i++) order[i] = i;
            pieces.Add(new Mesh { Name = source.Name + " piece " + k, Vertices = verts[k], Normals = norms[k], Colors = cols[k], Indices = order });
        }
        return pieces.ToArray();
    }
}
