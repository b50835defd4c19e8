/*
 * Writes damaged text straight into the settings store, under the "Qx_" prefix that
 * qx.localStorage puts before its keys, and then reads through the framework. Damaged values have
 * to end in a warning and a default, not in an exception. The later tests do the same to the
 * blocks the framework keeps for itself: the list of stored keys and the time data.
 */
using Engine;
using Framework.Tests.Support;
using QX;

namespace Framework.Tests.Robustness;

public sealed class LocalStorageRobustnessTests : FrameworkTest
{
    [Serializable]
    public sealed class Record
    {
        public int iLevel = 1;
    }

    /// <summary>
    /// None of the rows can be an int: the first is no number, the second exceeds 2147483647 and
    /// the third has a fraction.
    /// </summary>
    [Theory]
    [InlineData("abc")]
    [InlineData("99999999999")]
    [InlineData("1.5")]
    public void A_corrupt_number_is_a_warning_and_the_default(string sStored)
    {
        SettingsStore.Current.SetString("Qx_level", sStored);
        Assert.Equal(3, qx.localStorage.GetObject<int>("level", 3, false));
        // Without a given default, the result is the type's own default, 0.
        Assert.Equal(0, qx.localStorage.GetObject<int>("level", null, false));
        Assert.True(log.Warned("LocalStorage:GetObject:key:Qx_level is not a Int32"));
        // Reading must not overwrite the damaged text, so it remains in the store.
        Assert.Equal(sStored, SettingsStore.Current.GetString("Qx_level"));
    }

    /// <summary>
    /// The rows are a text that is cut off, an array where an object belongs, and valid JSON whose
    /// field does not convert to int.
    /// </summary>
    [Theory]
    [InlineData("{\"iLevel\":")]
    [InlineData("[1,2]")]
    [InlineData("{\"iLevel\":\"many\"}")]
    public void A_corrupt_record_is_a_warning_and_the_default(string sStored)
    {
        SettingsStore.Current.SetString("Qx_rec", sStored);
        Assert.Null(qx.localStorage.GetObject<Record>("rec", null, false));
        Assert.Equal(1, qx.localStorage.GetObject<Record>("rec", new Record(), false).iLevel);
        Assert.True(log.Warned("LocalStorage:GetObject:key:Qx_rec"));
    }

    [Fact]
    public void Text_that_is_no_JSON_reads_as_the_default_value_tree()
    {
        SettingsStore.Current.SetString("Qx_rec", "{\"iLevel\":");
        Assert.Null(qx.localStorage.GetObject(typeof(Record), "rec", null, false));
        Assert.True(log.Warned("LocalStorage:GetObject:key:Qx_rec"));
    }

    [Fact]
    public void A_corrupt_key_list_starts_a_new_one()
    {
        SettingsStore.Current.SetString("Qx_QX.LocalStorageCommonData", "not a list");
        qx.localStorage.SetObject("a", 1, false);
        // The new list holds its own key first, then the key just stored.
        Assert.Equal(["Qx_QX.LocalStorageCommonData", "Qx_a"], ModuleEntry.GetModuleInternal<LocalStorageCommon>().lLocalStorageKeys);
        Assert.True(log.Warned("Qx_QX.LocalStorageCommonData"));
    }

    [Fact]
    public void A_corrupt_time_block_does_not_stop_the_time_module()
    {
        SettingsStore.Current.SetString("Qx_TimeCommonData", "{\"iLoginTime\":\"yesterday\"");
        Assert.Equal(1, qx.time.iEnterGameCount);
        Assert.Equal(1, qx.time.ILoginDay);
        Assert.True(log.Warned("Qx_TimeCommonData"));
        // The damaged block is replaced by a readable one, with the count starting at 1.
        Assert.Contains("\"iEnterCount\":1", SettingsStore.Current.GetString("Qx_TimeCommonData"));
    }

    /// <summary>
    /// Only keys with the prefix lose their values: Qx_b is deleted, while Other_a keeps its text
    /// and only leaves the list. The list's own entry stays in the store as an empty array.
    /// </summary>
    [Fact]
    public void RemoveAll_drops_a_listed_key_of_another_prefix_from_the_list()
    {
        SettingsStore.Current.SetString("Qx_QX.LocalStorageCommonData", "[\"Qx_QX.LocalStorageCommonData\",\"Other_a\",\"Qx_b\"]");
        SettingsStore.Current.SetString("Qx_b", "1");
        SettingsStore.Current.SetString("Other_a", "kept");
        ModuleEntry.GetModuleInternal<LocalStorageCommon>().RemoveAll();
        Assert.False(SettingsStore.Current.HasKey("Qx_b"));
        Assert.Equal("kept", SettingsStore.Current.GetString("Other_a"));
        Assert.Equal("[]", SettingsStore.Current.GetString("Qx_QX.LocalStorageCommonData"));
    }
}
