/*
 * Gives the engine tests their shared base: a script that records the hooks it receives, and a
 * test class that starts and disposes a headless engine around each test. Recorders on all objects
 * write to one static trace, so the order of entries shows the order of hooks across objects.
 * EngineTest clears that trace before each test, and Take reads and empties it between steps.
 */
using System.Collections;

namespace Engine.Tests.Core;

/// <summary>Writes "object.Hook" to a shared trace for every hook it receives.</summary>
public class HookRecorder : Script
{
    public static readonly List<string> Trace = new();

    public bool DeactivateInAwake;
    public bool DestroySelfInUpdate;
    public bool ThrowInUpdate;

    private void Note(string hook) => Trace.Add($"{SceneObject.Name}.{hook}");

    protected override void Awake()
    {
        // Noted before the deactivation, so that "Awake" precedes whatever hooks the deactivation
        // triggers.
        Note("Awake");
        if (DeactivateInAwake) SceneObject.SetActive(false);
    }

    protected override void OnEnable() => Note("OnEnable");
    protected override void Start() => Note("Start");

    protected override void Update()
    {
        Note("Update");
        // Throws after the note, so the trace still shows that Update was reached.
        if (ThrowInUpdate) throw new InvalidOperationException("update fault");
        // Immediate destruction runs OnDisable and OnDestroy inside this call, before Update
        // returns.
        if (DestroySelfInUpdate) DestroyImmediate(SceneObject);
    }

    protected override void LateUpdate() => Note("LateUpdate");
    protected override void OnDisable() => Note("OnDisable");
    protected override void OnDestroy() => Note("OnDestroy");
    protected override void OnApplicationQuit() => Note("Quit");

    /// <summary>
    /// Returns the entries joined by spaces, or an empty string if no hook has run since the last
    /// call.
    /// </summary>
    public static string Take()
    {
        var text = string.Join(" ", Trace);
        Trace.Clear();
        return text;
    }
}

/// <summary>A fresh engine per test.</summary>
public abstract class EngineTest : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so the engine is up before the trace is
    /// cleared.
    /// </summary>
    protected readonly HeadlessHost Host = new(new HeadlessOptions { FrameDelta = 0.25f });

    protected EngineTest() => HookRecorder.Trace.Clear();

    public virtual void Dispose() => Host.Dispose();

    /// <summary>Builds root/child/grandchild with a recorder on each, while the root is inactive.</summary>
    protected static (SceneObject Root, SceneObject Child, SceneObject Grandchild) Hierarchy()
    {
        var root = new SceneObject("root");
        // Deactivated before the others are attached, so the recorders are added under an inactive
        // root and a test can choose when to activate them.
        root.SetActive(false);
        var child = new SceneObject("child");
        child.Transform.SetParent(root.Transform);
        var grandchild = new SceneObject("grand");
        grandchild.Transform.SetParent(child.Transform);
        foreach (var so in new[] { root, child, grandchild }) so.AddComponent<HookRecorder>();
        return (root, child, grandchild);
    }
}
