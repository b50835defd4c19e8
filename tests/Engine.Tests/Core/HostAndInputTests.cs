/*
 * Checks the headless host that the other tests run on: its fixed starting state, the way it feeds
 * input into frames, and its frame stepping. Input is reported between frames and becomes visible
 * at the next Step, so the tests report, step and then read. The last test covers which event
 * system counts as current.
 */
using System.Numerics;

namespace Engine.Tests.Core;

public class HostAndInputTests : EngineTest
{
    [Fact]
    public void A_fresh_host_has_a_phone_screen_a_manual_clock_a_seeded_random_and_a_temporary_settings_file()
    {
        Assert.Equal((1080, 2400, 420f), (Screen.Width, Screen.Height, Screen.Dpi));
        Assert.Equal(new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc), WallClock.UtcNow);
        Assert.Equal("Headless", Application.Platform);
        Assert.StartsWith(Path.GetTempPath(), SettingsStore.Current.FilePath);
        int first = SharedRandom.Range(0, 1_000_000);
        using var again = new HeadlessHost();
        // A new host seeds the generator again, so its first draw repeats the first draw of the
        // previous host.
        Assert.Equal(first, SharedRandom.Range(0, 1_000_000));
    }

    [Fact]
    public void Input_reported_between_frames_shows_in_the_next_frame_only()
    {
        Host.PointerDown(new Vector2(100, 200));
        Host.KeyDown(Key.Space);
        Host.Type("设置");
        // Nothing is visible yet: the reports wait until a frame begins.
        Assert.False(Input.GetPointerButton(0));

        Host.Step();
        Assert.Equal(new Vector2(100, 200), Input.PointerPosition);
        // In the frame of the press both the down edge and the held state are true. The pointer
        // also counts as one touch.
        Assert.True(Input.GetPointerButtonDown(0) && Input.GetPointerButton(0) && !Input.GetPointerButtonUp(0));
        Assert.True(Input.GetKeyDown(Key.Space));
        Assert.Equal(1, Input.TouchCount);
        Assert.Equal("设置", Input.TypedText);

        Host.Step();
        Assert.False(Input.GetPointerButtonDown(0));
        // The held state lasts until release, while the down edge and the typed text are gone
        // after one frame.
        Assert.True(Input.GetKey(Key.Space) && !Input.GetKeyDown(Key.Space));
        Assert.Equal("", Input.TypedText);

        Host.PointerUp(new Vector2(110, 200));
        Host.KeyUp(Key.Space);
        Host.Step();
        Assert.True(Input.GetPointerButtonUp(0) && !Input.GetPointerButton(0));
        Assert.True(Input.GetKeyUp(Key.Space));
        // The pointer moved from (100, 200) to (110, 200) since the last frame.
        Assert.Equal(new Vector2(10, 0), Input.PointerDelta);
    }

    [Fact]
    public void A_press_and_release_between_two_frames_both_show()
    {
        Host.PointerDown(Vector2.Zero);
        Host.PointerUp(Vector2.Zero);
        Host.Step();
        // Comparing just the final button state of each frame would miss this tap; both edges must
        // be kept.
        Assert.True(Input.GetPointerButtonDown(0) && Input.GetPointerButtonUp(0));
    }

    [Fact]
    public void StepUntil_stops_at_the_condition_or_at_the_frame_limit()
    {
        Assert.True(Host.StepUntil(() => GameTime.FrameCount == 3, maxFrames: 10));
        Assert.Equal(3, GameTime.FrameCount);
        Assert.False(Host.StepUntil(() => false, maxFrames: 4));
        // The condition never holds, so all 4 frames are used up: 3 + 4 = 7.
        Assert.Equal(7, GameTime.FrameCount);
    }

    [Fact]
    public void The_current_event_system_is_the_enabled_one_of_the_active_scene()
    {
        Assert.Null(EventSystem.Current);
        var kept = new SceneObject("kept").AddComponent<EventSystem>();
        EngineObject.KeepAcrossSceneChange(kept);
        Assert.Same(kept, EventSystem.Current);

        var local = new SceneObject("local").AddComponent<EventSystem>();
        // The active scene's system wins over the kept one in the persistent scene, which serves
        // as a fallback once the local one is disabled.
        Assert.Same(local, EventSystem.Current);
        local.Enabled = false;
        Assert.Same(kept, EventSystem.Current);
    }
}
