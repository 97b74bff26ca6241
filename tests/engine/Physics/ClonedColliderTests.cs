/*
 * Clones a circle trigger three times, from an active or an inactive template, and checks through
 * point queries that the copies stand apart and that switching one off touches no other.
 */
using System.Numerics;
using Dromble.Engine;
using Dromble.Players;
using Xunit;

namespace Dromble.Tests.Engine.Physics;

public class ClonedColliderTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Copies_of_a_collider_are_found_on_their_own_and_putting_one_away_leaves_the_others(bool templateActive)
    {
        using var game = new Headless();
        var template = new GameObject("rocket");
        template.AddComponent(new CircleCollider2D { Radius = 1, IsTrigger = true });
        template.SetActive(templateActive);
        game.Step();

        var copies = Enumerable.Range(0, 3).Select(i =>
        {
            var copy = GameObject.Instantiate(template);
            copy.SetActive(true);
            copy.Transform.Position = new Vector3(10 * (i + 1), 0, 0);
            return copy;
        }).ToList();
        game.Step();
        copies[0].SetActive(false);
        game.Step();

        Assert.Null(Physics2D.OverlapPoint(new Vector2(10, 0)));
        Assert.Same(copies[1], Physics2D.OverlapPoint(new Vector2(20, 0))?.GameObject);
        Assert.Same(copies[2], Physics2D.OverlapPoint(new Vector2(30, 0))?.GameObject);
        // The template still stands at the origin, and switching copies on or off must not change
        // it, so it is found there just when it was active. The copies, 10 apart with radius 1,
        // cannot reach it.
        Assert.Equal(templateActive, Physics2D.OverlapPoint(Vector2.Zero) is not null);
    }
}
