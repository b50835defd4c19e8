/*
 * Times two kinds of lookup by name, each against a cheaper reference measured in the same run.
 * The first adds a Panel to a prebuilt tree and destroys it again, with qx.ui.TClass either
 * emptied before each bind or left filled; the second reads one text through qx.language and
 * through a plain dictionary. Both need qx fully initialised, so Run steps the host until that is
 * done.
 */
using Engine;
using Engine.UI;
using QX;

namespace Bench;

/// <summary>Name binding of a window-sized panel, with the class's reflection cached against scanned afresh,
/// and text lookups of the language module against a bare dictionary read.</summary>
public static class NodeBindingBench
{
    /// <summary>
    /// The field names repeat the node names made in BuildPanel, and binding goes by name, so
    /// rename both together.
    /// </summary>
    public sealed class Panel : BaseNode
    {
        public Transform? btn_close, btn_ok, btn_cancel, img_bg, img_icon;
        public Text? txt_title, txt_content, txt_count;
        public SceneObject? node_list;
    }

    [Benchmark("node-binding")]
    public static void Run()
    {
        qx.ResetState();
        using var host = new HeadlessHost();
        Log.WriteToConsole = false;
        qx.Init(() => { });
        host.StepUntil(() => qx.bInitComplete, 600);

        var root = BuildPanel();
        // Destroying at once, not at the end of a frame, leaves the root without a Panel for the
        // next iteration.
        void Bind()
        {
            var panel = root.AddComponent<Panel>();
            EngineObject.DestroyImmediate(panel);
        }

        // The clear is inside the timed body, so its own small cost counts towards the scanned
        // case.
        var scanned = Measure.Run("bind 40 nodes, class scanned afresh", 2_000, () => { qx.ui.TClass.Clear(); Bind(); });
        var cached = Measure.Run("bind 40 nodes, class cached", 2_000, Bind);
        Measure.Print(scanned);
        Measure.Print(cached, scanned);

        var table = new Dictionary<string, string> { ["Notify"] = "提示" };
        var bare = Measure.Run("dictionary read (reference)", 1_000_000, () => _ = table["Notify"]);
        var get = Measure.Run("qx.language.Get(\"Notify\")", 1_000_000, () => _ = qx.language.Get("Notify"));
        Measure.Print(bare);
        Measure.Print(get, bare);
        qx.ResetState();
    }

    static SceneObject BuildPanel()
    {
        var root = new SceneObject("Panel");
        string[] named = ["btn_close", "btn_ok", "btn_cancel", "img_bg", "img_icon", "node_list"];
        foreach (string name in named) new SceneObject(name).Transform.SetParent(root.Transform, false);
        foreach (string name in new[] { "txt_title", "txt_content", "txt_count" })
            new SceneObject(name, typeof(Text)).Transform.SetParent(root.Transform, false);
        // Child 5 is node_list, the sixth entry of named, so that order matters. Root, 9 named
        // nodes and 30 rows make the 40 nodes of the labels.
        for (int i = 0; i < 30; i++) new SceneObject("row" + i).Transform.SetParent(root.Transform.GetChild(5), false);
        return root;
    }
}
