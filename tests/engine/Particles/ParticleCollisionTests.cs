/*
 * Fires particles at thin or thick box triggers in a headless game and checks how hits are
 * reported and what becomes of the particles. A test opens the game, builds its emitters,
 * subscribes to Collided where it counts hits, then calls Play and steps the game. Collided
 * carries the collider that was hit, while Particles and ParticleCount show who survived. The last
 * test leaves collisions aside and follows Play and Stop through a three-level tree of emitters.
 */
using System.Numerics;
using Dromble.Engine;
using Dromble.Players;
using Xunit;

namespace Dromble.Tests.Engine.Particles;

public class ParticleCollisionTests
{
    /// <summary>A narrow jet to the right, quick enough to cross a thin wall between two frames.</summary>
    private static ParticleSystem Jet(float speed = 40) =>
        new GameObject("jet").AddComponent(new ParticleSystem
        {
            EmissionRate = 120,
            Lifetime = 1,
            Speed = speed,
            Direction = 0,
            Spread = 0,
            Space = ParticleSpace.World,
            CollisionMask = Physics2D.AllLayers,
        });

    /// <summary>
    /// The box is centred on x, so Wall(3) spans 2.95 to 3.05 across and -1 to 1 in height, square
    /// in the path of a jet from the origin. It is a trigger, so the hits counted below are hits on
    /// triggers.
    /// </summary>
    private static BoxCollider2D Wall(float x, float width = 0.1f)
    {
        var wall = new GameObject("wall");
        wall.Transform.Position = new Vector3(x, 0, 0);
        return wall.AddComponent(new BoxCollider2D { Size = new Vector2(width, 2), IsTrigger = true });
    }

    [Fact]
    public void A_stream_reports_each_collider_it_hits_once_a_step_however_many_particles_hit_it_and_quick_ones_do_not_pass_through()
    {
        using var game = new Headless();
        var jet = Jet();
        var near = Wall(3);
        var reports = new List<(int Frame, Collider2D Hit)>();
        var frame = 0;
        // The lambda captures the variable frame, not its value, so a report carries the number of
        // the step it came in. The loop below must therefore count with this same variable.
        jet.Collided += c => reports.Add((frame, c));
        jet.Play();
        for (frame = 0; frame < 60; frame++) game.Step();

        Assert.NotEmpty(reports);
        Assert.All(reports, r => Assert.Same(near, r.Hit));
        // The counts match only if no frame number occurs twice. At 120 particles a second about
        // two arrive in each frame, so a report per particle would break this.
        Assert.Equal(reports.Count, reports.Select(r => r.Frame).Distinct().Count());
        // At 40 units a second a particle moves 0.67 a frame, more than the wall is thick; none gets past it.
        Assert.All(jet.Particles, p => Assert.True(p.Position.X < 3.05f, $"a particle at {p.Position.X} passed the wall"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Particles_die_on_what_they_hit_or_fly_on_through_it(bool die)
    {
        using var game = new Headless();
        var jet = Jet(speed: 10);
        jet.DieOnCollision = die;
        // The wall spans 1.75 to 2.25, so a particle beyond 2.5 has surely come out on the far
        // side. At speed 10 the first ones could be near 8 after 0.8 s.
        var wall = Wall(2, width: 0.5f);
        var hits = 0;
        jet.Collided += _ => hits++;
        jet.Play();
        game.Run(0.8f);

        Assert.True(hits > 10);
        Assert.Equal(!die, jet.Particles.Any(p => p.Position.X > 2.5f));
        // A collider switched off is hit no more.
        wall.Enabled = false;
        // Zeroed after the wall is switched off, so that only later hits count. The jet keeps
        // playing, and 0.3 s carries a particle 3 units, enough to reach the wall.
        hits = 0;
        game.Run(0.3f);
        Assert.Equal(0, hits);
    }

    [Fact]
    public void A_system_without_a_mask_hits_nothing_and_one_masked_to_another_layer_misses_colliders_of_the_others()
    {
        using var game = new Headless();
        var jet = Jet();
        jet.CollisionMask = 0;
        var other = Jet();
        // Only layer 5 is in this mask, and the wall stays on the layer a new object gets. Both
        // emitters add to one counter, so a single zero clears them both.
        other.CollisionMask = 1 << 5;
        Wall(3);
        var hits = 0;
        jet.Collided += _ => hits++;
        other.Collided += _ => hits++;
        jet.Play();
        other.Play();
        game.Run(0.5f);
        Assert.Equal(0, hits);
    }

    [Fact]
    public void Stopping_with_children_stops_the_whole_effect_while_its_particles_fly_on_and_clearing_takes_them_all_away()
    {
        using var game = new Headless();
        var stream = new GameObject("stream").AddComponent(new ParticleSystem { EmissionRate = 30, Lifetime = 5 });
        var spray = new GameObject("spray", stream.Transform).AddComponent(new ParticleSystem { EmissionRate = 30, Lifetime = 5 });
        var drops = new GameObject("drops", spray.Transform).AddComponent(new ParticleSystem { EmissionRate = 30, Lifetime = 5 });
        // Children goes down to grandchildren, parents first, and leaves out the system it is
        // asked on.
        Assert.Equal(new[] { spray, drops }, stream.Children());

        stream.Play();
        Assert.False(spray.IsPlaying);
        stream.Play(withChildren: true);
        Assert.True(spray.IsPlaying && drops.IsPlaying);
        game.Run(0.5f);

        stream.Stop(clear: false, withChildren: true);
        // ToArray fixes the counts now; a lazy query would count again when compared and prove
        // nothing. About 15 particles each are expected after 0.5 s at 30 a second, and their 5 s
        // lifetime keeps them alive through the second run.
        var left = new[] { stream, spray, drops }.Select(p => p.ParticleCount).ToArray();
        Assert.All(left, n => Assert.True(n > 10));
        game.Run(0.5f);
        Assert.Equal(left, new[] { stream, spray, drops }.Select(p => p.ParticleCount));
        Assert.All(new[] { stream, spray, drops }, p => Assert.False(p.IsPlaying));

        stream.Play(withChildren: true);
        // Without withChildren the clearing ends at this system, so the spray still plays and
        // keeps its particles.
        stream.Stop(clear: true);
        Assert.True(stream.IsStopped);
        Assert.True(spray.IsPlaying && spray.ParticleCount > 0);
        stream.Stop(clear: true, withChildren: true);
        Assert.All(new[] { stream, spray, drops }, p => Assert.True(p.IsStopped));
    }
}
