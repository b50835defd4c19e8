/*
 * Checks that a ragdoll's twins, the separate physics objects that stand for its bones, have the
 * right owner and lifetime. RagdollCloneTests copies inactive templates, activates the copies and
 * looks at the components and bodies they end up with. RagdollLifetimeTests destroys the twins
 * from outside and then uses the ragdoll. Both compare the body count of the shared physics world,
 * so a leftover body from another object would fail them.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Physics;

namespace Engine.Tests.Animation;

public sealed class RagdollCloneTests : IDisposable
{
    readonly HeadlessHost _host = new() { FrameDelta = 0.02f };

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_copied_body_template_gets_its_own_bones_twins_and_reference_root()
    {
        var template = HumanoidRig.Create("skin", Vector3.Zero);
        // The template stays inactive, so the 11 bodies counted below belong to the copy alone.
        template.SceneObject.SetActive(false);
        var copy = EngineObject.Instantiate(template.SceneObject);
        copy.SetActive(true);
        var ragdoll = copy.GetComponent<Ragdoll>()!;
        Assert.NotSame(template, ragdoll);
        Assert.Equal(11, ragdoll.Bones.Count);
        Assert.All(ragdoll.Bones, b => Assert.True(b.Bone.IsChildOf(copy.Transform), b.Bone.Name));
        Assert.NotNull(ragdoll.ReferenceRoot);
        Assert.NotSame(template.ReferenceRoot, ragdoll.ReferenceRoot);
        Assert.Equal(11, Engine.Physics.Physics.World.Bodies.Count);
        EngineObject.Destroy(copy);
        // Destroy is followed by a step before the world is checked for leftover bodies.
        _host.Step(1);
        Assert.Empty(Engine.Physics.Physics.World.Bodies);
    }

    [Fact]
    public void Copied_colliders_and_bodies_keep_their_settings()
    {
        var crate = new SceneObject("crate");
        crate.SetActive(false);
        var rb = crate.AddComponent<Rigidbody>();
        rb.Mass = 3f;
        rb.IsKinematic = true;
        crate.AddComponent<BoxCollider>().Size = new Vector3(1, 2, 3);
        var copy = EngineObject.Instantiate(crate);
        copy.SetActive(true);
        // Reads the mass from the physics body, which shows that the copied setting reached the
        // simulation and not just the component.
        Assert.Equal(3f, copy.GetComponent<Rigidbody>()!.Body!.Mass);
        Assert.True(copy.GetComponent<Rigidbody>()!.IsKinematic);
        Assert.Equal(new Vector3(1, 2, 3), copy.GetComponent<BoxCollider>()!.Bounds.Size, new Physics.Vec3Near(1e-3f));
    }
}

public sealed class RagdollLifetimeTests : IDisposable
{
    readonly HeadlessHost _host = new() { FrameDelta = 0.02f };

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_ragdoll_whose_twins_died_with_another_object_keeps_working_and_rebuilds_on_enable()
    {
        var ragdoll = HumanoidRig.Create("monster", Vector3.Zero);
        var fist = new SceneObject("fist");
        // Puts the twins below the fist, so destroying the fist takes them along while the ragdoll
        // itself lives on.
        ragdoll.ReferenceRoot!.Transform.SetParent(fist.Transform);
        EngineObject.Destroy(fist);
        _host.Step(1);
        // These calls and the steps after them must get through without throwing although the
        // twins are gone.
        ragdoll.SwitchToFalling();
        ragdoll.SetLayer(9);
        ragdoll.ImpactAll(new RagdollImpact(Vector3.UnitY, 0.1f, ForceMode.Impulse));
        _host.Step(5);
        // Switching the component off and on builds a new reference root and a full set of 11
        // bodies.
        ragdoll.Enabled = false;
        ragdoll.Enabled = true;
        Assert.Equal(11, ragdoll.Bones.Count);
        Assert.False(ragdoll.ReferenceRoot!.IsDestroyed);
        Assert.Equal(11, Engine.Physics.Physics.World.Bodies.Count);
    }
}
