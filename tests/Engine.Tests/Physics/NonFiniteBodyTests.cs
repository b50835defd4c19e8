/*
 * Puts NaN into one falling capsule by each of four routes and watches a second capsule as the
 * control. The world is stepped directly, without a host, and the captured log shows how often the
 * fault was reported.
 */
using System.Numerics;
using Engine.Physics;

namespace Engine.Tests.Physics;

/// <summary>One body gone non-finite never takes the world down: it is reported once, put back at its last finite
/// pose at rest, and every other body goes on moving.</summary>
public sealed class NonFiniteBodyTests : IDisposable
{
    readonly PhysicsWorld _world = new();
    readonly LogCapture _log = Log.Capture();

    public void Dispose()
    {
        _log.Dispose();
        _world.Dispose();
    }

    PhysicsBody Capsule(Vector3 at, string owner)
    {
        var body = _world.CreateBody(BodyKind.Dynamic, at, Quaternion.Identity);
        body.AddCapsule(0.2f, 1f);
        // The error text must name the owner, which is how the test tells the bad body from the
        // good one.
        body.Owner = owner;
        return body;
    }

    public static TheoryData<string> Faults => ["position", "rotation", "velocity", "spin"];

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_body_made_non_finite_is_reported_once_and_the_world_goes_on_stepping(string fault)
    {
        var ground = _world.CreateBody(BodyKind.Static, new Vector3(0, -0.5f, 0), Quaternion.Identity);
        ground.AddBox(new Vector3(40, 1, 40));
        var bad = Capsule(new Vector3(0, 3, 0), "bad limb");
        var other = Capsule(new Vector3(3, 3, 0), "good limb");
        // Ten steps let both capsules fall a little, so the last finite pose differs from the one
        // they were created with.
        for (int i = 0; i < 10; i++) _world.Step(PhysicsWorld.DefaultStep);
        var before = bad.Position;

        var nan = new Vector3(float.NaN, 0f, 0f);
        switch (fault)
        {
            case "position": bad.Teleport(nan, bad.Rotation); break;
            case "rotation": bad.Teleport(bad.Position, new Quaternion(float.NaN, 0f, 0f, 1f)); break;
            case "velocity": bad.Velocity = nan; break;
            default: bad.AngularVelocity = nan; break;
        }
        float otherY = other.Position.Y;
        // Sixty steps follow the fault, so an error logged on every step would break the
        // single-error check.
        for (int i = 0; i < 60; i++) _world.Step(PhysicsWorld.DefaultStep);

        var errors = _log.Of(LogLevel.Error);
        Assert.Single(errors);
        Assert.Contains("body " + bad.Id, errors[0]);
        Assert.Contains("bad limb", errors[0]);
        Assert.Empty(_log.Of(LogLevel.Exception));
        // One NaN or infinity makes the whole sum non-finite, so a single test covers all five
        // values.
        Assert.True(float.IsFinite(bad.Position.X + bad.Position.Y + bad.Position.Z + bad.Velocity.X + bad.AngularVelocity.X));
        // Over the same steps the bad body must stay within 0.5 of its earlier place while the
        // good one falls by more than 0.5.
        Assert.True(Vector3.Distance(before, bad.Position) < 0.5f, "put back at " + bad.Position + ", last finite at " + before);
        Assert.True(other.Position.Y < otherY - 0.5f, "the other body stopped at " + other.Position);
    }
}
