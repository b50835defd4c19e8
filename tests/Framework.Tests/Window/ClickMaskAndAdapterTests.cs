/*
 * Checks the global click mask and the screen adapter through their static entry points. The mask
 * tests need a started window world: they open a mask, step frames and watch the returned node
 * until it is destroyed. The adapter tests mostly pass explicit sizes to the calculations, while
 * the last one starts a headless host and reads what ResolutionChange stored.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Framework.Tests.Support;
using QX;

namespace Framework.Tests.Window;

public sealed class ClickMaskTests : IDisposable
{
    readonly WindowWorld _w = new();

    public ClickMaskTests()
    {
        _w.Start();
        // The mask is reached through a static instance, so state left by one test could show up
        // in the next without this reset.
        qx.ui.TClickMask.Reset();
    }

    public void Dispose() => _w.Dispose();

    [Fact]
    public void A_mask_with_text_counts_dots_in_real_time_and_removes_itself()
    {
        // With scaled time stopped, the label can change and the mask can end only if both run on
        // unscaled time.
        GameTime.TimeScale = 0f;
        var mask = qx.ui.TClickMask.Instance;
        var go = mask.DisableGlobalClick(0.6f, new Color(0f, 0f, 0f, 0.7f), "Wait");
        var label = go.GetComponentInChildren<Text>(true)!;
        Assert.Equal(new Color(1f, 1f, 1f, 1f), label.Color);
        Assert.Equal(30888, go.GetComponent<Canvas>()!.SortingOrder);
        Assert.False(mask.bIsGlobalClickEnable);

        var seen = new List<string> { label.Content };
        while (EngineObject.IsAlive(go) && seen.Count < 200)
        {
            _w.Step();
            // The step may have destroyed the mask, so its life is checked again before the label
            // is read.
            if (EngineObject.IsAlive(go) && label.Content != seen[^1]) seen.Add(label.Content);
        }
        // The text opens with two dots and the count then runs 3, 0, 1, 2, 3. Six labels in 0.6 s
        // give each about 0.1 s.
        Assert.Equal(["Wait..", "Wait...", "Wait", "Wait.", "Wait..", "Wait..."], seen);
        Assert.True(mask.bIsGlobalClickEnable);
    }

    [Fact]
    public void A_mask_without_duration_stays_until_tapped()
    {
        var mask = qx.ui.TClickMask.Instance;
        var go = mask.DisableGlobalClick(0f, new Color(0f, 0f, 0f, 0f), "x", 5);
        Assert.Equal("GlobalClickMask5", go.Name);
        // A fully transparent mask colour hides the label too, whereas the alpha of 0.7 in the
        // test above gave an opaque one.
        Assert.Equal(0f, go.GetComponentInChildren<Text>(true)!.Color.A);
        bool bTapped = false;
        mask.AddClickHide(go, () => bTapped = true);
        _w.Step(120);
        Assert.True(EngineObject.IsAlive(go));
        go.Transform.GetChild(0).SceneObject.GetComponent<Button>()!.OnClick.Invoke();
        _w.Step();
        Assert.True(bTapped);
        Assert.False(EngineObject.IsAlive(go));
        Assert.True(mask.bIsGlobalClickEnable);
    }
}

public sealed class AdapterTests
{
    [Fact]
    public void A_tall_phone_fits_the_portrait_design_by_its_width()
    {
        var design = qx.ui.TAdapter.DesignSizeFor(1080, 2400);
        Assert.Equal(new Vector2(750, 1624), design);
        // The width ratio 1080 / 750 = 1.44 is smaller than the height ratio 2400 / 1624 = 1.478,
        // so the width decides.
        Assert.Equal(1.44f, qx.ui.TAdapter.ZoomScaleFor(1080, 2400, design), 3);
        Assert.False(qx.ui.TAdapter.AspectOf(1080, 2400) < 1.5f);
    }

    [Fact]
    public void A_square_screen_counts_as_landscape_and_as_a_pad()
    {
        var design = qx.ui.TAdapter.DesignSizeFor(1000, 1000);
        Assert.Equal(new Vector2(1624, 750), design);
        // Again the smaller ratio wins: 1000 / 1624 = 0.616 against 1000 / 750 = 1.333.
        Assert.Equal(1000f / 1624f, qx.ui.TAdapter.ZoomScaleFor(1000, 1000, design), 4);
        Assert.True(qx.ui.TAdapter.AspectOf(1000, 1000) < 1.5f);
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(1080, 2400, 0)]
    [InlineData(0, 2400, 420)]
    public void A_screen_without_size_or_density_gives_finite_answers(int w, int h, float dpi)
    {
        float zoom = qx.ui.TAdapter.ZoomScaleFor(w, h, qx.ui.TAdapter.DesignSizeFor(w, h));
        float inches = qx.ui.TAdapter.DiagonalInches(w, h, dpi);
        Assert.True(float.IsFinite(zoom) && zoom > 0f);
        Assert.True(float.IsFinite(inches));
        Assert.False(qx.ui.TAdapter.IsTabletShape(w, h, dpi) && (w == 0 || h == 0));
        Assert.True(float.IsFinite(qx.ui.TAdapter.AspectOf(w, h)));
    }

    [Fact]
    public void The_headless_phone_screen_gives_the_width_fit()
    {
        using var host = new HeadlessHost();
        qx.ui.TAdapter.ResolutionChange();
        Assert.Equal(new Vector2(750, 1624), qx.ui.TAdapter.designSize);
        Assert.Equal(1.44f, qx.ui.TAdapter.GetAdapterNodeZoomScale(), 3);
        // The diagonal is about 2631.8 pixels, which at 420 dots per inch makes about 6.27 inches.
        Assert.Equal(MathF.Sqrt(1080f * 1080f + 2400f * 2400f) / 420f, qx.ui.TAdapter.GetDeviceDiagonalSizeInInches(), 3);
        Assert.False(qx.ui.TAdapter.GetTabletStage());
        Assert.False(qx.ui.TAdapter.IsIPhoneX);
    }
}
