/*
 * Finds touches between kinematic bodies and other non-dynamic ones by querying the broad-phase
 * tree after the native step. Each kinematic body that moved has its shapes tested, and a pair not
 * yet known adds a one-point report to the list DeliverReports raises. Pairs that moved without
 * being seen again are then dropped, so a later touch reports anew. The pass must run after
 * StepCount rises, since SeenStep is compared with it, and before StepSimulation clears the
 * MovedThisStep flags.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Engine.Physics;

// Jitter makes no contacts between two non-dynamic bodies, but a moving kinematic body touching scenery or
// another kinematic body (the fist against a standing ragdoll) must still report; these touches are found here.
public sealed partial class PhysicsWorld
{
    sealed class KinematicPair
    {
        public PhysicsShape A = null!, B = null!;
        /// <summary>
        /// StepCount of the last step that confirmed the overlap; it also marks a pair as already
        /// handled in the current step.
        /// </summary>
        public long SeenStep;
    }

    /// <summary>
    /// Holds the same pairs as the list below, keyed by PairKey, so both must change together.
    /// </summary>
    readonly Dictionary<long, KinematicPair> _kinematicPairs = new();
    readonly List<KinematicPair> _kinematicPairList = new();
    readonly Stack<KinematicPair> _freeKinematicPairs = new();
    readonly List<IDynamicTreeProxy> _treeHits = new();

    void DetectKinematicTouches()
    {
        foreach (var body in _kinematics)
        {
            if (!body.MovedThisStep && (body.Rests || body.Native.Velocity.LengthSquared() == 0f && body.Native.AngularVelocity.LengthSquared() == 0f)) continue;
            body.MovedThisStep = true;
            var shapes = body.ShapeList;
            for (int i = 0; i < shapes.Count; i++) TestKinematicShape(shapes[i]);
        }
        for (int i = _kinematicPairList.Count - 1; i >= 0; i--)
        {
            var pair = _kinematicPairList[i];
            if (pair.SeenStep == StepCount) continue;
            // With neither body moved the pair was not tested, so an old SeenStep does not mean it
            // parted; keeping it stops a resting touch from reporting again.
            if (!pair.A.Body.MovedThisStep && !pair.B.Body.MovedThisStep) continue;
            RemoveKinematicPair(i);
        }
    }

    void TestKinematicShape(PhysicsShape shape)
    {
        _treeHits.Clear();
        var box = shape.Native.WorldBoundingBox;
        Native.DynamicTree.Query(_treeHits, box);
        foreach (var proxy in _treeHits)
        {
            if (proxy is not NativeShape native) continue;
            var other = native.Owner;
            // CanCollide also rejects shapes of the same body, including this shape itself, which
            // the query can return.
            if (other.Body.Kind == BodyKind.Dynamic || !CanCollide(shape, other)) continue;
            // The tree holds enlarged boxes; shapes whose own boxes are apart cannot overlap.
            if (!Intersects(box, native.WorldBoundingBox)) continue;
            long key = PairKey(shape.Id, other.Id);
            // Two moving kinematic bodies find each other from both sides; the second find stops
            // here.
            if (_kinematicPairs.TryGetValue(key, out var known) && known.SeenStep == StepCount) continue;
            if (!Overlap(shape, other, out var pointA, out var pointB, out var normal, out float penetration)) continue;
            if (known != null) { known.SeenStep = StepCount; continue; }
            var pair = _freeKinematicPairs.Count > 0 ? _freeKinematicPairs.Pop() : new KinematicPair();
            (pair.A, pair.B) = shape.Id < other.Id ? (shape, other) : (other, shape);
            pair.SeenStep = StepCount;
            _kinematicPairs.Add(key, pair);
            _kinematicPairList.Add(pair);
            // Overlap gave the normal for the order (shape, other). With ids 7 and 3, A becomes
            // shape 3, so the normal must flip; the midpoint is the same either way.
            if (pair.A != shape) normal = -normal;
            var report = _freeReports.Count > 0 ? Pop(_freeReports) : new ContactReport();
            report.ShapeA = pair.A;
            report.ShapeB = pair.B;
            report.Impulse = Vector3.Zero;
            report.RelativeVelocity = pair.B.Body.Velocity - pair.A.Body.Velocity;
            report.PointCount = 1;
            // Separation is negative when overlapping: a penetration of 0.02 is stored as -0.02.
            report.SetPoint(0, new ContactPoint((pointA + pointB) * 0.5f, normal, -penetration));
            _reports.Add(report);
        }
    }

    static bool Intersects(in JBoundingBox a, in JBoundingBox b) =>
        a.Min.X <= b.Max.X && b.Min.X <= a.Max.X && a.Min.Y <= b.Max.Y && b.Min.Y <= a.Max.Y && a.Min.Z <= b.Max.Z && b.Min.Z <= a.Max.Z;

    static bool Overlap(PhysicsShape a, PhysicsShape b, out Vector3 pointA, out Vector3 pointB, out Vector3 normal, out float penetration)
    {
        var na = a.Native;
        var nb = b.Native;
        var ra = a.Body.Native;
        var rb = b.Body.Native;
        bool hit = NarrowPhase.MprEpa(na, nb, ra.Orientation, rb.Orientation, ra.Position, rb.Position,
            out JVector pa, out JVector pb, out JVector n, out penetration);
        pointA = pa.ToV();
        pointB = pb.ToV();
        normal = n.ToV();
        // A reported hit may still have a small gap: penetration -0.003 passes, -0.006 does not.
        return hit && penetration >= -TouchSlop;
    }

    void RemoveKinematicPair(int index)
    {
        var pair = _kinematicPairList[index];
        _kinematicPairList.RemoveAt(index);
        _kinematicPairs.Remove(PairKey(pair.A.Id, pair.B.Id));
        _freeKinematicPairs.Push(pair);
    }

    void ForgetKinematicPairsOf(PhysicsShape shape)
    {
        for (int i = _kinematicPairList.Count - 1; i >= 0; i--)
        {
            var pair = _kinematicPairList[i];
            if (pair.A == shape || pair.B == shape) RemoveKinematicPair(i);
        }
    }
}
