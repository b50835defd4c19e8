/*
 * Checks that a settings store recovers from damaged files, failed saves and a busy temporary
 * file. Typically a test writes known generations with SettingsStoreTests.SaveGenerations, breaks
 * a file with Damage or injects a fault through FaultyFileSystem, and then opens a fresh
 * SettingsStore on the same path, so the assertions see the disk and not the memory of the first
 * store. One log capture runs from the constructor to Dispose, so a count of warnings or errors
 * covers every store opened before the assertion.
 */
using System.Text;

namespace Engine.Tests.Settings;

public sealed class SettingsStoreRobustnessTests : IDisposable
{
    readonly TempFolder _temp = new();
    readonly LogCapture _log;
    readonly string _path;

    public SettingsStoreRobustnessTests()
    {
        EngineServices.Reset();
        Log.WriteToConsole = false;
        _log = Log.Capture();
        _path = _temp.File("settings.dat");
    }

    public void Dispose()
    {
        _log.Dispose();
        EngineServices.Reset();
        _temp.Dispose();
    }

    public static TheoryData<string> Damages => ["missing", "empty", "truncated", "one byte cut", "bit flip in body", "bit flip in header", "NUL-filled", "extra byte", "garbage", "plain JSON"];

    /// <summary>
    /// Rewrites the file at the path in one named way. The file must exist even for "missing",
    /// because its bytes are read before the switch. A name without a case would write the same
    /// bytes back.
    /// </summary>
    static void Damage(string path, string how)
    {
        byte[] bytes = File.ReadAllBytes(path);
        switch (how)
        {
            case "missing": File.Delete(path); return;
            case "empty": bytes = []; break;
            case "truncated": bytes = bytes[..(bytes.Length / 2)]; break;
            case "one byte cut": bytes = bytes[..^1]; break;
            // The length stays the same, so only a check of the content can notice this one.
            case "bit flip in body": bytes[^5] ^= 0x04; break;
            case "bit flip in header": bytes[14] ^= 0x01; break;
            case "NUL-filled": Array.Clear(bytes); break;
            case "extra byte": bytes = [.. bytes, (byte)' ']; break;
            case "garbage": bytes = Encoding.UTF8.GetBytes("QXSETTINGS 1 nonsense\n{"); break;
            // This is well-formed JSON with a generation no test saves, so a store that accepted
            // it would answer "9" instead of falling back.
            case "plain JSON": bytes = Encoding.UTF8.GetBytes("{\"generation\":\"9\"}"); break;
        }
        File.WriteAllBytes(path, bytes);
    }

    /// <summary>
    /// After two saves the main file holds generation 2 and the backup generation 1, so reading "1"
    /// proves that the backup was used.
    /// </summary>
    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_file_falls_back_to_the_backup_with_a_warning(string how)
    {
        SettingsStoreTests.SaveGenerations(_path, 2);
        Damage(_path, how);

        var store = new SettingsStore(_path);

        Assert.Equal("1", store.GetString("generation"));
        Assert.Equal("玩家1", store.GetString("name"));
        Assert.Single(_log.Of(LogLevel.Warning));
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public void With_both_files_damaged_the_store_starts_empty_with_a_warning(string how)
    {
        SettingsStoreTests.SaveGenerations(_path, 2);
        Damage(_path, how);
        // With both files missing the store would see a first run, which starts empty without a
        // warning, so the backup is filled with NULs in that case.
        Damage(_path + ".bak", how == "missing" ? "NUL-filled" : how);

        var store = new SettingsStore(_path);

        Assert.Empty(store.Keys);
        // One warning stands for both bad files, not one for each.
        Assert.Single(_log.Of(LogLevel.Warning));
    }

    [Fact]
    public void Saving_over_a_damaged_file_keeps_the_good_backup()
    {
        SettingsStoreTests.SaveGenerations(_path, 2);
        Damage(_path, "bit flip in body");
        var store = new SettingsStore(_path);
        // If this save moved the damaged generation 2 over the backup as usual, the only good
        // copy, generation 1, would be lost.
        store.SetString("generation", "3");
        store.Save();

        Assert.Equal("3", new SettingsStore(_path).GetString("generation"));
        Assert.Equal("1", new SettingsStore(_path + ".bak").GetString("generation"));
    }

    // Steps of a save: 1 write the temp file, 2 rename the old file to the backup, 3 rename the temp file into place.
    [Theory]
    [InlineData(1, "2")]
    [InlineData(2, "2")]
    [InlineData(3, "2")]
    public void A_save_killed_half_way_leaves_the_last_good_save(int crashAtStep, string expected)
    {
        // A failure at step 1 or 2 leaves generation 2 in the main file. At step 3 the old file
        // already has the backup name, so the new store finds generation 2 there.
        SettingsStoreTests.SaveGenerations(_path, 2);
        var store = new SettingsStore(_path, new FaultyFileSystem(crashAtStep));
        store.SetString("generation", "3");
        store.Save();
        Assert.True(store.IsDirty);
        Assert.Single(_log.Of(LogLevel.Error));

        Assert.Equal(expected, new SettingsStore(_path).GetString("generation"));
    }

    [Fact]
    public void A_temporary_file_held_by_another_writer_is_left_whole_and_the_save_is_retried()
    {
        SettingsStoreTests.SaveGenerations(_path, 1);
        var store = new SettingsStore(_path);
        store.SetString("generation", "2");
        using (var other = new FileStream(_path + ".tmp", FileMode.Create, FileAccess.Write, FileShare.None))
        {
            other.Write("half"u8);
            other.Flush();
            store.Save();
            // Still the four bytes of "half", so the failed save neither emptied the file nor
            // added to it.
            Assert.Equal(4, new FileInfo(_path + ".tmp").Length);
        }
        Assert.True(store.IsDirty);
        Assert.Single(_log.Of(LogLevel.Error));
        Assert.Equal("1", new SettingsStore(_path).GetString("generation"));

        // The other writer has let go by now. No value is set again: the store is still dirty, and
        // that is enough for this save to write generation 2.
        store.Save();
        Assert.Equal("2", new SettingsStore(_path).GetString("generation"));
    }

    [Theory]
    [InlineData(4)]
    [InlineData(200)]   // a path this long is written through the managed file handle
    public void A_save_into_a_folder_removed_since_the_store_opened_makes_the_folder_again(int folderNameLength)
    {
        // The test makes neither of the two nested folders. With 200 letters each, the path passes
        // 400 characters while each name stays within the usual limit of 255.
        string path = Path.Combine(_temp.Path, new string('g', folderNameLength), new string('h', folderNameLength), "settings.dat");
        var store = new SettingsStore(path);
        store.SetString("a", "1");
        store.Save();
        Assert.Equal("1", new SettingsStore(path).GetString("a"));
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void A_failed_save_is_retried_by_a_later_save()
    {
        SettingsStoreTests.SaveGenerations(_path, 1);
        var store = new SettingsStore(_path, new FaultyFileSystem(1));
        store.SetString("generation", "2");
        store.Save();
        // The fault strikes only once, so the same store succeeds here without a new change.
        store.Save();

        Assert.False(store.IsDirty);
        Assert.Equal("2", new SettingsStore(_path).GetString("generation"));
        Assert.Equal("1", new SettingsStore(_path + ".bak").GetString("generation"));
    }

    [Fact]
    public void After_a_failed_save_ticks_wait_before_trying_again()
    {
        var clock = new ManualClock();
        WallClock.Current = clock;
        var store = new SettingsStore(_path, new FaultyFileSystem(1));
        store.SetString("a", "1");
        clock.Advance(TimeSpan.FromSeconds(1));
        store.Tick();
        Assert.Single(_log.Of(LogLevel.Error));

        for (int i = 0; i < 4; i++)
        {
            clock.Advance(TimeSpan.FromSeconds(1));
            store.Tick();
        }
        // The fault is used up, so a retry during these four seconds would have succeeded and
        // cleared IsDirty. The fifth second brings the retry.
        Assert.True(store.IsDirty);
        Assert.Single(_log.Of(LogLevel.Error));

        clock.Advance(TimeSpan.FromSeconds(1));
        store.Tick();
        Assert.False(store.IsDirty);
        Assert.Equal("1", new SettingsStore(_path).GetString("a"));
    }

    [Fact]
    public void Random_damage_never_throws_and_never_yields_a_wrong_value()
    {
        SettingsStoreTests.SaveGenerations(_path, 2);
        byte[] good = File.ReadAllBytes(_path);
        var random = new Random(1234);
        for (int round = 0; round < 300; round++)
        {
            byte[] bytes = (byte[])good.Clone();
            int flips = random.Next(1, 4);
            // One to three flips are made, and two may hit the same bit and cancel out. The file
            // is then whole again, which is why "2" is accepted beside the backup's "1". The fixed
            // seed makes a failing round repeatable.
            for (int i = 0; i < flips; i++) bytes[random.Next(bytes.Length)] ^= (byte)(1 << random.Next(8));
            if (random.Next(4) == 0) bytes = bytes[..random.Next(bytes.Length)];
            File.WriteAllBytes(_path, bytes);

            string generation = new SettingsStore(_path).GetString("generation");
            Assert.True(generation is "1" or "2", $"round {round}: {generation}");
        }
    }
}
