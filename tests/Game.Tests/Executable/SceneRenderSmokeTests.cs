/*
 * Runs the game on the inherited display with the demo scene, has it save a screenshot and judges
 * that picture by its pixels. The expected sky and fog colours are read from the scene's own JSON,
 * so editing the scene moves the expectation with it. The helpers work on RGBA bytes, four to a
 * pixel, with row 0 at the top. Without a display the test writes a note and passes.
 */
using Newtonsoft.Json.Linq;
using StbImageSharp;
using Xunit.Abstractions;

namespace Game.Tests.Executable;

/// <summary>Renders the 3D check scene in a real window and looks at the screenshot.</summary>
public sealed class SceneRenderSmokeTests(ITestOutputHelper output) : IDisposable
{
    static readonly TimeSpan Limit = TimeSpan.FromSeconds(90);
    readonly string _folder = Directory.CreateTempSubdirectory("qx-render-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void The_3D_check_scene_renders_lit_and_fogged_under_its_sky_with_the_UI_on_top()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            output.WriteLine("skipped: DISPLAY is not set, so no window can open here");
            return;
        }
        string shot = Path.Combine(_folder, "scene.png");
        var scene = JObject.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", "scenes", "RenderDemo.json")));
        var sky = Rgb(scene.SelectToken("$.objects[?(@.name == 'Main Camera')].components[0].fields._background")!);
        var fog = Rgb(scene.SelectToken("$.objects[?(@.name == 'Demo')].components[0].fields._fogColor")!);

        var run = GameProcess.Run(["--scene", "RenderDemo", "--frames", "90", "--screenshot", shot, "--no-audio", "--data", _folder], GameProcess.InheritedDisplay, Limit);

        // Checked before the screenshot is opened, so a failed run reports its own errors instead
        // of a missing file.
        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}: {run.Errors}");
        Assert.DoesNotContain("exception", run.Errors, StringComparison.OrdinalIgnoreCase);
        var image = ImageResult.FromMemory(File.ReadAllBytes(shot), ColorComponents.RedGreenBlueAlpha);
        // Holds only for a 9:16 portrait picture, whatever its size: 540x960 gives 8640 on both
        // sides.
        Assert.Equal(image.Width * 16, image.Height * 9);
        var colours = new HashSet<int>();
        // The four bytes of a pixel are packed into one int, so the set counts distinct colours.
        for (int i = 0; i < image.Data.Length; i += 4) colours.Add(BitConverter.ToInt32(image.Data, i));
        Assert.True(colours.Count > 200, $"a lit scene has many shades; this one has {colours.Count} colours");
        Assert.True(Count(image, sky, 0, image.Height) > 500, "the sky colour is not behind the scene");
        Assert.True(Count(image, fog, 0, image.Height) > 500, "nothing fades into the fog colour");
        // The ground below the horizon is lit, not fogged away and not the sky.
        var groundPixel = Pixel(image, image.Width / 2, image.Height - 40);
        Assert.True(Distance(groundPixel, sky) > 40 && Distance(groundPixel, fog) > 40, $"the near ground is {groundPixel}");
        Assert.True(HasWhiteText(image), "the UI text is not drawn over the scene");
    }

    /// <summary>
    /// Scene colours are stored as fractions of 1 and scaled to bytes; 0.2 becomes 51.
    /// </summary>
    static (int R, int G, int B) Rgb(JToken c) =>
        ((int)Math.Round(c.Value<float>("R") * 255), (int)Math.Round(c.Value<float>("G") * 255), (int)Math.Round(c.Value<float>("B") * 255));

    static (int R, int G, int B) Pixel(ImageResult image, int x, int y)
    {
        int i = (y * image.Width + x) * 4;
        return (image.Data[i], image.Data[i + 1], image.Data[i + 2]);
    }

    /// <summary>
    /// The largest difference in a single channel, not a sum: (10, 20, 30) against (12, 50, 30)
    /// gives 30.
    /// </summary>
    static int Distance((int R, int G, int B) a, (int R, int G, int B) b) =>
        Math.Max(Math.Abs(a.R - b.R), Math.Max(Math.Abs(a.G - b.G), Math.Abs(a.B - b.B)));

    static int Count(ImageResult image, (int R, int G, int B) colour, int fromRow, int toRow)
    {
        int found = 0;
        // A pixel may be off by 3 in each channel and still count, which absorbs rounding in the
        // drawing.
        for (int y = fromRow; y < toRow; y++)
            for (int x = 0; x < image.Width; x++)
                if (Distance(Pixel(image, x, y), colour) <= 3) found++;
        return found;
    }

    // The title panel hangs from the top of the screen.
    static bool HasWhiteText(ImageResult image)
    {
        // Rows 24 to 115 are searched, with 24 columns left out at both sides; one near-white
        // pixel is enough.
        for (int y = 24; y < 116; y++)
            for (int x = 24; x < image.Width - 24; x++)
                if (Pixel(image, x, y) is { R: > 235, G: > 235, B: > 235 }) return true;
        return false;
    }
}
