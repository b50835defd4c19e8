/*
 * Pins down how the object pool answers wrong use: the exact exception messages, the spawn count
 * left after one unspawn too many, and the cases that merely return false. Every test gets its own
 * manager with one single-spawn pool, which the constructor names "Asset Pool" and on which the
 * messages about duplicates and missing targets rely. The static release list is cleared first, so
 * earlier tests leave no trace in it.
 */
using Framework.Tests.Support;
using Framework.Tests.Fixtures;
using QX;

namespace Framework.Tests.Robustness;

public sealed class ObjectPoolMisuseTests : FrameworkTest
{
    readonly ObjectPoolManager _manager = new();
    readonly IObjectPool<PooledThing> _pool;

    public ObjectPoolMisuseTests()
    {
        PooledThing.Released.Clear();
        _pool = _manager.CreateSingleSpawnObjectPool<PooledThing>("Asset Pool");
    }

    public override void Dispose()
    {
        _manager.Shutdown();
        base.Dispose();
    }

    /// <summary>
    /// Builds the name that the messages quote: the full type name, a dot and the pool's name.
    /// </summary>
    static string PoolText => typeof(PooledThing).FullName + ".Asset Pool";

    /// <summary>
    /// The rows are static and have no test instance, so each action is handed the manager and the
    /// pool. The casts on null choose between overloads that take a pooled object and those that
    /// take its target. The second row shows that a multi-spawn pool collides with a single-spawn
    /// one of the same type and name.
    /// </summary>
    public static TheoryData<string, Action<ObjectPoolManager, IObjectPool<PooledThing>>> Misuses => new()
    {
        { "Already exist object pool '" + PoolText + "'.", (m, _) => m.CreateSingleSpawnObjectPool<PooledThing>("Asset Pool") },
        { "Already exist object pool '" + PoolText + "'.", (m, _) => m.CreateMultiSpawnObjectPool(typeof(PooledThing), "Asset Pool") },
        { "Object type is invalid.", (m, _) => m.CreateSingleSpawnObjectPool(null!, "x") },
        { "Object type 'System.String' is invalid.", (m, _) => m.CreateMultiSpawnObjectPool(typeof(string), "x") },
        { "Object type 'System.String' is invalid.", (m, _) => m.HasObjectPool(typeof(string), "x") },
        { "Object type is invalid.", (m, _) => m.GetObjectPool(null!, "x") },
        { "Object pool is invalid.", (m, _) => m.DestroyObjectPool((ObjectPoolBase)null!) },
        { "Object pool is invalid.", (m, _) => m.DestroyObjectPool<PooledThing>(null!) },
        { "Results is invalid.", (m, _) => m.GetAllObjectPools(false, null!) },
        { "Object is invalid.", (_, p) => p.Register(null!, false) },
        { "Object is invalid.", (_, p) => p.Unspawn((PooledThing)null!) },
        { "Object is invalid.", (_, p) => p.ReleaseObject((PooledThing)null!) },
        { "Target is invalid.", (_, p) => p.Unspawn((object)null!) },
        { "Target is invalid.", (_, p) => p.ReleaseObject((object)null!) },
        { "Name is invalid.", (_, p) => p.Spawn(null!) },
        { "Name is invalid.", (_, p) => p.CanSpawn(null!) },
        { "Capacity is invalid.", (_, p) => p.Capacity = -1 },
        { "ExpireTime is invalid.", (_, p) => p.ExpireTime = -0.5f },
        { "Can not find target in object pool '" + PoolText + "', target type is 'System.String', target value is 'ghost'.", (_, p) => p.Unspawn("ghost") },
        { "Target 'n' is invalid.", (_, _) => PooledThing.Init(new PooledThing(), "n", null!) },
    };

    [Theory]
    [MemberData(nameof(Misuses))]
    public void Misuse_raises_its_exact_message(string message, Action<ObjectPoolManager, IObjectPool<PooledThing>> misuse)
    {
        // Throws accepts exactly this exception type, not a derived one, so other exceptions
        // cannot pass as a reported misuse.
        var ex = Assert.Throws<FrameworkException>(() => misuse(_manager, _pool));
        Assert.Equal(message, ex.Message);
    }

    [Fact]
    public void Unspawning_a_free_object_raises_and_leaves_minus_one()
    {
        var thing = PooledThing.Create("a", "t");
        _pool.Register(thing, false);
        var ex = Assert.Throws<FrameworkException>(() => _pool.Unspawn(thing));
        Assert.Equal("Object 'a' spawn count is less than 0.", ex.Message);
        // The count is lowered before the check raises and is not put back: 0 becomes -1 and
        // stays. The cast is needed because the test reads the count from the concrete pool class.
        Assert.Equal(-1, ((ObjectPoolManager.ObjectPool<PooledThing>)_pool).GetSpawnCount(thing.Target));
    }


    /// <summary>
    /// Unlike unspawning, which raises for the unknown "ghost", a release answers false, both for a
    /// target the pool does not hold and for an object registered as spawned. The string goes to
    /// the overload for targets and the thing to the one for pooled objects.
    /// </summary>
    [Fact]
    public void Releasing_a_missing_or_busy_object_yields_false()
    {
        var thing = PooledThing.Create("a", "t");
        _pool.Register(thing, true);
        Assert.False(_pool.ReleaseObject("ghost"));
        Assert.False(_pool.ReleaseObject(thing));
        Assert.Empty(PooledThing.Released);
    }
}
