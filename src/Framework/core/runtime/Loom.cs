using Engine;

namespace QX;

/// <summary>The main-thread dispatcher on the manager's object: actions handed over from other threads, delayed actions,
/// capped worker runs and the framework's delay and repeat routines. It keeps running while module updates are paused.</summary>
public sealed partial class Loom : Script
{
    /// <summary>The most worker actions running at once.</summary>
    public int maxThreads = 8;
    int numThreads;

    List<NoDelayedQueueItem> _actions = new();
    List<DelayedQueueItem> _delayed = new();
    List<NoDelayedQueueItem> _currentActions = new();
    List<DelayedQueueItem> _currentDelayed = new();

    /// <summary>Worker actions running now.</summary>
    public int iRunningThreads => Volatile.Read(ref numThreads);

    public void QueueOnMainThread(Action action) => QueueOnMainThread(action, 0f);

    /// <summary>Queues for the main thread; a delay falls due by scaled game time, so only the main thread may pass one.</summary>
    public void QueueOnMainThread(Action taction, float time)
    {
        if (time != 0f)
            lock (_delayed) _delayed.Add(new DelayedQueueItem { time = GameTime.Time + time, action = taction });
        else
            lock (_actions) _actions.Add(new NoDelayedQueueItem { action = taction });
    }

    public void QueueOnMainThread(Action<object?> taction, object? oParam) => QueueOnMainThread(taction, oParam, 0f);

    public void QueueOnMainThread(Action<object?> taction, object? oParam, float time)
    {
        if (time != 0f)
            lock (_delayed) _delayed.Add(new DelayedQueueItem { time = GameTime.Time + time, action1 = taction, param = oParam });
        else
            lock (_actions) _actions.Add(new NoDelayedQueueItem { action1 = taction, param = oParam });
    }

    /// <summary>Runs the action on the worker pool, first waiting while <see cref="maxThreads"/> are running.</summary>
    public void RunAsync(Action a)
    {
        while (Volatile.Read(ref numThreads) >= maxThreads) Thread.Sleep(1);
        Interlocked.Increment(ref numThreads);
        ThreadPool.QueueUserWorkItem(static state =>
        {
            var (loom, action) = ((Loom, Action))state!;
            try { action(); }
            catch (Exception ex) { qx.log.Error("QX Loom 执行异步方法::" + ex.Message); }
            finally { Interlocked.Decrement(ref loom.numThreads); }
        }, (this, a));
    }

    protected override void Update()
    {
        lock (_actions)
        {
            _currentActions.Clear();
            _currentActions.AddRange(_actions);
            _actions.Clear();
        }
        // Each item is guarded, so one failing action does not drop the rest of the frame's items.
        for (int i = 0; i < _currentActions.Count; i++) Run(_currentActions[i].action, _currentActions[i].action1, _currentActions[i].param);
        _currentActions.Clear();

        if (_delayed.Count == 0) return;
        float now = GameTime.Time;
        lock (_delayed)
        {
            _currentDelayed.Clear();
            int kept = 0;
            for (int i = 0; i < _delayed.Count; i++)
            {
                var item = _delayed[i];
                if (item.time <= now) _currentDelayed.Add(item);
                else _delayed[kept++] = item;
            }
            _delayed.RemoveRange(kept, _delayed.Count - kept);
        }
        for (int i = 0; i < _currentDelayed.Count; i++) Run(_currentDelayed[i].action, _currentDelayed[i].action1, _currentDelayed[i].param);
        _currentDelayed.Clear();
    }

    static void Run(Action? action, Action<object?>? action1, object? param)
    {
        try
        {
            if (action != null) action();
            else action1?.Invoke(param);
        }
        catch (Exception ex) { Log.Exception(ex); }
    }

    /// <summary>Empties every queue; called when the framework clears its modules.</summary>
    public void OnPreDestroy()
    {
        lock (_actions)
        {
            _actions.Clear();
            lock (_delayed) _delayed.Clear();
            _currentDelayed.Clear();
            _currentActions.Clear();
        }
    }

    protected override void OnDestroy()
    {
        OnPreDestroy();
        maxThreads = 8;
    }

    struct NoDelayedQueueItem
    {
        public Action? action;
        public Action<object?>? action1;
        public object? param;
    }

    struct DelayedQueueItem
    {
        public float time;
        public Action? action;
        public Action<object?>? action1;
        public object? param;
    }
}
