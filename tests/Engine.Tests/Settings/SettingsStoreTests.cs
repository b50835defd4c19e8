/*
 * Covers the normal life of a settings store: the encoding, getting and setting keys, values
 * handed over as IStoredText writers, the save delay, the backup, and the current store's ties to
 * the application. Tests open a second SettingsStore on the same path to see what reached the
 * disk, apart from what the first one holds in memory. The constructor puts a ManualClock into
 * WallClock.Current, so a test moves the save delay along by advancing it. SaveGenerations also
 * prepares the files for the robustness tests.
 */
namespace Engine.Tests.Settings;

public sealed class SettingsStoreTests : IDisposable
{
    readonly TempFolder _temp = new();
    readonly ManualClock _clock = new();
    readonly LogCapture _log;
    readonly string _path;

    public SettingsStoreTests()
    {
        EngineServices.Reset();
        Log.WriteToConsole = false;
        WallClock.Current = _clock;
        _log = Log.Capture();
        _path = _temp.File("settings.dat");
    }

    public void Dispose()
    {
        _log.Dispose();
        EngineServices.Reset();
        _temp.Dispose();
    }

    /// <summary>
    /// Each pair is a key and a value. Lone surrogates have no UTF-8 form and a plain encoder would
    /// replace them, so these rows pass only if the file format keeps them in some other way. The
    /// empty key and the NULs must survive too.
    /// </summary>
    public static TheoryData<string, string> Texts => new()
    {
        { "plain", "value" },
        { "", "empty key" },
        { "中文键", "设置 商店 转盘" },
        { "emoji 🎮", "🧨💥" },
        { "quotes \" and \\", "line\nbreak\r\ttab" },
        { "nul\0inside", "\0\0" },
        { "lone \uD800 surrogate", "\uDC00" },
        { "json", "{\"a\":[1,2,3]}" },
    };

    [Fact]
    public void Encoding_the_settings_again_allocates_nothing_and_reads_back()
    {
        var values = new Dictionary<string, string> { ["a"] = "中文 \"q\"", ["b"] = "x\ny\0" };
        // The entry names a slice of the shared text: start 1 and length 3 in "xabcx" give "abc".
        // The x on either side would show up in the value if the bounds were off by one.
        var more = new List<(string Key, int Start, int Length)> { ("c", 1, 3) };
        byte[] buffer = [];
        // The first call grows the empty buffer, which is passed by reference. Only the second
        // call, which finds it large enough, is measured.
        SettingsFile.Encode(values, more, "xabcx", ref buffer);
        long before = GC.GetAllocatedBytesForCurrentThread();
        var bytes = SettingsFile.Encode(values, more, "xabcx", ref buffer);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        // The copy is made after the measurement, so its allocation does not count.
        var read = SettingsFile.Decode(bytes.ToArray(), out string reason);
        Assert.True(read != null, reason);
        Assert.Equal(values["a"], read["a"]);
        Assert.Equal(values["b"], read["b"]);
        Assert.Equal("abc", read["c"]);
    }

    [Fact]
    public void Saving_changes_again_allocates_nothing()
    {
        var store = new SettingsStore(_path);
        var counter = new Counter { Text = "7" };
        // Both strings exist before the measured loop, so the test itself allocates nothing in it.
        string[] values = ["玩家 1", "玩家 2"];
        store.SetText("count", counter);
        // Two unmeasured saves warm up the store and leave both a main file and a backup, so the
        // measured saves do the full work of replacing files.
        for (int i = 0; i < 2; i++)
        {
            store.SetString("name", values[i]);
            store.Save();
        }
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 10; i++)
        {
            // The values alternate because setting an equal value is no change and would save
            // nothing. The warm-up ends on values[1] and this loop starts on values[0]. Its last
            // round, i = 9, writes values[1], which leaves values[0] in the backup.
            store.SetString("name", values[i % 2]);
            store.Save();
        }
        // Taken before the reloads below, which allocate.
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        var reloaded = new SettingsStore(_path);
        Assert.Equal(("玩家 2", "7"), (reloaded.GetString("name"), reloaded.GetString("count")));
        Assert.Equal("玩家 1", new SettingsStore(_path + ".bak").GetString("name"));
        // Elsewhere the write goes through the managed file handle, an object per save.
        if (OperatingSystem.IsLinux()) Assert.Equal(0, allocated);
    }

    /// <summary>
    /// A writer whose text a test can change after handing it over, without the store being told.
    /// </summary>
    sealed class Counter : IStoredText
    {
        public string Text = "";
        public void WriteTo(System.Text.StringBuilder text) => text.Append(Text);
    }

    [Theory]
    [MemberData(nameof(Texts))]
    public void A_value_kept_as_its_writer_is_saved_with_the_text_it_has_at_the_save(string key, string value)
    {
        var store = new SettingsStore(_path);
        var counter = new Counter { Text = "before" };
        store.SetString("other", "plain");
        store.SetText(key, counter);
        Assert.True(store.IsDirty);
        Assert.True(store.HasKey(key));
        // The text changes after SetText and before Save, so finding "before" on disk would mean
        // that the store read its writer too early.
        counter.Text = value;
        store.Save();

        var reloaded = new SettingsStore(_path);
        Assert.Equal(value, reloaded.GetString(key));
        Assert.Equal("plain", reloaded.GetString("other"));
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void A_value_kept_as_its_writer_reads_as_its_text_and_gives_way_to_a_plain_value()
    {
        var store = new SettingsStore(_path);
        var counter = new Counter { Text = "1" };
        store.SetText("count", counter);
        Assert.Equal("1", store.GetString("count"));
        // Read once, the value is the text of that moment until it is set again.
        counter.Text = "2";
        Assert.Equal("1", store.GetString("count"));
        store.SetText("count", counter);
        // The key is listed while its value is still a writer that has not been read since it was
        // set.
        Assert.Contains("count", store.Keys);
        Assert.Equal("2", store.GetString("count"));

        store.SetText("count", counter);
        // The plain value has to drop the waiting writer, or the save would write "2" over it.
        store.SetString("count", "plain");
        store.Save();
        Assert.Equal("plain", new SettingsStore(_path).GetString("count"));

        store.SetText("count", counter);
        // Deleting must drop the waiting writer as well, or the key would come back with the next
        // save.
        store.DeleteKey("count");
        Assert.False(store.HasKey("count"));
        store.Save();
        Assert.False(new SettingsStore(_path).HasKey("count"));
    }

    [Theory]
    [MemberData(nameof(Texts))]
    public void Any_text_survives_a_reload(string key, string value)
    {
        var store = new SettingsStore(_path);
        store.SetString(key, value);
        store.Save();

        var reloaded = new SettingsStore(_path);
        Assert.True(reloaded.HasKey(key));
        Assert.Equal(value, reloaded.GetString(key));
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void Get_set_has_delete()
    {
        var store = new SettingsStore(_path);
        Assert.Equal("fallback", store.GetString("a", "fallback"));
        // Without a fallback a missing key reads as an empty string, not null.
        Assert.Equal("", store.GetString("a"));
        store.SetString("a", "1");
        store.SetString("b", "2");
        store.DeleteKey("a");
        // Deleting a key that is not there is allowed and does nothing.
        store.DeleteKey("missing");
        Assert.False(store.HasKey("a"));
        Assert.Equal(["b"], store.Keys);
        store.DeleteAll();
        Assert.Empty(store.Keys);
        store.Save();
        Assert.Empty(new SettingsStore(_path).Keys);
    }

    /// <summary>
    /// With neither a main file nor a backup there is nothing to warn about. A missing main file
    /// beside a backup does give a warning.
    /// </summary>
    [Fact]
    public void A_first_run_starts_empty_without_a_warning()
    {
        var store = new SettingsStore(_path);
        Assert.Empty(store.Keys);
        Assert.False(store.IsDirty);
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void Changes_are_saved_once_they_rest_or_when_they_keep_coming_for_too_long()
    {
        var store = new SettingsStore(_path);
        store.SetString("a", "1");
        _clock.Advance(TimeSpan.FromMilliseconds(900));
        store.Tick();
        Assert.False(File.Exists(_path));

        // The change has now rested for 900 + 100 ms, exactly 1 s, and that already counts as long
        // enough.
        _clock.Advance(TimeSpan.FromMilliseconds(100));
        store.Tick();
        Assert.Equal("1", new SettingsStore(_path).GetString("a"));

        // A change every 0.6 s never rests for 1 s, so only the 5 s limit saves it.
        for (int i = 0; i < 9; i++)
        {
            // The tick of round i comes 0.6 × (i + 1) seconds after the first change: 4.8 s for i
            // = 7, still too early, and 5.4 s for i = 8, past the limit. The value saved is
            // therefore "x8".
            store.SetString("a", "x" + i);
            _clock.Advance(TimeSpan.FromMilliseconds(600));
            store.Tick();
        }
        Assert.Equal("x8", new SettingsStore(_path).GetString("a"));
    }

    [Fact]
    public void A_change_asked_to_save_at_frame_end_is_on_disk_after_one_frame_and_others_keep_the_delay()
    {
        using var host = new HeadlessHost(new HeadlessOptions { SettingsPath = _path, Clock = _clock });
        var store = SettingsStore.Current;
        store.SetString("later", "1");
        host.Step();
        Assert.False(File.Exists(_path));

        store.SetString("now", "2");
        // The request covers the whole store, so "later" reaches the disk together with "now".
        store.SaveAtFrameEnd();
        host.Step();
        var onDisk = new SettingsStore(_path);
        Assert.Equal(("1", "2"), (onDisk.GetString("later"), onDisk.GetString("now")));

        // The request is used up by one frame, so this change waits for the usual delay again.
        store.SetString("later", "3");
        host.Step();
        Assert.True(store.IsDirty);
    }

    [Fact]
    public void Setting_the_same_value_again_is_not_a_change()
    {
        var store = new SettingsStore(_path);
        store.SetString("a", "1");
        store.Save();
        store.SetString("a", "1");
        Assert.False(store.IsDirty);
    }

    [Fact]
    public void Quitting_saves_the_current_store_after_the_quit_handlers()
    {
        SettingsStore.Current = new SettingsStore(_path);
        // The value is set only while the application quits, so it reaches the disk only if the
        // store is saved after the handlers have run.
        Application.Quitting += () => SettingsStore.Current.SetString("last", "words");
        Application.RunQuitHooks();
        Assert.Equal("words", new SettingsStore(_path).GetString("last"));
    }

    [Fact]
    public void The_current_store_opens_in_the_persistent_data_folder()
    {
        // The folder is set before Current is first read here, so that the store opens in it.
        Application.PersistentDataPath = _temp.Path;
        Assert.Equal(_temp.File(SettingsStore.DefaultFileName), SettingsStore.Current.FilePath);
    }

    [Fact]
    public void Each_save_keeps_the_previous_one_as_backup()
    {
        SaveGenerations(_path, 3);
        Assert.Equal("3", new SettingsStore(_path).GetString("generation"));
        Assert.Equal("2", new SettingsStore(_path + ".bak").GetString("generation"));
        Assert.False(File.Exists(_path + ".tmp"));
    }

    /// <summary>
    /// Saves generations 1 to count through one store, leaving the last in the main file and the
    /// one before it in the backup. A count of 3 leaves 3 and 2. With a count of 1 there is no
    /// earlier save to back up.
    /// </summary>
    internal static void SaveGenerations(string path, int count)
    {
        var store = new SettingsStore(path);
        for (int i = 1; i <= count; i++)
        {
            store.SetString("generation", i.ToString());
            store.SetString("name", "玩家" + i);
            store.Save();
        }
    }
}
