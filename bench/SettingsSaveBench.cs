/*
 * Measures what saving stored settings costs, alone and as part of a frame. Run fills a store and
 * a plain dictionary with the same 100 entries, then times a bare file write, the encoding alone
 * and a full save, so the encoding's share of the save can be read off. Frames copies those
 * entries into the current store of a headless host and compares idle frames with frames that
 * store a key, with and without a save at frame end. All files lie in one temporary folder, which
 * is deleted last.
 */
using Engine;
using Newtonsoft.Json;

namespace Bench;

/// <summary>Stored-settings save of 100 keys against a bare unsynced JSON write of the same data, and the frame cost of a
/// store saved before its frame ends against frames that store nothing or leave the save to the rest delay.</summary>
public static class SettingsSaveBench
{
    [Benchmark("settings-save")]
    public static void Run()
    {
        string folder = Path.Combine(Path.GetTempPath(), "qx-bench-settings-" + Environment.ProcessId);
        Directory.CreateDirectory(folder);
        try
        {
            Log.WriteToConsole = false;
            var store = new SettingsStore(Path.Combine(folder, "settings.dat"));
            var plain = new Dictionary<string, string>();
            for (int i = 0; i < 100; i++)
            {
                // Each value is itself JSON text, so its quotes need escaping again when stored; i
                // = 3 ends in "lItems":[1,2,3,3].
                string value = $"{{\"iLevel\":{i},\"sName\":\"玩家{i}\",\"lItems\":[1,2,3,{i}]}}";
                store.SetString("Qx_key" + i, value);
                plain["Qx_key" + i] = value;
            }
            int n = 0;
            string plainPath = Path.Combine(folder, "plain.json");
            var bare = Measure.Run("bare File.WriteAllText of the JSON (no flush)", 200,
                () => File.WriteAllText(plainPath, JsonConvert.SerializeObject(plain)));
            var encode = Measure.Run("encode only (header + escaped JSON)", 200,
                () => SettingsFile.Encode(plain));
            var save = Measure.Run("SettingsStore.Save, 100 keys (flush + rename)", 200, () =>
            {
                // A new number each time, so that every save has a changed key to write.
                store.SetString("Qx_key0", (n++).ToString());
                store.Save();
            });
            Measure.Print(bare);
            Measure.Print(encode, bare);
            Measure.Print(save, bare);
            Frames(folder, plain);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    static void Frames(string folder, Dictionary<string, string> values)
    {
        using var host = new HeadlessHost(new HeadlessOptions { SettingsPath = Path.Combine(folder, "frames.dat") });
        Log.WriteToConsole = false;
        // Read after the host is created, since the host is given the path of the settings to use.
        var store = SettingsStore.Current;
        foreach (var (key, value) in values) store.SetString(key, value);
        // Saves the copied entries now, so the idle frames start with nothing waiting to be
        // written.
        store.Save();
        string[] texts = ["1", "2"];
        int n = 0;
        var idle = Measure.Run("frame, nothing stored", 2000, () => host.Step());
        var delayed = Measure.Run("frame, a key stored, saved after the rest delay", 2000, () =>
        {
            // The low bit of n alternates between two ready-made texts, so the value differs from
            // the last one and no string is built while timing.
            store.SetString("Qx_key0", texts[n++ & 1]);
            host.Step();
        });
        // Only 200 runs, against 2,000 above, because each of these frames asks for a save.
        var atOnce = Measure.Run("frame, a key stored and saved at frame end", 200, () =>
        {
            store.SetString("Qx_key0", texts[n++ & 1]);
            store.SaveAtFrameEnd();
            host.Step();
        });
        Measure.Print(idle);
        Measure.Print(delayed, idle);
        Measure.Print(atOnce, idle);
    }
}
