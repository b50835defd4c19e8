/*
 * Checks Quat's conversions and interpolation mostly by what a rotation does to a vector or by the
 * angle between two rotations, since q and -q have different components but turn things alike.
 * Angles are in degrees, and the cases fix +Z as forward, +Y as up and +X as right.
 */
using System.Numerics;

namespace Engine.Tests.Maths;

public sealed class QuatTests
{
    static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    [Theory]
    [InlineData(0, 90, 0, 1, 0, 0)]      // yaw right turns forward to +X
    [InlineData(90, 0, 0, 0, -1, 0)]     // pitch down
    [InlineData(0, 180, 0, 0, 0, -1)]
    [InlineData(0, 0, 90, 0, 0, 1)]      // roll leaves forward alone
    public void Euler_turns_forward_the_engine_way(float x, float y, float z, float fx, float fy, float fz) =>
        Near(new Vector3(fx, fy, fz), Quat.Rotate(Quat.Euler(x, y, z), Vector3.UnitZ));

    [Fact]
    public void Roll_turns_up_towards_minus_x() => Near(-Vector3.UnitX, Quat.Rotate(Quat.Euler(0, 0, 90), Vector3.UnitY));

    [Theory]
    [InlineData(10, 20, 30)]
    [InlineData(350, 5, 270)]
    [InlineData(45, 300, 0)]
    [InlineData(0, 0, 0)]
    [InlineData(89, 120, 15)]
    public void ToEuler_inverts_Euler(float x, float y, float z)
    {
        // Each input lies from 0 up to 360 with its pitch off the poles, so the same numbers must
        // come back, not an equal turn: 350 may not return as -10.
        Vector3 e = Quat.ToEuler(Quat.Euler(x, y, z));
        Near(new Vector3(x, y, z), e, 0.05f);
    }

    [Theory]
    [InlineData(90, 30)]
    [InlineData(270, 200)]
    public void ToEuler_at_the_poles_still_gives_the_same_rotation(float pitch, float yaw)
    {
        var q = Quat.Euler(pitch, yaw, 0);
        // At pitch 90 or 270, yaw and roll turn about the same line, so many triples describe one
        // rotation. Only the rotations are compared, not the angles.
        Assert.True(Quat.Angle(q, Quat.Euler(Quat.ToEuler(q))) < 0.1f);
    }

    [Theory]
    [InlineData(1, 0, 0)]
    [InlineData(0.3f, -0.5f, 2)]
    [InlineData(0, 0, -1)]
    [InlineData(0, 1, 0)]
    [InlineData(0, -3, 0)]
    public void LookRotation_points_forward_at_the_target_and_keeps_up_upward(float x, float y, float z)
    {
        var dir = Vector3.Normalize(new Vector3(x, y, z));
        var q = Quat.LookRotation(dir);
        Near(dir, Quat.Rotate(q, Vector3.UnitZ));
        // Looking straight up or down leaves no level heading to derive up from, so (0, 1, 0) and
        // (0, -3, 0) check only the forward direction.
        if (MathF.Abs(dir.Y) < 0.99f)
        {
            Vector3 up = Quat.Rotate(q, Vector3.UnitY);
            Assert.True(up.Y > 0);
            Assert.True(MathF.Abs(Quat.Rotate(q, Vector3.UnitX).Y) < 1e-4f, "right stays level");
        }
    }

    [Fact]
    public void LookRotation_of_zero_is_identity() => Assert.Equal(Quaternion.Identity, Quat.LookRotation(Vector3.Zero));

    /// <summary>
    /// The first and last rows are opposite directions, whose cross product is zero and gives no
    /// turning axis.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0, -1, 0, 0)]
    [InlineData(0, 0, 1, 0, 1, 0)]
    [InlineData(0, 1, 0, 0, -1, 0)]
    public void FromToRotation_maps_one_direction_onto_the_other(float ax, float ay, float az, float bx, float by, float bz)
    {
        var from = new Vector3(ax, ay, az);
        var to = new Vector3(bx, by, bz);
        Near(to, Quat.Rotate(Quat.FromToRotation(from, to), from));
    }

    [Fact]
    public void AngleAxis_Angle_RotateTowards_and_Slerp_agree()
    {
        var a = Quaternion.Identity;
        // The axis has length 2, so AngleAxis must cope with one that isn't normalised.
        var b = Quat.AngleAxis(90, new Vector3(0, 2, 0));
        Assert.Equal(90, Quat.Angle(a, b), 2);
        Assert.Equal(30, Quat.Angle(a, Quat.RotateTowards(a, b, 30)), 2);
        // A step of 500 exceeds the 90 between them and must land exactly on b; likewise the 7
        // passed to Slerp below counts as 1.
        Assert.Equal(b, Quat.RotateTowards(a, b, 500));
        Assert.Equal(45, Quat.Angle(a, Quat.Slerp(a, b, 0.5f)), 2);
        Assert.Equal(90, Quat.Angle(a, Quat.Slerp(a, b, 7f)), 2);
    }
}
