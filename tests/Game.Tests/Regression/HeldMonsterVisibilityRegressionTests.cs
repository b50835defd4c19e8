using System.Numerics;
using Engine;
using Engine.Cameras;
using Game.Tests.Support;

namespace Game.Tests.Regression;

/// <summary>A held monster is seen from the game camera: the glove and the arm behind it cover only a small part of
/// its body while the fist holds it.</summary>
public sealed class HeldMonsterVisibilityRegressionTests
{
    // Round enough for the glove's box (1.5 x 1.4 x 1.7) and the arm's tube, whose radius is 0.3.
    const float GloveRadius = 0.8f, ArmRadius = 0.3f, ArmLength = 42f;

    [Fact]
    public void Most_of_the_held_monster_is_in_sight_of_the_camera()
    {
        using var w = new GameWorld().StartScene(scene: "LevelPreviewThrow", untilRoundStands: false);
        w.StepUntil(() => prefab_fist.instance is { catchObject: not null }, "the grab", maxFrames: 600);
        var fist = prefab_fist.instance!;
        w.StepUntil(() => fist.bReturn == false, "the fist back at its post", maxFrames: 600);
        w.Step(20);

        var camera = Camera.Main!.Transform.Position;
        var glove = fist.Build!.SceneObject.GetComponentInChildren<prefab_fist_skin>()!.Transform.Position;
        var armEnd = glove - fist.Transform.Forward * ArmLength;
        var bones = fist.monster!.ragdollAnimator!.Bones.Select(b => b.Rigidbody.Position).ToList();
        int hidden = bones.Count(b => DistanceToSegment(glove, camera, b) < GloveRadius || SegmentDistance(camera, b, glove, armEnd) < ArmRadius);
        Assert.True(hidden * 3 <= bones.Count, $"{hidden} of the held monster's {bones.Count} bones are behind the glove or the arm");
    }

    static float DistanceToSegment(Vector3 p, Vector3 a, Vector3 b)
    {
        var ab = b - a;
        float t = Math.Clamp(Vector3.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector3.Distance(p, a + ab * t);
    }

    // Closest distance between two segments, sampled finely enough for tubes a few tenths thick.
    static float SegmentDistance(Vector3 a0, Vector3 a1, Vector3 b0, Vector3 b1)
    {
        float best = float.MaxValue;
        for (int i = 0; i <= 400; i++) best = MathF.Min(best, DistanceToSegment(Vector3.Lerp(a0, a1, i / 400f), b0, b1));
        return best;
    }
}
