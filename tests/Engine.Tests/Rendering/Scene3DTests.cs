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
        var item = Assert.Single(Scene3D.DrawList.Items.ToArray());
        Assert.Same(mesh, item.Mesh);
        Assert.Equal(new Vector3(1, 2, 3), item.World.Translation);
        Assert.Equal(Color.Red, item.Color);
    }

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
