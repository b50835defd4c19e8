/*
 * Checks TVec's vector, colour, random position and circle helpers. Geometry is compared with
 * results worked out by hand, within a small tolerance where trigonometry or rounding is involved.
 * The circle tests belong together: GetCircleRadiusByLines looks for the radius on which a closed
 * run of chords fits, and GetCircleAngleByLines adds up the angles they span on a given radius.
 * Both answer zero and log an error when no result exists, which is read through the log of the
 * base class.
 */
using Framework.Tests.Support;
using System.Numerics;
using Engine;
using QX;

namespace Framework.Tests.Behaviour;

public sealed class TVecTests : FrameworkTest
{
    [Fact]
    public void Bezier_curves_start_and_end_on_their_end_points()
    {
        Vector3 p0 = new(0, 0, 0), p1 = new(1, 2, 0), p2 = new(3, 1, 1), p3 = new(4, 0, 2);
        Assert.Equal(p0, TVec.Bezier_2(p0, p1, p2, 0f));
        Assert.Equal(p2, TVec.Bezier_2(p0, p1, p2, 1f));
        Assert.Equal(p0, TVec.Bezier_3(p0, p1, p2, p3, 0f));
        Assert.Equal(p3, TVec.Bezier_3(p0, p1, p2, p3, 1f));
    }

    [Fact]
    public void Cubic_bezier_matches_its_polynomial()
    {
        Vector3 p0 = new(0, 0, 0), p1 = new(1, 2, 0), p2 = new(3, 1, 1), p3 = new(4, 0, 2);
        float t = 0.3f, u = 1 - t;
        // The four weights are the Bernstein polynomials, which sum to 1; at t = 0.3 they are
        // 0.343, 0.441, 0.189 and 0.027.
        Vector3 expected = u * u * u * p0 + 3 * u * u * t * p1 + 3 * u * t * t * p2 + t * t * t * p3;
        Assert.True(Vector3.Distance(expected, TVec.Bezier_3(p0, p1, p2, p3, t)) < 1e-5f);
    }

    [Fact]
    public void RotateRound_turns_about_the_centre()
    {
        // The offset from the centre, (1, 0, 0), turns into (0, 1, 0), and adding the centre back
        // gives (1, 1, 0).
        Vector3 p = TVec.RotateRound(new Vector3(2, 0, 0), new Vector3(1, 0, 0), Vector3.UnitZ, 90f);
        Assert.True(Vector3.Distance(new Vector3(1, 1, 0), p) < 1e-5f);
    }

    [Fact]
    public void RotateSelf_turns_counter_clockwise()
    {
        // The angle is in radians here, while RotateRound and GetDirByRotate take degrees.
        Vector2 v = new Vector2(1, 0).rotateSelf(MathF.PI / 2);
        Assert.True(Vector2.Distance(new Vector2(0, 1), v) < 1e-5f);
    }

    [Fact]
    public void GetDirByRotate_about_z_turns_the_up_vector_clockwise()
    {
        // A positive z angle turns clockwise here, the opposite sense to rotateSelf.
        Vector3 v = TVec.GetDirByRotate(Vector3.UnitY, new Vector3(0, 0, 90));
        Assert.True(Vector3.Distance(new Vector3(1, 0, 0), v) < 1e-5f);
    }

    [Fact]
    public void Component_helpers_change_only_their_component()
    {
        // The helpers return new values and leave v as it is, so each check starts again from (1,
        // 2, 3).
        Vector3 v = new(1, 2, 3);
        Assert.Equal(new Vector3(5, 2, 3), v.SetX(5));
        Assert.Equal(new Vector3(1, 2, 9), v.MultZ(3));
        Assert.Equal(new Vector3(2, 3, 4), v.AddFloat(1));
        Assert.Equal(new Vector2(1, 3), v.xz());
        Assert.Equal(new Vector3(1, 2, 7), new Vector2(1, 2).ToVector3(7));
        Assert.Equal(new Vector3(4, 4, 4), 4.ToVector3());
    }

    /// <summary>
    /// Channels are clamped to 0..1 and then cut, not rounded: 0.5 * 255 = 127.5 becomes 127, which
    /// is 7F. Alpha does not appear in the text.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f, "#FF0000")]
    [InlineData(0.5f, 0.5f, 0.5f, "#7F7F7F")]
    [InlineData(2f, -1f, 1f, "#FF00FF")]
    public void ToHex_cuts_clamped_channels(float r, float g, float b, string expected)
        => Assert.Equal(expected, TVec.ToHex(new Color(r, g, b, 0.2f)));

    /// <summary>
    /// The argument type decides the scale: a float is the alpha itself, an int or byte is divided
    /// by 255.
    /// </summary>
    [Fact]
    public void SetAlpha_takes_whole_numbers_as_parts_of_255()
    {
        Assert.Equal(0.2f, Color.White.SetAlpha(0.2f).A);
        Assert.Equal(1f, Color.White.SetAlpha(255).A);
        Assert.Equal(51 / 255f, Color.White.SetAlpha((byte)51).A);
    }

    [Fact]
    public void Random_positions_stay_in_their_box_and_ring()
    {
        // A fixed seed makes the 200 draws repeatable.
        SharedRandom.Seed(7);
        var bounds = new Bounds(new Vector3(10, 0, -5), new Vector3(2, 4, 6));
        for (int i = 0; i < 200; i++)
        {
            Assert.True(bounds.Contains(TVec.GetRandomPosition(bounds)));
            Vector3 ring = TVec.GetRandomPositionAroundObject(new Vector3(1, 2, 3), 2f, 3f);
            float r = Vector2.Distance(new Vector2(1, 3), ring.xz());
            // The ring is flat: only X and Z vary, and the height stays that of the centre.
            Assert.Equal(2f, ring.Y);
            Assert.InRange(r, 2f - 1e-4f, 3f + 1e-4f);
        }
    }

    [Fact]
    public void Three_equal_chords_close_on_the_circumradius()
    {
        var angles = new List<float>();
        float radius = TVec.GetCircleRadiusByLines([1f, 1f, 1f], angles);
        // An equilateral triangle with side 1 has the circumradius 1 / √3, about 0.577, and each
        // side spans 120 degrees.
        Assert.Equal(1f / MathF.Sqrt(3f), radius, 1e-3f);
        Assert.Equal(360f, angles.Sum(), 0.1f);
    }

    [Fact]
    public void Chords_of_a_regular_polygon_close_on_its_circumradius()
    {
        float radius = TVec.GetCircleRadiusByLines([2f, 2f, 2f, 2f, 2f, 2f]);
        // In a regular hexagon the side equals the circumradius.
        Assert.Equal(2f, radius, 1e-3f);
    }

    const string sNoCircle = "qx.TVec.GetCircleRadiusByLines:线段个数小于3个，不能形成圆！！！";

    /// <summary>
    /// Too few chords and zero lengths share one message. 1, 1, 1.5 is an obtuse triangle, whose
    /// circumcentre lies outside it, so the three chord angles do not add up to 360 degrees on its
    /// circumcircle.
    /// </summary>
    public static TheoryData<float[], string> ChordsWithoutCircle => new()
    {
        { new[] { 1f, 1f }, sNoCircle },
        { new[] { 0f, 0f, 0f }, sNoCircle },
        { new[] { 1f, 1f, 1.5f }, "qx.TVec.GetCircleAngleByLines:弧线直径小于格子范围，请将半径调大或者格子范围变小" },
    };

    [Theory]
    [MemberData(nameof(ChordsWithoutCircle))]
    public void Chords_without_a_circle_give_zero_with_an_error(float[] chords, string error)
    {
        Assert.Equal(0f, TVec.GetCircleRadiusByLines([.. chords]));
        Assert.True(log.Errored("[qx.error] " + error), log.Text);
    }


    [Fact]
    public void Angles_on_a_given_radius_stop_at_a_chord_that_does_not_fit()
    {
        var angles = new List<float>();
        // On radius 1 the first chord spans 60 degrees and is recorded; the second, 3, is longer
        // than the diameter 2 and ends the run.
        Assert.Equal(0f, TVec.GetCircleAngleByLines([1f, 3f], 1f, angles));
        Assert.Single(angles);
        Assert.True(log.Errored("弧线直径小于格子范围"));
        // Each chord fits the diameter but spans about 143.6 degrees, together about 431.
        Assert.Equal(0f, TVec.GetCircleAngleByLines([1.9f, 1.9f, 1.9f], 1f));
        Assert.True(log.Errored("qx.TVec.GetCircleAngleByLines:总度数超过360度了，请将弧线半径调大"));
        Assert.Equal(120f, TVec.GetCircleAngleByLines([1f, 1f], 1f), 1e-3f);
    }

    [Fact]
    public void ExCircle_when_the_largest_angle_outweighs_the_rest()
    {
        // 200 against 100 + 100 is a tie and still counts as true.
        Assert.True(TVec.IsExCircle([200f, 100f, 100f]));
        Assert.False(TVec.IsExCircle([120f, 120f, 120f]));
    }
}
