/*
 * Checks the key and value storage module against the engine's settings store below it. The module
 * writes values as text under a prefixed key and records the keys it wrote in a list, which is
 * stored as JSON under a key of its own. The tests write through qx.localStorage, then read the
 * store or the list directly. That list decides what Remove and RemoveAll may delete, and it is
 * read back when the module starts again.
 */
using Engine;
using Framework.Tests.Support;
using Newtonsoft.Json.Linq;
using QX;

namespace Framework.Tests.Behaviour;

public sealed class LocalStorageTests : FrameworkTest
{
    /// <summary>
    /// Stored name of the key list. The first write enters it in the list ahead of the written key,
    /// so it is the first entry in the checks below.
    /// </summary>
    const string sList = "Qx_QX.LocalStorageCommonData";

    static LocalStorageCommon Storage => ModuleEntry.GetModuleInternal<LocalStorageCommon>();

    static SettingsStore Store => SettingsStore.Current;

    [Serializable]
    public sealed class Record
    {
        public int iLevel;
        public string sName = "";
    }

    [Fact]
    public void A_first_write_on_a_fresh_install_lists_the_list_key_then_the_key()
    {
        qx.localStorage.SetObject("a", 1, false);
        Assert.Equal("1", Store.GetString("Qx_a"));
        Assert.Equal($"[\"{sList}\",\"Qx_a\"]", Store.GetString(sList));
        Assert.Equal([sList, "Qx_a"], Storage.lLocalStorageKeys);
    }

    [Fact]
    public void A_key_listed_to_save_at_once_is_on_disk_when_its_frame_ends_and_others_wait()
    {
        // Entered without the prefix, as callers write it, although the stored key is "Qx_gold".
        Storage.lSaveAtOnceKeys.Add("gold");
        qx.localStorage.SetObject("volume", 3, false);
        host.Step();
        // An ordinary write stays in memory after its frame, so no file exists yet.
        Assert.False(File.Exists(Store.FilePath));

        qx.localStorage.SetObject("gold", 12, false);
        host.Step();
        // A second store on the same path reads the file, not the first store's memory. Saving
        // writes the whole store, so "volume" reaches the disk along with "gold".
        var onDisk = new SettingsStore(Store.FilePath);
        Assert.Equal(("12", "3"), (onDisk.GetString("Qx_gold"), onDisk.GetString("Qx_volume")));
    }

    [Fact]
    public void A_key_written_twice_is_listed_once()
    {
        qx.localStorage.SetObject("a", 1, false);
        qx.localStorage.SetObject("a", 2, false);
        Assert.Equal([sList, "Qx_a"], Storage.lLocalStorageKeys);
        Assert.Equal(2, qx.localStorage.GetObject<int>("a", null, false));
    }

    [Fact]
    public void A_default_comes_back_as_a_fresh_value_of_its_text()
    {
        Assert.True(qx.localStorage.GetObject<bool>("IsSoundOpen_Local", true, false));
        var fallback = new Record { iLevel = 4 };
        var read = qx.localStorage.GetObject<Record>("none", fallback, false);
        Assert.Equal(4, read.iLevel);
        // The default is turned into text and read back, so a caller can change the result without
        // touching the object it passed in.
        Assert.NotSame(fallback, read);
        Assert.Null(qx.localStorage.GetObject<Record>("none", null, false));
    }

    [Fact]
    public void Records_text_and_the_value_tree_round_trip()
    {
        qx.localStorage.SetObject("rec", new Record { iLevel = 7, sName = "玩家" }, false);
        qx.localStorage.SetObject("name", "plain text", false);
        Assert.Equal(7, qx.localStorage.GetObject<Record>("rec", null, false).iLevel);
        // A string is stored as it is, without JSON quotes.
        Assert.Equal("plain text", Store.GetString("Qx_name"));
        // The overload that takes a Type returns the parsed JSON tree, not a Record.
        var tree = Assert.IsType<JObject>(qx.localStorage.GetObject(typeof(Record), "rec", null, false));
        Assert.Equal("玩家", (string?)tree["sName"]);
    }

    [Fact]
    public void Remove_of_a_key_never_written_here_leaves_the_engine_value()
    {
        // Written past the module, so the key is not in its list and Remove leaves it alone.
        Store.SetString("Qx_foreign", "kept");
        qx.localStorage.Remove("foreign");
        Assert.Equal("kept", Store.GetString("Qx_foreign"));
    }

    [Fact]
    public void Remove_deletes_the_value_and_stores_the_shorter_list()
    {
        qx.localStorage.SetObject("a", 1, false);
        qx.localStorage.SetObject("b", 2, false);
        qx.localStorage.Remove("a");
        Assert.False(Store.HasKey("Qx_a"));
        Assert.Equal($"[\"{sList}\",\"Qx_b\"]", Store.GetString(sList));
    }

    [Fact]
    public void RemoveAll_removes_every_listed_key_and_stores_an_empty_list()
    {
        qx.localStorage.SetObject("a", 1, false);
        qx.localStorage.SetObject("b", "x", false);
        Store.SetString("Qx_unlisted", "stays");
        Storage.RemoveAll();
        Assert.False(Store.HasKey("Qx_a"));
        Assert.False(Store.HasKey("Qx_b"));
        Assert.Equal("[]", Store.GetString(sList));
        Assert.Equal("stays", Store.GetString("Qx_unlisted"));
        // The stored list becomes empty, while the list in memory keeps its own key as the only
        // entry.
        Assert.Equal([sList], Storage.lLocalStorageKeys);
    }

    [Fact]
    public void The_key_list_is_read_back_by_the_next_start()
    {
        qx.localStorage.SetObject("a", 1, false);
        // Storage looks the module up again, so the next line gets a new instance that has read
        // the list from the store.
        ModuleEntry.ShutdownModule<LocalStorageCommon>();
        Assert.Equal([sList, "Qx_a"], Storage.lLocalStorageKeys);
    }

    [Fact]
    public void A_value_without_text_is_stored_empty_after_the_warning()
    {
        qx.localStorage.SetObject("nothing", null, false);
        Assert.True(log.Warned("LocalStorage:SetObject:key:nothing---json==---oObj=="));
        Assert.True(Store.HasKey("Qx_nothing"));
    }
}
