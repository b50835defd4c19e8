/*
 * Drives a TaskPool of WorkTask through scripted agents and checks where tasks and agents end up.
 * A task added to the pool waits in priority order until Update offers it to a free agent, and the
 * agent's StartTaskStatus answer decides whether the task runs, keeps waiting, ends or goes to
 * another agent. Update first serves the running tasks and then starts waiting ones, so most tests
 * add agents and tasks, call Update a set number of times and compare counts. The agents' Calls
 * lists show the order of init, start, reset and shutdown.
 */
using Framework.Tests.Support;
using Framework.Tests.Fixtures;
using QX;
using QX.Enums;

namespace Framework.Tests.Behaviour;

public sealed class TaskPoolTests : FrameworkTest
{
    readonly TaskPool<WorkTask> _pool = new();

    /// <summary>
    /// Creates an agent and adds it to the pool at once. Free agents are taken last in, first out,
    /// so the one created last is offered a task first; several tests depend on that order.
    /// </summary>
    ScriptedAgent Agent(string name, StartTaskStatus status = StartTaskStatus.CanResume)
    {
        var agent = new ScriptedAgent(name, status);
        _pool.AddAgent(agent);
        return agent;
    }

    /// <summary>
    /// Serial ids in queue order; running tasks are not included.
    /// </summary>
    int[] Waiting() => _pool.WaitingListTasks.Select(t => t.SerialId).ToArray();

    /// <summary>
    /// Ids are the positions plus one. Priorities 0, 5, 5, 1 give 2, 3, 4, 1: the two fives keep
    /// the order in which they were added. No agent exists, so nothing leaves the queue.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 5, 5, 1 }, new[] { 2, 3, 4, 1 })]
    [InlineData(new[] { 1, 1, 1 }, new[] { 1, 2, 3 })]
    [InlineData(new[] { 3, 2, 1 }, new[] { 1, 2, 3 })]
    [InlineData(new[] { 1, 2, 3 }, new[] { 3, 2, 1 })]
    [InlineData(new[] { 2, 9, 2, 9, -1 }, new[] { 2, 4, 1, 3, 5 })]
    public void Tasks_wait_by_descending_priority_then_in_order_added(int[] priorities, int[] expectedIds)
    {
        for (int i = 0; i < priorities.Length; i++) _pool.AddTask(WorkTask.Create(i + 1, priorities[i]));
        Assert.Equal(expectedIds, Waiting());
    }

    /// <summary>
    /// Only CanResume keeps the agent busy. Done and UnknownError both end the task, while
    /// HasToWait and NeedOtherAgent leave it in the queue when there is no second agent.
    /// </summary>
    [Theory]
    [InlineData(StartTaskStatus.Done, 1, 0, true)]
    [InlineData(StartTaskStatus.CanResume, 0, 0, false)]
    [InlineData(StartTaskStatus.HasToWait, 1, 1, false)]
    [InlineData(StartTaskStatus.UnknownError, 1, 0, true)]
    [InlineData(StartTaskStatus.NeedOtherAgent, 1, 1, false)]
    public void Each_answer_decides_agent_and_task(StartTaskStatus answer, int freeAgents, int waiting, bool taskReturned)
    {
        Agent("a", answer);
        var task = WorkTask.Create(1);
        _pool.AddTask(task);
        _pool.Update(0f, 0f);

        Assert.Equal(freeAgents, _pool.FreeAgentCount);
        Assert.Equal(1 - freeAgents, _pool.WorkingAgentCount);
        Assert.Equal(waiting, _pool.WaitingTaskCount);
        // A finished task goes back to the ReferencePool, so the next Acquire returns the same
        // object; a task still held by the pool must not come back this way.
        Assert.Equal(taskReturned, ReferenceEquals(task, ReferencePool.Acquire<WorkTask>()));
    }

    [Fact]
    public void A_waiting_task_keeps_its_place_and_the_next_is_offered_the_same_update()
    {
        var top = Agent("b");
        // The answer depends on the task, so the only agent refuses task 1 and accepts task 2.
        top.Answer = t => t.SerialId == 1 ? StartTaskStatus.HasToWait : StartTaskStatus.CanResume;
        for (int i = 1; i <= 3; i++) _pool.AddTask(WorkTask.Create(i));
        _pool.Update(0f, 0f);

        Assert.Equal([1, 3], Waiting());
        // The refusal resets the agent and frees it, which is why it can start task 2 in the same
        // update. Task 3 then finds no free agent.
        Assert.Equal(["init", "start 1", "reset", "start 2"], top.Calls);
        Assert.Equal(2, _pool.GetAllTaskInfos()[0].SerialId);
    }

    [Fact]
    public void A_task_another_agent_finishes_frees_both_agents()
    {
        var b = Agent("B", StartTaskStatus.Done);
        // Added last, so A is asked first and passes the task on to B.
        var a = Agent("A", StartTaskStatus.NeedOtherAgent);
        var task = WorkTask.Create(7);
        _pool.AddTask(task);
        _pool.Update(0f, 0f);

        Assert.Equal(2, _pool.FreeAgentCount);
        Assert.Equal(0, _pool.WorkingAgentCount);
        Assert.Equal(0, _pool.WaitingTaskCount);
        Assert.Equal(["init", "start 7", "reset"], a.Calls);
        Assert.Equal(["init", "start 7", "reset"], b.Calls);
        Assert.Same(task, ReferencePool.Acquire<WorkTask>());
    }

    [Fact]
    public void A_task_passed_on_to_an_agent_that_takes_it_runs_there()
    {
        var b = Agent("B", StartTaskStatus.CanResume);
        var a = Agent("A", StartTaskStatus.NeedOtherAgent);
        _pool.AddTask(WorkTask.Create(7));
        _pool.Update(0f, 0f);

        Assert.Equal(1, _pool.FreeAgentCount);
        Assert.Equal(1, _pool.WorkingAgentCount);
        Assert.Equal(0, _pool.WaitingTaskCount);
        Assert.Equal(["init", "start 7", "reset"], a.Calls);
        // B has no reset because it still holds the task, unlike A, which only passed it on.
        Assert.Equal(["init", "start 7"], b.Calls);
    }

    [Fact]
    public void Agents_that_all_want_another_leave_the_task_waiting_and_are_each_given_back_once()
    {
        var agents = new[] { Agent("C", StartTaskStatus.NeedOtherAgent), Agent("B", StartTaskStatus.NeedOtherAgent), Agent("A", StartTaskStatus.NeedOtherAgent) };
        _pool.AddTask(WorkTask.Create(1));
        _pool.Update(0f, 0f);

        Assert.Equal(3, _pool.FreeAgentCount);
        Assert.Equal(1, _pool.WaitingTaskCount);
        // One reset each shows that no agent was given back twice; a double return would put the
        // same agent in the free list two times.
        Assert.All(agents, a => Assert.Equal(1, a.Calls.Count(c => c == "reset")));
    }

    [Fact]
    public void A_finished_task_frees_its_agent_for_a_waiting_task_in_the_same_update()
    {
        Agent("a");
        var top = Agent("b");
        for (int i = 1; i <= 3; i++) _pool.AddTask(WorkTask.Create(i));
        _pool.Update(0f, 0f);
        Assert.Equal(2, _pool.WorkingAgentCount);
        Assert.Equal([3], Waiting());

        // With no task finished, another update changes nothing.
        _pool.Update(0f, 0f);
        Assert.Equal([3], Waiting());

        Assert.Equal(1, top.Task.SerialId);
        top.Task.Done = true;
        // The record reads the task's own state, so it already says Done although the pool has not
        // yet released the task. The type is qualified because System.Threading.Tasks has a
        // TaskStatus too.
        Assert.Equal(QX.TaskStatus.Done, _pool.GetTaskInfo(1).Status);
        _pool.Update(0f, 0f);
        Assert.Empty(Waiting());
        Assert.Equal(2, _pool.WorkingAgentCount);
        // An unknown id gives an invalid record rather than an exception.
        Assert.False(_pool.GetTaskInfo(1).IsValid);
        Assert.Equal(QX.TaskStatus.Doing, _pool.GetTaskInfo(3).Status);
    }

    [Fact]
    public void Working_agents_are_updated_until_their_task_is_done()
    {
        var agent = Agent("a");
        _pool.AddTask(WorkTask.Create(1));
        _pool.Update(0f, 0f);
        _pool.Update(0f, 0f);
        _pool.Update(0f, 0f);
        // Three updates but only two agent updates: the first call starts the task after the
        // running agents have had their turn.
        Assert.Equal(2, agent.iUpdates);
    }

    [Fact]
    public void A_paused_pool_takes_and_removes_tasks_but_runs_none()
    {
        var agent = Agent("a");
        _pool.Paused = true;
        _pool.AddTask(WorkTask.Create(1));
        _pool.AddTask(WorkTask.Create(2));
        _pool.Update(1f, 1f);
        // The pause stops even the start of tasks, so the agent has seen nothing but its init.
        Assert.Equal(["init"], agent.Calls);
        Assert.True(_pool.RemoveTask(2));
        Assert.Equal(1, _pool.WaitingTaskCount);

        _pool.Paused = false;
        _pool.Update(1f, 1f);
        Assert.Equal(0, _pool.WaitingTaskCount);
    }

    [Fact]
    public void Removing_a_running_task_frees_its_agent_at_once()
    {
        Agent("a");
        _pool.AddTask(WorkTask.Create(1));
        _pool.Update(0f, 0f);
        Assert.True(_pool.RemoveTask(1));
        // No Update is needed between the removal and this check.
        Assert.Equal(1, _pool.FreeAgentCount);
        Assert.False(_pool.RemoveTask(1));
        var info = _pool.GetTaskInfo(1);
        Assert.False(info.IsValid);
        // IsValid may be read on an empty record, but its other data raises.
        Assert.Equal("Data is invalid.", Assert.Throws<FrameworkException>(() => info.SerialId).Message);
    }

    [Fact]
    public void Tasks_are_removed_by_tag_from_both_lists()
    {
        Agent("a");
        _pool.AddTask(WorkTask.Create(1, tag: "x"));
        _pool.AddTask(WorkTask.Create(2, tag: "y"));
        _pool.AddTask(WorkTask.Create(3, tag: "x"));
        // The single agent takes task 1, so tag x is now on one running and one waiting task.
        _pool.Update(0f, 0f);

        Assert.Equal(2, _pool.GetTaskInfos("x").Length);
        Assert.Equal(2, _pool.RemoveTasks("x"));
        // Task 2 stays queued although the agent is free again, since only Update hands out tasks.
        Assert.Equal([2], Waiting());
        Assert.Equal(1, _pool.FreeAgentCount);
    }

    [Fact]
    public void Records_list_running_then_waiting_tasks()
    {
        Agent("a");
        _pool.AddTask(WorkTask.Create(1, priority: 1, tag: "t", userData: "u"));
        _pool.AddTask(WorkTask.Create(2, tag: "t"));
        _pool.Update(0f, 0f);

        // The list starts with a leftover entry to show that the call clears it before filling.
        var infos = new List<TaskInfo> { default };
        _pool.GetAllTaskInfos(infos);
        Assert.Equal([(1, QX.TaskStatus.Doing), (2, QX.TaskStatus.Todo)], infos.Select(i => (i.SerialId, i.Status)));
        Assert.Equal(("t", 1, "u", "work 1"), (infos[0].Tag, infos[0].Priority, infos[0].UserData, infos[0].Description));
    }

    [Fact]
    public void RemoveAllTasks_then_shutdown_frees_and_shuts_every_agent()
    {
        var a = Agent("a");
        var b = Agent("b");
        for (int i = 1; i <= 3; i++) _pool.AddTask(WorkTask.Create(i));
        _pool.Update(0f, 0f);
        // The count covers the two running tasks and the waiting one.
        Assert.Equal(3, _pool.RemoveAllTasks());
        Assert.Equal(2, _pool.FreeAgentCount);

        _pool.Shutdown();
        Assert.Equal(0, _pool.TotalAgentCount);
        // Shutdown has to be the last call an agent receives, after its reset.
        Assert.Equal("shutdown", a.Calls[^1]);
        Assert.Equal("shutdown", b.Calls[^1]);
    }

    [Fact]
    public void Misuse_raises_its_exact_message()
    {
        Assert.Equal("Task agent is invalid.", Assert.Throws<FrameworkException>(() => _pool.AddAgent(null!)).Message);
        Assert.Equal("Results is invalid.", Assert.Throws<FrameworkException>(() => _pool.GetAllTaskInfos(null!)).Message);
        Assert.Equal("Results is invalid.", Assert.Throws<FrameworkException>(() => _pool.GetTaskInfos("x", null!)).Message);
    }
}
