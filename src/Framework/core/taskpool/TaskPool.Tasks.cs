namespace QX;

public sealed partial class TaskPool<T>
{
    /// <summary>Removes a waiting or running task; a running task's agent is freed at once.</summary>
    public bool RemoveTask(int serialId)
    {
        for (LinkedListNode<T>? current = _waitingTasks.First; current != null; current = current.Next)
        {
            T task = current.Value;
            if (task.SerialId != serialId) continue;
            _waitingTasks.Remove(current);
            ReferencePool.Release(task);
            return true;
        }
        for (LinkedListNode<ITaskAgent<T>>? current = _workingAgents.First; current != null; current = current.Next)
        {
            T task = current.Value.Task;
            if (task.SerialId != serialId) continue;
            FreeAgent(current, task);
            return true;
        }
        return false;
    }

    /// <summary>Removes every waiting and running task with this tag; the number removed.</summary>
    public int RemoveTasks(string tag)
    {
        int count = 0;
        LinkedListNode<T>? waiting = _waitingTasks.First;
        while (waiting != null)
        {
            LinkedListNode<T>? next = waiting.Next;
            T task = waiting.Value;
            if (task.Tag == tag)
            {
                _waitingTasks.Remove(waiting);
                ReferencePool.Release(task);
                count++;
            }
            waiting = next;
        }
        LinkedListNode<ITaskAgent<T>>? working = _workingAgents.First;
        while (working != null)
        {
            LinkedListNode<ITaskAgent<T>>? next = working.Next;
            T task = working.Value.Task;
            if (task.Tag == tag)
            {
                FreeAgent(working, task);
                count++;
            }
            working = next;
        }
        return count;
    }

    /// <summary>Removes every task and frees every agent; the number of tasks removed.</summary>
    public int RemoveAllTasks()
    {
        int count = _waitingTasks.Count + _workingAgents.Count;
        foreach (T task in _waitingTasks) ReferencePool.Release(task);
        _waitingTasks.Clear();
        foreach (ITaskAgent<T> agent in _workingAgents)
        {
            T task = agent.Task;
            agent.Reset();
            _freeAgents.Push(agent);
            ReferencePool.Release(task);
        }
        _workingAgents.Clear();
        return count;
    }

    /// <summary>The record of the task with this id; an invalid record when there is none.</summary>
    public TaskInfo GetTaskInfo(int serialId)
    {
        foreach (ITaskAgent<T> agent in _workingAgents)
            if (agent.Task.SerialId == serialId) return Running(agent.Task);
        foreach (T task in _waitingTasks)
            if (task.SerialId == serialId) return Waiting(task);
        return default;
    }

    public TaskInfo[] GetTaskInfos(string tag)
    {
        var results = new List<TaskInfo>();
        GetTaskInfos(tag, results);
        return results.ToArray();
    }

    /// <summary>Records of the running, then the waiting tasks with this tag.</summary>
    public void GetTaskInfos(string tag, List<TaskInfo> results)
    {
        if (results == null) throw new FrameworkException("Results is invalid.");
        results.Clear();
        foreach (ITaskAgent<T> agent in _workingAgents)
            if (agent.Task.Tag == tag) results.Add(Running(agent.Task));
        foreach (T task in _waitingTasks)
            if (task.Tag == tag) results.Add(Waiting(task));
    }

    public TaskInfo[] GetAllTaskInfos()
    {
        var results = new List<TaskInfo>();
        GetAllTaskInfos(results);
        return results.ToArray();
    }

    /// <summary>Records of the running, then the waiting tasks.</summary>
    public void GetAllTaskInfos(List<TaskInfo> results)
    {
        if (results == null) throw new FrameworkException("Results is invalid.");
        results.Clear();
        foreach (ITaskAgent<T> agent in _workingAgents) results.Add(Running(agent.Task));
        foreach (T task in _waitingTasks) results.Add(Waiting(task));
    }

    static TaskInfo Running(T task)
        => new(task.SerialId, task.Tag, task.Priority, task.UserData, task.Done ? TaskStatus.Done : TaskStatus.Doing, task.Description);

    static TaskInfo Waiting(T task) => new(task.SerialId, task.Tag, task.Priority, task.UserData, TaskStatus.Todo, task.Description);
}
