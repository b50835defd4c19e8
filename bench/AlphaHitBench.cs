/*
 * Builds one canvas with 20 identical disc images in a headless host and times UiSystem.Raycast on
 * it three ways. The runs share the images, so the threshold-0 run comes first: the loop after it
 * raises the threshold on all of them and nothing lowers it again. Both later runs are printed
 * against that first one.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using TestShared;

namespace Bench;

/// <summary>Raycasts into 20 stacked disc images, against the same rays with threshold 0: one landing on the top disc's
/// opaque centre after one alpha test, one passing through the transparent corner of all 20.</summary>
public static class AlphaHitBench
{
    [Benchmark("alpha-hit")]
    public static void Run()
    {
        using var host = new HeadlessHost(new HeadlessOptions { ScreenWidth = 540, ScreenHeight = 960 });
        new SceneObject("EventSystem", typeof(EventSystem));
        var canvasObject = new SceneObject("Canvas", typeof(RectTransform));
        canvasObject.AddComponent<Canvas>();
        canvasObject.AddComponent<GraphicRaycaster>();
        // The circle has radius 64 around pixel (64, 64), and the default colour outside it has
        // alpha 0. Pixel (4, 4) gives 3600 + 3600 = 7200, above 4096, so it is clear.
        var disc = Sprite.Whole(Texture.Decode(MediaFiles.Png(128, 128, (x, y) =>
            (x - 64) * (x - 64) + (y - 64) * (y - 64) <= 64 * 64 ? new Color32(255, 255, 255, 255) : default))!);
        var images = new List<Image>();
        for (int i = 0; i < 20; i++)
        {
            var so = new SceneObject("disc" + i, typeof(RectTransform));
            so.Transform.SetParent(canvasObject.Transform, false);
            var rt = (RectTransform)so.Transform;
            // Zero anchors and pivot with one size stack the discs exactly, so a point meets the
            // same pixel in each.
            rt.AnchorMin = rt.AnchorMax = rt.Pivot = Vector2.Zero;
            rt.SizeDelta = new Vector2(300, 300);
            var image = so.AddComponent<Image>();
            image.Sprite = disc;
            images.Add(image);
        }
        host.Step(2);
        // 150 of 300 units falls on pixel 64 of 128, the middle; 10 falls near pixel 4.
        var centre = new Vector2(150, 150);
        var corner = new Vector2(10, 10);   // transparent in every disc

        var plain = Measure.Run("raycast, threshold 0, lands on the top image", 200_000, () => UiSystem.Raycast(centre, out _));
        foreach (var image in images) image.AlphaHitThreshold = 1f;
        var opaque = Measure.Run("raycast, threshold 1, opaque pixel of the top", 200_000, () => UiSystem.Raycast(centre, out _));
        var through = Measure.Run("raycast, threshold 1, through 20 clear pixels", 200_000, () => UiSystem.Raycast(corner, out _));
        Measure.Print(plain);
        Measure.Print(opaque, plain);
        Measure.Print(through, plain);
    }
}
