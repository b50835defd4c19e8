/*
 * Checks when a monster dies, how often its death is announced, and how it takes its colour and
 * joins the map's list. Deaths come from a delayed blast or from a hard enough hit, and both are
 * observed through the collider_attack_monster event as well as IsDie. The later tests show
 * monsters through qx.prefab directly, to control the marker and spawn data that ShowMonster would
 * otherwise supply.
 */
using System.Numerics;
using Engine;
using Engine.Physics;
using Game.Tests.Support;
using QX;

namespace Game.Tests.Actors;

public sealed class MonsterDeathTests
{
    /// <summary>
    /// The list keeps filling after it is returned, so it must be requested before the action under
    /// test. It stores the payload of each event, which lets one comparison check both the number
    /// of deaths and their value.
    /// </summary>
    static List<object?> RecordDeaths()
    {
        var deaths = new List<object?>();
        qx.events.On(message_key.collider_attack_monster, e => deaths.Add(e.oneData));
        return deaths;
    }

    /// <summary>
    /// The velocity is set at creation, so the box is already moving in the first step that
    /// follows.
    /// </summary>
    static Rigidbody Box(Vector3 position, float mass, Vector3 velocity)
    {
        var box = new SceneObject("box");
        box.Transform.Position = position;
        box.AddComponent<BoxCollider>().Size = Vector3.One;
        var body = box.AddComponent<Rigidbody>();
        body.Mass = mass;
        body.Velocity = velocity;
        return body;
    }

    [Fact]
    public void A_blast_kills_a_tenth_of_a_second_of_game_time_later_and_the_body_goes_limp()
    {
        using var world = new ActorWorld();
        var monster = world.ShowMonster(new Vector3(0, 0, 10));
        var deaths = RecordDeaths();
        world.Step(3);

        monster.onTntExplosion(monster.Transform.Position + Vector3.UnitY, new Vector3(0, 1, 2));
        // Alive after 4 steps and dead within the next 12 brackets the delay from both sides,
        // without tying the test to an exact frame.
        world.Step(4);
        Assert.False(monster.IsDie());
        world.StepUntil(monster.IsDie, "the blast death", maxFrames: 12);
        world.Step();
        Assert.Equal(new object?[] { false }, deaths);
        Assert.True(monster.ragdollAnimator!.IsFalling);
        Assert.Empty(world.Map.list_monster);
        // Both vectors are normalised, so only the direction of the blast has to survive; its
        // strength may be scaled on the way.
        Assert.Equal(Vector3.Normalize(new Vector3(0, 1, 2)), Vector3.Normalize(monster.powerDirection), new Vector3Comparer());
    }

    [Fact]
    public void A_monster_hidden_within_the_blast_delay_does_not_die_from_it()
    {
        using var world = new ActorWorld();
        var monster = world.ShowMonster(new Vector3(0, 0, 10));
        var deaths = RecordDeaths();
        world.Step(3);

        monster.onTntExplosion(monster.Transform.Position, Vector3.UnitZ);
        world.Step(2);
        // Hidden after 2 steps, while the blast is still pending. The 30 steps that follow outlast
        // the delay, so a leftover timer would show up as a death.
        qx.prefab.HidePrefabEntity(monster.Id, null);
        world.Step(30);
        Assert.False(monster.IsDie());
        Assert.Empty(deaths);
    }

    [Fact]
    public void A_hard_hit_kills_once_and_later_deaths_raise_nothing()
    {
        using var world = new ActorWorld();
        var monster = world.ShowMonster(new Vector3(0, 0, 10));
        var deaths = RecordDeaths();
        world.Step(3);

        Box(new Vector3(0, 1, 6), 10f, new Vector3(0, 0, 15));
        world.StepUntil(monster.IsDie, "the struck death", maxFrames: 60);
        Assert.True(monster.ragdollAnimator!.IsFalling);
        Assert.Equal(prefab_monster.hitVelocity, monster.powerDirection);

        // A blast on a body that is already dead. The 20 steps cover its delay, and the list must
        // still hold just the one entry from the hit.
        monster.onTntExplosion(monster.Transform.Position, Vector3.UnitZ);
        world.Step(20);
        Assert.Equal(new object?[] { false }, deaths);
    }

    [Fact]
    public void A_slowly_rolling_box_does_not_kill()
    {
        using var world = new ActorWorld();
        var monster = world.ShowMonster(new Vector3(0, 0, 10));
        var deaths = RecordDeaths();
        world.Step(3);

        var box = Box(new Vector3(0, 0.5f, 8), 10f, new Vector3(0, 0, 2.5f));
        world.Step(90);
        // Guards against an empty pass: a box that stopped short would not kill either. It starts
        // at z = 8 with its front face at 8.5, so passing 8.6 puts that face beyond 9.1, close to
        // the monster at 10.
        Assert.True(box.Position.Z > 8.6f, "the box reached the monster");
        Assert.False(monster.IsDie());
        Assert.Empty(deaths);
        Assert.Single(world.Map.list_monster);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(5)]
    public void The_body_wears_the_colour_material_of_its_spawn_data(int color)
    {
        using var world = new ActorWorld();
        var monster = world.ShowMonster(new Vector3(0, 0, 10), color);
        var expected = config_game.instance.list_role_mat[color].start;
        var body = monster.Role!.Find("pelvis/body_belly")!.SceneObject.GetComponent<Engine.Rendering.MeshRenderer>()!;
        Assert.Equal(expected, body.Color);
        // The eye must differ from the body, which shows that the colour goes to chosen parts and
        // not to the whole model.
        var eye = monster.Role.Find("pelvis/spine/eye_l")!.SceneObject.GetComponent<Engine.Rendering.MeshRenderer>()!;
        Assert.NotEqual(expected, eye.Color);
    }

    [Fact]
    public void Past_the_level_table_each_show_draws_the_colour_anew_into_the_spawn_data()
    {
        using var world = new ActorWorld();
        int level = config_local.instance.unlock_level;
        // A level beyond the table makes the monster draw its own colour. The value is shared, so
        // the finally block restores it.
        config_local.instance.unlock_level = 1000;
        try
        {
            var infos = Enumerable.Range(0, 6).Select(_ => new monster_equip_info()).ToArray();
            foreach (var info in infos)
            {
                var marker = new SceneObject("marker");
                // The marker has to sit under the map's node_item, since a monster shown at a
                // marker outside the map hides itself.
                marker.Transform.SetParent(world.Map.node_item);
                int id = qx.prefab.ShowPrefab("prefab_monster1", world.Manager.effect_content, marker.Transform, info);
                world.StepUntil(() => qx.prefab.HasEntity(id), "a monster");
            }
            Assert.All(infos, info => Assert.InRange(info.color, 0, 5));
            // With six even draws from six colours, all would match by chance about once in 7776
            // runs.
            Assert.True(infos.Select(i => i.color).Distinct().Count() > 1, "the colours were drawn");
        }
        finally
        {
            config_local.instance.unlock_level = level;
        }
    }

    [Fact]
    public void A_colour_without_a_material_warns_and_the_monster_still_counts()
    {
        using var world = new ActorWorld();
        var monster = world.ShowMonster(new Vector3(0, 0, 10), color: 9);
        Assert.True(world.Logs.Contains(LogLevel.Warning, "no colour material 9"));
        // A missing material must not cut the setup short, because a monster left out of the list
        // would not be counted in the round.
        Assert.Contains(monster, world.Map.list_monster);
    }

    [Fact]
    public void A_monster_shown_for_a_recycled_map_hides_itself_and_stays_out_of_the_list()
    {
        using var world = new ActorWorld();
        // Left without a parent, so the marker does not belong to the current map.
        var stray = new SceneObject("old_marker");
        int id = qx.prefab.ShowPrefab("prefab_monster1", world.Manager.effect_content, stray.Transform, new monster_equip_info());
        world.StepUntil(() => qx.prefab.HasEntity(id), "the stray monster");
        Assert.Empty(world.Map.list_monster);
        world.StepUntil(() => !qx.prefab.HasEntity(id), "the stray monster to hide");
    }

    sealed class Vector3Comparer : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-4f;
        /// <summary>
        /// Vectors within the tolerance count as equal and equal values must share a hash, so a
        /// constant is the simple way to keep that rule.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
