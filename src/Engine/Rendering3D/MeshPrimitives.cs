/*
 * Builds box, sphere, capsule, cylinder and plane meshes from formulas. Each public method fills
 * its own Builder with vertices and ready-made normals, joins them by index and ends with Build,
 * so calls share no state. Curved walls and the plane add their vertices row by row and leave the
 * triangles to Grid, which makes the order of rows and columns decide which side is the front. The
 * box and the cylinder's caps wire their triangles directly.
 */
using System.Numerics;

namespace Engine.Rendering;

/// <summary>Generators of simple meshes centred on the origin with outward normals and counter-clockwise front faces.</summary>
public static class MeshPrimitives
{
    /// <summary>A box of a full size with flat faces (24 vertices, 12 triangles).</summary>
    public static Mesh Box(Vector3 size)
    {
        var h = size * 0.5f;
        var builder = new Builder();
        Span<Vector3> normals = stackalloc Vector3[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ };
        foreach (var n in normals)
        {
            // The helper axis must not be parallel to n, or the cross product would be zero. The
            // result satisfies u × v = n, which makes the corner order below counter-clockwise
            // from outside; for n = +X, u is Y and v is Z.
            var u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            var v = Vector3.Cross(n, u);
            u = Vector3.Cross(v, n);
            int start = builder.Count;
            // The bracket holds only 1 or -1 per component, so multiplying by h lands on a corner:
            // (1, -1, -1) gives (h.X, -h.Y, -h.Z). Faces share no corners because each needs its
            // own normal.
            builder.Vertex(h * (n - u - v), n, new Vector2(0, 1));
            builder.Vertex(h * (n + u - v), n, new Vector2(1, 1));
            builder.Vertex(h * (n + u + v), n, new Vector2(1, 0));
            builder.Vertex(h * (n - u + v), n, new Vector2(0, 0));
            builder.Quad(start, start + 1, start + 2, start + 3);
        }
        return builder.Build("box");
    }

    /// <summary>A latitude-longitude sphere; triangles = 2 × segments × (rings − 1).</summary>
    public static Mesh Sphere(float radius, int segments = 24, int rings = 16)
    {
        segments = Math.Max(3, segments);
        rings = Math.Max(2, rings);
        var builder = new Builder();
        for (int r = 0; r <= rings; r++)
        {
            float phi = MathF.PI * r / rings;
            // The last column repeats the first one's positions so that the texture's u can run to
            // 1 at the seam instead of jumping back to 0.
            for (int s = 0; s <= segments; s++)
            {
                float theta = 2f * MathF.PI * s / segments;
                var n = new Vector3(MathF.Sin(phi) * MathF.Cos(theta), MathF.Cos(phi), MathF.Sin(phi) * MathF.Sin(theta));
                builder.Vertex(n * radius, n, new Vector2((float)s / segments, (float)r / rings));
            }
        }
        Grid(builder, 0, segments, rings, skipPoles: true);
        return builder.Build("sphere");
    }

    /// <summary>A capsule along Y of a full height including the two hemispheres.</summary>
    public static Mesh Capsule(float radius, float height, int segments = 16, int capRings = 6)
    {
        // Half the length of the straight wall: radius 0.5 and height 2 give 0.5. A height below
        // twice the radius is clamped to 0, leaving a sphere of the given radius.
        float half = MathF.Max(0f, height * 0.5f - radius);
        var builder = new Builder();
        int rings = capRings * 2 + 1;
        for (int r = 0; r <= rings; r++)
        {
            bool top = r <= capRings;
            // Both caps include the equator. With capRings 6, row 6 and row 7 both have phi at 90
            // degrees but sit at +half and -half, so the cells between them form the wall.
            // capRings must be at least 1, as it divides here.
            float phi = top ? MathF.PI * 0.5f * r / capRings : MathF.PI * 0.5f * (1f + (float)(r - capRings - 1) / capRings);
            float y = top ? half : -half;
            for (int s = 0; s <= segments; s++)
            {
                float theta = 2f * MathF.PI * s / segments;
                var n = new Vector3(MathF.Sin(phi) * MathF.Cos(theta), MathF.Cos(phi), MathF.Sin(phi) * MathF.Sin(theta));
                builder.Vertex(n * radius + new Vector3(0, y, 0), n);
            }
        }
        Grid(builder, 0, segments, rings, skipPoles: true);
        return builder.Build("capsule");
    }

    /// <summary>A closed cylinder along Y.</summary>
    public static Mesh Cylinder(float radius, float height, int segments = 24)
    {
        float half = height * 0.5f;
        var builder = new Builder();
        for (int ring = 0; ring < 2; ring++)
            for (int s = 0; s <= segments; s++)
            {
                float theta = 2f * MathF.PI * s / segments;
                var n = new Vector3(MathF.Cos(theta), 0, MathF.Sin(theta));
                builder.Vertex(n * radius + new Vector3(0, ring == 0 ? half : -half, 0), n);
            }
        Grid(builder, 0, segments, 1, skipPoles: false);
        // The caps repeat the rim positions because their normals point along Y, while the wall's
        // point sideways.
        foreach (float sign in new[] { 1f, -1f })
        {
            int center = builder.Count;
            var n = new Vector3(0, sign, 0);
            builder.Vertex(n * half, n);
            for (int s = 0; s <= segments; s++)
            {
                float theta = 2f * MathF.PI * s / segments;
                builder.Vertex(new Vector3(MathF.Cos(theta) * radius, sign * half, MathF.Sin(theta) * radius), n);
            }
            // Rim vertex s is at center + 1 + s. Angles run from +X towards +Z, which is clockwise
            // seen from above, so the top cap swaps the two rim indices to face up.
            for (int s = 0; s < segments; s++)
                if (sign > 0) builder.Triangle(center, center + 2 + s, center + 1 + s);
                else builder.Triangle(center, center + 1 + s, center + 2 + s);
        }
        return builder.Build("cylinder");
    }

    /// <summary>A flat plane in XZ facing +Y, subdivided into cells.</summary>
    public static Mesh Plane(float width, float depth, int cells = 1)
    {
        cells = Math.Max(1, cells);
        var builder = new Builder();
        // Rows run from +depth/2 to -depth/2 while x rises, the order that makes Grid's triangles
        // face +Y.
        for (int z = 0; z <= cells; z++)
            for (int x = 0; x <= cells; x++)
                builder.Vertex(new Vector3((x / (float)cells - 0.5f) * width, 0, (0.5f - z / (float)cells) * depth), Vector3.UnitY, new Vector2(x / (float)cells, z / (float)cells));
        Grid(builder, 0, cells, cells, skipPoles: false);
        return builder.Build("plane");
    }

    // Rows of (columns + 1) vertices; each cell becomes two triangles facing outwards.
    static void Grid(Builder builder, int start, int columns, int rows, bool skipPoles)
    {
        int stride = columns + 1;
        for (int r = 0; r < rows; r++)
            for (int c = 0; c < columns; c++)
            {
                // With 24 columns the stride is 25, so row 1, column 2 gives a = 27, b = 28, d =
                // 52, e = 53.
                int a = start + r * stride + c, b = a + 1, d = a + stride, e = d + 1;
                // At the first pole a and b coincide, at the last d and e do, so those triangles
                // would have no area. A 24 by 16 sphere keeps 768 - 48 = 720.
                if (!skipPoles || r != 0) builder.Triangle(a, b, d);
                if (!skipPoles || r != rows - 1) builder.Triangle(b, e, d);
            }
    }

    sealed class Builder
    {
        readonly List<Vector3> _vertices = new(), _normals = new();
        readonly List<Vector2> _uvs = new();
        readonly List<int> _indices = new();

        public int Count => _vertices.Count;

        /// <summary>
        /// Adds to all three lists at once, keeping them equally long; callers that pass no uv
        /// store (0, 0).
        /// </summary>
        public void Vertex(Vector3 position, Vector3 normal, Vector2 uv = default) { _vertices.Add(position); _normals.Add(normal); _uvs.Add(uv); }
        public void Triangle(int a, int b, int c) { _indices.Add(a); _indices.Add(b); _indices.Add(c); }
        public void Quad(int a, int b, int c, int d) { Triangle(a, b, c); Triangle(a, c, d); }

        public Mesh Build(string name) => new()
        {
            Name = name,
            Vertices = _vertices.ToArray(),
            Normals = _normals.ToArray(),
            Uvs = _uvs.ToArray(),
            Indices = _indices.ToArray(),
        };
    }
}
