using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Engine.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>Contacts closer than this (or pushed by the solver) count as touching; farther ones are only predicted.</summary>
    public const float TouchSlop = 0.005f;

    // A touch ends after this many steps without contact, so resting bodies that flicker report once.
    const int QuietStepsToSeparate = 3;

    sealed class TrackedPair
    {
        public Arbiter Arbiter = null!;
        public PhysicsShape A = null!, B = null!;
        public Vector3 RelativeVelocity, Impulse;
        public bool Touching;
        public int Quiet;
    }

    readonly List<TrackedPair> _pairs = new();
    readonly Dictionary<Arbiter, TrackedPair> _pairByArbiter = new(ReferenceEqualityComparer.Instance);
    readonly Stack<TrackedPair> _freePairs = new();
    readonly List<ContactReport> _reports = new();
    readonly List<ContactReport> _freeReports = new();
    readonly Action<Arbiter> _onBegin, _onEnd;
    readonly PairFilter _filter;

    /// <summary>Raised after a step for each touch that began in it, in a stable order.</summary>
    public event Action<ContactReport>? ContactEntered;

    void OnBeginCollide(Arbiter arbiter)
    {
        if (_pairByArbiter.ContainsKey(arbiter)) return;
        ref var data = ref arbiter.Handle.Data;
        if (!_shapesById.TryGetValue(data.Key.Key1, out var a) || !_shapesById.TryGetValue(data.Key.Key2, out var b)) return;
        if (a.Body.Native != arbiter.Body1) (a, b) = (b, a);
        var pair = _freePairs.Count > 0 ? _freePairs.Pop() : new TrackedPair();
        pair.Arbiter = arbiter;
        pair.A = a;
        pair.B = b;
        pair.RelativeVelocity = b.Body.Velocity - a.Body.Velocity;
        pair.Impulse = Vector3.Zero;
        pair.Touching = false;
        pair.Quiet = 0;
        _pairs.Add(pair);
        _pairByArbiter.Add(arbiter, pair);
    }

    void OnEndCollide(Arbiter arbiter)
    {
        if (!_pairByArbiter.Remove(arbiter, out var pair)) return;
        _pairs.Remove(pair);
        _freePairs.Push(pair);
    }

    void ForgetPairsOf(PhysicsShape shape)
    {
        for (int i = _pairs.Count - 1; i >= 0; i--)
        {
            var pair = _pairs[i];
            if (pair.A != shape && pair.B != shape) continue;
            _pairByArbiter.Remove(pair.Arbiter);
            _pairs.RemoveAt(i);
            _freePairs.Push(pair);
        }
        ForgetKinematicPairsOf(shape);
    }

    bool _pairsDirty;

    // Jitter drops arbiters without an end event when shapes, bodies or motion types change; such pairs are
    // found before the next step reads their (possibly reused) contact data.
    internal void MarkPairsDirty() => _pairsDirty = true;

    void ValidatePairs()
    {
        _pairsDirty = false;
        for (int i = _pairs.Count - 1; i >= 0; i--)
        {
            var pair = _pairs[i];
            ulong a = pair.A.Native.ShapeId, b = pair.B.Native.ShapeId;
            bool live = (Native.GetArbiter(a, b, out var arbiter) || Native.GetArbiter(b, a, out arbiter)) && arbiter == pair.Arbiter;
            if (live) continue;
            _pairByArbiter.Remove(pair.Arbiter);
            _pairs.RemoveAt(i);
            _freePairs.Push(pair);
        }
    }

    // Velocities before this step's solve: what a hit is judged by.
    void OnPreStep(Jitter2.TimeStep step)
    {
        if (_pairsDirty) ValidatePairs();
        foreach (var pair in _pairs)
            if (!pair.Touching) pair.RelativeVelocity = pair.B.Body.Velocity - pair.A.Body.Velocity;
    }

    void OnPostSubStep(Jitter2.TimeStep step)
    {
        foreach (var pair in _pairs)
        {
            ref var d = ref pair.Arbiter.Handle.Data;
            // Low bits: contacts valid now; high bits: contacts the solver used (one that broke during the step).
            uint used = (d.UsageMask | d.UsageMask >> 4) & 0xF;
            if (used == 0) continue;
            if ((used & 1) != 0) pair.Impulse += d.Contact0.Normal.ToV() * d.Contact0.Impulse;
            if ((used & 2) != 0) pair.Impulse += d.Contact1.Normal.ToV() * d.Contact1.Impulse;
            if ((used & 4) != 0) pair.Impulse += d.Contact2.Normal.ToV() * d.Contact2.Impulse;
            if ((used & 8) != 0) pair.Impulse += d.Contact3.Normal.ToV() * d.Contact3.Impulse;
        }
    }

    void CollectTouches()
    {
        foreach (var pair in _pairs)
        {
            var report = _freeReports.Count > 0 ? Pop(_freeReports) : new ContactReport();
            int count = FillPoints(pair.Arbiter, report, out float closest);
            bool touching = count > 0 && (closest <= TouchSlop || pair.Impulse.LengthSquared() > 0f);
            if (touching)
            {
                pair.Quiet = 0;
                if (!pair.Touching)
                {
                    pair.Touching = true;
                    report.ShapeA = pair.A;
                    report.ShapeB = pair.B;
                    report.Impulse = pair.Impulse;
                    report.RelativeVelocity = pair.RelativeVelocity;
                    report.PointCount = count;
                    _reports.Add(report);
                    report = null;
                }
            }
            else if (pair.Touching && ++pair.Quiet >= QuietStepsToSeparate) pair.Touching = false;
            if (report != null) _freeReports.Add(report);
            pair.Impulse = Vector3.Zero;
        }
    }

    static int FillPoints(Arbiter arbiter, ContactReport report, out float closest)
    {
        ref var d = ref arbiter.Handle.Data;
        var p1 = arbiter.Body1.Position;
        var p2 = arbiter.Body2.Position;
        int count = 0;
        closest = float.MaxValue;
        uint slots = (d.UsageMask | d.UsageMask >> 4) & 0xF;
        for (int i = 0; i < 4; i++)
        {
            if ((slots & (1u << i)) == 0) continue;
            ref var c = ref Slot(ref d, i);
            var a = p1 + c.RelativePosition1;
            var b = p2 + c.RelativePosition2;
            var n = c.Normal;
            float separation = JVector.Dot(b - a, n);
            closest = MathF.Min(closest, separation);
            report.SetPoint(count++, new ContactPoint(((a + b) * 0.5f).ToV(), n.ToV(), separation));
        }
        return count;
    }

    static ref ContactData.Contact Slot(ref ContactData d, int i)
    {
        switch (i)
        {
            case 0: return ref d.Contact0;
            case 1: return ref d.Contact1;
            case 2: return ref d.Contact2;
            default: return ref d.Contact3;
        }
    }

    static T Pop<T>(List<T> list)
    {
        var item = list[^1];
        list.RemoveAt(list.Count - 1);
        return item;
    }

    /// <summary>Raises <see cref="ContactEntered"/> for the touches of the last step; reports of destroyed shapes are dropped.</summary>
    public void DeliverReports()
    {
        if (_reports.Count == 0) return;
        // Ordered by the pair's shapes so a replay reports in the same order whatever Jitter's internal order.
        _reports.Sort(s_reportOrder);
        var handler = ContactEntered;
        foreach (var report in _reports)
        {
            if (handler != null && report.ShapeA.IsValid && report.ShapeB.IsValid)
            {
                try { handler(report); }
                catch (Exception ex) { Log.Exception(ex); }
            }
        }
        _freeReports.AddRange(_reports);
        _reports.Clear();
    }

    // A cached delegate: sorting with an IComparer makes a new Comparison on every call.
    static readonly Comparison<ContactReport> s_reportOrder = static (x, y) =>
        PairKey(x.ShapeA.Id, x.ShapeB.Id).CompareTo(PairKey(y.ShapeA.Id, y.ShapeB.Id));

    /// <summary>Filters every candidate pair by body, group, layer matrix and ignore rules.</summary>
    sealed class PairFilter(PhysicsWorld world) : IBroadPhaseFilter, INarrowPhaseFilter
    {
        public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB) =>
            proxyA is not NativeShape a || proxyB is not NativeShape b || world.CanCollide(a.Owner, b.Owner);

        public bool Filter(RigidBodyShape shapeA, RigidBodyShape shapeB, ref JVector pointA, ref JVector pointB, ref JVector normal, ref float penetration) =>
            shapeA is not NativeShape a || shapeB is not NativeShape b || world.CanCollide(a.Owner, b.Owner);
    }
}
