/*
 * Compares pixels of the skin icons with the colours of the matching glove model's parts. Icons
 * supplies the sheet, name prefix and skin id of each case, Sprite finds the icon within its
 * sheet, and the test reads one pixel for each entry in Samples. The sample points fit the drawn
 * icon's layout, so moving the glove within its icon means moving them too.
 */
using System.Text.Json;
using Engine;
using StbImageSharp;

namespace Game.Tests.Content;

/// <summary>Each skin's shop icon and trial icon show the glove model the fist wears in play: the same glove, cuff
/// and trim colours.</summary>
public sealed class SkinIconContentTests
{
    // Points of a 128-pixel glove icon drawn in the plain colours: the thumb's middle, the cuff's left part, the cuff's rim.
    static readonly (string Part, int X, int Y)[] Samples = [("fist", 26, 64), ("cuff", 51, 113), ("cuff_rim", 51, 98)];

    /// <summary>
    /// Eight skins on two sheets give sixteen cases, each reported on its own when it fails.
    /// </summary>
    public static TheoryData<string, string, int> Icons()
    {
        var data = new TheoryData<string, string, int>();
        for (int id = 1; id <= 8; id++)
        {
            data.Add("ui/game/shop_ui", "fist", id);
            data.Add("ui/game/game_ui", "trial_fist", id);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Icons))]
    public void The_icon_shows_the_colours_of_the_skins_glove_model(string sheet, string prefix, int id)
    {
        using var host = new HeadlessHost();
        var skin = Engine.Content.Load<SceneObject>("prefab/game/prefab_fist_skin")!.Transform.Find("skin_" + id)!;
        var (image, x0, y0) = Sprite(sheet, prefix + id);
        foreach (var (part, x, y) in Samples)
        {
            var model = skin.Find(part)!.SceneObject.GetComponent<primitive_mesh>()!.color;
            // Pixels lie row by row with four bytes each. In a sheet 1024 wide, an icon at (128,
            // 0) sampled at (26, 64) gives (64 * 1024 + 154) * 4 = 262760, the red byte, with
            // green and blue after it.
            int i = ((y0 + y) * image.Width + x0 + x) * 4;
            var icon = (image.Data[i], image.Data[i + 1], image.Data[i + 2]);
            var expected = (Byte(model.R), Byte(model.G), Byte(model.B));
            Assert.True(Near(icon, expected), $"{prefix}{id}'s {part} is {icon}, its model's {expected}");
        }
    }

    /// <summary>
    /// Clamping comes first so that a colour outside 0 to 1 still maps to a byte value: 1.2 becomes
    /// 255.
    /// </summary>
    static int Byte(float v) => (int)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);

    static bool Near((byte R, byte G, byte B) a, (int R, int G, int B) b) =>
        Math.Abs(a.R - b.R) <= 3 && Math.Abs(a.G - b.G) <= 3 && Math.Abs(a.B - b.B) <= 3;

    static (ImageResult Image, int X, int Y) Sprite(string sheet, string name)
    {
        string root = Path.Combine(AppContext.BaseDirectory, "content");
        // Asking for four channels makes the index step of 4 hold even for a PNG stored without
        // alpha.
        var image = ImageResult.FromMemory(File.ReadAllBytes(Path.Combine(root, sheet + ".png")), ColorComponents.RedGreenBlueAlpha);
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(root, sheet + ".sheet.json")));
        // Single throws when the sheet has no sprite of this name or has it twice, so a naming
        // mistake fails the test instead of sampling the wrong icon.
        var sprite = doc.RootElement.GetProperty("sprites").EnumerateArray().Single(s => s.GetProperty("name").GetString() == name);
        return (image, sprite.GetProperty("x").GetInt32(), sprite.GetProperty("y").GetInt32());
    }
}
