/*
 * Steps a HeadlessHost whose GameLoop.Draw handlers add rects to the static Frame.Ui, then counts
 * what is left after the step. The list is emptied between frames and not at the end of one, so
 * the last frame stays readable until the next step. A new host has to reset this shared state
 * too.
 */
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public sealed class FrameTests
{
    [Fact]
    public void The_ui_list_starts_empty_in_every_frame_and_keeps_what_the_frame_drew()
    {
        using var host = new HeadlessHost();
        int frames = 0;
        GameLoop.Draw += () =>
        {
            frames++;
            for (int i = 0; i < frames; i++) Frame.Ui.AddRect(new Rect(i, 0, 1, 1), Color.White);
        };

        host.Step(3);
        // The three frames add 1, 2 and 3 rects; without clearing, the count would be 6.
        Assert.Equal(3, Frame.Ui.Count);
        host.Step();
        Assert.Equal(4, Frame.Ui.Count);
    }

    [Fact]
    public void A_frame_that_draws_nothing_leaves_nothing_from_the_frame_before()
    {
        using var host = new HeadlessHost();
        bool draw = true;
        GameLoop.Draw += () => { if (draw) Frame.Ui.AddRect(new Rect(0, 0, 1, 1), Color.White); };
        host.Step();
        draw = false;
        host.Step();
        Assert.Equal(0, Frame.Ui.Count);
    }

    [Fact]
    public void A_new_host_starts_with_an_empty_frame_and_the_default_clear_colour()
    {
        using (var first = new HeadlessHost())
        {
            GameLoop.Draw += () => Frame.Ui.AddRect(new Rect(0, 0, 1, 1), Color.White);
            Frame.ClearColor = Color.Red;
            first.Step();
        }
        // The next host's first frame has the same number as the one the last host drew.
        using var second = new HeadlessHost();
        // The first host's Draw handler must be gone as well, or this step would add its rect
        // again.
        second.Step();
        Assert.Equal(0, Frame.Ui.Count);
        Assert.Equal(Frame.DefaultClearColor, Frame.ClearColor);
    }
}
