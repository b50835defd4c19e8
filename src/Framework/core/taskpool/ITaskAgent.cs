using QX.Enums;

namespace QX;

/// <summary>A worker of a task pool: it works on one task at a time.</summary>
public interface ITaskAgent<T> where T : TaskBase
{
    /// <summary>The task it works on; none while free.</summary>
    T Task { get; }

    void Initialize();

    void Update(float elapseSeconds, float realElapseSeconds);

    void Shutdown();

    StartTaskStatus Start(T task);

    /// <summary>Forgets the task and becomes free.</summary>
    void Reset();
}
