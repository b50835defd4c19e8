/*
 * Checks the canvas particle emitter, whose particles burst out, fly to a target rectangle and
 * report each arrival and then the end of the burst. The nested Burst helper builds a canvas with
 * an emitter and a counter and records both callbacks. Tests move time either with Simulate, for
 * exact moments, or with host frames, when drawing, time scale or allocation matters. A second
 * class covers targets on another canvas and set-up from a prefab.
 */
using System.Numerics;
using Engine.Effects;
using Engine.Rendering;
using Engine.Tests.UI;
using Engine.UI;

namespace Engine.Tests.Effects;

public class UiParticleEmitterTests
{
    sealed class Burst
    {
        public readonly UiScene Ui = new();
        public readonly UiParticleEmitter Emitter;
        public readonly RectTransform Counter;
        public readonly List<int> Arrivals = new();
        public int Finished;

        public Burst(int count, bool unscaled = true, bool play = false)
        {
            // A fixed seed makes the random spread the same on each run.
            SharedRandom.Seed(7);
            Counter = Ui.Rect("ImgGold", Ui.Canvas.Transform, 400, 800, 50, 50);
            var rt = Ui.Rect("effect", Ui.Canvas.Transform, 100, 100, 10, 10);
            var so = rt.SceneObject;
            // The object stays inactive until everything is set, because with PlayOnEnable the
            // activation itself starts the burst and needs the count, target and clock by then.
            so.SetActive(false);
            Emitter = so.AddComponent<UiParticleEmitter>();
            Emitter.Count = count;
            Emitter.Target = Counter;
            Emitter.UnscaledTime = unscaled;
            Emitter.PlayOnEnable = play;
            Emitter.ParticleArrived.Add(Arrivals.Add);
            Emitter.Finished.Add(() => Finished++);
            so.SetActive(true);
        }

        /// <summary>
        /// Time from Play until the last particle lands. It is computed from the emitter's current
        /// settings, so a test that changes Stagger must do so before reading it.
        /// </summary>
        public float Life => Emitter.BurstTime + Emitter.Stagger + Emitter.FlightTime;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(10)]
    [InlineData(200)]
    public void Every_particle_reaches_the_attractor_and_the_callback_runs_once_after_the_last(int count)
    {
        var b = new Burst(count);
        // With no stagger the particles land together; otherwise the early ones would be gone just
        // before the end and AliveCount would fall short.
        b.Emitter.Stagger = 0f;
        b.Emitter.Play();
        b.Emitter.Simulate(b.Life - 1e-4f);
        Assert.Equal(count, b.Emitter.AliveCount);
        // The counter's centre (425, 825) in the emitter's own units, whose origin is its lower-left corner.
        for (int i = 0; i < count; i++)
        {
            var (position, scale, _) = b.Emitter.GetParticle(i);
            Assert.True(Vector2.Distance(new Vector2(325, 725), position) < 1f, $"particle {i} at {position}");
            Assert.Equal(b.Emitter.EndScale, scale, 2);
        }
        Assert.Equal(0, b.Finished);
        // Steps from 0.0001 seconds before the landing to 0.0009 after it.
        b.Emitter.Simulate(1e-3f);
        // Each arrival passes the running number landed so far, so three particles report 1, 2, 3.
        Assert.Equal(Enumerable.Range(1, count), b.Arrivals);
        Assert.Equal(1, b.Finished);
        b.Emitter.Simulate(1f);
        Assert.Equal(1, b.Finished);
    }

    [Theory]
    [InlineData(true, 1)]      // real time runs on at time scale 0: the burst lands
    [InlineData(false, 0)]     // scaled time is frozen: nothing lands
    public void At_time_scale_0_only_an_unscaled_burst_lands(bool unscaled, int expectedFinished)
    {
        var b = new Burst(20, unscaled, play: true);
        GameTime.TimeScale = 0f;
        try
        {
            bool done = b.Ui.Host.StepUntil(() => b.Finished > 0, maxFrames: 120, wallSeconds: 10);
            Assert.Equal(unscaled, done);
            // Thirty more frames show that the frozen burst stays in the air and that the finished
            // one doesn't call back again.
            b.Ui.Frame(30);
            Assert.Equal(expectedFinished, b.Finished);
            Assert.Equal(unscaled ? 20 : 0, b.Arrivals.Count);
            Assert.Equal(unscaled ? 0 : 20, b.Emitter.AliveCount);
        }
        finally { GameTime.TimeScale = 1f; }
    }

    [Fact]
    public void Particles_are_drawn_as_canvas_quads_around_the_emitter_until_they_land()
    {
        var b = new Burst(12, play: true);
        b.Ui.Frame();
        var quads = new List<DrawCommand>();
        for (int i = 0; i < Frame.Ui.Count; i++) quads.Add(Frame.Ui[i]);
        // One quad per particle. The two plain rectangles draw nothing, which is why the count can
        // be compared exactly.
        Assert.Equal(12, quads.Count);
        b.Ui.Host.StepUntil(() => b.Finished > 0, maxFrames: 200);
        b.Ui.Frame();
        Assert.Equal(0, Frame.Ui.Count);
    }

    [Fact]
    public void A_new_burst_drops_the_one_in_flight_and_calls_back_once_for_itself()
    {
        var b = new Burst(5);
        b.Emitter.Play();
        b.Emitter.Simulate(0.3f);
        // Playing again in mid-flight replaces the burst. Had the first one gone on, there would
        // be more than five arrivals or a second finish.
        b.Emitter.Play();
        b.Emitter.Simulate(b.Life + 0.1f);
        Assert.Equal([1, 2, 3, 4, 5], b.Arrivals);
        Assert.Equal(1, b.Finished);
    }

    [Fact]
    public void Without_a_target_the_particles_fade_out_and_still_call_back()
    {
        var b = new Burst(6);
        EngineObject.DestroyImmediate(b.Counter.SceneObject);
        b.Emitter.Target = null;
        b.Emitter.Stagger = 0f;
        b.Emitter.Play();
        b.Emitter.Simulate(b.Life - 1e-3f);
        // One millisecond before the end the particles are all but transparent, so their removal
        // doesn't show.
        for (int i = 0; i < 6; i++) Assert.True(b.Emitter.GetParticle(i).Alpha < 0.01f);
        b.Emitter.Simulate(0.01f);
        // With no target there is nowhere to arrive, so only Finished is raised.
        Assert.Empty(b.Arrivals);
        Assert.Equal(1, b.Finished);
    }

    [Fact]
    public void A_target_destroyed_in_flight_is_still_reached_where_it_was()
    {
        var b = new Burst(8);
        b.Emitter.Play();
        b.Emitter.Simulate(0.2f);
        // Target still refers to the destroyed rectangle, unlike in the test without a target, and
        // the particles must go on reporting arrivals.
        EngineObject.DestroyImmediate(b.Counter.SceneObject);
        b.Emitter.Simulate(b.Life);
        Assert.Equal(8, b.Arrivals.Count);
        Assert.Equal(1, b.Finished);
    }

    [Fact]
    public void A_listener_that_hides_the_effect_ends_it_cleanly()
    {
        var b = new Burst(4);
        // Added after the helper's own listener. It deactivates the emitter while that is still
        // raising the event, which must neither raise it twice nor leave quads behind.
        b.Emitter.Finished.Add(() => b.Emitter.SceneObject.SetActive(false));
        b.Emitter.Play();
        b.Ui.Host.StepUntil(() => b.Finished > 0, maxFrames: 200);
        b.Ui.Frame(3);
        Assert.Equal(1, b.Finished);
        Assert.Equal(0, Frame.Ui.Count);
    }

    [Fact]
    public void Bursts_in_flight_allocate_nothing_once_warm()
    {
        var b = new Burst(200);
        b.Emitter.Play();
        b.Ui.Host.StepUntil(() => b.Finished > 0, maxFrames: 200);
        // Clear keeps the list's capacity, so adding 200 arrivals again doesn't make the test
        // itself allocate.
        b.Arrivals.Clear();
        b.Emitter.Play();
        // The first frames of the second burst are left out of the measurement, which covers the
        // flight and the landing.
        b.Ui.Frame(2);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 200 && b.Finished < 2; i++) b.Ui.Frame();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Confirms that the loop ended because the burst landed, not because it ran out of frames.
        Assert.Equal(2, b.Finished);
    }
}

public class UiParticleScreenTests
{
    /// <summary>
    /// The two canvases differ in scale, so the target must be converted through screen space into
    /// the emitter's units; copying its canvas position would miss.
    /// </summary>
    [Fact]
    public void Particles_land_on_the_screen_centre_of_a_counter_on_another_canvas_at_another_scale()
    {
        using var ui = new UiScene();
        ui.Canvas.ScaleFactor = 2f;
        var top = ui.NewCanvas("Top", 10);
        var counter = ui.Rect("ImgGold", top.Transform, 420, 860, 60, 60);
        var rt = ui.Rect("effect", ui.Canvas.Transform, 50, 100, 10, 10);
        rt.SceneObject.SetActive(false);
        var emitter = rt.SceneObject.AddComponent<UiParticleEmitter>();
        emitter.Count = 5;
        emitter.Stagger = 0f;
        emitter.Size = new Vector2(20, 20);
        emitter.EndScale = 1f;
        emitter.Target = counter;
        rt.SceneObject.SetActive(true);
        ui.Frame();
        // One frame has gone by; land one frame from now, so that frame draws the particles a hair short of the goal.
        emitter.Simulate(emitter.BurstTime + emitter.FlightTime - 2f / 60f - 1e-4f);
        ui.Frame();

        var goal = counter.ScreenRect().Center;
        Assert.Equal(5, Frame.Ui.Count);
        for (int i = 0; i < Frame.Ui.Count; i++)
        {
            ref readonly var q = ref Frame.Ui[i];
            // The mean of the four corners is the quad's centre however it is turned.
            var centre = (q.P0 + q.P1 + q.P2 + q.P3) / 4f;
            Assert.True(Vector2.Distance(goal, centre) < 2f, $"quad at {centre}, counter at {goal}");
            Assert.Equal(40f, MathF.Abs(q.P2.X - q.P0.X), 1);          // 20 units on a canvas scaled by 2
        }
        ui.Frame();
        Assert.Equal(0, emitter.AliveCount);
    }

    /// <summary>
    /// The prefab names its target by a path that begins with the prefab's own root. After
    /// instantiation it must lead to the copy's goal, not the template's.
    /// </summary>
    [Fact]
    public void A_prefab_sets_up_the_burst_and_its_target()
    {
        using var ui = new UiScene();
        var template = PrefabFile.Read("""
            {"name":"effect_money_add","transform":{"type":"RectTransform"},"children":[{"name":"goal","transform":{"type":"RectTransform"}}],
             "components":[{"type":"UiParticleEmitter","fields":{"Count":7,"Spread":40,"FlightTime":0.2,"Stagger":0,
               "Target":{"node":"effect_money_add/goal"}}}]}
            """, "test")!;
        var live = EngineObject.Instantiate(template, ui.Canvas.Transform);
        var emitter = live.GetComponent<UiParticleEmitter>()!;
        Assert.Same(live.Transform.Find("goal"), emitter.Target);
        int finished = 0;
        emitter.Finished.Add(() => finished++);
        // The seven particles are alive without a call to Play, since instantiating the prefab
        // already started the burst.
        Assert.Equal(7, emitter.AliveCount);
        ui.Host.StepUntil(() => finished > 0, maxFrames: 60);
        Assert.Equal(1, finished);
    }
}
