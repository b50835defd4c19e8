/*
 * Checks how a module keeps a local data block: where it is stored, when it is written, and which
 * events reach the module. CounterModule saves at once, TimedModule sets fTimeOut and saves on an
 * interval, and NoCheck leaves out the onCheckLocalData override. Both data modules call
 * initLocalData in their constructor and load the block through dLocalStorage. FrameworkHost is
 * started before each test and supplies the frames, the log and the framework that the modules
 * rely on.
 */
using Engine;
using Framework.Tests.Support;
using QX;

namespace Framework.Tests.Behaviour;

public sealed class ModuleLocalDataTests : IDisposable
{
    readonly FrameworkHost _fw = new();

    public ModuleLocalDataTests() => _fw.Start();

    public void Dispose() => _fw.Dispose();

    /// <summary>
    /// The JSON text compared below is built from these public field names in declaration order, so
    /// renaming or reordering them changes the expected strings.
    /// </summary>
    [Serializable]
    public sealed class CounterData { public int iCount; public List<string> lNames = []; }

    public sealed class CounterModule : ModuleAbstract
    {
        public int iNewDays;
        public CounterModule()
        {
            initLocalData();
            bInitEnd = true;
        }
        public CounterData dLocalStorage => getLocalStorage<CounterData>(true);
        /// <summary>
        /// Reading the property is enough to load the block, or create it when nothing is stored.
        /// </summary>
        protected override void onCheckLocalData() => _ = dLocalStorage;
        protected override void onNewDay(TEventArgs e) => iNewDays++;
        public void Add(string sName) { dLocalStorage.iCount++; dLocalStorage.lNames.Add(sName); saveData(); }
    }

    public sealed class TimedModule : ModuleAbstract
    {
        /// <summary>
        /// With this interval set, saveData no longer writes straight away; the write waits for the
        /// running routine.
        /// </summary>
        public override float fTimeOut => 1f;
        public TimedModule()
        {
            initLocalData();
            bInitEnd = true;
        }
        public CounterData dLocalStorage => getLocalStorage<CounterData>(true);
        protected override void onCheckLocalData() => _ = dLocalStorage;
        public void Add() { dLocalStorage.iCount++; saveData(); }
        public bool bRoutineRunning => localStorageCoroutine is { IsRunning: true };
    }

    public sealed class NoCheck : ModuleAbstract
    {
        public NoCheck() => initLocalData();
    }

    [Fact]
    public void The_block_is_stored_under_the_class_name_and_read_again_after_shutdown()
    {
        var module = ModuleEntry.GetModuleInternal<CounterModule>();
        module.Add("a");
        module.Add("b");
        // The key is the product name, an underscore, the class name and "Data". Two Add calls
        // give a count of 2 and the names in call order.
        string stored = SettingsStore.Current.GetString(Application.ProductName + "_CounterModuleData");
        Assert.Equal("{\"iCount\":2,\"lNames\":[\"a\",\"b\"]}", stored);

        ModuleEntry.ShutdownModule<CounterModule>();
        var fresh = ModuleEntry.GetModuleInternal<CounterModule>();
        Assert.NotSame(module, fresh);
        // The fresh instance starts with no memory of its own, so the 2 must have come from the
        // settings store.
        Assert.Equal(2, fresh.dLocalStorage.iCount);
    }

    [Fact]
    public void A_module_with_local_data_hears_the_new_day_until_shut_down()
    {
        var module = ModuleEntry.GetModuleInternal<CounterModule>();
        qx.events.EventNow("Global_Event_NewDay");
        Assert.Equal(1, module.iNewDays);
        ModuleEntry.ShutdownModule<CounterModule>();
        qx.events.EventNow("Global_Event_NewDay");
        // The count stays at 1 because shutting the module down also ends its subscription to the
        // event.
        Assert.Equal(1, module.iNewDays);
    }

    [Fact]
    public void A_save_interval_writes_changes_once_per_interval()
    {
        var module = ModuleEntry.GetModuleInternal<TimedModule>();
        string key = Application.ProductName + "_TimedModuleData";
        // Creating the module stores nothing yet; the first write comes when the interval has run
        // out.
        Assert.Equal("", SettingsStore.Current.GetString(key));
        _fw.Step(61);
        Assert.Equal("{\"iCount\":0,\"lNames\":[]}", SettingsStore.Current.GetString(key));
        module.Add();
        // Add has already raised the count in memory, but the store still holds the value from the
        // previous interval.
        Assert.Contains("\"iCount\":0", SettingsStore.Current.GetString(key));
        _fw.Step(61);
        Assert.Contains("\"iCount\":1", SettingsStore.Current.GetString(key));
        Assert.True(module.bRoutineRunning);
        ModuleEntry.ShutdownModule<TimedModule>();
        Assert.Null(module.localStorageCoroutine);
    }

    [Fact]
    public void A_module_without_a_check_warns()
    {
        ModuleEntry.GetModuleInternal<NoCheck>();
        // The type name and the method name are joined without a separator, and the search text
        // has to match that.
        Assert.True(_fw.Logged(LogLevel.Warning, typeof(NoCheck).FullName + "onCheckLocalData no 实现"));
    }

    [Fact]
    public void Stored_and_posted_records_are_serialisable()
    {
        foreach (var type in new[] { typeof(SDKConfig), typeof(AdKeyConfig), typeof(ToponAdConfig), typeof(CounterData) })
            Assert.True(type.IsDefined(typeof(SerializableAttribute), false), type.Name);
        Assert.StartsWith("{\"sUIGroup\":\"UI\"", TString.ToJson(SDKConfig.instance));
    }
}
