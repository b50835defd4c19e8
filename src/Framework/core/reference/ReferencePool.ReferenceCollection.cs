/*
 * Keeps the queue of idle objects for one type and counts what passes through it. ReferencePool
 * finds or creates the collection and forwards its calls here. An acquire goes through TryTake,
 * which dequeues an idle object or tells the caller to construct one; a release clears the object
 * and puts it at the back of the queue. Queue contents and counters change together under the
 * gate, while constructors and Clear run outside it.
 */
using System.Runtime.CompilerServices;

namespace QX;

public static partial class ReferencePool
{
    /// <summary>The unused objects of one concrete type and its counters, all kept under the collection's own gate.</summary>
    public sealed class ReferenceCollection
    {
        private readonly SlotQueue<IReference> _lReferences = new();
        private readonly Type m_ReferenceType;
        private int _iUsingReferenceCount;
        private int _iAcquireReferenceCount;
        private int _iReleaseReferenceCount;
        private int _iAddReferenceCount;
        private int _iRemoveReferenceCount;

        /// <summary>
        /// Must not become readonly: this is a struct used without being assigned, and calls on a
        /// readonly struct field may work on a copy, so the lock state would be lost.
        /// </summary>
        private SpinGate _gate;

        /// <summary>
        /// Set by ClearAll after it has emptied the collection. The pool's cached references to a
        /// collection test it without a lock, hence volatile, and look the type up again once it is
        /// true.
        /// </summary>
        internal volatile bool bRetired;

        internal ReferenceCollection(Type referenceType) => m_ReferenceType = referenceType;

        public Type ReferenceType => m_ReferenceType;

        public int UnusedReferenceCount
        {
            get
            {
                // Takes the gate because the queue's own count may not be read while another
                // thread is changing the queue.
                _gate.Enter();
                try
                {
                    return _lReferences.Count;
                }
                finally
                {
                    _gate.Exit();
                }
            }
        }

        /// <summary>
        /// The counters are read without the gate, so each value is current but several read in a
        /// row may belong to different moments.
        /// </summary>
        public int UsingReferenceCount => Volatile.Read(ref _iUsingReferenceCount);
        public int AcquireReferenceCount => Volatile.Read(ref _iAcquireReferenceCount);
        public int ReleaseReferenceCount => Volatile.Read(ref _iReleaseReferenceCount);
        public int AddReferenceCount => Volatile.Read(ref _iAddReferenceCount);
        public int RemoveReferenceCount => Volatile.Read(ref _iRemoveReferenceCount);

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public T Acquire<T>() where T : class, IReference, new()
        {
            // This check is what makes the unchecked Unsafe.As below valid; without it a wrong T
            // would be returned with no cast error.
            if (typeof(T) != m_ReferenceType) throw new FrameworkException("Type is invalid.");
            // Everything queued here is exactly of the collection's type, checked above.
            if (TryTake(out IReference? reference)) return Unsafe.As<T>(reference);
            return new T();
        }

        public IReference Acquire()
        {
            if (TryTake(out IReference? reference)) return reference;
            // Needs a public parameterless constructor, and the cast fails for a type that is no
            // IReference.
            return (IReference)Activator.CreateInstance(m_ReferenceType)!;
        }

        public void Release(IReference reference)
        {
            // Runs before the gate is taken, so a slow Clear holds up no other thread, and one
            // that throws leaves the queue and the counters as they were.
            reference.Clear();
            _gate.Enter();
            try
            {
                // The search walks the queue, so its cost grows with the number of idle objects;
                // it therefore runs only under the strict switch. It throws before the object is
                // queued a second time or counted.
                if (m_EnableStrictCheck && _lReferences.Contains(reference)) throw new FrameworkException("The reference has been released.");
                _lReferences.Enqueue(reference);
                _iReleaseReferenceCount++;
                _iUsingReferenceCount--;
            }
            finally
            {
                _gate.Exit();
            }
        }

        public void Add<T>(int count) where T : class, IReference, new()
        {
            if (typeof(T) != m_ReferenceType) throw new FrameworkException("Type is invalid.");
            if (count <= 0) return;
            var made = new IReference[count];
            // The whole batch is built before any of it is queued: if a constructor throws,
            // nothing is added or counted.
            for (int i = 0; i < count; i++) made[i] = new T();
            Queue(made);
        }

        public void Add(int count)
        {
            if (count <= 0) return;
            var made = new IReference[count];
            for (int i = 0; i < count; i++) made[i] = (IReference)Activator.CreateInstance(m_ReferenceType)!;
            Queue(made);
        }

        public void Remove(int count)
        {
            _gate.Enter();
            try
            {
                // Limits the request to what is queued: Remove(5) with three idle objects drops
                // three and counts three. A zero or negative count, or an empty queue, leaves by
                // the return below, and the finally block still opens the gate.
                int n = Math.Min(count, _lReferences.Count);
                if (n <= 0) return;
                _iRemoveReferenceCount += n;
                for (int i = 0; i < n; i++) _lReferences.TryDequeue(out _);
            }
            finally
            {
                _gate.Exit();
            }
        }

        public void RemoveAll()
        {
            _gate.Enter();
            try
            {
                _iRemoveReferenceCount += _lReferences.Count;
                _lReferences.Clear();
            }
            finally
            {
                _gate.Exit();
            }
        }

        // Counts the acquisition and takes the oldest unused object; a miss counts one creation, made by the caller outside the lock.
        private bool TryTake([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out IReference? reference)
        {
            _gate.Enter();
            try
            {
                _iUsingReferenceCount++;
                _iAcquireReferenceCount++;
                if (_lReferences.TryDequeue(out reference)) return true;
                // Worked example: after Add(2), three acquires take both queued objects and miss
                // once, leaving Add at 3, Acquire at 3, Using at 3 and Unused at 0. One release
                // then gives Release 1, Using 2, Unused 1.
                _iAddReferenceCount++;
                return false;
            }
            finally
            {
                _gate.Exit();
            }
        }

        // Made outside the gate: a constructor may itself take from a pool.
        private void Queue(IReference[] made)
        {
            _gate.Enter();
            try
            {
                _iAddReferenceCount += made.Length;
                foreach (IReference reference in made) _lReferences.Enqueue(reference);
            }
            finally
            {
                _gate.Exit();
            }
        }
    }
}
