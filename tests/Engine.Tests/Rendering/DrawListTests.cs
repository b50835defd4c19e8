/*
 * Fills draw lists with rects, sprites and texts, then reads the stored commands back through
 * Commands, the indexer and TextOf. Each test works on a list of its own and steps no host, so the
 * list is checked apart from the frame loop. Between them the tests fix the order of commands, the
 * order of corners and texture coordinates, the copying of text, and the reuse of a cleared list
 * without allocation.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Text;

namespace Engine.Tests.Rendering;

public sealed class DrawListTests
{
    static readonly Rect Unit = new(0f, 0f, 1f, 1f);

    [Fact]
    public void Commands_keep_the_order_they_were_added_in()
    {
        var list = new DrawList();
        list.AddRect(new Rect(0, 0, 10, 10), Color.Red);
        list.AddText(Font.Default, "first", new Vector2(5, 5), 20f, Color.White);
        list.AddSprite(null, new Rect(1, 2, 3, 4), new Rect(0.5f, 0f, 0.5f, 1f), Color.Blue, clip: new Rect(0, 0, 2, 2));
        list.AddText(Font.Default, "second", new Vector2(7, 7), 10f, Color.Black, style: TextStyle.Bold);

        Assert.Equal([DrawKind.Quad, DrawKind.Text, DrawKind.Quad, DrawKind.Text], list.Commands.ToArray().Select(c => c.Kind));
        Assert.Equal("first", list.TextOf(list[1]).ToString());
        Assert.Equal("second", list.TextOf(list[3]).ToString());
        Assert.Equal(TextStyle.Bold, list[3].Style);
        // The clip is an optional argument, so a command added without one must be distinguishable
        // from a clipped one; that is why HasClip is checked both ways.
        Assert.False(list[0].HasClip);
        Assert.True(list[2].HasClip);
        Assert.Equal(new Rect(0, 0, 2, 2), list[2].Clip);
    }

    [Fact]
    public void A_sprite_is_a_quad_from_the_bottom_left_corner_with_texture_coordinates_from_the_top_row_down()
    {
        var list = new DrawList();
        list.AddSprite(null, new Rect(10, 20, 30, 40), new Rect(0.25f, 0.5f, 0.5f, 0.25f), Color.White);
        var c = list[0];
        // Rect takes x, y, width and height, so the corners span x 10 to 10 + 30 = 40 and y 20 to
        // 20 + 40 = 60, counter-clockwise from the bottom left.
        Assert.Equal([new Vector2(10, 20), new Vector2(40, 20), new Vector2(40, 60), new Vector2(10, 60)], new[] { c.P0, c.P1, c.P2, c.P3 });
        // V counts down from the top row, so the bottom corners get the larger value, 0.5 + 0.25 =
        // 0.75, and the top corners 0.5.
        Assert.Equal([new Vector2(0.25f, 0.75f), new Vector2(0.75f, 0.75f), new Vector2(0.75f, 0.5f), new Vector2(0.25f, 0.5f)], new[] { c.Uv0, c.Uv1, c.Uv2, c.Uv3 });
    }

    [Fact]
    public void Rotation_and_greyscale_are_kept_with_their_commands()
    {
        var list = new DrawList();
        list.AddText(Font.Default, "turned", new Vector2(1, 2), 12f, Color.White, rotation: 30f);
        list.AddSprite(null, new Rect(0, 0, 1, 1), Unit, Color.White, greyscale: true);
        list.AddRect(Unit, Color.White);
        Assert.Equal(30f, list[0].Rotation);
        Assert.Equal([false, true, false], list.Commands.ToArray().Select(c => c.Greyscale));
    }

    [Fact]
    public void Text_is_copied_so_a_slice_of_a_longer_text_can_be_drawn()
    {
        var list = new DrawList();
        char[] buffer = "hello world".ToCharArray();
        list.AddText(Font.Default, buffer.AsSpan(6, 5), Vector2.Zero, 12f, Color.White);
        // Changes the caller's buffer after the add; a list that only referred to it would now
        // give "World".
        buffer[6] = 'W';
        Assert.Equal("world", list.TextOf(list[0]).ToString());
    }

    [Fact]
    public void Empty_text_adds_nothing_and_clear_empties_the_list()
    {
        var list = new DrawList();
        list.AddText(Font.Default, "", Vector2.Zero, 12f, Color.White);
        Assert.Equal(0, list.Count);
        list.AddRect(Unit, Color.White);
        list.Clear();
        Assert.Equal(0, list.Count);
        // Index 0 was valid before Clear, so the bounds check has to follow the current count.
        Assert.Throws<ArgumentOutOfRangeException>(() => list[0]);
    }

    [Fact]
    public void Refilling_a_warm_list_allocates_nothing()
    {
        var list = new DrawList();
        var font = Font.Default;
        string label = "Gold 1234 金币";
        void Fill()
        {
            list.Clear();
            for (int i = 0; i < 500; i++)
            {
                list.AddRect(new Rect(i, i, 10, 10), Color.Gray, clip: new Rect(0, 0, 100, 100));
                list.AddSprite(null, new Rect(i, 0, 5, 5), Unit, Color.White);
                list.AddText(font, label, new Vector2(i, 10), 18f, Color.White);
            }
        }
        // This fill is not measured: it lets the list grow to 500 * 3 = 1500 commands first.
        Fill();
        // The counter covers the current thread only, so tests running on other threads do not
        // disturb the exact zero expected below.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int frame = 0; frame < 10; frame++) Fill();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
