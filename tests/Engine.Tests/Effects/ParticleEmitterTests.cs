/*
 * Checks the world-space particle emitter: how many particles live, how they change with age,
 * where they fly and whether they are drawn. The emitter is set up on an inactive object and plays
 * when that is activated. Most tests then move time by calling Simulate directly, while drawing
 * and time scale need real frames from the host.
 */
using System.Numerics;
using Engine.Effects;
using Engine.Rendering;

namespace Engine.Tests.Effects;

public sealed class ParticleEmitterTests : IDisposable
{
    readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Settings must be in place before activation, because that already releases the burst.
    /// </summary>
    static ParticleEmitter Emitter(Action<ParticleEmitter> setup)
    {
        var so = new SceneObject("sparks");
        so.SetActive(false);
        var e = so.AddComponent<ParticleEmitter>();
        setup(e);
        so.SetActive(true);
        return e;
    }

    [Fact]
    public void Burst_then_rate_then_every_particle_dies_after_its_lifetime_and_finished_is_raised()
    {
        int finished = 0;
        var e = Emitter(e => { e.Burst = 5; e.Rate = 10; e.Duration = 1f; e.Lifetime = 0.5f; });
        e.Finished += _ => finished++;
        Assert.Equal(5, e.ParticleCount);
        for (int i = 0; i < 10; i++) e.Simulate(0.1f);
        Assert.False(e.IsPlaying);
        // The burst is long dead after one second. A rate of 10 with a life of 0.5 leaves about 5
        // alive, and one either way allows for rounding at the edges.
        Assert.InRange(e.ParticleCount, 4, 6);
        for (int i = 0; i < 6; i++) e.Simulate(0.1f);
        Assert.Equal(0, e.ParticleCount);
        Assert.Equal(1, finished);
    }

    [Fact]
    public void Size_and_colour_change_over_life_and_gravity_pulls_down()
    {
        var e = Emitter(e =>
        {
            e.Burst = 1; e.Lifetime = 1f; e.MinSpeed = e.MaxSpeed = 0f;
            e.StartSize = 1f; e.EndSize = 0f; e.StartColor = Color.White; e.EndColor = Color.Black;
        });
        e.Simulate(0.5f);
        var (position, size, color) = e.GetParticle(0);
        Assert.Equal(0.5f, size, 3);
        Assert.Equal(0.5f, color.R, 3);
        // With no starting speed only gravity moves the particle. Half a second of fall at 9.81
        // covers about 1.2, beyond the limit of 1.
        Assert.True(position.Y < -1f);
    }

    [Fact]
    public void Particles_leave_inside_the_cone_and_reach_the_draw_list()
    {
        SharedRandom.Seed(3);
        var e = Emitter(e => { e.Burst = 50; e.ConeAngle = 10f; e.GravityScale = 0f; e.MinSpeed = e.MaxSpeed = 1f; });
        e.Simulate(0.1f);
        for (int i = 0; i < e.ParticleCount; i++)
        {
            var p = e.GetParticle(i).Position;
            // Without gravity a particle stays on its starting direction, so its position gives
            // its angle to +Z. The extra half degree is tolerance.
            Assert.True(Vector3.Normalize(p).Z > MathF.Cos(10.5f * MathF.PI / 180f));
        }
        _host.Step(1);
        Assert.Equal(50, Scene3D.DrawList.PointCount);
    }

    [Fact]
    public void Scaled_time_zero_freezes_particles()
    {
        var e = Emitter(e => { e.Burst = 3; e.Lifetime = 0.1f; });
        GameTime.TimeScale = 0f;
        // Thirty frames would normally outlast the life of 0.1 seconds, so all three surviving
        // shows that age stands still too.
        _host.Step(30);
        Assert.Equal(3, e.ParticleCount);
    }
}
