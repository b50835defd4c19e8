/*
 * Both benchmarks begin with Start, which writes a window table and a prefab to a temporary
 * content folder, initialises qx and returns a running host. RunWindowPool then opens and closes
 * that window through WindowCommon, while RunWindowBinding builds its own node tree and binds a
 * BenchWindow to it directly. Tree serves both, as the source of the prefab and as the tree to
 * bind. The static folder path and the qx state are shared, so each benchmark resets and deletes
 * them in its finally block before the next can start.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using QX;

namespace Bench;

/// <summary>Window opening and closing through the instance pool, and name binding of a large window.</summary>
public static class WindowBench
{
    /// <summary>A window whose logic does nothing of its own, so the figures are the manager's.</summary>
    public sealed class BenchWindow : WindowLogic
    {
        /// <summary>
        /// These field names repeat the node names that Tree gives to the first cell and its label;
        /// change them together, or name binding has no matching node.
        /// </summary>
        public Button? BtnOk;
        public Text? TextTitle;
        void onClick_BtnOk() { }
    }

    static string s_root = "";

    static HeadlessHost Start()
    {
        // The process id keeps two benchmark processes running at once from sharing, and deleting,
        // the same folder.
        s_root = Path.Combine(Path.GetTempPath(), "qx-bench-window-" + Environment.ProcessId);
        Directory.CreateDirectory(Path.Combine(s_root, "config", "table"));
        Directory.CreateDirectory(Path.Combine(s_root, "prefab"));
        // customClassName is the reflection name of the nested class, with + before BenchWindow,
        // so renaming the class, its outer class or the namespace means editing this text. The
        // path matches the prefab file written below.
        File.WriteAllText(Path.Combine(s_root, "config", "table", "tbwindow.json"),
            """[{"id":"BenchWin","type":0,"more":0,"customClassName":"Bench.WindowBench+BenchWindow","order":0,"path":"prefab/BenchWin"}]""");
        qx.ResetState();
        var host = new HeadlessHost(new HeadlessOptions { ContentRoot = s_root });
        Log.WriteToConsole = false;
        // The prefab is built from live scene objects, so this comes after the host is created,
        // and before qx.Init so that both content files are in place.
        File.WriteAllText(Path.Combine(s_root, "prefab", "BenchWin.json"), PrefabFile.Write(Tree("BenchWin", 12)));
        qx.Init(() => { });
        host.StepUntil(() => qx.bInitComplete, 600);
        return host;
    }

    /// <summary>A window of about <paramref name="rows"/> × 25 nodes: rows of labelled buttons and images.</summary>
    static SceneObject Tree(string name, int rows)
    {
        // Each row adds itself and 8 cells of 3 nodes (cell, label, icon), 25 in all; with the
        // root, 12 rows make 1 + 12 × 25 = 301 nodes.
        var root = new SceneObject(name, typeof(RectTransform));
        for (int r = 0; r < rows; r++)
        {
            var row = Node("Row" + r, root);
            for (int c = 0; c < 8; c++)
            {
                var cell = Node(r == 0 && c == 0 ? "BtnOk" : "Cell" + r + "_" + c, row);
                cell.AddComponent<Image>();
                cell.AddComponent<Button>();
                Node(r == 0 && c == 0 ? "TextTitle" : "Label" + r + "_" + c, cell).AddComponent<Text>();
                Node("Icon" + r + "_" + c, cell).AddComponent<Image>();
            }
        }
        return root;
    }

    static SceneObject Node(string name, SceneObject parent)
    {
        var go = new SceneObject(name, typeof(RectTransform));
        go.Transform.SetParent(parent.Transform, false);
        return go;
    }

    [Benchmark("window-pool")]
    public static void RunWindowPool()
    {
        using var host = Start();
        try
        {
            var window = ModuleEntry.GetModuleInternal<WindowCommon>();
            int serial = window.ShowWindow("BenchWin", null, false);
            // The first opening may take several frames to produce its form, so it is waited for
            // here, outside the timed runs.
            host.StepUntil(() => window.GetWindowForm(serial) != null, 600);
            var template = Content.Load<SceneObject>("prefab/BenchWin")!;
            var canvas = window.SceneGroupCanvas.Transform;

            var fresh = Measure.Run("Instantiate + destroy of the template (bare)", 300, () =>
            {
                var copy = EngineObject.Instantiate(template, canvas);
                EngineObject.DestroyImmediate(copy);
            });
            // One full cycle without a host frame: the manager's Update is called directly with a
            // 16 ms step, so scene and drawing work stay out of the figure.
            void OpenClose()
            {
                int id = window.ShowWindow("BenchWin", null, false);
                window.HideWindow(id);
                window.Update(0.016f, 0.016f);
            }
            var reported = Measure.Run("pooled open + close + update, with analytics", 20_000, OpenClose);
            // The analytics listener counts every report in stored data in the editor simulation; without it the
            // figure is the window manager's own.
            var helpers = (System.Collections.IDictionary)typeof(MessageCommon)
                .GetField("_messageHelperDic", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!
                .GetValue(qx.message)!;
            // The helper is looked up by its type in a private field named only by a string, so
            // renaming that field still compiles but fails here at run time. Nothing registers the
            // helper again, so the run with analytics has to come first.
            qx.message.UnRegisterEvent((MessageHelper)helpers[typeof(MessageWindowHelper)]!);
            var pooled = Measure.Run("pooled open + close + update, manager alone", 20_000, OpenClose);
            Measure.Print(fresh);
            Measure.Print(reported, fresh);
            Measure.Print(pooled, fresh);
        }
        finally
        {
            qx.ResetState();
            Directory.Delete(s_root, recursive: true);
        }
    }

    [Benchmark("window-binding")]
    public static void RunWindowBinding()
    {
        using var host = Start();
        try
        {
            var root = Tree("Bound", 12);
            root.SetActive(false);
            var logic = root.AddComponent<BenchWindow>();
            // true includes inactive objects, needed because the root has just been deactivated.
            int nodes = root.GetComponentsInChildren<RectTransform>(true).Length;
            Dictionary<string, Transform>? cache = null;
            var cold = Measure.Run($"binding of {nodes} nodes, caches cleared", 200, () =>
            {
                // Undoes what the previous pass left behind, so each cold pass has to rebuild it;
                // the fields are emptied too, so that binding has to fill them again.
                qx.ui.TClass.Clear();
                ModuleEntry.ShutdownModule<qx.ui.TButton>();
                logic.BtnOk = null;
                logic.TextTitle = null;
                NodeClassExtension.BindClassInstance(logic, false, ref cache);
            }, warmup: 20);
            // Must follow the cold run, whose last pass leaves the caches filled; here only the
            // two fields are reset.
            var warm = Measure.Run($"binding of {nodes} nodes, second and later", 2000, () =>
            {
                logic.BtnOk = null;
                logic.TextTitle = null;
                NodeClassExtension.BindClassInstance(logic, false, ref cache);
            });
            Measure.Print(cold);
            Measure.Print(warm, cold);
        }
        finally
        {
            // Runs even when a measurement throws, and before the host is disposed, since the
            // using scope encloses the try block.
            qx.ResetState();
            Directory.Delete(s_root, recursive: true);
        }
    }
}
