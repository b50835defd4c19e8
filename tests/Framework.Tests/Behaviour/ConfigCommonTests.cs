/*
 * Tests the configuration module: which tables it builds from the config/table folder, how a table
 * name is resolved, and when the data is present. The first class starts the framework in its
 * constructor and reads the shipped tables. The second begins with a folder that has no tables and
 * leaves Start to each test, so that files can be written or the module inspected beforehand.
 */
using cfg;
using Engine;
using Framework.Tests.Support;
using QX;

namespace Framework.Tests.Behaviour;

public sealed class ConfigCommonTests : IDisposable
{
    readonly FrameworkHost _fw = new();

    public ConfigCommonTests() => _fw.Start();

    public void Dispose() => _fw.Dispose();

    [Fact]
    public void The_shipped_tables_are_built_with_the_rows_the_framework_needs()
    {
        var tables = qx.config.dData!;
        // The order of the keys is compared as well as the names, so moving a table in the build
        // order fails here.
        Assert.Equal(["TbImg", "TbAudio", "TbLanguage", "TbPrefab", "TbWindow", "TbMoudleDialTrun", "TbLevel", "TbShop", "TbModuleIns", "TbModuleItem"], tables.dTables.Keys);
        Assert.Equal("audio/common/DefaultBtnClicked", tables.TbAudio.Get("DefaultBtnClicked").path);
        Assert.NotNull(Content.Load<AudioClip>(tables.TbAudio["DefaultBtnClicked"].path!));
        Assert.Equal("gold", tables.TbModuleItem.GetOrDefault("gold")?.type);
        Assert.Equal("确定", tables.TbLanguage["ClickSure"].CN);
        // A table without rows logs an error, so an empty error log also says that the shipped
        // tables have content.
        Assert.Empty(_fw.Logs.Of(LogLevel.Error));
    }

    [Theory]
    [InlineData("level")]
    [InlineData("Level")]
    [InlineData("TbLevel")]
    public void A_table_name_gets_the_Tb_prefix_and_a_capital(string sName)
        => Assert.Same(qx.config.dData!.TbLevel, qx.config.GetTable<TbLevel>(sName));

    /// <summary>
    /// The prefix is matched by case: level becomes TbLevel, but neither tbLevel nor TBLevel
    /// reaches that table.
    /// </summary>
    [Theory]
    [InlineData("tbLevel")]
    [InlineData("TBLevel")]
    [InlineData("nothing")]
    public void A_name_that_finds_no_table_warns_with_the_name_as_given(string sName)
    {
        Assert.Null(qx.config.GetTable<TbLevel>(sName));
        Assert.True(_fw.Logged(LogLevel.Warning, "不存在配置表，请检查 " + sName));
    }

    [Fact]
    public void A_table_asked_for_with_the_wrong_type_is_missing()
    {
        // The table level exists, but a type mismatch gives null and the same warning as an absent
        // table, not a cast exception.
        Assert.Null(qx.config.GetTable<TbShop>("level"));
        Assert.True(_fw.Logged(LogLevel.Warning, "不存在配置表，请检查 level"));
    }

    [Fact]
    public void An_empty_table_name_is_an_error()
    {
        Assert.Null(qx.config.GetTable<TbLevel>(""));
        // The message ends in null even though the argument was an empty string.
        Assert.True(_fw.Logged(LogLevel.Error, "获取表名为空 sTableName: null"));
    }

    [Fact]
    public void IsExistTable_answers_and_warns_for_an_absent_table()
    {
        Assert.True(qx.config.IsExistTable("window"));
        Assert.False(qx.config.IsExistTable("absent"));
        Assert.True(_fw.Logged(LogLevel.Warning, "不存在配置表，请检查 absent"));
    }

    [Fact]
    public void The_folder_asset_is_given_back_after_the_build()
    {
        var table = Content.Load<TextAsset>("config/table/tbaudio")!;
        Assert.Empty(LoadCommonAgent.LoadingAssetNames);
        // With no room for unused assets the pool destroys the text asset, which shows that the
        // build kept no hold on it.
        qx.load.AssetPool_Capacity = 0;
        Assert.True(table.IsDestroyed);
        Assert.Same(SDKConfig.instance, SDKConfig.instance);
    }
}

public sealed class ConfigCommonLifecycleTests : IDisposable
{
    readonly FrameworkHost _fw = new();
    readonly TempContent _content = new(bTables: false);

    public void Dispose()
    {
        // The host goes first, so that it shuts down while the temporary content still exists.
        _fw.Dispose();
        _content.Dispose();
    }

    [Fact]
    public void The_tables_are_not_there_before_the_module_is_initialised()
    {
        // Steps a frame without Start, so the module can be fetched but has not been initialised.
        _fw.Host.Step();
        var config = ModuleEntry.GetModuleInternal<ConfigCommon>();
        Assert.False(config.bInitEnd);
        // Reading the data too early gives null and a logged error instead of an exception.
        Assert.Null(config.dData);
        Assert.True(_fw.Logged(LogLevel.Error, "ConfigCommon Not Init"));
    }

    [Fact]
    public void An_empty_folder_gives_every_table_the_empty_text_and_start_up_completes()
    {
        _fw.Start();
        var tables = qx.config.dData!;
        Assert.Empty(tables.TbLevel.DataList);
        Assert.True(_fw.Logged(LogLevel.Error, "Config table TbLevel is empty"));
        Assert.True(_fw.Logged(LogLevel.Error, "Config table TbModuleItem is empty"));
    }

    [Fact]
    public void Tables_come_from_the_text_files_of_the_folder_and_absent_ones_are_empty()
    {
        // Both .json and .txt are picked up, under the table name in lower case. A table with no
        // file still becomes an object, with no rows and one error in the log.
        _content.Write("config/table/tblevel.json", "[{\"id\":1,\"name\":\"json\"}]")
            .Write("config/table/tbshop.txt", "[{\"id\":5,\"cost\":300}]");
        _fw.Start();
        var tables = qx.config.dData!;
        Assert.Equal("json", Assert.Single(tables.TbLevel.DataList).name);
        Assert.Equal(300, tables.TbShop[5].cost);
        Assert.Empty(tables.TbImg.DataList);
        Assert.True(_fw.Logged(LogLevel.Error, "Config table TbImg is empty"));
    }

    [Fact]
    public void Shutdown_drops_the_tables()
    {
        _fw.Start();
        // The reference is taken before the shutdown so that the same instance is examined after
        // it.
        var config = ModuleEntry.GetModuleInternal<ConfigCommon>();
        Assert.NotNull(config.dData);
        ModuleEntry.ShutdownModule<ConfigCommon>();
        Assert.Null(config.dData);
    }
}
