using Engine;
using QX;

namespace Framework.Tests.Support;

/// <summary>A started framework whose content holds the shipped item, initial-instance and language tables, the
/// economy's window templates and their window rows; it records the wallet's events in dispatch order.</summary>
public sealed class EconomyWorld : IDisposable
{
    public readonly WindowWorld w = new();
    public readonly List<string> lEvents = new();

    static readonly string[] s_lEventIds =
        ["ItemAddAnimStart", "ItemAddAnimEnd", "Money_Add_Gold", "Money_Add_Diamond", "Money_Reduce_Gold", "Money_Reduce_Diamond"];

    public EconomyWorld()
    {
        ModuleOfflineConfig.Clear();
        foreach (string file in new[]
                 {
                     "config/table/tbmoduleitem.json", "config/table/tbmoduleins.json",
                     "prefab/module/offline/NotifyOffline.json", "prefab/module/ins/NotifyAddInsList.json",
                     "prefab/module/pay/LayoutCoinAndDiamond.json", "prefab/module/pay/LayoutCoinAndDiamond_RichText.json",
                 })
            Copy(file);
        w.Row("NotifyOffline", "prefab/module/offline/NotifyOffline", "BaseNotifyOffline", type: 1, order: 500);
        w.Row("NotifyAddInsList", "prefab/module/ins/NotifyAddInsList", "NotifyAddInsList", type: 1, order: 510);
    }

    void Copy(string file) => w.content.Add(file, File.ReadAllBytes(Path.Combine(GameContent, file)));

    /// <summary>The game's content folder of the source tree.</summary>
    public static string GameContent
    {
        get
        {
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            {
                string candidate = Path.Combine(dir.FullName, "src", "Game", "content");
                if (Directory.Exists(candidate)) return candidate;
            }
            throw new DirectoryNotFoundException("src/Game/content");
        }
    }

    public ManualClock clock => (ManualClock)WallClock.Current;

    /// <summary>Item rows ({id, type, insLimit, stackLimit}) in place of the shipped ones, which stay too.</summary>
    public EconomyWorld Items(params object[] rows)
    {
        var shipped = Newtonsoft.Json.JsonConvert.DeserializeObject<List<object>>(File.ReadAllText(Path.Combine(GameContent, "config/table/tbmoduleitem.json")))!;
        shipped.AddRange(rows);
        w.content.Table("tbmoduleitem", shipped.ToArray());
        return this;
    }

    public EconomyWorld Offline(string json)
    {
        w.content.Add("config/ModuleOfflineConfig.json", json);
        ModuleOfflineConfig.Clear();
        return this;
    }

    public EconomyWorld Start()
    {
        w.Start();
        Listen();
        return this;
    }

    public void Listen()
    {
        foreach (string sId in s_lEventIds) qx.events.On(sId, Record);
    }

    void Record(TEventArgs e)
    {
        var values = new[] { e.oneData, e.twoData, e.threeData, e.fourData }.Where(v => v != null).Select(v => Convert.ToString(v, TString.Culture));
        lEvents.Add(e.Id + "(" + string.Join(",", values) + ")");
    }

    /// <summary>Exits the way the host bridge does, then launches again over the same stored data.</summary>
    public void Relaunch(TimeSpan? away = null)
    {
        qx.package.ExitGame();
        w.StepUntil(() => qx._instance == null, "the exit step");
        if (away != null) clock.Advance(away.Value);
        qx.ResetState();
        ModuleOfflineConfig.Clear();
        w.fw.Start();
        Listen();
    }

    public void Step(int frames = 1) => w.Step(frames);

    /// <summary>Steps past one fly-in (0.3 s of real time at 60 frames a second).</summary>
    public void StepFlyIn() => w.Step(24);

    public bool Logged(LogLevel level, string text) => w.Logged(level, text);

    public void Dispose()
    {
        ModuleOfflineConfig.Clear();
        w.Dispose();
    }
}
