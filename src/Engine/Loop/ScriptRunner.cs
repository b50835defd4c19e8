namespace Engine;

/// <summary>The enabled, active scripts and the ones waiting for Start, in the order they were enabled.</summary>
/// <remarks>A script that leaves leaves a hole, filled by compaction between phases, so a script may
/// disable or destroy anything from inside a hook while a phase walks the list.</remarks>
internal static class ScriptRunner
{
    private static readonly List<Script?> s_scripts = new(1024);
    private static readonly List<Script> s_pendingStart = new(64);
    private static int s_holes;

    public static int Count => s_scripts.Count - s_holes;

    public static void Add(Script script)
    {
        script.RunIndex = s_scripts.Count;
        s_scripts.Add(script);
    }

    public static void Remove(Script script)
    {
        if (script.RunIndex < 0) return;
        s_scripts[script.RunIndex] = null;
        script.RunIndex = -1;
        s_holes++;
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

    public static void FixedUpdate() => Run(ScriptHooks.FixedUpdate);

    public static void Update() => Run(ScriptHooks.Update);

    public static void LateUpdate() => Run(ScriptHooks.LateUpdate);

    private static void Run(ScriptHooks hook)
    {
        // Scripts enabled during the phase are appended past the count and first run next frame.
        int count = s_scripts.Count;
        for (int i = 0; i < count; i++)
        {
            var script = s_scripts[i];
            if (script is null || !script.HasStarted || (script.Hooks & hook) == 0) continue;
            switch (hook)
            {
                case ScriptHooks.Update: script.RunUpdate(); break;
                case ScriptHooks.LateUpdate: script.RunLateUpdate(); break;
                default: script.RunFixedUpdate(); break;
            }
        }
        Compact();
    }

    /// <summary>Calls the quit hook of every enabled, active script.</summary>
    public static void RunQuitHooks()
    {
        int count = s_scripts.Count;
        for (int i = 0; i < count; i++) s_scripts[i]?.RunQuit();
        Compact();
    }

    /// <summary>The enabled, active scripts of a type, in the order they were enabled.</summary>
    public static void Collect<T>(List<T> results) where T : Script
    {
        foreach (var script in s_scripts)
            if (script is T match) results.Add(match);
    }

    private static void Compact()
    {
        if (s_holes == 0) return;
        int write = 0;
        for (int read = 0; read < s_scripts.Count; read++)
        {
            var script = s_scripts[read];
            if (script is null) continue;
            script.RunIndex = write;
            s_scripts[write++] = script;
        }
        s_scripts.RemoveRange(write, s_scripts.Count - write);
        s_holes = 0;
    }

    public static void Reset()
    {
        s_scripts.Clear();
        s_pendingStart.Clear();
        s_holes = 0;
    }
}
