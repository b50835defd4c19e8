/*
 * Compares two ways of reaching the same layout. Build makes two equal trees in one scene, and an
 * entry of Changes is applied to both. ui.Frame lays out the pair, then
 * LayoutRebuilder.ForceRebuild redoes only the second, and AssertSame walks both trees together.
 * The comparison means something only while the two receive the same changes in the same order.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>A frame's relayout of what changed must leave every rectangle exactly where a full rebuild puts it.</summary>
public class LayoutRebuildTests
{
    /// <summary>
    /// Holds the parts that Changes reaches by index. Labels and Images are filled row by row, two
    /// of each per row, so Labels[2] is the short label of the second row and Images[3] that row's
    /// second image. Changing the build order would silently redirect the changes.
    /// </summary>
    sealed class Tree
    {
        public RectTransform Root = null!;
        public VerticalLayoutGroup Column = null!;
        public readonly List<RectTransform> Rows = new();
        public readonly List<Engine.UI.Text> Labels = new();
        public readonly List<Image> Images = new();
    }

    static Tree Build(UiScene ui, Sprite sprite, float x)
    {
        var t = new Tree { Root = ui.Rect("column", ui.Canvas.Transform, x, 0, 260, 600) };
        t.Column = t.Root.SceneObject.AddComponent<VerticalLayoutGroup>();
        t.Column.ControlChildWidth = t.Column.ControlChildHeight = true;
        t.Column.ForceExpandHeight = false;
        for (int r = 0; r < 3; r++)
        {
            var row = ui.Rect("row" + r, t.Root, 0, 0, 10, 10);
            var h = row.SceneObject.AddComponent<HorizontalLayoutGroup>();
            h.ControlChildWidth = h.ControlChildHeight = true;
            h.Spacing = 2f;
            t.Rows.Add(row);
            for (int c = 0; c < 4; c++)
            {
                var cell = ui.Rect("cell" + c, row, 0, 0, 10, 10);
                if (c % 2 == 0)
                {
                    var image = cell.SceneObject.AddComponent<Image>();
                    image.Sprite = sprite;
                    t.Images.Add(image);
                }
                else
                {
                    var label = cell.SceneObject.AddComponent<Engine.UI.Text>();
                    label.FontSize = 16;
                    // The third column would be an image, so c is 1 or 3 here: a short label and a
                    // long one, whose height depends on the width it is given.
                    label.Content = c == 1 ? "item " + r : "a label long enough to wrap";
                    t.Labels.Add(label);
                }
            }
        }
        return t;
    }

    /// <summary>
    /// Each action works only on the tree passed to it, so that one entry can alter both copies
    /// alike. The entries differ in how far their effect reaches: a new label text starts in one
    /// cell, while moving a cell affects the row it leaves and the row it joins.
    /// </summary>
    static readonly Dictionary<string, Action<Tree>> Changes = new()
    {
        ["label text"] = t => t.Labels[2].Content = "item 12345",
        ["label text wrapped"] = t => t.Labels[1].Content = "a far longer label that takes more lines to show",
        ["label font size"] = t => t.Labels[0].FontSize = 30,
        ["preferred height of a cell"] = t => t.Images[3].SceneObject.AddComponent<LayoutElement>().PreferredHeight = 70f,
        ["column spacing"] = t => t.Column.Spacing = 7.5f,
        ["column narrowed by padding"] = t => t.Column.Padding = new Padding(60, 60, 5, 5),
        ["column resized"] = t => t.Root.SizeDelta = new Vector2(150f, 500f),
        ["image made sliced"] = t => t.Images[1].Type = ImageType.Sliced,
        ["preferred width of a cell"] = t => t.Images[0].SceneObject.AddComponent<LayoutElement>().PreferredWidth = 90f,
        ["cell hidden"] = t => t.Labels[0].SceneObject.SetActive(false),
        ["cell moved to another row"] = t => t.Images[0].Transform.SetParent(t.Rows[2], false),
        ["row spacing"] = t => ((HorizontalLayoutGroup)t.Rows[1].SceneObject.GetComponent<LayoutGroup>()!).Spacing = 30f,
    };

    /// <summary>
    /// Only the names go to xUnit, which can display and serialise strings but not delegates. A new
    /// entry in Changes becomes a test case by itself.
    /// </summary>
    public static TheoryData<string> ChangeNames => new(Changes.Keys);

    // The two copies stand side by side, so their roots differ in place only.
    static void AssertSame(RectTransform a, RectTransform b)
    {
        // Sizes and anchors are compared exactly, without tolerance. Child counts come before the
        // loop, so a missing child fails as a count and not as an index out of range.
        Assert.Equal(a.Size, b.Size);
        Assert.Equal(a.ChildCount, b.ChildCount);
        for (int i = 0; i < a.ChildCount; i++)
        {
            var ca = (RectTransform)a.GetChild(i);
            var cb = (RectTransform)b.GetChild(i);
            Assert.Equal(ca.AnchorMin, cb.AnchorMin);
            Assert.Equal(ca.AnchorMax, cb.AnchorMax);
            Assert.Equal(ca.SizeDelta, cb.SizeDelta);
            Assert.Equal(ca.AnchoredPosition, cb.AnchoredPosition);
            AssertSame(ca, cb);
        }
    }

    // The same change goes to two copies; the second is then rebuilt in full. Further frames that touch only the
    // column show whether sizes kept from the change still hold.
    [Theory]
    [MemberData(nameof(ChangeNames))]
    public void A_change_relaid_out_in_a_frame_places_everything_as_a_full_rebuild(string change)
    {
        using var ui = new UiScene();
        var texture = new Texture(32, 16);
        var sprite = new Sprite(texture, new Rect(0, 0, 32, 16), new Vector2(0.5f, 0.5f), new Vector4(12, 3, 14, 3));
        var framed = Build(ui, sprite, 0);
        // The first tree is 260 wide, so starting at 270 keeps the two apart.
        var full = Build(ui, sprite, 270);
        ui.Frame();
        // Both trees must agree before the change, otherwise a later difference could not be
        // blamed on it.
        AssertSame(framed.Root, full.Root);

        Changes[change](framed);
        Changes[change](full);
        for (int step = 0; step < 3; step++)
        {
            ui.Frame();
            LayoutRebuilder.ForceRebuild(full.Root);
            AssertSame(framed.Root, full.Root);
            // The value differs on every pass, so the column always has something to lay out again
            // while its cells are left alone.
            framed.Column.Spacing = full.Column.Spacing = step + 1f;
        }
    }
}
