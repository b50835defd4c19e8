/*
 * Prepares sample data and opens one debug browser page on it, chosen by sPage. Awake waits for
 * the framework, then Begin releases a small step counter that Update advances once per frame. The
 * first step creates the data and the page, the next lets a frame pass, and the last unfolds the
 * tree or selects the stored record.
 */
using Engine;
using Engine.UI;
using QX;

namespace Game;

/// <summary>
/// The check scenes of the debug browsers ("DebugTreeDemo" and "DebugStorageDemo", started with <c>--scene NAME</c>):
/// the node tree over a small object tree unfolded two levels, or the stored keys browser showing a stored record.
/// The game never shows them.
/// </summary>
public sealed class debug_browse_demo : Script
{
    /// <summary>"NodeTree" or "LocalStorage".</summary>
    public string sPage = "NodeTree";

    const string sRecordKey = "demo_record";
    /// <summary>
    /// Negative means idle: before the framework is ready and again after the last step.
    /// </summary>
    int _iStep = -1;
    DebugSubPageBase? _page;

    protected override void Awake()
    {
        if (qx.bInitComplete) Begin();
        else qx.Init(Begin);
    }

    void Begin() => _iStep = 0;

    protected override void Update()
    {
        if (_iStep < 0) return;
        var debug = ModuleEntry.GetModuleInternal<DebugModule>();
        // Returns before the counter moves, so no step is lost while the debug canvas does not
        // exist yet.
        if (debug.mainCanGo == null) return;
        // The value is tested before it is raised. Step 1 has no case on purpose of the count: it
        // leaves one Update between creating the page at 0 and working on its rows at 2.
        switch (_iStep++)
        {
            case 0:
                // The data is made before the page, so it is already there when the page is built.
                if (sPage == "LocalStorage") StoreRecord();
                else BuildObjects();
                _page = sPage == "LocalStorage"
                    ? DebugComp_Base.Init<DebugPageLocalStorage>(debug.mainCanGo.Transform)
                    : DebugComp_Base.Init<DebugPageNodeTreeView>(debug.mainCanGo.Transform);
                break;
            case 2:
                if (_page is DebugPageNodeTreeView tree) UnfoldTwoLevels(tree);
                else if (_page is DebugPageLocalStorage storage) SelectRecord(storage);
                _iStep = -1;
                break;
        }
    }

    /// <summary>
    /// Gives the tree several depths, down to Level/Board/Row_0/Cell_0, and two inactive branches,
    /// Trail and Lights, next to the active ones.
    /// </summary>
    static void BuildObjects()
    {
        var level = new SceneObject("Level");
        var board = Child("Board", level);
        for (int i = 0; i < 3; i++) Child("Cell_" + i, Child("Row_" + i, board));
        Child("Goal", level);
        var player = new SceneObject("Player");
        Child("Ball", Child("Hand", player));
        Child("Trail", player).SetActive(false);
        var lights = new SceneObject("Lights");
        Child("Sun", lights);
        lights.SetActive(false);
    }

    static SceneObject Child(string sName, SceneObject parent)
    {
        var go = new SceneObject(sName);
        go.Transform.SetParent(parent.Transform, false);
        return go;
    }

    // Rows below the root objects' children are folded: the scene, its roots and their children show.
    static void UnfoldTwoLevels(DebugPageNodeTreeView tree) =>
        tree.scrollDataHandle?.SetAllItemDataBy<NodeTreeViewItemData>(row =>
        {
            // Depths 0 and 1 unfold, which makes rows of depth 2 visible but leaves them folded.
            if (row != null) row.bExpand = row.iDepth < 2;
            return row;
        }, true);

    static void StoreRecord() => qx.localStorage.SetObject(sRecordKey,
        "{\"sName\":\"玩家一\",\"iLevel\":12,\"lUnlocked\":[1,2,5],\"dBest\":{\"stage_1\":3,\"stage_2\":2},\"bMusic\":true}", false);

    static void SelectRecord(DebugPageLocalStorage storage)
    {
        // Rows are compared by the full key that the storage module forms, not by the short key
        // passed to SetObject.
        string sFullKey = ModuleEntry.GetModuleInternal<LocalStorageCommon>().FullKey(sRecordKey);
        var keys = storage.toggleGroup?.Transform;
        if (keys == null) return;
        for (int i = 0; i < keys.ChildCount; i++)
        {
            var row = keys.GetChild(i);
            // Switching on the toggle of the matching row selects the record; rows without a title
            // or text simply do not match.
            if (row.Find("text_title")?.SceneObject.GetComponent<Text>()?.Content == sFullKey)
                row.SceneObject.GetComponent<Toggle>()!.IsOn = true;
        }
    }
}
