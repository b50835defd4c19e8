/*
 * Times showing and hiding a pooled object against cloning and destroying its template, then one
 * prefab module update over 1,000 visible entities against a plain loop making the same calls. Run
 * writes a tiny content folder, starts a headless host on it and steps until start-up has
 * completed before it touches the module. Both halves use the same module, so the pool is filled
 * before the first timing and the 1,000 entities are shown only after it. The temporary folder is
 * removed even when a step throws.
 */
using Engine;
using QX;

namespace Bench;

/// <summary>Spawned objects: a pooled show and hide against a fresh clone, and the per-frame walk.</summary>
public static class PrefabBench
{
    static readonly string[] s_tables = ["tbimg", "tbaudio", "tblanguage", "tbprefab", "tbwindow", "tbmoudledialtrun", "tblevel", "tbshop", "tbmoduleins", "tbmoduleitem"];
    static object? s_sink;

    [Benchmark("prefab")]
    public static void Run()
    {
        string folder = Path.Combine(Path.GetTempPath(), "qx-bench-prefab-" + Guid.NewGuid().ToString("N"));
        try
        {
            WriteContent(folder);
            qx.ResetState();
            using var host = new HeadlessHost(new HeadlessOptions { ContentRoot = folder });
            Application.PersistentDataPath = folder;
            Log.WriteToConsole = false;
            qx.Init(() => { });
            if (!host.StepUntil(() => qx.bInitComplete, 600)) throw new InvalidOperationException("start-up did not complete");
            var prefab = ModuleEntry.GetModuleInternal<PrefabCommon>();
            Log.WriteToConsole = true;

            var template = Content.Load<SceneObject>("prefab/fx")!;
            var fresh = Measure.Run("clone + destroy of the template (no pool)", 20_000, () => EngineObject.DestroyImmediate(EngineObject.Instantiate(template)));
            Measure.Print(fresh);
            // One show, hide and update before timing leaves an instance behind for reuse, so the
            // timed loop does not pay for the first load.
            prefab.HidePrefabEntity(prefab.ShowPrefabSync("fx", null, null)!.Id, null);
            prefab.Update(0f, 0f);
            Measure.Print(Measure.Run("ShowPrefab + HidePrefabEntity + drain, pooled", 200_000, () =>
            {
                int id = prefab.ShowPrefab("fx", null, null);
                prefab.HidePrefabEntity(id, null);
                // Updating inside the operation drains each hide at once; otherwise hidden
                // entities would pile up over the 200,000 runs.
                prefab.Update(0f, 0f);
            }), fresh);

            var entities = new List<IEntity>(1000);
            for (int i = 0; i < 1000; i++) entities.Add(prefab.ShowPrefabSync("fx", null, null)!);
            var bare = Measure.Run("bare loop: OnUpdate of 1,000 entities", 20_000, () =>
            {
                for (int i = 0; i < entities.Count; i++)
                    if (entities[i].Visible) entities[i].OnUpdate(0.016f, 0.016f);
            });
            Measure.Print(bare);
            Measure.Print(Measure.Run("module update: walk over 1,000 visible entities", 20_000, () => prefab.Update(0.016f, 0.016f)), bare);
            s_sink = entities;
            qx.ResetState();
        }
        finally
        {
            // A folder that cannot be deleted because of an I/O error is left behind, so that it
            // does not hide the results or an earlier exception.
            try { Directory.Delete(folder, true); } catch (IOException) { }
        }
    }

    static void WriteContent(string folder)
    {
        void Write(string path, string text)
        {
            string file = Path.Combine(folder, path + ".json");
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllText(file, text);
        }
        foreach (string table in s_tables) Write("config/table/" + table, "[]");
        // Must follow the loop, because it replaces the empty tbprefab table written there with
        // the single row for fx.
        Write("config/table/tbprefab", """[{"id":"fx","path":"prefab/fx","customClassName":"","des":"","bPosScaleDefault":true}]""");
        Write("prefab/fx", """{"name":"fx","children":[{"name":"spark"}]}""");
        Write("scenes/index", "[]");
    }
}
