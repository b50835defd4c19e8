/*
 * Spawns the shipped gold and diamond counter templates in a started world and follows their
 * labels while money flies in, then runs the staged start-up with the real modules. The counter
 * tests start the world before spawning, since the labels must show the wallet's 500 gold at once.
 * The start-up test starts the framework itself, with a completion callback.
 */
using Engine;
using Engine.UI;
using Framework.Tests.Support;
using QX;

namespace Framework.Tests.Economy;

/// <summary>The shipped counter templates and the start-up with every real module.</summary>
public sealed class CounterTemplateTests : IDisposable
{
    readonly EconomyWorld _world = new();

    public void Dispose()
    {
        // Tests turn this shared setting off to get plain digits, so it is put back to true after
        // each one.
        SDKConfig.instance.bIsFormatHugeGold = true;
        _world.Dispose();
    }

    static SceneObject Spawn(string sPath)
    {
        var template = Content.Load<SceneObject>(sPath)!;
        return EngineObject.Instantiate(template);
    }

    [Fact]
    public void The_plain_counter_template_binds_its_labels_and_counts_up()
    {
        _world.Start();
        SDKConfig.instance.bIsFormatHugeGold = false;
        var counter = Spawn("prefab/module/pay/LayoutCoinAndDiamond").GetComponent<LayoutCoinAndDiamond>()!;
        Assert.NotNull(counter.ImgGold);
        Assert.Equal("500", counter.LblGoldCount!.Content);
        Assert.Equal("0", counter.LblDiamondCount!.Content);
        qx.pay.AddGold(2000);
        _world.Step(8);
        // After 8 frames the label is already moving; only the change is checked, as the value in
        // between depends on timing.
        Assert.NotEqual("500", counter.LblGoldCount.Content);
        _world.StepFlyIn();
        Assert.Equal("2,500", counter.LblGoldCount.Content);
        // Spawning was enough to make this counter the one that payEffect hands out.
        Assert.Same(counter, qx.payEffect.getLayoutCoinAndDiamond());
    }

    [Fact]
    public void The_rich_text_counter_finds_its_labels_by_name_and_counts_up()
    {
        _world.Start();
        SDKConfig.instance.bIsFormatHugeGold = false;
        var counter = Spawn("prefab/module/pay/LayoutCoinAndDiamond_RichText").GetComponent<LayoutCoinAndDiamond_RichText>()!;
        // This template leaves the plain label empty and uses LblGoldCount1 and LblDiamondCount1
        // instead.
        Assert.Null(counter.LblGoldCount);
        Assert.Equal("500", counter.LblGoldCount1!.Content);
        qx.pay.AddDiamond(30);
        _world.StepFlyIn();
        Assert.Equal("30", counter.LblDiamondCount1!.Content);
        Assert.Equal("500", counter.LblGoldCount1.Content);
    }

    [Fact]
    public void The_staged_start_up_with_every_real_module_completes()
    {
        bool bComplete = false;
        _world.w.content.Table("tbwindow");
        _world.w.fw.Start(() => bComplete = true);
        // No frame is stepped in between, so the start-up must complete within the Start call.
        Assert.True(bComplete);
        Assert.True(_world.Logged(LogLevel.Log, "[qx.info] qx Init Complete"));
        Assert.Contains(ModuleEntry.Modules, m => m is ModuleOfflineCore);
        Assert.IsType<InsModule>(qx.module.ins);
        Assert.IsType<PayCommon>(qx.pay);
    }
}
