/*
 * Four benchmarks of small building blocks, each measuring a cheap reference first and printing
 * the other cases as ratios to it. The pool, task and state machine runs clear the shared
 * ReferencePool before and after, so references left by one do not serve the next. Thing,
 * LoadTask, Agent, Walk and Rest do as little as possible, which leaves the framework's own
 * bookkeeping as the cost measured. The currency run only formats text and keeps each result in
 * s_sink.
 */
using System.Globalization;
using QX;
using QX.Enums;

namespace Bench;

/// <summary>Object pools, the task pool, state machines and the money text.</summary>
public static class PoolsBench
{
    sealed class Thing : ObjectBase
    {
        public static Thing Create(string name, object target)
        {
            var thing = ReferencePool.Acquire<Thing>();
            thing.Initialize(name, target);
            return thing;
        }

        /// <summary>
        /// Empty because the targets are plain objects with nothing to free.
        /// </summary>
        protected internal override void Release(bool isShutdown) { }
    }

    /// <summary>
    /// Storing each string in a static field stops the compiler from dropping the formatting as
    /// unused.
    /// </summary>
    static object? s_sink;

    [Benchmark("objectpool")]
    public static void RunObjectPool()
    {
        ReferencePool.ClearAll();
        var manager = new ObjectPoolManager();
        var single = manager.CreateSingleSpawnObjectPool<Thing>("single");
        var wide = manager.CreateSingleSpawnObjectPool<Thing>("wide");
        single.Register(Thing.Create("a", new object()), false);
        // These 100 are registered as already in use and share one name with the single free
        // object added next, so a spawn has to get past them to find it.
        for (int i = 0; i < 100; i++) wide.Register(Thing.Create("a", new object()), true);
        wide.Register(Thing.Create("a", new object()), false);

        var free = new Stack<Thing>();
        free.Push(Thing.Create("a", new object()));
        var bare = Measure.Run("Stack<T> pop + push (bare free list)", 5_000_000, () => { var t = free.Pop(); free.Push(t); });
        Measure.Print(bare);
        // Each iteration returns what it took; without that, the next Spawn would find nothing
        // free in this one-object pool.
        Measure.Print(Measure.Run("Spawn + Unspawn, 1 object", 5_000_000, () => single.Unspawn(single.Spawn("a")!)), bare);
        Measure.Print(Measure.Run("Spawn + Unspawn, 101st object of a name", 200_000, () => wide.Unspawn(wide.Spawn("a")!)), bare);

        // Names as the owners use them: one asset per path, or a few instances per prefab path.
        var targets = new object[1000];
        // Names and targets are built up front, so the timed body does not pay for creating them.
        var assetNames = new string[1000];
        var prefabNames = new string[1000];
        for (int i = 0; i < targets.Length; i++)
        {
            targets[i] = new object();
            assetNames[i] = "asset/" + i;
            // 1,000 entries over 100 distinct names, so 10 objects share each name: entries 7, 107
            // and 207 are all prefab/7.
            prefabNames[i] = "prefab/" + i % 100;
        }
        var runPool = manager.CreateSingleSpawnObjectPool<Thing>("run");
        // Dividing by the object count makes the 100 and 1,000 runs comparable: a ratio near 1
        // between them means the cost per object does not grow with the pool.
        Sample small = PerObject(Measure.Run("register 100 + release run, per object", 2_000, () => RegisterAndRelease(runPool, targets, assetNames, 100)), 100);
        Measure.Print(small);
        Measure.Print(PerObject(Measure.Run("register 1,000 + release run, per object", 200, () => RegisterAndRelease(runPool, targets, assetNames, 1000)), 1000), small);
        Measure.Print(PerObject(Measure.Run("same, 10 objects per name", 200, () => RegisterAndRelease(runPool, targets, prefabNames, 1000)), 1000), small);

        manager.Shutdown();
        ReferencePool.ClearAll();
    }

    /// <summary>
    /// Registers the objects as not in use, so that the release can take them all and the next
    /// iteration starts with an empty pool. The count must not exceed the length of either array.
    /// </summary>
    static void RegisterAndRelease(IObjectPool<Thing> pool, object[] targets, string[] names, int count)
    {
        for (int i = 0; i < count; i++) pool.Register(Thing.Create(names[i], targets[i]), false);
        pool.Release(count);
    }

    /// <summary>
    /// Only the two figures are scaled; the label carries over unchanged.
    /// </summary>
    static Sample PerObject(Sample run, int objects) => run with { NanosPerOp = run.NanosPerOp / objects, BytesPerOp = run.BytesPerOp / objects };

    sealed class LoadTask : TaskBase
    {
        public static LoadTask Create(int serialId)
        {
            var task = ReferencePool.Acquire<LoadTask>();
            task.Initialize(serialId, "bench", 0, null);
            return task;
        }
    }

    /// <summary>
    /// Gives the same answer to each task, so the constructor argument decides whether a pool works
    /// through its queue or leaves it waiting.
    /// </summary>
    sealed class Agent(StartTaskStatus answer) : ITaskAgent<LoadTask>
    {
        public LoadTask Task { get; private set; } = null!;
        public void Initialize() { }
        public void Shutdown() { }
        public void Reset() => Task = null!;

        // A taken task finishes on the agent's first update.
        public void Update(float elapseSeconds, float realElapseSeconds) => Task.Done = true;

        public StartTaskStatus Start(LoadTask task)
        {
            Task = task;
            return answer;
        }
    }

    [Benchmark("taskpool")]
    public static void RunTaskPool()
    {
        ReferencePool.ClearAll();
        var idle = Pool(StartTaskStatus.CanResume, 0);
        var empty = Measure.Run("Update, 5 agents, no task", 2_000_000, () => idle.Update(0.016f, 0.016f));
        Measure.Print(empty);

        var busy = Pool(StartTaskStatus.CanResume, 1000);
        // The pool below starts with serials 0 to 999, so counting on from here keeps new ones
        // distinct.
        int serial = 1000;
        // The queue is refilled inside the timed body, so creating and adding the replacements
        // counts towards the figure, along with the update.
        Measure.Print(Measure.Run("Update, 5 agents, 1,000 waiting kept topped up", 200_000, () =>
        {
            while (busy.WaitingTaskCount < 1000) busy.AddTask(LoadTask.Create(++serial));
            busy.Update(0.016f, 0.016f);
        }), empty);

        // No refill is needed here: as no agent accepts a task, all 1,000 stay queued and each
        // update meets the full queue.
        var waiting = Pool(StartTaskStatus.HasToWait, 1000);
        Measure.Print(Measure.Run("Update, 5 agents, 1,000 waiting that all have to wait", 20_000, () => waiting.Update(0.016f, 0.016f)), empty);

        idle.Shutdown();
        busy.Shutdown();
        waiting.Shutdown();
        ReferencePool.ClearAll();
    }

    /// <summary>
    /// Five agents with the same answer, and tasks with serials from 0 up to tasks - 1.
    /// </summary>
    static TaskPool<LoadTask> Pool(StartTaskStatus answer, int tasks)
    {
        var pool = new TaskPool<LoadTask>();
        for (int i = 0; i < 5; i++) pool.AddAgent(new Agent(answer));
        for (int i = 0; i < tasks; i++) pool.AddTask(LoadTask.Create(i));
        return pool;
    }

    sealed class Owner
    {
        public int iSteps;
    }

    sealed class Walk : FsmState<Owner>
    {
        protected internal override void OnUpdate(IFsm<Owner> fsm, float elapseSeconds, float realElapseSeconds)
        {
            fsm.Owner.iSteps++;
            // At the 0.016 s used below, 32 updates make 0.512 s, so Walk lasts about 32 updates
            // and Rest, with its 0.25 s, about 16.
            if (fsm.CurrentStateTime >= 0.5f) ChangeState<Rest>(fsm);
        }
    }

    sealed class Rest : FsmState<Owner>
    {
        protected internal override void OnUpdate(IFsm<Owner> fsm, float elapseSeconds, float realElapseSeconds)
        {
            if (fsm.CurrentStateTime >= 0.25f) ChangeState<Walk>(fsm);
        }
    }

    /// <summary>
    /// Abstract so that the reference loop pays for one virtual call per owner, the least a state
    /// update could cost.
    /// </summary>
    abstract class Step
    {
        public abstract void Update(Owner owner, float elapseSeconds);
    }

    sealed class PlainStep : Step
    {
        public override void Update(Owner owner, float elapseSeconds) => owner.iSteps++;
    }

    [Benchmark("fsm")]
    public static void RunFsm()
    {
        ReferencePool.ClearAll();
        var module = new FsmCommon();
        var owners = new List<Owner>();
        var steps = new List<Step>();
        for (int i = 0; i < 100; i++)
        {
            var owner = new Owner();
            owners.Add(owner);
            steps.Add(new PlainStep());
            // The index serves as a distinct name for each machine. All start in Walk and get the
            // same time steps, so they change state in the same updates, and those updates cost
            // more than the rest.
            module.CreateFsm(i.ToString(CultureInfo.InvariantCulture), owner, new Walk(), new Rest()).Start<Walk>();
        }

        var bare = Measure.Run("100 virtual updates (bare loop)", 200_000, () =>
        {
            for (int i = 0; i < steps.Count; i++) steps[i].Update(owners[i], 0.016f);
        });
        Measure.Print(bare);
        Measure.Print(Measure.Run("FsmCommon.Update, 100 machines changing state", 200_000, () => module.Update(0.016f, 0.016f)), bare);

        module.Shutdown();
        ReferencePool.ClearAll();
    }

    [Benchmark("currency")]
    public static void RunCurrency()
    {
        // A fixed culture keeps the reference text the same whatever the machine's settings.
        var culture = CultureInfo.GetCultureInfo("en-US");
        // The value is already divided by a million, so the reference is just formatting and
        // joining: it gives 123.46M.
        var plain = Measure.Run("double.ToString(\"0.00\") + \"M\"", 2_000_000, () => s_sink = (123.456789).ToString("0.00", culture) + "M");
        Measure.Print(plain);
        Measure.Print(Measure.Run("FormatCurrency(123456789) short form", 2_000_000, () => s_sink = TMath.FormatCurrency(123456789)), plain);
        Measure.Print(Measure.Run("FormatCurrency(9999.5) below 10000", 2_000_000, () => s_sink = TMath.FormatCurrency(9999.5)), plain);
        Measure.Print(Measure.Run("FormatCurrencyThousandBit(1234567)", 2_000_000, () => s_sink = TMath.FormatCurrencyThousandBit(1234567)), plain);
        // Lets go of the last string, which the static field would otherwise keep alive.
        s_sink = null;
    }
}
