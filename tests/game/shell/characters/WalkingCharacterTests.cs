/*
 * Checks a player controller's walks, queue, turns and polled talk, and the timed walk SceneKit
 * gives a figure directly. A test starts a walk and then steps the engine, which carries it on
 * frame by frame until walkNow drops. Walks to a name look for a game object called so, which is
 * why the points are made first. Yaw 180 faces left and 0 faces right throughout.
 */
using System.Numerics;
using Dromble.Engine;
using Dromble.Game.Cast;
using Dromble.Game.Shell;
using Dromble.Game.Shell.Characters;
using Dromble.Players;
using Dromble.Tests.Framework.Audio;
using Xunit;

namespace Dromble.Tests.Game.Shell.Characters;

public class WalkingCharacterTests
{
    private static PlayerController Mother(Vector2 at) => FamilyWalker.Of(Family.Mother(at), PlayerType.mama);

    private static void Point(string name, Vector2 at) => new GameObject(name).Transform.Position2 = at;

    [Fact]
    public void A_walk_lands_exactly_on_its_target_then_walks_the_queue_in_order_and_stands()
    {
        using var game = new Headless();
        Point("door", new Vector2(3, 0));
        Point("sofa", new Vector2(1, 1));
        Point("rug", new Vector2(2, -1));
        var mother = Mother(default);
        mother.WalkAddQueue("rug");
        // A direct walk throws away what was queued before it, so the stops that count are queued
        // after this call.
        mother.Walk("door");
        Assert.Empty(mother.list_WalkQueue);
        mother.WalkAddQueue("sofa");
        mother.WalkAddQueue("rug");
        game.Step();
        Assert.True(mother.playerAnim!.GetBool("Walk"));
        // The comparison is exact, so she must stand precisely on the door at the end of some
        // frame before the next leg carries her off.
        game.RunUntil(() => mother.Transform.Position2 == new Vector2(3, 0), 10, "the door");
        // On reaching the door she has already turned for the next leg: the sofa at x = 1 is to
        // the left, hence 180. At the sofa she has likewise turned right for the rug, hence 0.
        Assert.Equal(180, mother.Transform.EulerAngles.Y);
        game.RunUntil(() => mother.Transform.Position2 == new Vector2(1, 1), 10, "the sofa");
        Assert.Equal(0, mother.Transform.EulerAngles.Y);
        game.RunUntil(() => !mother.WalkCheck(), 10, "the end of the walk");
        Assert.Equal(new Vector2(2, -1), mother.Transform.Position2);
        Assert.False(mother.playerAnim!.GetBool("Walk"));
        game.Run(0.5f);
        Assert.Equal("idle", mother.playerAnim!.GetCurrentStateInfo().Name);
    }

    [Fact]
    public void A_walk_to_where_it_stands_ends_in_its_first_frame()
    {
        using var game = new Headless();
        var mother = Mother(new Vector2(1, 1));
        // She stands at x = 1, so the 0 is a distance to go and not a position.
        mother.Walk(0f);
        game.Step();
        Assert.False(mother.walkNow);
        Assert.False(mother.playerAnim!.GetBool("Walk"));
    }

    [Fact]
    public void A_scaled_walk_while_the_game_is_paused_keeps_a_real_scale()
    {
        using var game = new Headless();
        Point("here", new Vector2(2, 0));
        var mother = Mother(new Vector2(2, 0));
        mother.Walk("here", 0.8f);
        // With no distance to cover, the share of the way walked would be 0 / 0, which is NaN in
        // floating point. The walk has to take the final scale without that division, even with
        // game time stopped.
        Assert.Equal(0, mother.distanseForScale);
        Time.Scale = 0;
        game.Steps(3);
        Assert.False(float.IsNaN(mother.Transform.LocalScale.X));
        Assert.Equal(0.8f * mother.defaultPlayerSize.X, mother.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void A_living_figure_s_stride_keeps_pace_with_any_walking_speed()
    {
        using var game = new Headless();
        var figure = Family.Father(default);
        var father = FamilyWalker.Of(figure, PlayerType.pApa);
        father.walkSpeed = figure.WalkSpeed * 2;
        father.Walk(new Vector2(3, 0));
        game.Run(0.5f);
        // Twice the ground speed needs twice the animation speed, or the feet would slide; the
        // pace must return to 1 when the walk ends.
        Assert.Equal(2, figure.Animation.TimeScale, 2);
        game.RunUntil(() => !father.walkNow, 5);
        Assert.Equal(1, figure.Animation.TimeScale);
    }

    [Fact]
    public void A_stage_s_timed_walk_arrives_on_time_a_new_one_takes_over_and_the_stage_s_animation_keeps_its_pace()
    {
        using var game = new Headless();
        var figure = Family.Father(default);
        figure.Play("walk_1");
        SceneKit.WalkTo(figure, new Vector2(3, 0), 1);
        game.Run(0.5f);
        Assert.Equal(1.5f, figure.Transform.Position.X, 1);
        // Starts from about (1.5, 0) while the first walk is still under way. It must be short of
        // its target at 1.9 s and exactly on it at 2.05 s, which fails if the first walk keeps
        // pulling towards (3, 0).
        SceneKit.WalkTo(figure, new Vector2(0, -2), 2);
        game.Run(1.9f);
        Assert.NotEqual(new Vector2(0, -2), figure.Transform.Position2);
        game.Run(0.15f);
        Assert.Equal(new Vector2(0, -2), figure.Transform.Position2);
        Assert.Equal(180, figure.Transform.EulerAngles.Y);
        // The two walks moved at 3 and about 1.25 units a second, yet the animation the stage
        // chose keeps its own pace.
        Assert.Equal(1, figure.Animation.TimeScale);
        Assert.Equal("walk_1", figure.Animation.State.GetCurrent(0)!.Animation.Name);
    }

    [Fact]
    public void Turning_round_twice_faces_the_first_way_and_a_new_walk_flag_joins_the_old_one()
    {
        using var game = new Headless();
        var mother = Mother(default);
        mother.Walk(new Vector2(-3, 0));
        game.Step();
        mother.WalkSetWalkAnimType(WalkAnimType.BagWalk);
        game.Step();
        Assert.True(mother.playerAnim!.GetBool("Walk") && mother.playerAnim!.GetBool("BagWalk"));
        mother.WalkStop(WalkDirection.inverse);
        // She was walking left at yaw 180, so the first inverse stop turns her to 0. The second
        // turns her back to 180 although she has already stopped.
        Assert.Equal(0, mother.Transform.EulerAngles.Y);
        mother.WalkStop(WalkDirection.inverse);
        Assert.Equal(180, mother.Transform.EulerAngles.Y);
        Assert.False(mother.walkNow);
    }

    [Fact]
    public void A_polled_talk_holds_the_talking_flag_and_the_mouth_only_while_its_clip_plays()
    {
        using var voices = new SoundFixture().Clip("English", "m-1", 1).Start();
        var figure = Family.Mother(default);
        var mother = FamilyWalker.Of(figure, PlayerType.mama);
        Assert.True(mother.Talk("m-1", false));
        Assert.True(mother.amITalkingSomethingNow);
        voices.Run(0.5f);
        // Talk is called again and again while the clip plays: it answers true without starting
        // over, and after the end at 1 s it must answer false instead of playing the clip again.
        Assert.True(mother.Talk("m-1", false));
        Assert.True(figure.IsSpeaking);
        voices.Run(0.3f);
        Assert.Equal("talk", mother.playerAnim!.GetCurrentStateInfo().Name);
        voices.Run(0.4f);
        Assert.False(mother.Talk("m-1", false));
        Assert.False(figure.IsSpeaking);
        Assert.False(mother.playerAnim!.GetBool("IdleTalking"));
        // A clip that does not exist is refused and logged by name; it is the only error of the
        // whole test.
        Assert.False(mother.TalkDelayed("no such line"));
        Assert.Contains("no such line", Assert.Single(voices.Errors));
    }
}
