using Engine;
using Game.Tests.Support;
using QX;

namespace Game.Tests.Shop;

/// <summary>The started game framework with fresh records and the shop window open on its cells.</summary>
public sealed class ShopWorld : IDisposable
{
    public readonly GameWorld World;
    public MyLayerShop Shop = null!;

    public ShopWorld(int gold = 0, int level = 1)
    {
        World = new GameWorld().Start();
        config_local.instance.Init();
        config_local.instance.unlock_level = level;
        config_shop.instance.Init();
        qx.pay.SetGold(gold);
    }

    public ShopWorld Open()
    {
        qx.window.ShowWindow(EnumTable.window.LayerShop);
        World.StepUntil(() => Cells().Count() == 8 && Window<MyLayerShop>(EnumTable.window.LayerShop) != null, "the shop's cells");
        Shop = Window<MyLayerShop>(EnumTable.window.LayerShop)!;
        World.Step(3);
        return this;
    }

    public static T? Window<T>(string name) where T : WindowLogic => qx.window.GetShowWindow(name)?.Logic as T;

    public static IEnumerable<template_shop_render> Cells() =>
        SceneObject.FindAll<template_shop_render>().Where(c => c.SceneObject.ActiveInHierarchy && c.table != null);

    public static template_shop_render Cell(int id) => Cells().Single(c => c.table!.id == id);

    /// <summary>Clicks the cell and lets the queued selection arrive. Straight to the handler: the button's repeat
    /// guard counts wall-clock time, which a test outruns.</summary>
    public void Select(int id)
    {
        Cell(id).onClick_template_shop_render();
        World.Step(3);
    }

    public void Click(Engine.UI.Button? button)
    {
        button!.OnClick.Invoke();
        World.Step(3);
    }

    /// <summary>Texts of the tips on screen.</summary>
    public static IEnumerable<string> Tips() =>
        SceneObject.FindAll<TipHint>().Where(t => t.SceneObject.ActiveInHierarchy).Select(t => t.TxtContent?.Content ?? "");

    public static string StoredShop => ModuleEntry.GetModuleInternal<LocalStorageCommon>().Getstring("config_shop", false);

    public static double StoredGold => qx.localStorage.GetObject<PayLocalData>("PayCommonData", null, false)!.iMyGold;

    public void Dispose() => World.Dispose();
}
