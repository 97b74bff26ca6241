/*
 * Checks when particle systems emit, how long they count as playing, and where and how their
 * particles appear. Tests run in a Headless game whose clock moves only through Step and Run, so
 * particle counts can be worked out from rates, bursts and lifetimes. Play starts a system and
 * Emit adds particles directly. Stop ends emission but lets live particles finish unless told to
 * clear, so a system can be neither playing nor stopped for a while.
 */
using System.Numerics;
using Dromble.Engine;
using Dromble.Engine.Rendering;
using Dromble.Players;
using Xunit;

namespace Dromble.Tests.Engine.Particles;

public class ParticleSystemTests
{
    /// <summary>
    /// With no rate and no loop, the one burst at time 0 is the sole source of particles, so counts
    /// are exact. Direction and speed are left to chance by the wide spread and the speed range,
    /// which the seed test needs.
    /// </summary>
    private static ParticleSystem Burst(int count, int max = 200, float lifetime = 1, int seed = 0) =>
        new GameObject("wow").AddComponent(new ParticleSystem
        {
            Loop = false,
            Duration = 0.1f,
            EmissionRate = 0,
            Bursts = new[] { new ParticleBurst(0, count) },
            MaxParticles = max,
            Lifetime = lifetime,
            Speed = new FloatRange(1, 3),
            Spread = 180,
            Seed = seed,
        });

    [Fact]
    public void A_burst_lives_its_lifetime_and_then_the_system_stops_by_itself()
    {
        using var game = new Headless();
        var wow = Burst(40, lifetime: 1);
        // Stepping the game does not start the system; it stays stopped and empty until Play.
        game.Step();
        Assert.Equal(0, wow.ParticleCount);
        Assert.True(wow.IsStopped);

        wow.Play();
        // A burst due at time 0 goes off inside Play, before any step.
        Assert.Equal(40, wow.ParticleCount);
        game.Run(0.9f);
        Assert.Equal(40, wow.ParticleCount);
        Assert.True(wow.IsPlaying);
        // Emission ended with the 0.1 s duration, but the system still counts as playing while its
        // particles live. At 1.1 s they are past their lifetime of 1 and it stops.
        Assert.False(wow.IsEmitting);

        game.Run(0.2f);
        Assert.Equal(0, wow.ParticleCount);
        Assert.False(wow.IsPlaying);
        Assert.True(wow.IsStopped);
    }

    [Fact]
    public void The_cap_holds_back_particles_beyond_it()
    {
        using var game = new Headless();
        var wow = Burst(500, max: 64);
        wow.Play();
        // The burst asked for 500 and filled the 64 places, so a direct Emit finds no room and
        // adds nothing.
        wow.Emit(10);
        Assert.Equal(64, wow.ParticleCount);
    }

    [Fact]
    public void A_steady_rate_emits_in_step_with_game_time_and_stop_lets_the_particles_live_on()
    {
        using var game = new Headless();
        var dust = new GameObject("dust").AddComponent(new ParticleSystem { EmissionRate = 30, Lifetime = 2, Duration = 0.25f });
        dust.Play();
        game.Run(0.5f);
        // 30 a second for 0.5 s makes 15; 14 allows for the last one falling just past the edge.
        // The run is twice the 0.25 s duration, so it also shows the rate carrying on from one
        // loop to the next.
        Assert.InRange(dust.ParticleCount, 14, 15);

        dust.Stop();
        Assert.False(dust.IsPlaying);
        // The state in between: no longer playing, yet not stopped while particles remain. They
        // are at most 1 s old at the end of the next run, within their lifetime of 2, so the count
        // must hold.
        Assert.False(dust.IsStopped);
        var held = dust.ParticleCount;
        game.Run(0.5f);
        Assert.Equal(held, dust.ParticleCount);

        dust.Stop(clear: true);
        Assert.True(dust.IsStopped);
        dust.Play();
        Assert.True(dust.IsPlaying);
        Assert.Equal(0, dust.Time);
    }

    [Fact]
    public void Looping_rounds_fire_their_bursts_again()
    {
        using var game = new Headless();
        var sparkle = new GameObject("sparkle").AddComponent(new ParticleSystem
        {
            EmissionRate = 0,
            Duration = 0.5f,
            Lifetime = 5,
            Bursts = new[] { new ParticleBurst(0, 3), new ParticleBurst(0.25f, 2) },
        });
        sparkle.Play();
        Assert.Equal(3, sparkle.ParticleCount);
        // Particles live 5 s, so the count is the total emitted so far. The next burst would come
        // at 1.25 s, just after this run ends.
        game.Run(1.2f);
        // Rounds start at 0, 0.5 and 1.0 s; the bursts at 0.25 s of the first two have gone off.
        Assert.Equal(3 + 2 + 3 + 2 + 3, sparkle.ParticleCount);
    }

    [Fact]
    public void The_same_seed_gives_the_same_particles_and_another_seed_other_ones()
    {
        // Each run gets a fresh game and the same steps, so the seeds alone can make a difference.
        // The positions are copied to an array before the game is disposed.
        Vector2[] Run(int engineSeed, int systemSeed = 0)
        {
            using var game = new Headless(seed: engineSeed);
            var wow = Burst(20, seed: systemSeed);
            wow.Play();
            game.Run(0.3f);
            return wow.Particles.Select(p => p.Position).ToArray();
        }

        Assert.Equal(Run(7), Run(7));
        Assert.NotEqual(Run(7), Run(8));
        // A system seed of 0 leaves the choice to the engine's seed, as the two lines above show;
        // any other, like 99 here, decides alone and makes engine seeds 7 and 8 agree.
        Assert.Equal(Run(7, systemSeed: 99), Run(8, systemSeed: 99));
    }

    [Fact]
    public void Local_particles_move_with_the_emitter_and_world_particles_stay_behind()
    {
        using var game = new Headless();
        // One motionless particle is emitted at the origin, so any later shift comes from the
        // emitter being moved. Emit works here without Play.
        ParticleSystem Still(ParticleSpace space)
        {
            var p = new GameObject(space.ToString()).AddComponent(new ParticleSystem { Space = space, Speed = 0, Lifetime = 10, EmissionRate = 0 });
            p.Emit(1);
            return p;
        }

        var local = Still(ParticleSpace.Local);
        var world = Still(ParticleSpace.World);
        local.Transform.Position = new Vector3(5, 0, 0);
        world.Transform.Position = new Vector3(5, 0, 0);
        game.Step();

        // WorldBounds is nullable, but each system holds a live particle here. The local one went
        // along to (5, 0), the world one stayed at the origin.
        Assert.Equal(new Vector2(5, 0), local.WorldBounds!.Value.Center);
        Assert.Equal(Vector2.Zero, world.WorldBounds!.Value.Center);
    }

    [Fact]
    public void Each_particle_is_drawn_with_its_colour_over_life()
    {
        using var game = new Headless();
        new GameObject("cam").AddComponent(new Camera());
        var fade = new GameObject("fade").AddComponent(new ParticleSystem
        {
            Shape = ParticleShape.Star,
            Speed = 0,
            Lifetime = 1,
            EmissionRate = 0,
            StartColor = Color.White,
            EndColor = Color.White.WithAlpha(0),
            Palette = new[] { Color.Hex("#ff8800") },
        });
        fade.Emit(3);
        game.Run(0.5f);
        var frame = new DrawList();
        game.Engine.Render(frame);

        // Picks out the particles' quads by the star's texture, one per particle.
        var quads = frame.Commands.Where(c => c.Texture == ParticleShapes.Current[ParticleShape.Star].Texture).ToArray();
        Assert.Equal(3, quads.Length);
        // Half of the 1 s lifetime has passed, so alpha is halfway from 1 to 0. The palette's
        // orange has no blue, and tinting it with white keeps blue at 0.
        Assert.All(quads, q => Assert.InRange(q.Tint.A, 0.45f, 0.55f));
        Assert.All(quads, q => Assert.Equal(0, q.Tint.B, 3));
    }
}
