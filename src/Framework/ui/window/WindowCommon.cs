/*
 * Sets up, runs and tears down the window system. The constructor reads the window table, creates
 * the instance pool and two lasting canvases, and registers one group per WindowGroupEnum value;
 * the Scene group's canvas is made only when asked for. A table row's type picks the group. Each
 * Update empties the recycle queue before it updates the groups, so an instance queued during a
 * group's update waits for the next Update. Shutdown closes the windows while groups, queue and
 * pool still exist, then takes those apart.
 */
using Engine;

namespace QX;

/// <summary>The window manager: opens every window by its window table id, spawning pooled instances or loading the
/// asset, keeps the open windows per group newest first, drives their life through their forms and recycles closed
/// instances on its next update. Main thread only.</summary>
public sealed partial class WindowCommon : ModuleAbstract, IWindowCommon
{
    int iSerial;
    readonly Dictionary<string, cfg.WindowTable> dTableInfo;
    readonly Dictionary<WindowGroupEnum, WindowGroup> windowGroups = new();
    readonly Dictionary<int, string> dWindowLoading = new();
    readonly HashSet<int> lWindowCancelLoad;
    readonly Queue<IWindowForm> lRecycleQueue;
    WindowUGuiGroup? persistCanvas, sceneCanvas, topPersistCanvas;
    readonly LoadCommon loadCommon;
    /// <summary>
    /// Null once Shutdown has destroyed the pool, which is why the pool properties below test it.
    /// </summary>
    IObjectPool<WindowInstanceObject>? dInstancePool;
    readonly LoadCallbacks LoadAssetCallbacks;
    EventHandler<ShowWindowSuccessEventArgs>? showWindowSuccessEventHandler;
    EventHandler<ShowWindowFailureEventArgs>? showWindowFailureEventHandler;
    EventHandler<ShowWindowUpdateEventArgs>? showWindowUpdateEventHandler;
    EventHandler<HideWindowCompleteEventArgs>? hideWindowCompleteEventHandler;
    readonly EventCommon eventCommon;
    readonly EventHandler<TEventArgs> _onSceneChanged, _onResolutionChange;
    string _sSceneChangedId = "";

    /// <summary>Set when, in the editor, two rows share type and order: newer windows of a group then sort 20 per position higher.</summary>
    public static bool orderRepeat;

    public const string sInstancePoolName = "UI Instance Pool";

    public WindowCommon()
    {
        // The field is readonly, so if the table is missing at this moment the manager keeps the
        // empty dictionary for its whole life.
        dTableInfo = ReadTable();
        lWindowCancelLoad = new HashSet<int>();
        lRecycleQueue = new Queue<IWindowForm>();
        loadCommon = ModuleEntry.GetModuleInternal<LoadCommon>();
        eventCommon = ModuleEntry.GetModuleInternal<EventCommon>();

        dInstancePool = ModuleEntry.GetModule<IObjectPoolManager>().CreateSingleSpawnObjectPool<WindowInstanceObject>(sInstancePoolName);
        // A missing qx instance counts as no development log. With the log on, the pool holds 1
        // instance and uses 5 second times instead of 20 and 120, so pooled windows are let go
        // much sooner.
        bool bDevLog = qx._instance is { bDevLog: true };
        dInstancePool.ExpireTime = bDevLog ? 5f : 120f;
        dInstancePool.AutoReleaseInterval = bDevLog ? 5f : 120f;
        dInstancePool.Capacity = bDevLog ? 1 : 20;

        persistCanvas = CreateCanvas("PersistCanvas", 2);
        topPersistCanvas = CreateCanvas("SimulationCanvas", 3);

        // The null canvas makes GroupCanvas fall through to SceneGroupCanvas on first use. The
        // depths 1, 2 and 3 must match those given to the canvases, because windows sort from
        // their group's depth: Scene from 10000, Persist from 20000, TopPersist from 30000.
        windowGroups.Add(WindowGroupEnum.Scene, new WindowGroup(WindowGroupEnum.Scene, 1, null));
        windowGroups.Add(WindowGroupEnum.Persist, new WindowGroup(WindowGroupEnum.Persist, 2, persistCanvas));
        windowGroups.Add(WindowGroupEnum.TopPersist, new WindowGroup(WindowGroupEnum.TopPersist, 3, topPersistCanvas));

        LoadAssetCallbacks = new LoadCallbacks(LoadAssetSuccessCallback, LoadAssetFailureCallback, LoadAssetUpdateCallback);

        _onSceneChanged = OnActiveSceneChanged;
        _onResolutionChange = OnResolutionChange;
        SubscribeEvents();
        RegisterMessageHelpers();
        bInitEnd = true;
    }

    Dictionary<string, cfg.WindowTable> ReadTable()
    {
        var table = qx.config.GetTable<cfg.TbWindow>("window");
        if (table == null)
        {
            qx.log.Warning("没有找到window表, 请添加window表 ");
            return new Dictionary<string, cfg.WindowTable>();
        }
        var map = table.DataMap;
        // TryAdd leaves a row the table already has under this id untouched; the built-in row only
        // fills a gap.
        map.TryAdd("TipHint", new cfg.WindowTable("TipHint", 0, 1, "", "TipHint", 9999, "prefab/module/common/TipHint"));
        map.TryAdd("DialogNotify", new cfg.WindowTable("DialogNotify", 0, 1, "", "DialogNotify", 9998, "prefab/module/common/DialogNotify"));
        if (TFunc.IsEditor) CheckOrders(table.DataList);
        return map;
    }

    /// <summary>
    /// Keys each row by type and order, so type 1 with order 12 gives "1_12"; the underscore keeps
    /// it apart from type 11 with order 2. Only the first row of a key is stored, so a third
    /// duplicate is reported against the first, not the second. One repeat is enough to switch
    /// orderRepeat on for windows of all groups.
    /// </summary>
    static void CheckOrders(List<cfg.WindowTable> rows)
    {
        var seen = new Dictionary<string, cfg.WindowTable>();
        foreach (var row in rows)
        {
            string sKey = row.type.ToString(TString.Culture) + "_" + row.order.ToString(TString.Culture);
            if (seen.TryGetValue(sKey, out var earlier))
            {
                qx.log.Warning("window表中" + row.id + "的order和" + earlier.id + "的order重复 , 可能导致显示顺序问题请修复");
                orderRepeat = true;
            }
            else seen.Add(sKey, row);
        }
    }

    static WindowUGuiGroup CreateCanvas(string sName, int iDepth)
    {
        var group = TFunc.DontDestroyCreate<WindowUGuiGroup>(sName);
        group.SetDepth(iDepth);
        return group;
    }

    /// <summary>The top persistent canvas "SimulationCanvas"; the debug panel and the ad simulation put their objects under it.</summary>
    public WindowUGuiGroup? TopPersistCanvas => topPersistCanvas;

    public WindowUGuiGroup? PersistCanvas => persistCanvas;

    /// <summary>
    /// The canvas lives in the active scene and dies with it while the field still holds the
    /// reference, so the test is IsAlive rather than null. Reading this property can therefore
    /// create an object. Depth 1 is the Scene group's own depth.
    /// </summary>
    public WindowUGuiGroup SceneGroupCanvas
    {
        get
        {
            if (!EngineObject.IsAlive(sceneCanvas))
            {
                var go = new SceneObject("UICanvas");
                sceneCanvas = go.AddComponent<WindowUGuiGroup>();
                sceneCanvas.SetDepth(1);
            }
            return sceneCanvas!;
        }
    }

    /// <summary>
    /// Without a pool, reading gives 0 and writing is silently dropped; the same holds for the
    /// release interval below.
    /// </summary>
    public int winPool_Capacity
    {
        get => dInstancePool?.Capacity ?? 0;
        set { if (dInstancePool != null) dInstancePool.Capacity = value; }
    }

    public float winPool_AutoReleaseInterval
    {
        get => dInstancePool?.AutoReleaseInterval ?? 0f;
        set { if (dInstancePool != null) dInstancePool.AutoReleaseInterval = value; }
    }

    internal IObjectPool<WindowInstanceObject>? InstancePool => dInstancePool;

    /// <summary>
    /// An empty name is logged and thrown as a caller's error, while an unknown id quietly gives
    /// null. GroupOf places such a null row in TopPersist.
    /// </summary>
    public cfg.WindowTable? GetWindowConfig(string sWinName)
    {
        if (string.IsNullOrEmpty(sWinName))
        {
            qx.log.Error("QX.window.ShowWindow param sWinName is null");
            throw new FrameworkException("QX.window.ShowWindow param sWinName is null");
        }
        return dTableInfo.GetValueOrDefault(sWinName);
    }

    /// <summary>The group of a row's type; another value fails with a missing-key error.</summary>
    WindowGroup GroupOf(cfg.WindowTable? row) => windowGroups[row == null ? WindowGroupEnum.TopPersist : (WindowGroupEnum)row.type];

    public override void Update(float elapseSeconds, float realElapseSeconds)
    {
        while (lRecycleQueue.Count > 0) releaseRecycle(lRecycleQueue.Dequeue());
        foreach (var group in windowGroups.Values) group.Update(elapseSeconds, realElapseSeconds);
    }

    public override void Shutdown()
    {
        // Must come first: closing needs the groups that are emptied and removed right after it.
        CloseAllLoadedWindowForms(null, true);
        foreach (var group in windowGroups.Values) group.Clear();
        windowGroups.Clear();
        dWindowLoading.Clear();
        lWindowCancelLoad.Clear();
        // The flag is static and would otherwise carry over to a manager created later, whose
        // table may have no repeated order.
        orderRepeat = false;
        UnsubscribeEvents();
        lRecycleQueue.Clear();
        if (dInstancePool != null) ModuleEntry.GetModule<IObjectPoolManager>().DestroyObjectPool(dInstancePool);
        dInstancePool = null;
        base.Shutdown();
    }
}
