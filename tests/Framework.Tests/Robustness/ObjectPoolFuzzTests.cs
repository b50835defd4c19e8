/*
 * Runs 3000 random steps against an object pool and against a simple model of it, a dictionary
 * from handle to number of users, and compares the two after each step. Steps register, spawn,
 * unspawn or release; the model is updated alongside, and the static PooledThing.Released list
 * tells which objects the pool has dropped. The seeds are fixed, so a failing row repeats.
 */
using Framework.Tests.Fixtures;
using Framework.Tests.Support;
using QX;

namespace Framework.Tests.Robustness;

public sealed class ObjectPoolFuzzTests : FrameworkTest
{
    readonly ObjectPoolManager _manager = new();

    public ObjectPoolFuzzTests() => PooledThing.Released.Clear();

    public override void Dispose()
    {
        _manager.Shutdown();
        base.Dispose();
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(3, false)]
    [InlineData(4, true)]
    public void Random_use_keeps_users_counted_and_never_hands_a_busy_object_out(int seed, bool multi)
    {
        var pool = multi ? _manager.CreateMultiSpawnObjectPool<PooledThing>("f") : _manager.CreateSingleSpawnObjectPool<PooledThing>("f");
        // Kept small so that registering soon exceeds it and the pool's own releases get mixed
        // with the explicit ones.
        pool.Capacity = 6;
        var random = new Random(seed);
        var users = new Dictionary<PooledThing.Handle, int>();
        string[] names = ["a", "b", "c"];
        int next = 0;

        for (int step = 0; step < 3000; step++)
        {
            string name = names[random.Next(names.Length)];
            switch (random.Next(5))
            {
                case 0:
                    var thing = PooledThing.Create(name, "t" + next++);
                    var handle = (PooledThing.Handle)thing.Target;
                    bool spawned = random.Next(2) == 0;
                    pool.Register(thing, spawned);
                    users[handle] = spawned ? 1 : 0;
                    break;
                case 1:
                case 2:
                    var got = pool.Spawn(name);
                    if (got == null) break;
                    var key = (PooledThing.Handle)got.Target;
                    // Only a single-spawn pool is bound by this; a multi-spawn pool may hand the
                    // same object to several users, which the count then records.
                    Assert.True(multi || users[key] <= 0, "a busy object was handed out again");
                    users[key] = Math.Max(users[key], 0) + 1;
                    break;
                case 3:
                    // Picks only objects with a user, so the model never goes below zero.
                    var busy = users.Where(u => u.Value > 0).Select(u => u.Key).ToList();
                    if (busy.Count == 0) break;
                    var target = busy[random.Next(busy.Count)];
                    pool.Unspawn(target);
                    users[target]--;
                    break;
                default:
                    var any = users.Keys.ToList();
                    if (any.Count == 0) break;
                    var victim = any[random.Next(any.Count)];
                    bool released = pool.ReleaseObject(victim);
                    // A release has to succeed exactly when nobody uses the object. The victim is
                    // still in the model here, as released objects are removed only after the
                    // switch.
                    Assert.Equal(users[victim] <= 0, released);
                    break;
            }
            // Covers releases made by the pool itself as well as the requested ones. First throws
            // if an object is reported that the model no longer knows, so a double release fails
            // the test. The list is then cleared, so that each report is handled once.
            foreach (var (target, _) in PooledThing.Released) users.Remove(users.Keys.First(k => k.Id == target));
            PooledThing.Released.Clear();

            Assert.Equal(users.Count, pool.Count);
            Assert.Equal(users.Count(u => u.Value <= 0), pool.CanReleaseCount);
        }
    }
}
