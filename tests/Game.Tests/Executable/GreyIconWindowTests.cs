using Engine;
using Engine.UI;
using Game.Tests.Shop;
using StbImageSharp;
using Xunit.Abstractions;

namespace Game.Tests.Executable;

/// <summary>The shop drawn in a real window at level 1: skins locked above the level show visibly grey, the black
/// glove included; an open skin keeps its colours. Where to look comes from the same layout run headless.</summary>
public sealed class GreyIconWindowTests(ITestOutputHelper output) : IDisposable
{
    static readonly TimeSpan Limit = TimeSpan.FromSeconds(90);
    readonly string _folder = Directory.CreateTempSubdirectory("qx-grey-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    // Inside the glove's body, clear of its outline and cuff, as fractions of the icon's rectangle from its bottom left.
    const float BodyU = 0.55f, BodyV = 0.62f;

    [Fact]
    public void Locked_skins_are_drawn_grey_and_lighter_than_a_black_glove_and_an_open_skin_in_colour()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            output.WriteLine("skipped: DISPLAY is not set, so no window can open here");
            return;
        }
        var points = new Dictionary<int, (int X, int Y)>();
        using (new ShopWorld(level: 1).Open())
            foreach (int id in new[] { 4, 5, 7 })
            {
                var icon = ShopWorld.Cell(id).image_icon!;
                Assert.Equal(id >= 5, icon.Material.Greyscale);
                var r = ((RectTransform)icon.Transform).ScreenRect();
                points[id] = ((int)(r.XMin + r.Width * BodyU), (int)(960 - (r.YMin + r.Height * BodyV)));
            }
        string shot = Path.Combine(_folder, "shop.png");
        var run = GameProcess.Run(["--scene", "ShopPreview", "--frames", "300", "--screenshot", shot, "--no-audio",
            "--data", Path.Combine(_folder, "data")], GameProcess.InheritedDisplay, Limit);

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}: {run.Errors}");
        var image = ImageResult.FromMemory(File.ReadAllBytes(shot), ColorComponents.RedGreenBlueAlpha);
        var open = Pixel(image, points[4]);
        Assert.True(Spread(open) > 80, $"the open skin 4 is drawn {open}, not in its colours");
        foreach (int id in new[] { 5, 7 })
        {
            var p = Pixel(image, points[id]);
            Assert.True(Spread(p) <= 12, $"locked skin {id} is drawn {p}, not grey");
            Assert.True(p.R >= 90, $"locked skin {id} is drawn {p}, too dark to tell from an ungreyed black glove");
        }
    }

    static int Spread((int R, int G, int B) p) => Math.Max(p.R, Math.Max(p.G, p.B)) - Math.Min(p.R, Math.Min(p.G, p.B));

    // The layout points are on the 540x960 design screen; the window may open smaller to fit its monitor, in the same shape.
    static (int R, int G, int B) Pixel(ImageResult image, (int X, int Y) at)
    {
        int x = at.X * image.Width / 540, y = at.Y * image.Height / 960;
        int i = (y * image.Width + x) * 4;
        return (image.Data[i], image.Data[i + 1], image.Data[i + 2]);
    }
}
