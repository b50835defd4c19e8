/*
 * Checks the marquee runners over simulated frames. In MarqueeTests, StartRun sets the pointer
 * moving over four grids and StopRun begins a settle, during which bDelaying is true. After the
 * settle, the rate of the grid under the pointer goes to onPlayOverComplete and to the callback
 * given to StopRun, while a stop in a gap reports nothing. MarqueeArcTests checks the angles and
 * timing of MarqueeArc, which rotates its pointer instead.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Framework.Tests.Fixtures;
using Framework.Tests.Support;
using QX;
using QX.Comp;

namespace Framework.Tests.Kit;

public sealed class MarqueeTests : IDisposable
{
    readonly ContentWorld _world = new("A");
    readonly MarqueeControl _control;
    readonly MarqueeLine _line;
    readonly Transform _run;

    /// <summary>Four grids 100 wide at x -150, -50, 50, 170: a gap of 20 between the third and the fourth.</summary>
    public MarqueeTests()
    {
        _world.Start();
        // Clears the recorded click events, so that a settle_2 found later comes from the test
        // itself.
        qx.mobClick.ResetSimulation();
        var row = new MarqueeRow([1, 2, 3, 5], -150f, -50f, 50f, 170f);
        (_control, _line, _run) = (row.control, row.line, row.run);
        _world.Step();
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Waits for the line to name the grid rather than for a fixed number of frames, and leaves the
    /// pointer running over it. The cap of 600 steps turns a grid that is never reached into a
    /// failure.
    /// </summary>
    void RunUntilOver(int iGrid)
    {
        _control.StartRun();
        Assert.True(_world.fw.Host.StepUntil(() => _line.GetStopPointGridIndex() == iGrid, 600));
    }

    [Fact]
    public void A_stop_on_grid_2_reports_its_rate_and_label()
    {
        int iOver = 0, iCallback = 0;
        _control.onPlayOverComplete = r => iOver = r;
        RunUntilOver(2);
        _control.StopRun(r => iCallback = r);
        Assert.True(_control.bDelaying);
        // A start during the settle must be ignored.
        _control.StartRun();
        Assert.False(_line.IsRunning);
        _world.StepUntil(() => iCallback != 0, "the settle");
        // Grid 2 has the third rate of 1, 2, 3, 5. The click label joins the control's origin
        // text, settle, with the grid index.
        Assert.Equal(3, iOver);
        Assert.Equal(3, iCallback);
        Assert.Contains(qx.mobClick.GetSimulationMap().Values, m => m.ContainsKey("settle_2"));
    }

    [Fact]
    public void The_pointer_stays_on_its_row_and_spans_the_grids()
    {
        float fMinY = 0f, fMaxY = 0f, fMaxX = float.MinValue;
        _control.StartRun();
        for (int i = 0; i < 90; i++)
        {
            _world.Step();
            fMinY = MathF.Min(fMinY, _run.Position.Y);
            fMaxY = MathF.Max(fMaxY, _run.Position.Y);
            fMaxX = MathF.Max(fMaxX, _run.Position.X);
        }
        Assert.Equal(0f, fMinY, 3);
        Assert.Equal(0f, fMaxY, 3);
        // The right end is the last grid's centre plus half its width, 170 + 50 = 220; the left
        // end is -150 - 50 = -200.
        Assert.Equal(220f, fMaxX, 1);
        Assert.Equal(-200f, _line._v3StarPos.X, 3);
    }

    [Fact]
    public void A_stop_between_grids_reports_nothing_and_the_runner_can_start_again()
    {
        int iOver = 0;
        _control.onPlayOverComplete = r => iOver = r;
        _control.StartRun();
        // The third grid ends at 50 + 50 = 100 and the fourth begins at 170 - 50 = 120, so this
        // window lies in the gap, 3 clear of either edge.
        Assert.True(_world.fw.Host.StepUntil(() => _run.Position.X > 103f && _run.Position.X < 117f, 600));
        _control.StopRun(null);
        _world.StepUntil(() => !_control.bDelaying, "the settle");
        // Extra steps give a late report time to show up before the check for none.
        _world.Step(10);
        Assert.Equal(0, iOver);
        _control.StartRun();
        Assert.True(_line.IsRunning);
    }

    [Fact]
    public void A_running_marquee_allocates_nothing_once_each_grid_was_shown()
    {
        // The label is attached so that its text changes count towards the measured allocations.
        _control.lblMultiple = new SceneObject("lbl", typeof(RectTransform)).AddComponent<Text>();
        _control.StartRun();
        // Two whole legs: the pointer has crossed every grid both ways.
        _world.Step(130);
        // The counter covers the current thread only, so work must run on this thread to be
        // measured.
        long before = GC.GetAllocatedBytesForCurrentThread();
        _world.Step(120);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(_line.IsRunning);
    }

    [Fact]
    public void The_rate_label_shows_the_prefix_and_the_rate_under_the_pointer()
    {
        var label = new SceneObject("lbl", typeof(RectTransform)).AddComponent<Text>();
        _control.lblMultiple = label;
        RunUntilOver(2);
        // One more step lets the label take up the grid that was just reached.
        _world.Step();
        Assert.Equal("X3", label.Content);
    }
}

public sealed class MarqueeArcTests : IDisposable
{
    readonly ContentWorld _world = new("A");

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Four_grids_covering_90_degrees_swing_from_minus_45_to_45_in_0_3_s()
    {
        _world.Start();
        var root = new SceneObject("Arc", typeof(RectTransform));
        root.SetActive(false);
        var grids = new SceneObject("Grids", typeof(RectTransform)).Transform;
        grids.SetParent(root.Transform, false);
        // A chord of 2 r sin(11.25°) spans 22.5 degrees on the radius r.
        float fWidth = 2f * 200f * MathF.Sin(11.25f * MathF.PI / 180f);
        for (int i = 0; i < 4; i++)
        {
            var g = new SceneObject("Grid" + i, typeof(RectTransform));
            g.Transform.SetParent(grids, false);
            ((RectTransform)g.Transform).SizeDelta = new Vector2(fWidth, 40);
        }
        var pointer = new SceneObject("Pointer", typeof(RectTransform)).Transform;
        pointer.SetParent(root.Transform, false);
        var arc = root.AddComponent<MarqueeArc>();
        arc.nodeGridParent = grids;
        arc.nodeRun = pointer;
        arc.iArcRadius = 200f;
        root.SetActive(true);
        _world.Step();
        arc.PlayRun();
        // Four grids of 22.5 degrees make 90, centred on 0, hence -45 to 45.
        Assert.Equal(-45f, arc.fStartAngle, 2);
        Assert.Equal(45f, arc.fEndAngle, 2);
        Assert.Equal(0.3f, arc.fRunTime, 3);
        _world.Step(2);
        float t0 = GameTime.Time;
        float fMax = float.MinValue, fAt = 0f;
        for (int i = 0; i < 30; i++)
        {
            _world.Step();
            float z = pointer.LocalEulerAngles.Z;
            // Angles read back from 0 to 360, so 315 has to become -45; otherwise the negative
            // half of the swing would win the maximum.
            z = z > 180f ? z - 360f : z;
            // The strict comparison keeps the time at which the peak was first reached.
            if (z > fMax) { fMax = z; fAt = GameTime.Time - t0; }
        }
        Assert.Equal(45f, fMax, 1);
        Assert.Equal(0.3f, fAt, 0.04f);
    }
}
