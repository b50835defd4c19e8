/*
 * Feeds the item module unknown ids, unusable counts, a zero stack limit, an overdrawn wallet and
 * a damaged stored record, then checks return values, remaining stacks and logged messages. The
 * constructor writes three item rows before starting the world, so the module starts with those
 * limits. Strict reference pool checking is switched on for the length of each test.
 */
using Engine;
using Framework.Tests.Support;
using QX;

namespace Framework.Tests.Economy;

/// <summary>Bad ids, amounts and tables given to the item module: warnings, never a fault.</summary>
public sealed class InventoryRobustnessTests : IDisposable
{
    readonly EconomyWorld _world = new();

    public InventoryRobustnessTests()
    {
        // This is a static switch, so Dispose has to turn it off again or it would stay on for
        // other tests in the process.
        ReferencePool.EnableStrictCheck = true;
        _world.Items(
            new { id = "gem", type = "stone", insLimit = -1, stackLimit = -1 },
            new { id = "sand", type = "stone", insLimit = 3, stackLimit = 0 },
            new { id = "shield", type = "armour", insLimit = -1, stackLimit = 4 });
        _world.Start();
    }

    public void Dispose()
    {
        ReferencePool.EnableStrictCheck = false;
        _world.Dispose();
    }

    [Fact]
    public void An_unknown_item_id_is_a_warning()
    {
        Assert.False(qx.module.ins.AddByItemId("nothing", 1));
        Assert.False(qx.module.ins.CutByItemId("nothing", 1));
        Assert.Equal(0, qx.module.ins.GetCountByItemId("nothing"));
        Assert.Equal(0, qx.module.ins.GetCanAddCount("nothing"));
        Assert.Null(qx.module.ins.GetFirstByItemId("nothing"));
        Assert.True(_world.Logged(LogLevel.Warning, "qx.ins item id no exist to item.txt: nothing"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-3)]
    [InlineData(double.NaN)]
    [InlineData(double.PositiveInfinity)]
    public void A_count_at_or_below_zero_or_not_finite_is_refused(double count)
    {
        // NaN compares false with any number, so a bare count <= 0 test would let it through, and
        // infinity is above zero; both must still end in the same refusal as 0 and -3.
        Assert.False(qx.module.ins.AddByItemId("gem", count));
        Assert.False(qx.module.ins.CutByItemId("gem", count));
        Assert.Empty(qx.module.ins.GetListByItemId("gem"));
        Assert.True(_world.Logged(LogLevel.Warning, "count <= 0"));
    }

    [Fact]
    public void A_stack_limit_of_zero_holds_one_a_stack_with_an_error()
    {
        Assert.True(qx.module.ins.AddByItemId("sand", 5));
        // Each stack holds one and insLimit allows three stacks, so 3 of the 5 are kept; the add
        // still returns true because part of it fitted.
        Assert.Equal(3, qx.module.ins.GetCountByItemId("sand"));
        Assert.True(_world.Logged(LogLevel.Error, "item.id:sand , maxCount = 0 , cannot be 0"));
    }

    [Fact]
    public void Cutting_everything_deletes_every_stack_while_walking_them()
    {
        qx.module.ins.AddByItemId("shield", 12);
        // Twelve at four a stack gives three full stacks, so the cut has to remove several entries
        // from the collection it is working through.
        Assert.Equal(3, qx.module.ins.GetListByItemId("shield").Count);
        Assert.True(qx.module.ins.CutByItemId("shield", 12));
        Assert.Empty(qx.module.ins.GetListByItemId("shield"));
    }

    [Fact]
    public void A_cut_of_gold_the_wallet_refuses_is_reported_as_failed()
    {
        var expand = ((InsModule)qx.module.ins).expand;
        // The wallet holds 500, so a cut of 800 is refused; the inner call reports that as an
        // empty result and the public call below as false.
        Assert.Empty(expand.CutByItemId("gold", 800, null));
        Assert.True(_world.Logged(LogLevel.Warning, "qx.ins CutByItemId the wallet refused 800 of gold"));
        Assert.Equal(500, qx.pay.GetGold());
        Assert.False(qx.module.ins.CutByItemId("gold", 800));
    }

    [Fact]
    public void A_broken_stored_record_keeps_the_module_working()
    {
        // Both collections in the record are null, so after the relaunch the module has to replace
        // them before it can add an item.
        qx.localStorage.SetObject("InsModuleData", "{\"iNonDuplicateID\":1000,\"dInstance\":null,\"lInitInfo\":null}", false);
        _world.Relaunch();
        Assert.True(qx.module.ins.AddByItemId("gem", 1));
    }
}
