/*
 * Checks that a mesh object can be shattered into physical fragments: how many there are, where
 * they go, what they collide with and how they are reused. Target builds an object with a mesh,
 * Explode hides it and returns the number of pieces made, and ActiveFragments lists the live ones
 * until DeactivateAll takes them back. Prepare may be called first so that Explode finds its
 * fragments ready. The splitter is also tested alone. Each test gets its own host, which must
 * exist before the scene objects do, and disposes it at the end.
 */
using System.Numerics;
using Engine.Effects;
using Engine.Physics;
using Engine.Rendering;

namespace Engine.Tests.Effects;

public sealed class MeshExplosionTests : IDisposable
{
    /// <summary>
    /// The fixed frame time makes the stepped physics cover a known span, such as 3 x 0.02 = 0.06
    /// seconds for three frames.
    /// </summary>
    readonly HeadlessHost _host = new() { FrameDelta = 0.02f };

    public void Dispose() => _host.Dispose();

    static SceneObject Target(Mesh mesh, Vector3 at)
    {
        var target = new SceneObject("beida");
        target.Transform.Position = at;
        target.AddComponent<MeshRenderer>().Mesh = mesh;
        return target;
    }

    [Theory]
    [InlineData("box", 10)]
    [InlineData("sphere", 10)]
    public void A_shatter_makes_ten_fragments_on_the_fragment_layer_flying_outwards_and_hides_the_original(string kind, int expected)
    {
        var exploder = new SceneObject("exploder").AddComponent<MeshExploder>();
        var mesh = kind == "box" ? MeshPrimitives.Box(Vector3.One) : MeshPrimitives.Sphere(0.5f, 40, 26);
        var target = Target(mesh, new Vector3(0, 3, 0));
        // Adding the component is enough for it to become the shared exploder.
        Assert.Same(exploder, MeshExploder.Shared);
        int made = exploder.Explode(target);
        Assert.Equal(expected, made);
        Assert.False(target.ActiveSelf);
        Assert.Equal(expected, exploder.ActiveFragments.Count);
        int fragmentLayer = Layers.NameToLayer(PhysicsLayers.Fragment);
        Assert.All(exploder.ActiveFragments, f => Assert.Equal(fragmentLayer, f.Layer));
        _host.Step(3);
        Assert.All(exploder.ActiveFragments, f =>
        {
            // The target's position is the centre of the blast. A positive dot product means the
            // velocity still points away from it after three frames.
            var away = f.Transform.Position - new Vector3(0, 3, 0);
            Assert.True(Vector3.Dot(f.GetComponent<Rigidbody>()!.Velocity, away) > 0f);
        });
        exploder.DeactivateAll();
        Assert.Empty(exploder.ActiveFragments);
        // Fragments taken back must also leave the physics world, or hidden bodies would go on
        // being simulated.
        Assert.Empty(Engine.Physics.Physics.World.Bodies);
    }

    [Fact]
    public void Pieces_of_one_shattering_never_touch_each_other_but_do_touch_another_shatterings()
    {
        var exploder = new SceneObject("exploder").AddComponent<MeshExploder>();
        exploder.Explode(Target(MeshPrimitives.Box(Vector3.One), new Vector3(0, 3, 0)));
        var first = exploder.ActiveFragments.ToArray();
        _host.Step(1);
        // The pieces start next to each other, so contacts would appear in the first step if they
        // could collide among themselves.
        Assert.Equal(0, Engine.Physics.Physics.World.Native.RawData.ActiveContacts.Length);

        exploder.Explode(Target(MeshPrimitives.Box(Vector3.One), new Vector3(0, 3, 0)));
        // ActiveFragments holds the pieces of both explosions by now, so the earlier ones are
        // taken out to get one from the second.
        var second = exploder.ActiveFragments.Except(first).First();
        var world = Engine.Physics.Physics.World;
        Assert.False(world.CanCollide(first[0].GetComponent<BoxCollider>()!.Shape!, first[1].GetComponent<BoxCollider>()!.Shape!));
        Assert.True(world.CanCollide(first[0].GetComponent<BoxCollider>()!.Shape!, second.GetComponent<BoxCollider>()!.Shape!));
    }

    [Fact]
    public void Splitting_is_deterministic_and_keeps_every_triangle()
    {
        var mesh = MeshPrimitives.Sphere(1f, 40, 26);
        var a = MeshSplitter.Split(mesh, 10);
        var b = MeshSplitter.Split(mesh, 10);
        Assert.Equal(10, a.Length);
        // The pieces' triangle counts add up to the mesh's own, so none is lost or given to two
        // pieces.
        Assert.Equal(mesh.TriangleCount, a.Sum(p => p.TriangleCount));
        // The vertex arrays are compared element by element and without tolerance, so even a
        // different order of vertices would fail.
        Assert.Equal(a.Select(p => p.Vertices), b.Select(p => p.Vertices));
    }

    [Fact]
    public void Pieces_are_reused_from_the_pool()
    {
        var exploder = new SceneObject("exploder").AddComponent<MeshExploder>();
        exploder.Explode(Target(MeshPrimitives.Box(Vector3.One), Vector3.Zero));
        var first = exploder.ActiveFragments.ToArray();
        exploder.DeactivateAll();
        exploder.Explode(Target(MeshPrimitives.Box(Vector3.One), Vector3.Zero));
        // Compared as sets, because the pool may hand out the same fragments in another order.
        Assert.Equal(first.ToHashSet(), exploder.ActiveFragments.ToHashSet());
    }

    [Fact]
    public void A_mesh_with_fewer_triangles_than_pieces_gives_one_per_triangle_and_an_empty_target_nothing()
    {
        var exploder = new SceneObject("exploder").AddComponent<MeshExploder>();
        var tri = new Mesh { Vertices = new[] { Vector3.Zero, Vector3.UnitX, Vector3.UnitY }, Indices = new[] { 0, 1, 2 } };
        Assert.Equal(1, exploder.Explode(Target(tri, Vector3.Zero)));
        // An object without a mesh renderer makes no fragments and returns 0.
        Assert.Equal(0, exploder.Explode(new SceneObject("empty")));
    }

    /// <summary>
    /// Takes a snapshot of the live fragments. ToArray matters, since a lazy query would be read
    /// only after DeactivateAll had emptied the list.
    /// </summary>
    static (Vector3 Position, Quaternion Rotation, Vector3 Box, Vector3[] Vertices)[] Placed(MeshExploder exploder) =>
        exploder.ActiveFragments.Select(f => (f.Transform.Position, f.Transform.Rotation, f.GetComponent<BoxCollider>()!.Size,
            f.GetComponent<MeshRenderer>()!.Mesh!.Vertices)).ToArray();

    static SceneObject Scaled(SceneObject target, Vector3 scale, Quaternion rotation)
    {
        target.Transform.LocalScale = scale;
        target.Transform.Rotation = rotation;
        return target;
    }

    /// <summary>
    /// Explodes the same cylinder once without preparation and once with it. The second case uses
    /// scale (2.5, 1, 0.5) and a turn of 40 degrees, so that uneven scale and rotation have to be
    /// carried into the fragments in the same way on both paths.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(2.5f, 40f)]
    public void A_prepared_target_shatters_into_the_same_pieces_as_an_unprepared_one_from_fragments_made_beforehand(float size, float degrees)
    {
        var scale = new Vector3(size, 1f, 0.5f);
        var rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathF.PI / 180f);
        var mesh = MeshPrimitives.Cylinder(0.5f, 2f, 16);
        var cold = new SceneObject("cold").AddComponent<MeshExploder>();
        cold.Explode(Scaled(Target(mesh, new Vector3(1, 2, 3)), scale, rotation));
        var expected = Placed(cold);
        cold.DeactivateAll();

        var prepared = new SceneObject("prepared").AddComponent<MeshExploder>();
        var first = Scaled(Target(mesh, new Vector3(1, 2, 3)), scale, rotation);
        var second = Scaled(Target(mesh, new Vector3(1, 2, 3)), scale, rotation);
        prepared.Prepare(first);
        prepared.Prepare(second);
        // Counted after both targets are prepared and with inactive objects included, so pooled
        // fragments are in the number, those of the cold exploder too.
        var fragments = SceneObject.FindAll<Rigidbody>(includeInactive: true).Length;
        Assert.Equal(10, prepared.Explode(first));
        // Read before the second explosion adds its own pieces to the list, and before a frame
        // could move them.
        var placed = Placed(prepared);
        Assert.Equal(10, prepared.Explode(second));
        // Twenty pieces were used and no new body appeared, so preparing made enough for both
        // targets.
        Assert.Equal(fragments, SceneObject.FindAll<Rigidbody>(includeInactive: true).Length);

        // Compared exactly, which holds only if both paths do the same arithmetic.
        Assert.Equal(expected.Select(p => (p.Position, p.Rotation, p.Box)), placed.Select(p => (p.Position, p.Rotation, p.Box)));
        Assert.Equal(expected.Select(p => p.Vertices), placed.Select(p => p.Vertices));
    }

    [Fact]
    public void A_mesh_edited_after_its_pieces_were_cut_shatters_into_pieces_of_its_new_shape()
    {
        var mesh = MeshPrimitives.Box(Vector3.One);
        var exploder = new SceneObject("exploder").AddComponent<MeshExploder>();
        var target = Target(mesh, Vector3.Zero);
        exploder.Prepare(target);
        // Assigning a new vertex array must make the pieces cut by Prepare out of date. The unit
        // box times 4 should then shatter like a box built with size 4, with equal collider sizes.
        mesh.Vertices = mesh.Vertices.Select(v => v * 4f).ToArray();
        exploder.Explode(target);
        var edited = Placed(exploder);

        var fresh = new SceneObject("fresh").AddComponent<MeshExploder>();
        fresh.Explode(Target(MeshPrimitives.Box(new Vector3(4f)), Vector3.Zero));
        Assert.Equal(Placed(fresh).Select(p => p.Box), edited.Select(p => p.Box));
    }
}
