/*
 * Checks ObjectPoolManager and its pools: spawning and unspawning, release by capacity, by count
 * and by timer, priorities, lookup and shutdown. Tests usually build a pool with Pool, fill it
 * with Add and then read what was let go from the static PooledThing.Released list. The order of
 * that list matters, since it shows which candidate a pool picked first. The manager is created
 * directly and not through ModuleEntry, so this class drives its Update and shuts it down itself.
 */
using Framework.Tests.Support;
using Framework.Tests.Fixtures;
using QX;

namespace Framework.Tests.Behaviour;

public sealed class ObjectPoolTests : FrameworkTest
{
    readonly ObjectPoolManager _manager = new();

    /// <summary>
    /// The list is static and would otherwise still hold releases from an earlier test.
    /// </summary>
    public ObjectPoolTests() => PooledThing.Released.Clear();

    public override void Dispose()
    {
        // Runs before the base class, because shutting the pools down still releases objects while
        // the framework is up.
        _manager.Shutdown();
        base.Dispose();
    }

    IObjectPool<PooledThing> Pool(bool multi, int capacity = ObjectPoolManager.DefaultCapacity)
    {
        var pool = multi ? _manager.CreateMultiSpawnObjectPool<PooledThing>("p") : _manager.CreateSingleSpawnObjectPool<PooledThing>("p");
        pool.Capacity = capacity;
        return pool;
    }

    static PooledThing Add(IObjectPool<PooledThing> pool, string target, bool spawned = false, string name = "a", bool bCanRelease = true)
    {
        var thing = PooledThing.Create(name, target, bCanRelease);
        pool.Register(thing, spawned);
        return thing;
    }

    /// <summary>
    /// The count of users is not on the interface, so the pool is cast to its concrete nested
    /// class.
    /// </summary>
    static int SpawnCount(IObjectPool<PooledThing> pool, PooledThing thing)
        => ((ObjectPoolManager.ObjectPool<PooledThing>)pool).GetSpawnCount(thing.Target);

    static string[] ReleasedTargets() => PooledThing.Released.Select(r => r.Target).ToArray();

    [Theory]
    [InlineData(false, 1, 1)]
    [InlineData(false, 2, 1)]
    [InlineData(true, 1, 1)]
    [InlineData(true, 2, 2)]
    [InlineData(true, 3, 3)]
    public void Spawns_count_their_users(bool multi, int spawns, int expectedCount)
    {
        var pool = Pool(multi);
        var thing = Add(pool, "t");
        var results = Enumerable.Range(0, spawns).Select(_ => pool.Spawn("a")).ToList();

        Assert.Same(thing, results[0]);
        Assert.Equal(expectedCount, SpawnCount(pool, thing));
        // A further spawn from a single-spawn pool finds the one object taken and returns null; a
        // multi-spawn pool hands out the same object again. Two spawns thus give a count of 1 in
        // the first case and 2 in the second.
        Assert.All(results.Skip(1), r => Assert.Equal(multi ? thing : null, r));
        Assert.Equal(multi, pool.CanSpawn("a"));
        Assert.Equal(expectedCount, thing.iSpawns);
    }

    [Fact]
    public void A_single_spawned_object_is_free_again_after_unspawn()
    {
        var pool = Pool(false);
        var thing = Add(pool, "t");
        pool.Spawn("a");
        Assert.False(pool.CanSpawn("a"));
        pool.Unspawn(thing);
        Assert.True(pool.CanSpawn("a"));
        Assert.Same(thing, pool.Spawn("a"));
    }

    [Fact]
    public void A_multi_spawned_object_with_one_user_left_is_not_releasable()
    {
        var pool = Pool(true);
        var thing = Add(pool, "t");
        pool.Spawn("a");
        pool.Spawn("a");
        // Two spawns less one unspawn leave one user, and an object with a user is neither counted
        // as releasable nor released on request.
        pool.Unspawn(thing.Target);
        Assert.Equal(1, SpawnCount(pool, thing));
        Assert.Equal(0, pool.CanReleaseCount);
        Assert.False(pool.ReleaseObject(thing));
    }

    [Fact]
    public void Spawn_walks_a_name_in_registration_order()
    {
        var pool = Pool(false);
        var first = Add(pool, "t1");
        var second = Add(pool, "t2");
        Add(pool, "other", name: "b");
        Assert.Same(first, pool.Spawn("a"));
        Assert.Same(second, pool.Spawn("a"));
        // Both objects named "a" are in use by now. The one named "b" is still free but does not
        // match the name.
        Assert.Null(pool.Spawn("a"));
        Assert.Null(pool.Spawn("missing"));
    }

    [Fact]
    public void A_third_registration_over_capacity_releases_the_first_candidate()
    {
        var pool = Pool(false, capacity: 2);
        Add(pool, "t1");
        Add(pool, "t2");
        // This raises the count to 3 against a capacity of 2, so registering itself lets one
        // object go, and t1 is the first candidate.
        Add(pool, "t3");
        Assert.Equal(2, pool.Count);
        Assert.Equal(["t1"], ReleasedTargets());
    }

    [Fact]
    public void Release_order_reuses_the_slot_freed_last()
    {
        var pool = Pool(false);
        Add(pool, "t1");
        var t2 = Add(pool, "t2");
        Add(pool, "t3");
        // Frees the middle slot, which t4 then takes, so the map is walked as t1, t4, t3 although
        // t4 was added last.
        Assert.True(pool.ReleaseObject(t2));
        Add(pool, "t4");
        // Drops the record of t2, so that the list shows just what the capacity change releases.
        PooledThing.Released.Clear();

        // Lowering the capacity releases at once: 3 objects less 1 allowed gives two, taken in map
        // order.
        pool.Capacity = 1;
        Assert.Equal(["t1", "t4"], ReleasedTargets());
        Assert.Equal(1, pool.Count);
    }

    [Theory]
    [InlineData(3, 3, 1)]
    [InlineData(5, 3, 0)]
    [InlineData(2, 2, 1)]
    public void Release_takes_count_minus_capacity_and_at_least_one_at_zero(int capacity, int objects, int expectedReleased)
    {
        var pool = Pool(false, capacity);
        for (int i = 0; i < objects; i++) Add(pool, "t" + i);
        // The number to release is count minus capacity. For 5 and 3 it is -2 and nothing goes;
        // for 3 and 3 it is 0, yet one object is still released.
        pool.Release();
        Assert.Equal(expectedReleased, PooledThing.Released.Count);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(9, 3)]
    [InlineData(-1, 0)]
    public void Release_of_a_count(int toRelease, int expectedReleased)
    {
        var pool = Pool(false);
        for (int i = 0; i < 3; i++) Add(pool, "t" + i);
        // Zero still lets one object go, 9 stops at the three present, and a negative count
        // releases nothing.
        pool.Release(toRelease);
        Assert.Equal(expectedReleased, PooledThing.Released.Count);
    }

    [Fact]
    public void A_release_attempt_below_capacity_keeps_the_timer_running()
    {
        var pool = Pool(false, capacity: 3);
        pool.AutoReleaseInterval = 1f;
        Add(pool, "t1");
        Add(pool, "t2");
        // The 1.5 seconds exceed the interval of 1, but 2 objects less a capacity of 3 gives -1.
        // Nothing is released, and the elapsed time is kept.
        _manager.Update(0f, 1.5f);
        Assert.Empty(PooledThing.Released);

        Add(pool, "t3");
        // With t3 the count equals the capacity, so the difference is 0 and one object may go. No
        // time is added here; the 1.5 seconds already gathered trigger it.
        _manager.Update(0f, 0f);
        Assert.Equal(["t1"], ReleasedTargets());

        Add(pool, "t4");
        // The release of t1 restarted the timer. The count is back at 3, but 0.5 seconds is short
        // of the interval, so t1 remains the one release.
        _manager.Update(0f, 0.5f);
        Assert.Single(PooledThing.Released);
    }

    [Fact]
    public void Automatic_release_counts_real_time_only()
    {
        var pool = Pool(false, capacity: 1);
        pool.AutoReleaseInterval = 2f;
        pool.Capacity = 2;
        Add(pool, "t1");
        Add(pool, "t2");
        // The first argument is game time and the second real time. Only 1 of the 2 seconds needed
        // has passed, despite the 10 in the first argument.
        _manager.Update(10f, 1f);
        Assert.Empty(PooledThing.Released);
        _manager.Update(0f, 1f);
        Assert.Equal(["t1"], ReleasedTargets());
    }

    [Fact]
    public void ReleaseAllUnused_leaves_used_and_forbidden_objects()
    {
        var pool = Pool(false);
        Add(pool, "free1");
        Add(pool, "used", spawned: true);
        Add(pool, "kept", bCanRelease: false);
        Add(pool, "free2");
        pool.ReleaseAllUnused();
        Assert.Equal(["free1", "free2"], ReleasedTargets());
        // The object in use and the one that forbids release remain in the pool.
        Assert.Equal(2, pool.Count);
    }

    [Theory]
    [InlineData(false, 1, true)]
    [InlineData(true, 1, true)]
    [InlineData(true, 2, false)]
    public void UnspawnStrong_releases_when_no_user_is_left(bool multi, int spawns, bool released)
    {
        var pool = Pool(multi);
        var thing = Add(pool, "t");
        for (int i = 0; i < spawns; i++) pool.Spawn("a");
        // Takes one user away and releases the object if none is left. With two users one remains,
        // so the object stays in the pool.
        pool.UnspawnStrong(thing.Target);
        Assert.Equal(released, PooledThing.Released.Count == 1);
        Assert.Equal(released ? 0 : 1, pool.Count);
    }

    [Fact]
    public void A_forbidden_release_is_never_a_candidate()
    {
        // Capacity 0 puts the pool over its limit on the first registration, yet the object stays
        // because it refuses release.
        var pool = Pool(false, capacity: 0);
        var kept = Add(pool, "kept", bCanRelease: false);
        Assert.Equal(1, pool.Count);
        Assert.Equal(0, pool.CanReleaseCount);
        Assert.False(pool.ReleaseObject(kept));
        pool.Release(5);
        Assert.Empty(PooledThing.Released);
    }

    [Fact]
    public void Changing_the_expire_time_runs_a_release_only_when_it_changes()
    {
        var pool = Pool(false, capacity: 2);
        Add(pool, "t1");
        Add(pool, "t2");
        // The same value again leaves the pool alone. A new value runs a release, and with 2
        // objects at capacity 2 the difference of 0 lets one go.
        pool.ExpireTime = ObjectPoolManager.DefaultExpireTime;
        Assert.Empty(PooledThing.Released);
        pool.ExpireTime = 60f;
        Assert.Equal(["t1"], ReleasedTargets());
    }

    [Fact]
    public void Released_objects_and_their_records_go_back_to_the_reference_pool()
    {
        var pool = Pool(false);
        var thing = Add(pool, "t");
        Assert.True(pool.ReleaseObject(thing));
        // Going back to the reference pool resets the name to empty and the target to null, so
        // callers must not read a released object.
        Assert.Equal("", thing.Name);
        Assert.Null((object?)thing.Target);
        // The next Acquire hands out the very same instance, which shows it was returned for
        // reuse.
        Assert.Same(thing, ReferencePool.Acquire<PooledThing>());
    }

    [Fact]
    public void Shutdown_releases_every_object_in_map_order()
    {
        var pool = Pool(false);
        Add(pool, "t1", spawned: true);
        Add(pool, "t2");
        Assert.True(_manager.DestroyObjectPool(pool));
        // Destroying the pool releases t1 even though it is still spawned; ordinary releases leave
        // such an object alone.
        Assert.Equal([("t1", true), ("t2", true)], PooledThing.Released);
        Assert.False(_manager.DestroyObjectPool(pool));
        Assert.False(_manager.HasObjectPool<PooledThing>("p"));
    }

    [Fact]
    public void Module_release_runs_pools_by_ascending_priority()
    {
        var high = _manager.CreateSingleSpawnObjectPool<PooledThing>("high");
        var low = _manager.CreateSingleSpawnObjectPool<PooledThing>("low");
        high.Priority = 9;
        // Created second but given the lower priority, so its object is released before that of
        // the pool with priority 9. The sorted listing uses the same ascending order.
        low.Priority = -1;
        Add(high, "h");
        Add(low, "l");
        _manager.ReleaseAllUnused();
        Assert.Equal(["l", "h"], ReleasedTargets());

        var sorted = new List<ObjectPoolBase>();
        _manager.GetAllObjectPools(true, sorted);
        Assert.Equal(["low", "high"], sorted.Select(p => p.Name));
    }

    [Fact]
    public void Pools_are_found_by_type_and_name()
    {
        var pool = _manager.CreateMultiSpawnObjectPool<PooledThing>("Asset Pool");
        Assert.Same(pool, _manager.GetObjectPool<PooledThing>("Asset Pool"));
        Assert.Same(pool, _manager.GetObjectPool(typeof(PooledThing), "Asset Pool"));
        Assert.True(_manager.HasObjectPool(typeof(PooledThing), "Asset Pool"));
        Assert.Null(_manager.GetObjectPool<PooledThing>("other"));
        Assert.Equal(typeof(PooledThing).FullName + ".Asset Pool", pool.FullName);
        Assert.True(pool.AllowMultiSpawn);
        Assert.Equal(ObjectPoolManager.DefaultCapacity, pool.Capacity);
        Assert.Equal(ObjectPoolManager.DefaultExpireTime, pool.ExpireTime);
        // A new pool takes its automatic release interval from the default expire time.
        Assert.Equal(ObjectPoolManager.DefaultExpireTime, pool.AutoReleaseInterval);
        Assert.Equal(1, _manager.Count);
    }

    [Fact]
    public void A_pool_made_from_a_type_works_as_the_typed_one()
    {
        var pool = _manager.CreateSingleSpawnObjectPool(typeof(PooledThing), "ui");
        // The overload taking a Type returns the untyped base, but the object behind it is a real
        // typed pool and can be cast to one.
        Assert.IsAssignableFrom<IObjectPool<PooledThing>>(pool);
        Assert.False(pool.AllowMultiSpawn);
        Assert.Equal(typeof(PooledThing), pool.ObjectType);
    }

    [Fact]
    public void The_module_has_priority_five_and_is_ready_at_once()
    {
        Assert.Equal(5, _manager.iPriority);
        Assert.True(_manager.IsInitEnd(false));
    }
}
