/*
 * Supplies a pooled task and a scripted agent that logs its calls in order, so a test can check
 * the sequence of init, start, reset and shutdown.
 */
using QX;
using QX.Enums;

namespace Framework.Tests.Fixtures;

public sealed class WorkTask : TaskBase
{
    public static WorkTask Create(int serialId, int priority = 0, string tag = "", object? userData = null)
    {
        // The instance may have been used before, so Initialize sets its values before it is
        // handed out.
        var task = ReferencePool.Acquire<WorkTask>();
        task.Initialize(serialId, tag, priority, userData);
        return task;
    }

    public override string? Description => "work " + SerialId;
}

/// <summary>An agent that answers each offer with a fixed status (or what <see cref="Answer"/> says) and logs what it was asked.</summary>
public sealed class ScriptedAgent(string name, StartTaskStatus status = StartTaskStatus.CanResume) : ITaskAgent<WorkTask>
{
    public readonly List<string> Calls = new();
    public Func<WorkTask, StartTaskStatus>? Answer;
    /// <summary>
    /// Updates are counted, not logged, so Calls holds just the lifecycle steps.
    /// </summary>
    public int iUpdates;

    public string Name { get; } = name;
    public WorkTask Task { get; private set; } = null!;

    public void Initialize() => Calls.Add("init");

    public void Update(float elapseSeconds, float realElapseSeconds) => iUpdates++;

    public void Shutdown() => Calls.Add("shutdown");

    public StartTaskStatus Start(WorkTask task)
    {
        Task = task;
        Calls.Add("start " + task.SerialId);
        // Answer wins over the fixed status, and runs after the task is stored and logged.
        return Answer?.Invoke(task) ?? status;
    }

    public void Reset()
    {
        Task = null!;
        Calls.Add("reset");
    }
}
