namespace Engine;

/// <summary>Runs one frame in a fixed order; the host calls <see cref="Step"/> once per frame.</summary>
/// <remarks>Order: time, <see cref="BeforeFrame"/> (input), fixed steps (<see cref="FixedStep"/> handlers,
/// then scripts' FixedUpdate), Update, async operations and routines, LateUpdate, <see cref="Layout"/>,
/// <see cref="Draw"/>, end-of-frame routines, deferred destroys, the audio back end's pump, then the save of stored settings.
/// Every host runs these same steps.</remarks>
public static class GameLoop
{
    private static readonly HandlerList<Action> s_beforeFrame = new();
    private static readonly HandlerList<Action<float>> s_fixedStep = new();
    private static readonly HandlerList<Action> s_layout = new();
    private static readonly HandlerList<Action> s_draw = new();
    private static bool s_stepping;

    /// <summary>Raised first in a frame; the host samples input here.</summary>
    public static event Action? BeforeFrame { add => s_beforeFrame.Add(value); remove => s_beforeFrame.Remove(value); }

    /// <summary>Raised once per fixed step with <see cref="GameTime.FixedDeltaTime"/>, before scripts' FixedUpdate (the physics step).</summary>
    public static event Action<float>? FixedStep { add => s_fixedStep.Add(value); remove => s_fixedStep.Remove(value); }

    /// <summary>Raised after LateUpdate (UI layout).</summary>
    public static event Action? Layout { add => s_layout.Add(value); remove => s_layout.Remove(value); }

    /// <summary>Raised after layout (draw-list build); the window host renders after the step.</summary>
    public static event Action? Draw { add => s_draw.Add(value); remove => s_draw.Remove(value); }

    /// <summary>When set, each frame stamps the end of each of its phases there (see <see cref="FramePhases"/>).</summary>
    public static FramePhases? Phases { get; set; }

    /// <summary>Runs one frame of <paramref name="unscaledDelta"/> real seconds.</summary>
    public static void Step(float unscaledDelta)
    {
        if (s_stepping) throw new InvalidOperationException("GameLoop.Step cannot run inside a frame.");
        s_stepping = true;
        var phases = Phases;
        try
        {
            phases?.Begin();
            GameTime.BeginFrame(unscaledDelta);
            Raise(s_beforeFrame);
            Input.BeginFrame();
            phases?.End(FramePhase.Input);

            ScriptRunner.RunPendingStarts();
            GameTime.SetInFixedStep(true);
            while (GameTime.TryTakeFixedStep())
            {
                phases?.CountFixedStep();
                Raise(s_fixedStep, GameTime.FixedDeltaTime);
                ScriptRunner.FixedUpdate();
            }
            GameTime.SetInFixedStep(false);
            phases?.End(FramePhase.FixedSteps);

            ScriptRunner.RunPendingStarts();
            ScriptRunner.Update();
            phases?.End(FramePhase.Update);
            AsyncOperation.TickAll();
            RoutineScheduler.StepFrame();
            phases?.End(FramePhase.Routines);
            ScriptRunner.LateUpdate();
            phases?.End(FramePhase.LateUpdate);
            Raise(s_layout);
            phases?.End(FramePhase.Layout);
            Raise(s_draw);
            phases?.End(FramePhase.Draw);
            RoutineScheduler.StepEndOfFrame();
            DestroyQueue.Flush();
            PumpAudio();
            phases?.End(FramePhase.EndOfFrame);
            TickSettings();
            phases?.End(FramePhase.Settings);
        }
        finally
        {
            GameTime.SetInFixedStep(false);
            s_stepping = false;
        }
    }

    /// <summary>Calls the quit hook of every enabled, active script, scene by scene, parents first.</summary>
    public static void RunQuitHooks()
    {
        foreach (var scene in Scenes.AllWithObjects().ToArray())
            foreach (var root in scene.Roots.ToArray())
                root.RunQuitHooks();
    }

    /// <summary>Clears every per-frame registry and handler; used by hosts to start clean.</summary>
    public static void Reset()
    {
        s_beforeFrame.Clear();
        s_fixedStep.Clear();
        s_layout.Clear();
        s_draw.Clear();
        Phases = null;
        ScriptRunner.Reset();
        RoutineScheduler.Reset();
        AsyncOperation.Reset();
        DestroyQueue.Reset();
        GameTime.Reset();
    }

    private static void PumpAudio()
    {
        try { Audio.AudioDevice.Backend.Update(); }
        catch (Exception e) { Log.Exception(e); }
    }

    private static void TickSettings()
    {
        try { EngineServices.Tick(); }
        catch (Exception e) { Log.Exception(e); }
    }

    private static void Raise(HandlerList<Action> handlers)
    {
        foreach (var handler in handlers.Snapshot)
        {
            try { handler(); }
            catch (Exception e) { Log.Exception(e); }
        }
    }

    private static void Raise(HandlerList<Action<float>> handlers, float value)
    {
        foreach (var handler in handlers.Snapshot)
        {
            try { handler(value); }
            catch (Exception e) { Log.Exception(e); }
        }
    }
}
