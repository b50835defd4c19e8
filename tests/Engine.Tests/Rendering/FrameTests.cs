using System.Numerics;
using Engine.Rendering;
using Engine.Text;

namespace Engine.Tests.Rendering;

public sealed class FrameTests
{
    [Fact]
    public void The_ui_list_starts_empty_in_every_frame_and_keeps_what_the_frame_drew()
    {
        using var host = new HeadlessHost();
        Frame.Reset();
        int frames = 0;
        GameLoop.Draw += () =>
        {
            frames++;
            for (int i = 0; i < frames; i++) Frame.Ui.AddRect(new Rect(i, 0, 1, 1), Color.White);
        };

        host.Step(3);
        Assert.Equal(3, Frame.Ui.Count);
        host.Step();
        Assert.Equal(4, Frame.Ui.Count);
    }

    [Fact]
    public void A_frame_that_draws_nothing_leaves_nothing_from_the_frame_before()
    {
        using var host = new HeadlessHost();
        Frame.Reset();
        bool draw = true;
        GameLoop.Draw += () => { if (draw) Frame.Ui.AddRect(new Rect(0, 0, 1, 1), Color.White); };
        host.Step();
        draw = false;
        host.Step();
        Assert.Equal(0, Frame.Ui.Count);
    }

    [Fact]
    public void Reset_restores_the_default_clear_colour()
    {
        Frame.ClearColor = Color.Red;
        Frame.Reset();
        Assert.Equal(Frame.DefaultClearColor, Frame.ClearColor);
    }
}
