using System.Globalization;
using System.Runtime.CompilerServices;
using Engine;
using QX;

namespace Framework.Tests.Economy;

/// <summary>
/// Lets the test assembly double as a child process that adds gold in a loop until it is killed:
/// <c>dotnet exec Framework.Tests.dll</c> with <see cref="PathVariable"/> naming the settings file. It writes
/// "start:&lt;loaded balance&gt;:&lt;stored key&gt;" once started, then the balance after each completed save.
/// </summary>
internal static class WalletWriterChild
{
    public const string PathVariable = "QX_TEST_WALLET_WRITER";
    public const double Amount = 7;

#pragma warning disable CA2255 // a module initializer is the one hook that runs before the generated test entry point
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void RunWhenAsked()
    {
        string? path = Environment.GetEnvironmentVariable(PathVariable);
        if (string.IsNullOrEmpty(path)) return;
        Log.WriteToConsole = false;
        var host = new HeadlessHost(new HeadlessOptions { SettingsPath = path, FrameDelta = 0.1f });
        Application.Version = "31.46.205";
        qx.Init(() => { });
        host.StepUntil(() => qx.bInitComplete, 600, 30);
        var storage = (LocalStorageCommon)qx.localStorage;
        var output = Console.Out;
        output.WriteLine("start:" + qx.pay.GetGold().ToString(CultureInfo.InvariantCulture) + ":" + storage.FullKey("PayCommonData"));
        output.Flush();
        while (true)
        {
            bool bSaved = false;
            qx.pay.AddGold(Amount, () =>
            {
                SettingsStore.Current.Save();
                bSaved = true;
            });
            host.StepUntil(() => bSaved, 100, 30);
            output.WriteLine(qx.pay.GetGold().ToString(CultureInfo.InvariantCulture));
            output.Flush();
        }
    }
}
