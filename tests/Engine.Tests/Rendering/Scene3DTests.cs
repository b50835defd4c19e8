/*
 * Sends mesh renderers through one host step and reads the draws they leave in Scene3D.DrawList;
 * further tests check primitive texture coordinates and the fog formula directly. The test
 * framework builds a new instance of the class for each test case, so every case gets its own
 * host, which Dispose shuts down afterwards.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public sealed class Scene3DTests : IDisposable
{
    readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Visible_mesh_renderers_reach_the_draw_list_with_their_world_matrix_and_colour()
    {
        var mesh = MeshPrimitives.Box(Vector3.One);
        var a = new SceneObject("a");
        a.Transform.Position = new Vector3(1, 2, 3);
        var renderer = a.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Color = Color.Red;
        var hidden = new SceneObject("hidden").AddComponent<MeshRenderer>();
        hidden.Mesh = mesh;
        hidden.Visible = false;
        var inactive = new SceneObject("inactive");
        inactive.AddComponent<MeshRenderer>().Mesh = mesh;
        inactive.SetActive(false);
        _host.Step(1);
        // Three renderers share this mesh, but one is not visible and one sits on an inactive
        // object, so a single item proves that both are left out.
        var item = Assert.Single(Scene3D.DrawList.Items.ToArray());
        Assert.Same(mesh, item.Mesh);
        Assert.Equal(new Vector3(1, 2, 3), item.World.Translation);
        Assert.Equal(Color.Red, item.Color);
        Assert.Null(item.Texture);
    }

    [Fact]
    public void A_renderer_texture_travels_with_its_draw()
    {
        var texture = new Texture(2, 2);
        var renderer = new SceneObject("crate").AddComponent<MeshRenderer>();
        renderer.Mesh = MeshPrimitives.Box(Vector3.One);
        renderer.Texture = texture;

        _host.Step(1);

        Assert.Same(texture, Assert.Single(Scene3D.DrawList.Items.ToArray()).Texture);
    }

    [Theory]
    [InlineData("box")]
    [InlineData("sphere")]
    [InlineData("plane")]
    public void Primitives_a_texture_can_cover_have_one_coordinate_per_vertex_inside_the_texture(string kind)
    {
        var mesh = kind switch
        {
            "box" => MeshPrimitives.Box(Vector3.One),
            "sphere" => MeshPrimitives.Sphere(1f, 8, 6),
            _ => MeshPrimitives.Plane(2f, 2f, 3),
        };

        Assert.Equal(mesh.Vertices.Length, mesh.Uvs.Length);
        Assert.All(mesh.Uvs, uv => Assert.True(uv.X is >= 0f and <= 1f && uv.Y is >= 0f and <= 1f, $"{uv}"));
        // Coordinates that were all equal would pass the range check above, so U must also vary
        // across the mesh.
        Assert.NotEqual(mesh.Uvs.Min(uv => uv.X), mesh.Uvs.Max(uv => uv.X));
    }

    /// <summary>
    /// With fog from 10 to 50, distance 30 gives (30 - 10) / (50 - 10) = 0.5, while 5 and 80 are
    /// held at 0 and 1. The first row would give 1 if the switch were ignored.
    /// </summary>
    [Theory]
    [InlineData(false, 50f, 0f)]
    [InlineData(true, 5f, 0f)]
    [InlineData(true, 30f, 0.5f)]
    [InlineData(true, 80f, 1f)]
    public void Linear_fog_grows_between_its_start_and_end(bool on, float distance, float expected)
    {
        RenderSettings.Fog = on;
        RenderSettings.FogStart = 10f;
        RenderSettings.FogEnd = 50f;
        Assert.Equal(expected, RenderSettings.FogAt(distance), 4);
    }
}
