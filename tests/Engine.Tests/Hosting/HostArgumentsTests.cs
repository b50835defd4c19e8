/*
 * Pins how HostArguments.TryParse turns a command line into options: success gives the parsed
 * values, with defaults for whatever was left out, and failure returns false with a non-empty
 * reason.
 */
namespace Engine.Tests.Hosting;

public sealed class HostArgumentsTests
{
    [Fact]
    public void No_arguments_open_the_window_until_it_closes()
    {
        Assert.True(HostArguments.TryParse([], out var a, out _));
        Assert.False(a.Headless);
        Assert.Equal(0, a.Frames);
        Assert.Null(a.ScreenshotPath);
        Assert.False(a.NoAudio);
        Assert.Null(a.Scene);
        Assert.Null(a.DataFolder);
        Assert.False(a.ShowHelp);
    }

    [Fact]
    public void Every_option_is_read()
    {
        Assert.True(HostArguments.TryParse(["--headless", "--frames", "60", "--screenshot", "shots/a.png", "--no-audio", "--scene", "RenderDemo", "--data", "saves"], out var a, out _));
        Assert.True(a.Headless);
        Assert.Equal(60, a.Frames);
        // Relative paths come back absolute, resolved against the current directory.
        Assert.Equal(Path.GetFullPath("shots/a.png"), a.ScreenshotPath);
        Assert.True(a.NoAudio);
        Assert.Equal("RenderDemo", a.Scene);
        Assert.Equal(Path.GetFullPath("saves"), a.DataFolder);
    }

    /// <summary>
    /// A frame count of 0 is refused on its own below, yet passes here although --help comes after
    /// it: asking for help outranks a bad value earlier on the line.
    /// </summary>
    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    [InlineData("--frames", "0", "--help")]
    [InlineData("--headless", "--help")]
    public void Help_is_asked_whatever_comes_with_it(params string[] args)
    {
        Assert.True(HostArguments.TryParse(args, out var a, out _));
        Assert.True(a.ShowHelp);
    }

    /// <summary>
    /// An option standing where a value belongs is not taken as that value, so --scene --no-audio
    /// fails. --headless alone fails too, while it passes above together with --frames 60.
    /// </summary>
    [Theory]
    [InlineData("--frames")]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "-4")]
    [InlineData("--frames", "ten")]
    [InlineData("--screenshot")]
    [InlineData("--screenshot", "--no-audio")]
    [InlineData("--scene")]
    [InlineData("--scene", "--no-audio")]
    [InlineData("--data")]
    [InlineData("--data", "--headless")]
    [InlineData("--headless")]
    [InlineData("--fullscreen")]
    public void Anything_else_is_refused_with_a_reason(params string[] args)
    {
        Assert.False(HostArguments.TryParse(args, out _, out string error));
        Assert.NotEmpty(error);
    }
}
