/*
 * Sends the fist at props in built levels and checks that the hit breaks the target or sets off
 * the barrel, with exactly one matching sound and a visible effect. AtLevel starts the game scene
 * with a stored unlock level, BuildLevel supplies the map, and Attack raises the event that
 * launches the fist. The audio record is cleared before each attack, so only sounds made from then
 * on are counted.
 */
using Engine;
using Engine.Audio;
using Game.Tests.Support;
using QX;

namespace Game.Tests.Props;

public sealed class FistOnPropsTests
{
    static GameWorld AtLevel(int level) =>
        new GameWorld(storedLocal: "{\"unlock_level\":" + level + "}").StartScene();

    static void Attack(System.Numerics.Vector3 point) => qx.events.Event(message_key.game_attack_fist, point);

    [Fact]
    public void The_fist_sent_at_the_swinging_target_shatters_it_with_a_break_sound_and_a_hit_mark()
    {
        using var world = AtLevel(6);
        var map = world.BuildLevel(5);
        var target = map.list_monster.OfType<prefab_item_target>().Single();
        var audio = (NullAudioBackend)AudioDevice.Backend;
        audio.ClearRecord();

        // The position is copied at this moment, so the attack goes to where the part is now and
        // does not follow its swing.
        Attack(target.beida!.Transform.Position);
        world.StepUntil(() => target.bBroken, "the shatter", maxFrames: 300);
        world.StepUntil(() => audio.Plays.Any(p => p.Clip.Name is "TargetBreak" or "TargetBreak2"), "the break sound");

        // A broken target must leave this list, because a round cannot be won while anything
        // remains in it.
        Assert.DoesNotContain(target, map.list_monster);
        Assert.Single(audio.Plays, p => p.Clip.Name is "TargetBreak" or "TargetBreak2");
        Assert.NotEmpty(qx.prefab.GetEntities("effect_collider"));
    }

    [Fact]
    public void The_fist_sent_at_a_barrel_sets_it_off_with_the_blast_sound()
    {
        using var world = AtLevel(4);
        var map = world.BuildLevel(4);
        // The barrel is found by its path in the level's scenery, so renaming or moving it there
        // breaks this test.
        var barrel = map.Transform.Find("scenery/prefab_tnt_3")!.SceneObject.GetComponent<prefab_tnt>()!;
        var audio = (NullAudioBackend)AudioDevice.Backend;
        audio.ClearRecord();

        // Sent at the barrel's top, where a tap lands: aimed at its foot, the fist can graze the ground and turn back.
        Attack(barrel.Transform.Position + new System.Numerics.Vector3(0, 0.5f, 0));
        world.StepUntil(() => barrel.IsBoom, "the blast", maxFrames: 300);
        world.StepUntil(() => audio.Plays.Any(p => p.Clip.Name == "Explosion"), "the blast sound");

        Assert.Single(audio.Plays, p => p.Clip.Name == "Explosion");
        Assert.NotEmpty(qx.prefab.GetEntities("effect_tnt"));
    }
}
