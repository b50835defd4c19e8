using System.Numerics;
using Engine;
using Engine.Physics;
using Game.Tests.Support;
using QX;
using TestShared;

namespace Game.Tests.Regression;

/// <summary>A round restarted during an attack leaves the next rounds clean: the fist's collider stays on the glove,
/// nothing is grabbed before a tap, every body stays finite and nothing is logged as an error.</summary>
public sealed class ResetMidAttackRegressionTests : IDisposable
{
    readonly LayerWorld _w = new("{\"guide_id\":2}");

    public void Dispose() => _w.Dispose();

    SceneObject ResetButton => _w.Layer!.Transform.Find("btn_reset")!.SceneObject;

    static Vector2 FirstMonster => LevelAims.OnScreen(LevelAims.Of(prefab_map.instance!.list_monster[0]));

    void AwaitRound() => _w.StepUntil(() => prefab_map.instance is { list_monster.Count: 2 } && prefab_fist.instance != null && map_manager.instance!.bGameing, "the next round");

    // A reset one frame into the attack, once the fist has struck, while it holds the monster and one frame into the
    // throw; the second reset brings the glove hidden mid-reach back out of its pool.
    [Theory]
    [InlineData("attack", 1)]
    [InlineData("struck", 2)]
    [InlineData("hold", 2)]
    [InlineData("throw", 2)]
    public void A_reset_during_an_attack_then_a_tap_on_the_same_monster_keeps_every_body_finite(string phase, int resets)
    {
        var at = FirstMonster;
        _w.Tap(at);
        if (phase != "attack") _w.StepUntil(() => prefab_fist.instance!.hitted != null, "the fist to strike");
        if (phase is "hold" or "throw") _w.StepUntil(() => prefab_fist.instance!.catchObject != null && !map_manager.instance!.bAttacking, "the fist to hold the monster");
        if (phase == "throw") _w.Tap(LevelAims.OnScreen(prefab_fist.instance!.Transform.Position + new Vector3(0, 0, 12f)));
        for (int i = 0; i < resets; i++)
        {
            _w.Press(ResetButton);
            AwaitRound();
            _w.Step(60);
        }

        var fist = prefab_fist.instance!;
        var glove = fist.Build!.SceneObject.GetComponentInChildren<prefab_fist_skin>()!.Transform.Position;
        var body = fist.Build.SceneObject.GetComponent<Rigidbody>()!.Body!;
        Assert.True(Vector3.Distance(body.WorldCenterOfMass, glove) < 1f, "the fist's collider sits at " + body.WorldCenterOfMass + ", its glove at " + glove);
        Assert.Null(fist.hitted);
        Assert.Equal(2, prefab_map.instance!.list_monster.Count);

        _w.Tap(at);
        _w.Step(150);
        AssertClean();
    }

    [Fact]
    public void A_held_monster_hidden_before_the_fist_is_let_go_and_the_next_round_starts_clean()
    {
        _w.Tap(FirstMonster);
        _w.StepUntil(() => prefab_fist.instance!.catchObject != null, "the fist to hold the monster");
        var fist = prefab_fist.instance!;
        var held = fist.monster!;

        qx.prefab.HidePrefabEntity(held.Id, null);
        Assert.Null(fist.monster);
        Assert.Null(fist.hitted);
        Assert.Null(fist.catchObject);
        _w.Step();
        Assert.Null(fist.Build!.SceneObject.GetComponentInChildren<Engine.Animation.Ragdoll>(true));

        _w.Press(ResetButton);
        AwaitRound();
        _w.Tap(FirstMonster);
        _w.Step(150);
        AssertClean();
    }

    void AssertClean()
    {
        foreach (var body in Physics.World.Bodies)
        {
            var p = body.Position;
            var v = body.Velocity;
            Assert.True(float.IsFinite(p.X + p.Y + p.Z + v.X + v.Y + v.Z), "body " + body.Id + " of " + (body.Owner as Component)?.SceneObject.Name + " is not finite");
        }
        Assert.Empty(_w.World.Logs.Of(LogLevel.Exception));
        Assert.Empty(_w.World.Logs.Of(LogLevel.Error));
    }
}
