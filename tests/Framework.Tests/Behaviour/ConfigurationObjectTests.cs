/*
 * Covers how a BaseScriptableObject type finds its single instance: from a JSON file under config,
 * from an older folder, or as a default when there is no file. A loaded object is held in two
 * places, the type's own static and the loading module's pool, so Clear alone does not force a
 * fresh read. The statics outlive a test, which is why they are cleared both before and after each
 * one.
 */
using Engine;
using Framework.Tests.Support;
using QX;

namespace Framework.Tests.Behaviour;

public sealed class ProbeConfig : BaseScriptableObject<ProbeConfig>
{
    public int iValue = 3;
    public string sName = "default";
}

public sealed class ModuleProbeConfig : BaseScriptableObject<ModuleProbeConfig>
{
    public int iValue;
}

/// <summary>
/// Has no fields because only its path is examined: a name without the Config ending.
/// </summary>
public sealed class ModuleProbe : BaseScriptableObject<ModuleProbe>
{
}

public sealed class ConfigurationObjectTests : FrameworkTest
{
    readonly TempContent _content;

    public ConfigurationObjectTests()
    {
        _content = new TempContent(bTables: false);
        ProbeConfig.Clear();
        ModuleProbeConfig.Clear();
    }

    public override void Dispose()
    {
        ProbeConfig.Clear();
        ModuleProbeConfig.Clear();
        base.Dispose();
        _content.Dispose();
    }

    [Fact]
    public void A_missing_object_answers_with_one_default_until_it_is_found()
    {
        var fallback = ProbeConfig.instance;
        Assert.Equal(3, fallback.iValue);
        Assert.Same(fallback, ProbeConfig.instance);
        _content.Write("config/ProbeConfig.json", "{\"iValue\":7}");
        // A default is not final: the file is looked for again on the next use, while a loaded
        // object is kept.
        var loaded = ProbeConfig.instance;
        Assert.NotSame(fallback, loaded);
        Assert.Equal(7, loaded.iValue);
        // The JSON has no sName, so the field keeps its initialiser value.
        Assert.Equal("default", loaded.sName);
        Assert.Same(loaded, ProbeConfig.instance);
    }

    [Fact]
    public void After_Clear_the_next_use_loads_again()
    {
        _content.Write("config/ProbeConfig.json", "{\"iValue\":7}");
        var loaded = ProbeConfig.instance;
        ProbeConfig.Clear();
        // The loading module keeps the object pooled, so the new load is served from the pool.
        Assert.Same(loaded, ProbeConfig.instance);
        // Shutting the loading module down drops the pooled object, so the next use reads the new
        // file and gives 9 instead of 7.
        ModuleEntry.ShutdownModule<LoadCommon>();
        _content.Write("config/ProbeConfig.json", "{\"iValue\":9}");
        ProbeConfig.Clear();
        Assert.Equal(9, ProbeConfig.instance.iValue);
    }

    [Fact]
    public void A_module_object_is_also_found_under_its_old_folder()
    {
        _content.Write("config/moduleProbe/ModuleProbeConfig.json", "{\"iValue\":5}");
        Assert.Equal(5, ModuleProbeConfig.instance.iValue);
    }

    [Fact]
    public void The_paths_of_a_type()
    {
        Assert.Equal("config/ProbeConfig", ProbeConfig.getPath());
        Assert.Equal("config/ProbeConfig", ProbeConfig.getPathOld());
        // A name that begins with Module gets a folder of its own: ModuleProbeConfig loses Config
        // and lowers its first letter to give moduleProbe. ProbeConfig has no such prefix, so both
        // of its paths agree.
        Assert.Equal("config/moduleProbe/ModuleProbeConfig", ModuleProbeConfig.getPathOld());
        Assert.Equal("config/moduleProbe/ModuleProbe", ModuleProbe.getPathOld());
    }

    [Fact]
    public void A_loaded_object_is_pooled_never_releasable()
    {
        _content.Write("config/ProbeConfig.json", "{\"iValue\":7}");
        var loaded = ProbeConfig.instance;
        var load = ModuleEntry.GetModuleInternal<LoadCommon>();
        // Zero capacity and a forced release would remove an unused asset; getting the same object
        // back shows that this one is exempt.
        load.AssetPool_Capacity = 0;
        load.AssetPool.ReleaseAllUnused();
        Assert.Same(loaded, load.LoadAsset<ProbeConfig>("config/ProbeConfig"));
    }
}
