/*
 * Checks how MeshData.From turns an engine mesh into arrays ready for drawing. Missing colours and
 * UVs are filled in, bad triangles are dropped, and meshes too large for ushort indices are
 * expanded into plain triangle lists. The bounding sphere is then computed from the converted
 * data.
 */
using System.Numerics;
using Engine;
using Engine.Raylib.Rendering3D;
using Engine.Rendering;

namespace Game.Tests.Rendering;

public sealed class MeshDataTests
{
    [Fact]
    public void A_mesh_keeps_its_vertices_and_indices_and_gets_white_and_zero_where_it_has_no_colours_or_uvs()
    {
        var mesh = new Mesh
        {
            Vertices = [Vector3.Zero, Vector3.UnitX, Vector3.UnitY],
            Colors = [Color.Red],
            Indices = [0, 1, 2],
        };

        var data = MeshData.From(mesh);

        Assert.Equal(mesh.Vertices, data.Positions);
        Assert.Equal(new ushort[] { 0, 1, 2 }, data.Indices);
        // Only the first vertex has a colour; the two after the end of the short array are padded
        // with white.
        Assert.Equal(new[] { new Vector4(1, 0, 0, 1), Vector4.One, Vector4.One }, data.Colors);
        Assert.All(data.Uvs, uv => Assert.Equal(Vector2.Zero, uv));
    }

    [Theory]
    [InlineData(new[] { 0, 1, 3 })]
    [InlineData(new[] { 0, -1, 2 })]
    [InlineData(new[] { 0, 1 })]
    public void Triangles_that_name_a_missing_vertex_are_dropped(int[] bad)
    {
        // The valid triangle 2, 1, 0 comes first and must survive whether the bad tail has an
        // index past the end, a negative one, or too few indices to form a triangle.
        var mesh = new Mesh { Vertices = [Vector3.Zero, Vector3.UnitX, Vector3.UnitY], Indices = [2, 1, 0, .. bad] };

        var data = MeshData.From(mesh);

        Assert.Equal(new ushort[] { 2, 1, 0 }, data.Indices);
    }

    [Fact]
    public void A_mesh_with_no_whole_triangle_has_nothing_to_draw()
    {
        var mesh = new Mesh { Vertices = [Vector3.Zero, Vector3.UnitX, Vector3.UnitY], Indices = [0, 1, 7] };

        Assert.Equal(0, MeshData.From(mesh).VertexCount);
    }

    [Fact]
    public void A_mesh_past_the_reach_of_16_bit_indices_is_spread_into_unindexed_triangles()
    {
        // This makes 65538 vertices, so the last index, 65537, exceeds the ushort maximum of
        // 65535.
        int n = ushort.MaxValue + 3;
        var vertices = new Vector3[n];
        for (int i = 0; i < n; i++) vertices[i] = new Vector3(i, 0, 0);
        var mesh = new Mesh { Vertices = vertices, Indices = [0, 1, n - 1, n - 2, n - 3, 5] };

        var data = MeshData.From(mesh);

        Assert.Null(data.Indices);
        // Positions now holds one entry per index in triangle order, so its length is 6, not n.
        Assert.Equal(new[] { vertices[0], vertices[1], vertices[n - 1], vertices[n - 2], vertices[n - 3], vertices[5] }, data.Positions);
    }

    [Fact]
    public void The_bounding_sphere_holds_every_vertex()
    {
        var data = MeshData.From(MeshPrimitives.Box(new Vector3(2, 4, 6)));

        var (center, radius) = data.BoundingSphere();

        Assert.Equal(Vector3.Zero, center);
        // The box's half extents are 1, 2 and 3, so its corners lie at the square root of 14,
        // about 3.74.
        Assert.Equal(MathF.Sqrt(1 + 4 + 9), radius, 4);
    }
}
