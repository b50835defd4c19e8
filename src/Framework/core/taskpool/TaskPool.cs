using QX.Enums;

namespace QX;

/// <summary>
/// Schedules pooled tasks on a fixed set of agents: each update first advances the working agents and frees those whose
/// task is done, then offers waiting tasks, highest priority first, to the free agents.
/// </summary>
public sealed partial class TaskPool<T> where T : TaskBase
{
    // The agent freed last is used first.
    readonly Stack<ITaskAgent<T>> _freeAgents = new();
    readonly LinkedListed<ITaskAgent<T>> _workingAgents = new();
    readonly LinkedListed<T> _waitingTasks = new();
    bool bPaused;

    /// <summary>While true, <see cref="Update"/> does nothing.</summary>
    public bool Paused
    {
        get => bPaused;
        set => bPaused = value;
    }

    public int TotalAgentCount => FreeAgentCount + WorkingAgentCount;

    public int FreeAgentCount => _freeAgents.Count;

    public int WorkingAgentCount => _workingAgents.Count;

    public int WaitingTaskCount => _waitingTasks.Count;

    /// <summary>The waiting list itself: descending priority, equal priorities in the order added.</summary>
    public LinkedListed<T> WaitingListTasks => _waitingTasks;

    public void AddAgent(ITaskAgent<T> agent)
    {
        if (agent == null) throw new FrameworkException("Task agent is invalid.");
        agent.Initialize();
        _freeAgents.Push(agent);
    }

    /// <summary>Inserts the task behind the last waiting task of equal or higher priority.</summary>
    public void AddTask(T task)
    {
        ArgumentNullException.ThrowIfNull(task);
        LinkedListNode<T>? current = _waitingTasks.Last;
        while (current != null)
        {
            if (task.Priority <= current.Value.Priority) break;
            current = current.Previous;
        }
        if (current != null) _waitingTasks.AddAfter(current, task);
        else _waitingTasks.AddFirst(task);
    }

    public void Update(float elapseSeconds, float realElapseSeconds)
    {
        if (bPaused) return;
        ProcessRunningTasks(elapseSeconds, realElapseSeconds);
        ProcessWaitingTasks();
    }

    public void Shutdown()
    {
        RemoveAllTasks();
        while (_freeAgents.Count > 0) _freeAgents.Pop().Shutdown();
    }

    void ProcessRunningTasks(float elapseSeconds, float realElapseSeconds)
    {
        LinkedListNode<ITaskAgent<T>>? current = _workingAgents.First;
        while (current != null)
        {
            LinkedListNode<ITaskAgent<T>>? next = current.Next;
            T task = current.Value.Task;
            if (task.Done) FreeAgent(current, task);
            else current.Value.Update(elapseSeconds, realElapseSeconds);
            current = next;
        }
    }

    void ProcessWaitingTasks()
    {
        LinkedListNode<T>? current = _waitingTasks.First;
        while (current != null && _freeAgents.Count > 0)
        {
            LinkedListNode<T>? next = current.Next;
            T task = current.Value;
            StartTaskStatus status = Offer(task);
            if (status is StartTaskStatus.Done or StartTaskStatus.CanResume or StartTaskStatus.UnknownError) _waitingTasks.Remove(current);
            if (status is StartTaskStatus.Done or StartTaskStatus.UnknownError) ReferencePool.Release(task);
            current = next;
        }
    }

    /// <summary>Offers the task to the top free agent; an agent that wants another passes it on while one is free, and is given back after.</summary>
    StartTaskStatus Offer(T task)
    {
        ITaskAgent<T> agent = _freeAgents.Pop();
        LinkedListNode<ITaskAgent<T>> agentNode = _workingAgents.AddLast(agent);
        StartTaskStatus status = agent.Start(task);
        if (status == StartTaskStatus.NeedOtherAgent)
        {
            if (_freeAgents.Count > 0) status = Offer(task);
            GiveBack(agentNode);
            return status;
        }
        if (status is StartTaskStatus.Done or StartTaskStatus.HasToWait or StartTaskStatus.UnknownError) GiveBack(agentNode);
        return status;
    }

    void GiveBack(LinkedListNode<ITaskAgent<T>> agentNode)
    {
        ITaskAgent<T> agent = agentNode.Value;
        agent.Reset();
        _freeAgents.Push(agent);
        _workingAgents.Remove(agentNode);
    }

    void FreeAgent(LinkedListNode<ITaskAgent<T>> agentNode, T task)
    {
        GiveBack(agentNode);
        ReferencePool.Release(task);
    }
}
