using System.Globalization;
using System.Runtime.CompilerServices;
using Engine;
using QX;

namespace Game.Tests.Robustness;

/// <summary>
/// Lets the test assembly double as the game run as a child process until it is killed: <c>dotnet exec Game.Tests.dll</c>
/// with <see cref="PathVariable"/> naming the settings file. It starts the game scene, writes "start:" and the state it
/// loaded, then collects a won settlement or buys the cheapest skin it can afford, over and over, and writes the state
/// after each frame that stored a result.
/// </summary>
internal static class GamePlayerChild
{
    public const string PathVariable = "QX_TEST_GAME_PLAYER";

#pragma warning disable CA2255 // a module initializer is the one hook that runs before the generated test entry point
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void RunWhenAsked()
    {
        string? path = Environment.GetEnvironmentVariable(PathVariable);
        if (string.IsNullOrEmpty(path)) return;
        using var host = new HeadlessHost(new HeadlessOptions { SettingsPath = path, FrameDelta = 0.05f, ScreenWidth = 540, ScreenHeight = 960, Dpi = 96f });
        Log.WriteToConsole = false;
        var output = Console.Out;
        Scenes.LoadAsync("Loading", false);
        Until(host, () => qx.bInitComplete && qx.window.GetShowWindow(EnumTable.window.LayerGame) != null);
        output.WriteLine("start:" + State());
        output.Flush();
        while (true)
        {
            if (AffordableSkin() is int skin)
            {
                config_shop.instance.onBuyByMoney(skin);
                host.Step();
            }
            else Settle(host);
            output.WriteLine(State());
            output.Flush();
        }
    }

    /// <summary>Gold, level and owned skins as the test reads them back: "gold:level:skin,skin".</summary>
    public static string State() => string.Join(':',
        qx.pay.GetGold().ToString(CultureInfo.InvariantCulture),
        config_local.instance.unlock_level.ToString(CultureInfo.InvariantCulture),
        string.Join(',', config_shop.instance.list_skins ?? []));

    static int? AffordableSkin()
    {
        foreach (var row in qx.config.dData!.TbShop.DataList)
            if (!config_shop.instance.IsOwned(row.id) && row.cost > 0 && row.cost <= qx.pay.GetGold()) return row.id;
        return null;
    }

    // Collecting stores the next level at once and the gold when the coins have flown; the state is written once both are in.
    static void Settle(HeadlessHost host)
    {
        Until(host, () => qx.window.GetShowWindow(EnumTable.window.LayerSettleWin) == null);
        double gold = qx.pay.GetGold();
        qx.window.ShowWindow(EnumTable.window.LayerSettleWin, (object)true, false);
        Until(host, () => qx.window.GetShowWindow(EnumTable.window.LayerSettleWin)?.Logic is MyLayerSettleWin { Visible: true });
        ((MyLayerSettleWin)qx.window.GetShowWindow(EnumTable.window.LayerSettleWin)!.Logic!).onClick_btn_get();
        host.Step();
        Until(host, () => qx.pay.GetGold() != gold);
    }

    static void Until(HeadlessHost host, Func<bool> condition)
    {
        if (!host.StepUntil(condition, 20000, 30)) throw new TimeoutException("the game did not get on");
    }
}
