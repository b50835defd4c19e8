using Engine.Physics;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;

namespace Bench;

/// <summary>
/// A bare Jitter2 world made from one of ours at this moment: the same settings, bodies in the same order with the same
/// shapes, mass, friction, restitution, damping, motion limits, velocities and sleep, the same constraints (set up as
/// they stand), and a broad-phase filter doing what the collision matrix, groups and ignored pairs do.
/// It has no contact tracking, no reports and no scene sync: what stepping Jitter2 alone costs.
/// </summary>
public static class BareJitterCopy
{
    public static World Of(PhysicsWorld source)
    {
        var native = source.Native;
        var world = new World
        {
            Gravity = native.Gravity,
            SubstepCount = native.SubstepCount,
            SolverIterations = native.SolverIterations,
            SolveMode = native.SolveMode,
            AllowDeactivation = native.AllowDeactivation,
            EnableAuxiliaryContactPoints = native.EnableAuxiliaryContactPoints,
            PersistentContactManifold = native.PersistentContactManifold,
            CcdIterations = native.CcdIterations,
            CcdRelaxationFactor = native.CcdRelaxationFactor,
            CcdVelocityThreshold = native.CcdVelocityThreshold,
        };
        world.BroadPhaseFilter = new LayerFilter(source);
        var map = new Dictionary<RigidBody, RigidBody>();
        foreach (var body in source.Bodies)
        {
            var from = body.Native;
            var rb = world.CreateRigidBody();
            // In the order our body is made: its kind first, then its shapes.
            rb.MotionType = from.MotionType;
            foreach (var shape in body.Shapes)
                rb.AddShape(new Shape(shape, shape.Native.OriginalShape, shape.Native.Translation, shape.Native.Transformation), MassInertiaUpdateMode.Preserve);
            if (body.Kind == BodyKind.Dynamic && body.Shapes.Count > 0) rb.SetMassInertia(body.Mass);
            rb.AffectedByGravity = from.AffectedByGravity;
            rb.AllowedMotion = from.AllowedMotion;
            rb.EnableCcd = from.EnableCcd;
            rb.Damping = from.Damping;
            rb.Friction = from.Friction;
            rb.Restitution = from.Restitution;
            rb.DeactivationTime = from.DeactivationTime;
            rb.DeactivationThreshold = from.DeactivationThreshold;
            rb.Position = from.Position;
            rb.Orientation = from.Orientation;
            map[from] = rb;
        }
        foreach (var joint in source.Joints)
            foreach (var c in joint.Constraints)
                if (c.Body1.MotionType == MotionType.Dynamic || c.Body2.MotionType == MotionType.Dynamic) Copy(world, joint, c, map[c.Body1], map[c.Body2]);
        foreach (var body in source.Bodies)
        {
            var from = body.Native;
            var rb = map[from];
            if (from.MotionType == MotionType.Static) continue;
            if (from.MotionType == MotionType.Dynamic)
            {
                rb.Velocity = from.Velocity;
                rb.AngularVelocity = from.AngularVelocity;
            }
            if (!from.IsActive) rb.SetActivationState(false);
        }
        return world;
    }

    // Each constraint is set up from the state of ours: anchors and axes where they stand now, the same limits.
    static void Copy(World world, PhysicsJoint joint, Constraint c, RigidBody a, RigidBody b)
    {
        Constraint copy;
        switch (c)
        {
            case BallSocket socket:
                var s = world.CreateConstraint<BallSocket>(a, b);
                s.Initialize(socket.Anchor1);
                s.Anchor2 = socket.Anchor2;
                copy = s;
                break;
            case ConeLimit cone:
                var k = world.CreateConstraint<ConeLimit>(a, b);
                k.Initialize(cone.AxisBody1, cone.AxisBody2, cone.Limit);
                copy = k;
                break;
            case TwistAngle when joint is BallSocketJoint j:
                // The twist keeps no readable axes; the joint's cone limit, made on the same axis, has them.
                var cone1 = j.Constraints.OfType<ConeLimit>().First();
                var t = world.CreateConstraint<TwistAngle>(a, b);
                t.Initialize(cone1.AxisBody1, cone1.AxisBody2, AngularLimit.FromDegree(j.TwistMinDegrees, j.TwistMaxDegrees));
                copy = t;
                break;
            case FixedAngle:
                var f = world.CreateConstraint<FixedAngle>(a, b);
                f.Initialize();
                copy = f;
                break;
            default:
                throw new NotSupportedException(c.GetType().Name);
        }
        copy.IsEnabled = c.IsEnabled;
    }

    sealed class Shape(PhysicsShape source, RigidBodyShape original, Jitter2.LinearMath.JVector translation, Jitter2.LinearMath.JMatrix transform)
        : TransformedShape(original, translation, transform)
    {
        public readonly int Id = source.Id, Layer = source.Layer, Group = source.Body.CollisionGroup;
    }

    // The same rules as our filter, read from plain fields.
    sealed class LayerFilter : IBroadPhaseFilter
    {
        readonly uint[] _rows = new uint[32];
        readonly HashSet<long> _ignored;

        public LayerFilter(PhysicsWorld source)
        {
            for (int a = 0; a < 32; a++)
                for (int b = 0; b < 32; b++)
                    if (source.Matrix.Collides(a, b)) _rows[a] |= 1u << b;
            _ignored = new HashSet<long>(source.IgnoredPairKeys);
        }

        public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
        {
            if (proxyA is not Shape a || proxyB is not Shape b) return true;
            if (a.RigidBody == b.RigidBody) return false;
            if (a.Group != 0 && a.Group == b.Group) return false;
            if ((_rows[a.Layer] & (1u << b.Layer)) == 0) return false;
            return _ignored.Count == 0 || !_ignored.Contains(PhysicsWorld.PairKey(a.Id, b.Id));
        }
    }
}
