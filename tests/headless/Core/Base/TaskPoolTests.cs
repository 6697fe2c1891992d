/*
 * Checks how a task pool hands waiting jobs to agents and takes them back. Agents write their
 * calls to Trace, so the order of start, update and reset can be compared. A job starts in one
 * Update, runs in the next, and its agent is reset at the beginning of the one after, which can
 * start another job at once. Jobs come from the reference pool, so JobsInUse shows whether
 * finished and removed ones were released.
 */
using TaskStatus = Norvane.Runtime.TaskStatus;

namespace Norvane.Tests;

public class TaskPoolTests : FrameworkTest
{
    private readonly TaskPool<Job> _pool = new();

    public TaskPoolTests()
    {
        _pool.AddAgent(new Job.Agent(Trace));
        // Besides checking the call, this empties the trace for the test that follows.
        AssertTrace("initialize");
    }

    private static int JobsInUse => Assert.Single(ReferencePool.GetAllReferencePoolInfos()).UsingReferenceCount;

    [Fact]
    public void Tasks_run_by_priority_and_then_in_order_of_adding()
    {
        Array.ForEach([Job.Create(1, 1), Job.Create(2, 3), Job.Create(3, 3), Job.Create(4, 2)], _pool.AddTask);
        _pool.Paused = true;
        _pool.Update(0, 0);
        AssertTrace("");
        _pool.Paused = false;

        // Four jobs need exactly nine updates: two for each, with each reset sharing an update
        // with the next start, and one more for the last reset.
        for (int i = 0; i < 9; i++)
            _pool.Update(0, 0);

        AssertTrace("start2 update2 reset start3 update3 reset start4 update4 reset start1 update1 reset");
        Assert.Equal(0, JobsInUse);
    }

    /// <summary>
    /// CanResume keeps the agent on job 1. The other answers free it for job 2 within the same
    /// update: HasToWait leaves job 1 waiting, while Done and UnknownError drop and release it.
    /// </summary>
    [Theory]
    [InlineData(StartTaskStatus.CanResume, "start1", "1:Doing 2:Todo")]
    [InlineData(StartTaskStatus.HasToWait, "start1 reset start2", "2:Doing 1:Todo")]
    [InlineData(StartTaskStatus.Done, "start1 reset start2", "2:Doing")]
    [InlineData(StartTaskStatus.UnknownError, "start1 reset start2", "2:Doing")]
    public void The_answer_to_a_start_decides_the_fate_of_task_and_agent(StartTaskStatus answer, string calls, string tasks)
    {
        _pool.AddTask(Job.Create(1, start: () => answer));
        _pool.AddTask(Job.Create(2));

        _pool.Update(0, 0);

        AssertTrace(calls);
        Assert.Equal(tasks, string.Join(' ', _pool.GetAllTaskInfos().Select(info => $"{info.SerialId}:{info.Status}")));
        Assert.Equal(tasks.Split(' ').Length, JobsInUse);
    }

    [Fact]
    public void A_start_that_raises_frees_the_agent_and_leaves_the_task_waiting()
    {
        _pool.AddTask(Job.Create(1, start: () => throw new TimeoutException()));

        Assert.Throws<TimeoutException>(() => _pool.Update(0, 0));

        // The exception reaches the caller, but the agent has been reset first and the job is
        // still waiting.
        AssertTrace("start1 reset");
        Assert.Equal((1, 0, 1), (_pool.FreeAgentCount, _pool.WorkingAgentCount, _pool.WaitingTaskCount));
        Assert.Equal((1, 0), (_pool.RemoveAllTasks(), JobsInUse));
    }

    [Theory]
    [InlineData(StartTaskStatus.CanResume)]
    [InlineData(StartTaskStatus.HasToWait)]
    [InlineData(StartTaskStatus.Done)]
    [InlineData(StartTaskStatus.UnknownError)]
    public void A_start_may_remove_its_own_task_and_the_next_and_add_another(StartTaskStatus answer)
    {
        _pool.AddTask(Job.Create(1, tag: "x", start: () =>
        {
            Assert.Equal(2, _pool.RemoveTasks("x"));
            _pool.AddTask(Job.Create(4));
            // Job 1 is already gone from the reports while its own start is still running.
            Assert.Equal([3, 4], _pool.GetAllTaskInfos().Select(info => info.SerialId));
            return answer;
        }));
        _pool.AddTask(Job.Create(2, tag: "x"));
        _pool.AddTask(Job.Create(3));

        _pool.Update(0, 0);

        // Whatever the answer, the agent is reset and goes on with job 3, because the job it
        // answered for no longer exists.
        AssertTrace("start1 reset start3");
        Assert.Equal((TaskStatus.Todo, 2), (_pool.GetTaskInfo(4).Status, JobsInUse));
    }

    [Theory]
    [InlineData("update", 1, "update1 reset update2 update3", 2)]
    [InlineData("update", 2, "update1 reset update3", 2)]
    [InlineData("reset", 1, "update1 update2 update3 reset reset reset", 0)]
    [InlineData("reset", 2, "update1 update2 update3 reset reset reset", 0)]
    public void An_agent_that_removes_a_running_task_makes_no_other_miss_its_turn(string call, int removed, string calls, int left)
    {
        _pool.AddAgent(new Job.Agent(Trace));
        // The agent added last gets job 1, so its hook removes either its own job or the one due
        // next.
        _pool.AddAgent(new Job.Agent(Trace) { OnCall = name => _ = name == call && _pool.RemoveTask(removed) });
        Array.ForEach([Job.Create(1), Job.Create(2), Job.Create(3)], _pool.AddTask);
        _pool.Update(0, 0);
        Trace.Clear();

        _pool.Update(0, 0);
        // Finished jobs are reset one update later. Each agent must then be reset once, even when
        // the hook removes a job in the middle of it.
        if (call == "reset")
            _pool.Update(0, 0);

        AssertTrace(calls);
        Assert.Equal((left, left, 3), (JobsInUse, _pool.WorkingAgentCount, _pool.TotalAgentCount));
    }

    [Fact]
    public void Reports_look_at_running_tasks_first_and_removals_at_waiting_ones()
    {
        // Serial 1 is used twice, so that lookups can tell the running job "x" from the waiting
        // job "y".
        Array.ForEach([Job.Create(1, tag: "x"), Job.Create(1, tag: "y"), Job.Create(2, tag: "x"), Job.Create(3)], _pool.AddTask);
        _pool.Update(0, 0);
        _pool.Update(0, 0);
        // The default entry must be cleared by the call, or the descriptions would not match.
        List<TaskInfo> infos = [default];

        _pool.GetTaskInfos("x", infos);

        Assert.Equal(["job 1", "job 2"], infos.Select(info => info.Description));
        Assert.Equal(TaskStatus.Done, _pool.GetTaskInfo(1).Status);
        // GetTaskInfo found the running job 1, but this removes the waiting one with the same
        // serial.
        Assert.True(_pool.RemoveTask(1) && !_pool.RemoveTask(9));
        Assert.Empty(_pool.GetTaskInfos("y"));
        // The two are the waiting job 2 and the running job 1, whose agent becomes free; the tuple
        // is evaluated from left to right.
        Assert.Equal((2, 1), (_pool.RemoveTasks("x"), _pool.FreeAgentCount));
        _pool.Update(0, 0);
        _pool.Shutdown();
        AssertTrace("start1 update1 reset start3 reset shutdown");
        Assert.Equal((0, 0), (_pool.TotalAgentCount, JobsInUse));
    }

    [Fact]
    public void Missing_things_are_refused()
    {
        AssertFails("Task agent is invalid.", () => _pool.AddAgent(null!));
        AssertFails("Results is invalid.", () => _pool.GetAllTaskInfos(null!));
        // An unknown serial gives an invalid info instead of an error; the error comes when its
        // data is read.
        AssertFails("Data is invalid.", () => _ = _pool.GetTaskInfo(1).Tag);
        Assert.False(_pool.GetTaskInfo(1).IsValid);
    }
}
