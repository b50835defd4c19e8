/*
 * Writes one PNG into a temporary content folder, points Content at it, and times decoding and
 * loading that image. The bare decode works from bytes in memory, while the fresh load goes
 * through Content by path.
 */
using Engine;
using StbImageSharp;
using TestShared;

namespace Bench;

/// <summary>Content loads: a 256x256 PNG through Content against bare StbImageSharp, and a cached load.</summary>
public static class ContentLoadBench
{
    [Benchmark("content-load")]
    public static void Run()
    {
        string folder = Path.Combine(Path.GetTempPath(), "qx-bench-content-" + Environment.ProcessId);
        Directory.CreateDirectory(Path.Combine(folder, "ui"));
        try
        {
            Log.WriteToConsole = false;
            // Neighbouring pixels differ, so the image is no flat fill: at (200, 100) the colour
            // is (200, 100, 172).
            byte[] png = MediaFiles.Png(256, 256, (x, y) => new Color32((byte)x, (byte)y, (byte)(x ^ y), 255));
            File.WriteAllBytes(Path.Combine(folder, "ui", "tile.png"), png);
            Content.Root = new ContentFolder(folder);

            var bare = Measure.Run("bare ImageResult.FromMemory, 256x256 RGBA", 200,
                () => ImageResult.FromMemory(png, ColorComponents.RedGreenBlueAlpha));
            var fresh = Measure.Run("Content.Load<Texture>, not yet loaded", 200, () =>
            {
                // Unloading in the same operation makes the next one load again instead of finding
                // the texture cached.
                var texture = Content.Load<Texture>("ui/tile")!;
                Content.Unload(texture);
            });
            // The run above ended with an unload, so only the first call here has to load.
            var cached = Measure.Run("Content.Load<Texture>, already loaded", 3_000_000, () => Content.Load<Texture>("ui/tile"));
            Measure.Print(bare);
            Measure.Print(fresh, bare);
            Measure.Print(cached, bare);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
