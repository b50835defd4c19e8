namespace Engine;

/// <summary>The enabled, active scripts, one list per frame hook they override, and the ones waiting for Start.</summary>
/// <remarks>A script that leaves leaves a hole, filled by compaction after the pass, so a hook may disable
/// or destroy anything while a pass walks a list. Scripts enabled during a pass are appended past the
/// count it walks, and first run in the next frame.</remarks>
internal static class ScriptRunner
{
    private static readonly RunList s_update = new(0);
    private static readonly RunList s_lateUpdate = new(1);
    private static readonly RunList s_fixedUpdate = new(2);
    private static readonly List<Script> s_pendingStart = new(64);

    public static int UpdateCount => s_update.Count;

    public static void Add(Script script)
    {
        if ((script.Hooks & ScriptHooks.Update) != 0) s_update.Add(script);
        if ((script.Hooks & ScriptHooks.LateUpdate) != 0) s_lateUpdate.Add(script);
        if ((script.Hooks & ScriptHooks.FixedUpdate) != 0) s_fixedUpdate.Add(script);
    }

    public static void Remove(Script script)
    {
        s_update.Remove(script);
        s_lateUpdate.Remove(script);
        s_fixedUpdate.Remove(script);
    }

    public static void QueueStart(Script script)
    {
        if (script.StartQueued) return;
        script.StartQueued = true;
        s_pendingStart.Add(script);
    }

    /// <summary>Runs Start of every script enabled since the last call, including those enabled by these Starts.</summary>
    public static void RunPendingStarts()
    {
        for (int i = 0; i < s_pendingStart.Count; i++)
        {
            var script = s_pendingStart[i];
            script.StartQueued = false;
            script.RunStart();
        }
        s_pendingStart.Clear();
    }

    public static void FixedUpdate() => s_fixedUpdate.Run<FixedUpdateCall>();

    public static void Update() => s_update.Run<UpdateCall>();

    public static void LateUpdate() => s_lateUpdate.Run<LateUpdateCall>();

    public static void Reset()
    {
        s_update.Clear();
        s_lateUpdate.Clear();
        s_fixedUpdate.Clear();
        s_pendingStart.Clear();
    }

    private interface IHookCall
    {
        static abstract void Call(Script script);
    }

    private readonly struct UpdateCall : IHookCall
    {
        public static void Call(Script script) => script.CallUpdate();
    }

    private readonly struct LateUpdateCall : IHookCall
    {
        public static void Call(Script script) => script.CallLateUpdate();
    }

    private readonly struct FixedUpdateCall : IHookCall
    {
        public static void Call(Script script) => script.CallFixedUpdate();
    }

    private sealed class RunList(int slot)
    {
        private readonly List<Script?> _scripts = new(1024);
        private int _holes;

        public int Count => _scripts.Count - _holes;

        public void Add(Script script)
        {
            script.RunIndex[slot] = _scripts.Count;
            _scripts.Add(script);
        }

        public void Remove(Script script)
        {
            int index = script.RunIndex[slot];
            if (index < 0) return;
            _scripts[index] = null;
            script.RunIndex[slot] = -1;
            _holes++;
        }

        /// <summary>Calls the hook of every started script; a fault is logged and the pass goes on with the next one.</summary>
        public void Run<TCall>() where TCall : struct, IHookCall
        {
            int count = _scripts.Count;
            int i = 0;
            while (i < count)
            {
                try
                {
                    for (; i < count; i++)
                    {
                        var script = _scripts[i];
                        if (script is not null && script.HasStarted) TCall.Call(script);
                    }
                }
                catch (Exception e)
                {
                    Log.Exception(e);
                    i++;
                }
            }
            Compact();
        }

        private void Compact()
        {
            if (_holes == 0) return;
            int write = 0;
            for (int read = 0; read < _scripts.Count; read++)
            {
                var script = _scripts[read];
                if (script is null) continue;
                script.RunIndex[slot] = write;
                _scripts[write++] = script;
            }
            _scripts.RemoveRange(write, _scripts.Count - write);
            _holes = 0;
        }

        public void Clear()
        {
            _scripts.Clear();
            _holes = 0;
        }
    }
}
