/*
 * Fills the scene with a three-level hierarchy, opens the node tree page on the debug canvas and
 * times an idle frame, a full refresh and a fold with unfold. It then opens the node info page on
 * the object of the folded row and times its rebuild. The idle frame is measured before the info
 * page exists, and it is the reference for the other results.
 */
using Engine;
using QX;

namespace Bench;

/// <summary>The node tree over 20 x 10 x 10 objects: a refresh and a fold with unfold of one root, against an idle
/// frame with the page open; and a node info rebuild for one object.</summary>
public static class NodeTreeBench
{
    [Benchmark("nodetree")]
    public static void Run()
    {
        using (var host = DebugPanelBench.Start())
        {
            // 20 roots, 200 middle nodes and 2,000 leaves: 2,220 objects in all.
            for (int i = 0; i < 20; i++)
            {
                var top = new SceneObject("Root_" + i);
                for (int j = 0; j < 10; j++)
                {
                    var mid = new SceneObject("Mid_" + j);
                    mid.Transform.SetParent(top.Transform, false);
                    for (int k = 0; k < 10; k++) new SceneObject("Leaf_" + k).Transform.SetParent(mid.Transform, false);
                }
            }
            var debug = ModuleEntry.GetModuleInternal<DebugModule>();
            var tree = DebugComp_Base.Init<DebugPageNodeTreeView>(debug.mainCanGo!.Transform);
            host.Step(2);
            var idle = Measure.Run("frame, node tree open", 500, () => host.Step());
            var refresh = Measure.Run($"refresh, {tree.scrollDataHandle!.lAllItemData.Count} rows", 100, tree.UpdateTreeViewNodes);
            // First throws if no top-level row has children, so the run stops rather than timing a
            // fold of nothing.
            var rootRow = tree.scrollDataHandle.lAllItemData.Cast<NodeTreeViewItemData>().First(r => r.iDepth == 1 && r.iChildCount > 0);
            // The position is taken in lCurUsingData, not in the full list that the row was found
            // in, because Flip is given an index into the rows in use.
            int index = tree.scrollDataHandle.lCurUsingData.IndexOf(rootRow);
            // The second flip undoes the first, so the index stays valid and each iteration starts
            // from the same state. The printed time is for the pair.
            var fold = Measure.Run("fold and unfold one root", 200, () =>
            {
                NodeTreeRows.Flip(tree.scrollDataHandle, index, ref tree.iFilterHelper);
                NodeTreeRows.Flip(tree.scrollDataHandle, index, ref tree.iFilterHelper);
            });
            var info = DebugComp_Base.Init<DebugPageNodeInfo>(debug.mainCanGo.Transform);
            info.target = rootRow.go;
            host.Step(2);
            var members = Measure.Run("node info rebuild, one object", 200, info.UpdateTreeViewNodes);
            Measure.Print(idle);
            Measure.Print(refresh, idle);
            Measure.Print(fold, idle);
            Measure.Print(members, idle);
        }
        qx.ResetState();
    }
}
