/*
 * Checks edge cases of object pools, state machine data, circle fitting, weighted draws and
 * currency formatting. The two object pool tests share a single-spawn pool that the constructor
 * makes from a manager of their own, which Dispose shuts down before the base class cleans up. The
 * other tests call a module or a helper directly and leave that pool alone.
 */
using Framework.Tests.Fixtures;
using Framework.Tests.Support;
using QX;
using static Framework.Tests.Behaviour.FsmTests;

namespace Framework.Tests.Regression;

/// <summary>Faults once open in the pools, the machines and the helpers, each named after what went wrong.</summary>
public sealed class PoolRegressionTests : FrameworkTest
{
    readonly ObjectPoolManager _manager = new();
    readonly IObjectPool<PooledThing> _pool;

    public PoolRegressionTests()
    {
        // The list is static and would otherwise carry entries over from an earlier test.
        PooledThing.Released.Clear();
        _pool = _manager.CreateSingleSpawnObjectPool<PooledThing>("p");
    }

    public override void Dispose()
    {
        _manager.Shutdown();
        base.Dispose();
    }

    [Fact]
    public void Over_unspawned_object_was_handed_out_twice()
    {
        var thing = PooledThing.Create("a", "t");
        _pool.Register(thing, false);
        // The object is registered as not spawned, so its count is already 0. Both calls must
        // throw and leave the count there; below zero, the object would still look free after one
        // spawn.
        Assert.Throws<FrameworkException>(() => _pool.Unspawn(thing));
        Assert.Throws<FrameworkException>(() => _pool.Unspawn(thing));

        Assert.True(_pool.CanSpawn("a"));
        Assert.Equal(1, _pool.CanReleaseCount);
        Assert.Same(thing, _pool.Spawn("a"));
        Assert.Equal(1, ((ObjectPoolManager.ObjectPool<PooledThing>)_pool).GetSpawnCount(thing.Target));
        Assert.Null(_pool.Spawn("a"));
        Assert.False(_pool.CanSpawn("a"));
    }

    [Fact]
    public void Target_registered_twice_left_a_dangling_record()
    {
        var thing = PooledThing.Create("a", "t");
        _pool.Register(thing, false);
        // The twin wraps the same target under another name. Its refusal must leave no entry under
        // "b" and must come before the spawn hook runs.
        var twin = ReferencePool.Acquire<PooledThing>();
        PooledThing.Init(twin, "b", thing.Target);
        Assert.Throws<FrameworkException>(() => _pool.Register(twin, true));
        Assert.Equal(1, _pool.Count);
        Assert.False(_pool.CanSpawn("b"));
        Assert.Equal(0, twin.iSpawns);
    }

    [Fact]
    public void Data_value_set_twice_went_to_the_pool_while_still_stored()
    {
        var module = new FsmCommon();
        var fsm = module.CreateFsm(new Hero(), new Idle());
        var value = ReferencePool.Acquire<Variable<string>>();
        value.Value = "x";
        fsm.SetData("name", value);
        // Replaces the value with itself. Releasing the replaced value here would clear the one
        // still stored, and the next Acquire could hand it out a second time.
        fsm.SetData("name", value);
        Assert.Equal("x", fsm.GetData<Variable<string>>("name")!.Value);
        Assert.NotSame(value, ReferencePool.Acquire<Variable<string>>());
        module.Shutdown();
    }

    [Fact]
    public void Circle_fitting_never_ended_on_chords_that_do_not_close()
    {
        // The radius grows on every pass without the angles ever summing to a full circle.
        Assert.Equal(0f, TVec.GetCircleRadiusByLines([3.6f, 5f, 1.1f]));
        Assert.Equal(1, log.CountOf("qx.TVec.GetCircleRadiusByLines:线段个数小于3个，不能形成圆！！！"));
    }

    [Fact]
    public void Zero_weight_row_could_be_drawn()
    {
        // A fixed seed makes the 500 draws the same on each run. The row of weight 0 stands first,
        // where a draw at the bottom of the range would meet it.
        Engine.SharedRandom.Seed(5);
        var rows = new List<Weighted> { new(0), new(1) };
        for (int i = 0; i < 500; i++) Assert.Same(rows[1], TMath.RandomRateByList(rows));
    }

    /// <summary>
    /// Both amounts lie beyond the last letter suffix, so the result has to stay at ZZ.
    /// </summary>
    [Theory]
    [InlineData(1e200)]
    [InlineData(double.MaxValue)]
    public void Money_past_the_letter_table_ran_off_its_end(double money)
        => Assert.EndsWith("ZZ", TMath.FormatCurrencyHuge(money, true, 0, bHugeNew: false));

    /// <summary>
    /// The draw is given no weight selector, so this property on the row is the only place a weight
    /// can come from.
    /// </summary>
    public sealed class Weighted(int rate)
    {
        public int rate { get; } = rate;
    }
}
