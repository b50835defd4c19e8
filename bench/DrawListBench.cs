/*
 * Fills a draw list with the same quads and text runs in each operation, once into a new list and
 * once into a cleared one, so the difference is the cost of growing fresh buffers. A third run
 * measures only the label widths, to set text measuring against the whole fill.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Text;

namespace Bench;

/// <summary>Building a frame's draw list of 2,000 quads and 500 text runs: a reused list against a new one per frame.</summary>
public static class DrawListBench
{
    [Benchmark("drawlist")]
    public static void Run()
    {
        Log.WriteToConsole = false;
        var font = Font.Default;
        string[] labels = ["Gold 12345", "设置 商店 转盘", "Tiếng Việt", "한국어 설정", "ロード中…"];
        var clip = new Rect(0, 0, 540, 960);

        void Fill(DrawList list)
        {
            // The remainders keep each quad's origin inside the clip: quad 1000 starts at (460,
            // 40).
            for (int i = 0; i < 2000; i++) list.AddRect(new Rect(i % 540, i % 960, 20, 20), Color.Gray, clip);
            for (int i = 0; i < 500; i++) list.AddText(font, labels[i % labels.Length], new Vector2(10, i), 18f, Color.White, clip);
        }

        var fresh = Measure.Run("new DrawList each frame", 2000, () => Fill(new DrawList()));
        var reused = new DrawList();
        var warm = Measure.Run("reused DrawList (Clear + refill)", 2000, () =>
        {
            // Without the clear, each operation would add another 2,500 items to the last one's.
            reused.Clear();
            Fill(reused);
        });
        // Summing the widths gives the measured calls a use.
        float width = 0;
        var measure = Measure.Run("Font.MeasureWidth of the 500 labels", 2000, () =>
        {
            for (int i = 0; i < 500; i++) width += font.MeasureWidth(labels[i % labels.Length], 18f);
        });
        Measure.Print(fresh);
        Measure.Print(warm, fresh);
        Measure.Print(measure, warm);
    }
}
