/*
 * Checks how obstacles treat their bodies and poses when they are shown, hidden and shown again.
 * Two tests use the box from Obstacle, the third builds a moving platform, and each needs an
 * ActorWorld made first and stepped between changes. Hiding and showing goes through SetActive,
 * the switch on which the obstacles restore themselves.
 */
using System.Numerics;
using Engine;
using Engine.Physics;
using Game.Tests.Support;

namespace Game.Tests.Props;

public sealed class ObstructTests
{
    /// <summary>
    /// The object stays inactive until pose, collider, body and freeze are set, so the obstacle
    /// wakes with its final pose and freeze already in place. It is returned as the base type,
    /// since the tests use only what prefab_obstruct offers.
    /// </summary>
    static (SceneObject, prefab_obstruct) Obstacle(FreezeAxes freeze)
    {
        var obj = new SceneObject("Cube_obstacle");
        obj.SetActive(false);
        obj.Transform.LocalPosition = new Vector3(1, 0.5f, 6);
        obj.Transform.LocalEulerAngles = new Vector3(0, 30, 0);
        obj.AddComponent<BoxCollider>().Size = Vector3.One;
        obj.AddComponent<Rigidbody>().Freeze = freeze;
        var obstruct = obj.AddComponent<prefab_box>();
        obj.SetActive(true);
        return (obj, obstruct);
    }

    /// <summary>
    /// The second case leaves only the turn about Y free, which is enough to keep the body. The
    /// step before the asserts gives the removal a frame to take effect.
    /// </summary>
    [Theory]
    [InlineData(FreezeAxes.All, false)]
    [InlineData(FreezeAxes.Position | FreezeAxes.RotationX | FreezeAxes.RotationZ, true)]
    [InlineData(FreezeAxes.Rotation, true)]
    [InlineData(FreezeAxes.None, true)]
    public void A_body_frozen_on_every_axis_is_removed_and_any_free_axis_keeps_it(FreezeAxes freeze, bool kept)
    {
        using var world = new ActorWorld();
        var (obj, obstruct) = Obstacle(freeze);
        world.Step();
        Assert.Equal(kept, obstruct.rig != null);
        Assert.Equal(kept, obj.GetComponent<Rigidbody>() != null);
    }

    [Fact]
    public void Shown_again_an_obstacle_is_back_in_its_first_pose_and_at_rest()
    {
        using var world = new ActorWorld();
        var (obj, obstruct) = Obstacle(FreezeAxes.None);
        world.Step();
        obstruct.rig!.Velocity = new Vector3(0, 0, 8);
        obstruct.rig.AngularVelocity = new Vector3(3, 0, 0);
        world.Step(20);
        // Proves the body has really left its pose, without which the checks below would pass with
        // no reset at all.
        Assert.NotEqual(new Vector3(1, 0.5f, 6), obj.Transform.LocalPosition);

        // The pose is already back while the object is hidden, so the restore belongs to hiding
        // and not only to the next showing.
        obj.SetActive(false);
        Assert.Equal(new Vector3(1, 0.5f, 6), obj.Transform.LocalPosition);
        obj.SetActive(true);

        Assert.Equal(new Vector3(1, 0.5f, 6), obj.Transform.LocalPosition);
        Assert.Equal(30f, obj.Transform.LocalEulerAngles.Y, 2);
        Assert.Equal(Vector3.Zero, obstruct.rig.Velocity);
        Assert.Equal(Vector3.Zero, obstruct.rig.AngularVelocity);
    }

    [Fact]
    public void A_platform_restarts_its_tween_from_its_first_pose_each_showing()
    {
        using var world = new ActorWorld();
        var obj = new SceneObject("Cube_platform");
        obj.SetActive(false);
        obj.Transform.LocalPosition = new Vector3(-4, 0.3f, 12);
        obj.AddComponent<BoxCollider>().Size = new Vector3(3, 0.6f, 1.2f);
        obj.AddComponent<Rigidbody>().IsKinematic = true;
        var animation = obj.AddComponent<Engine.Tweens.TweenAnimation>();
        // With PlayOnEnable off the animation does not start by itself, which leaves the start to
        // prefab_obstruct_move.
        animation.PlayOnEnable = false;
        animation.Steps.Add(new Engine.Tweens.TweenStep
        {
            Kind = Engine.Tweens.TweenStepKind.LocalMove, To = new Vector4(4, 0.3f, 12, 0), Duration = 2f,
            Ease = Engine.Tweens.Ease.Linear, Loops = -1, LoopType = Engine.Tweens.LoopType.Yoyo,
        });
        obj.AddComponent<prefab_obstruct_move>();
        obj.SetActive(true);
        // The move covers 8 units in 2 seconds, 4 a second. Sixty frames of 1/60 second bring X
        // from -4 to about 0.
        world.Step(60);
        Assert.InRange(obj.Transform.LocalPosition.X, -0.5f, 0.5f);

        obj.SetActive(false);
        Assert.Equal(new Vector3(-4, 0.3f, 12), obj.Transform.LocalPosition);
        obj.SetActive(true);
        // Half a second from the first pose gives -4 + 2 = -2. A tween that had resumed where it
        // was hidden would stand near 2 instead.
        world.Step(30);
        Assert.InRange(obj.Transform.LocalPosition.X, -2.5f, -1.5f);
    }
}
