/*
 * Holds three benchmarks of the data layer: pooled asset loads, config table builds and stored
 * module blocks. Each makes a temporary content folder, starts a fresh host over it, times a bare
 * library or engine call beside the framework's own, and at the end resets the framework and
 * deletes the folder. Table texts are generated in memory, while the asset benchmark reads real
 * files from its folder.
 */
using System.Globalization;
using System.Text;
using cfg;
using Engine;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using QX;

namespace Bench;

/// <summary>Resource loading through the asset pool, config table builds and stored module blocks.</summary>
public static class DataBench
{
    /// <summary>
    /// Results are stored here so that the timed work has a visible use and cannot be dropped as
    /// dead code.
    /// </summary>
    static object? s_sink;

    /// <summary>A fresh headless engine and framework over a content folder of its own.</summary>
    static HeadlessHost Start(string contentRoot)
    {
        // State left by an earlier benchmark is cleared before the new host exists, so the modules
        // start afresh on this content root.
        qx.ResetState();
        var host = new HeadlessHost(new HeadlessOptions { ContentRoot = contentRoot });
        Log.WriteToConsole = false;
        return host;
    }

    /// <summary>
    /// The process id keeps two bench processes apart. An existing folder is accepted as it is, and
    /// the caller has to delete it.
    /// </summary>
    static string TempFolder(string name)
    {
        string folder = Path.Combine(Path.GetTempPath(), "qx-bench-" + name + "-" + Environment.ProcessId);
        Directory.CreateDirectory(folder);
        return folder;
    }

    [Benchmark("load-asset")]
    public static void RunLoadAsset()
    {
        string root = TempFolder("load");
        try
        {
            // The first-load run needs a new path per call: 100 warm-up and 2,000 measured calls
            // use 2,100 of these.
            const int files = 2200;
            Directory.CreateDirectory(Path.Combine(root, "data"));
            for (int i = 0; i < files; i++) File.WriteAllText(Path.Combine(root, "data", "t" + i + ".txt"), "text " + i);
            var paths = Enumerable.Range(0, files).Select(i => "data/t" + i).ToArray();
            using var host = Start(root);
            var load = ModuleEntry.GetModuleInternal<LoadCommon>();
            // With no practical limit on the pool, the thousands of assets loaded below do not
            // push one another out.
            load.AssetPool_Capacity = int.MaxValue;
            // Loads t0 once beforehand, so both hit runs start with it already in the caches.
            load.LoadAsset<TextAsset>("data/t0");
            int next = 0;
            var engineHit = Measure.Run("Content.Load, engine cache hit (bare)", 1_000_000, () => s_sink = Content.Load<TextAsset>("data/t0"));
            // Each load is paired with an unload, so a million calls do not pile up a million uses
            // of the asset.
            var pooled = Measure.Run("LoadAsset, pooled hit + UnloadAsset", 1_000_000, () => load.UnloadAsset(load.LoadAsset<TextAsset>("data/t0")!));
            // The increment comes first, so paths begin at t1 and skip t0, which is already
            // loaded. The remainder keeps the index inside the array.
            var first = Measure.Run("LoadAsset, first load from disk", 2000, () => s_sink = load.LoadAsset<TextAsset>(paths[++next % files]), warmup: 100);
            Measure.Print(engineHit);
            Measure.Print(pooled, engineHit);
            Measure.Print(first, pooled);
        }
        finally
        {
            qx.ResetState();
            Directory.Delete(root, recursive: true);
        }
    }

    [Benchmark("config-tables")]
    public static void RunConfigTables()
    {
        using var host = Start(TempFolder("tables"));
        try
        {
            var small = TableTexts(100);
            var large = TableTexts(1000);
            // Parses the very texts the 1,000-row build gets, so the gap between the two is the
            // cost of turning tokens into table rows.
            var bare = Measure.Run("JToken.Parse of ten tables x 1,000 rows (bare)", 20, () =>
            {
                foreach (string text in large.Values) s_sink = JToken.Parse(text);
            }, warmup: 3);
            // Tables asks for each text by name, and a name missing from the dictionary throws, so
            // TableTexts must have a key for each table it requests.
            var hundred = Measure.Run("Tables build, ten tables x 100 rows", 200, () => s_sink = new Tables(f => small[f]), warmup: 20);
            var thousand = Measure.Run("Tables build, ten tables x 1,000 rows", 20, () => s_sink = new Tables(f => large[f]), warmup: 3);
            // The texts are pure ASCII, so their character count equals their size in bytes.
            Console.WriteLine($"ten tables x 1,000 rows: {large.Values.Sum(t => t.Length) / 1024} KiB of JSON");
            Measure.Print(bare);
            // Compared with the larger build rather than the bare parse, to show how the cost
            // grows with ten times the rows.
            Measure.Print(hundred, thousand);
            Measure.Print(thousand, bare);
        }
        finally
        {
            qx.ResetState();
            // Rebuilds the path that TempFolder made for "tables", so the two naming patterns must
            // stay the same.
            Directory.Delete(Path.Combine(Path.GetTempPath(), "qx-bench-tables-" + Environment.ProcessId), recursive: true);
        }
    }

    /// <summary>
    /// A sample module block with numbers, non-ASCII text and a list, so that serialising it meets
    /// several kinds of value.
    /// </summary>
    [Serializable]
    public sealed class Block
    {
        public int iLoginTime = 1_767_225_600;
        public int iEnterCount = 42;
        public int iFirstEnterTime = 1_767_000_000;
        public string sName = "玩家一号";
        public List<int> lItems = [1, 2, 3, 4, 5];
    }

    [Benchmark("storage-block")]
    public static void RunStorageBlock()
    {
        string root = TempFolder("storage");
        try
        {
            using var host = Start(root);
            // Replaces the current store with one whose file lies in the temporary folder, before
            // anything is written.
            SettingsStore.Current = new SettingsStore(Path.Combine(root, SettingsStore.DefaultFileName));
            var block = new Block();
            var store = SettingsStore.Current;
            var bare = Measure.Run("JsonConvert + SettingsStore.SetString (bare)", 200_000, () =>
            {
                // Changing a field makes the text differ from the stored one in each operation, so
                // no write repeats the last value.
                block.iEnterCount++;
                store.SetString("Qx_BlockData", JsonConvert.SerializeObject(block));
            });
            var module = Measure.Run("qx.localStorage.SetObject of a module block", 200_000, () =>
            {
                block.iEnterCount++;
                qx.localStorage.SetObject("BlockData", block, false);
            });
            // Reads what the run above stored under the same key, so it has to come after it.
            var read = Measure.Run("qx.localStorage.GetObject of the block", 200_000, () => s_sink = qx.localStorage.GetObject<Block>("BlockData", null, false));
            Measure.Print(bare);
            Measure.Print(module, bare);
            Measure.Print(read, bare);
        }
        finally
        {
            qx.ResetState();
            Directory.Delete(root, recursive: true);
        }
    }

    /// <summary>Ten table texts of <paramref name="rows"/> rows each, every column filled.</summary>
    static Dictionary<string, string> TableTexts(int rows)
    {
        // A culture with a decimal comma would write 1.5 as 1,5 and break the JSON, so the
        // fractional count is formatted with this one.
        var inv = CultureInfo.InvariantCulture;
        // Joins rows numbered from 1 into a JSON array, with a comma before each row but the
        // first; zero rows give [].
        string Build(Func<int, string> row)
        {
            var sb = new StringBuilder("[");
            for (int i = 0; i < rows; i++) sb.Append(i == 0 ? "" : ",").Append(row(i + 1));
            return sb.Append(']').ToString();
        }
        // Twelve language columns as one fragment, such as "CN":"text CN","TW":"text TW", built
        // once and repeated in each language row.
        string langs = string.Join(",", "CN TW US KR JP IT FR DE ES TR BR VN".Split(' ').Select(c => $"\"{c}\":\"text {c}\""));
        return new Dictionary<string, string>
        {
            ["tbimg"] = Build(i => $"{{\"id\":\"img{i}\",\"path\":\"ui/img{i}\",\"imagePlist\":\"\",\"des\":\"image {i}\"}}"),
            ["tbaudio"] = Build(i => $"{{\"id\":\"snd{i}\",\"des\":\"sound\",\"type\":2,\"path\":\"audio/s{i}\",\"volume\":0.8,\"interval\":\"0.5p\"}}"),
            ["tblanguage"] = Build(i => $"{{\"id\":\"key{i}\",\"des\":\"text\",{langs}}}"),
            ["tbprefab"] = Build(i => $"{{\"id\":\"pf{i}\",\"path\":\"prefab/p{i}\",\"customClassName\":\"Cls\",\"des\":\"\",\"bDestroy\":false,\"bPosScaleDefault\":true}}"),
            ["tbwindow"] = Build(i => $"{{\"id\":\"win{i}\",\"type\":1,\"more\":0,\"des\":\"\",\"customClassName\":\"Win\",\"order\":{i},\"path\":\"prefab/w{i}\",\"bDestroy\":0,\"PauseOtherUI\":0}}"),
            ["tbmoudledialtrun"] = Build(i => $"{{\"id\":{i},\"type\":1,\"groupId\":{i % 8},\"groupAngle\":45,\"itemId\":\"gold\",\"itemNum\":100,\"rate\":10,\"gainCount\":0,\"absolute\":[1,2,3]}}"),
            ["tblevel"] = Build(i => $"{{\"id\":{i},\"name\":\"level {i}\",\"hard\":{(i % 5 == 0 ? "true" : "false")},\"reward\":{i * 10},\"reward_cannon\":0,\"map_id\":{i}}}"),
            ["tbshop"] = Build(i => $"{{\"id\":{i},\"trail\":0,\"video\":2,\"cost\":{i * 100},\"condition\":{i}}}"),
            ["tbmoduleins"] = Build(i => $"{{\"id\":\"ins{i}\",\"itemId\":\"item{i}\",\"count\":{(i * 1.5).ToString(inv)}}}"),
            ["tbmoduleitem"] = Build(i => $"{{\"id\":\"item{i}\",\"type\":\"prop\",\"nameLangId\":\"n{i}\",\"desLangId\":\"d{i}\",\"insLimit\":1,\"stackLimit\":9999,\"imgId\":\"img{i}\",\"prefabId\":\"\",\"tableName\":\"\",\"tableId\":\"\",\"quality\":2}}"),
        };
    }
}
