/*
 * Checks the way-out scene: who speaks when, which way the figures face and what the camera shows.
 * The theory notes the talk frame by frame while GetOutPlayer runs, because it is over before the
 * asserts, and then inspects where everyone ended up. The fact switches the scene's own sequence
 * off and sends one family figure along a path with a MovingCharacter.
 */
using System.Numerics;
using Dromble.Engine;
using Dromble.Game;
using Dromble.Game.Shell;
using Dromble.Game.Stages.Airport;
using Dromble.Players;
using Dromble.Players.Stages.Airport;
using LevelMap;
using Vorn;
using Xunit;

namespace Dromble.Tests.Game.Stages.Airport;

public class GetOutTests
{
    /// <summary>
    /// Serves both as the filter for what is listened to and as the expected order.
    /// </summary>
    private static readonly string[] Lines = { "rz-22", "th-20", "rz-23" };

    [Theory]
    [MemberData(nameof(Devices.All), MemberType = typeof(Devices))]
    public void The_family_walks_off_while_Revu_turns_back_to_talk_with_Diradu_then_follows_them(string language, int width, int height)
    {
        using var game = new Headless(DrombleGame.Catalog(), width, height, platform: new PlatformProfile { SystemLanguage = language });
        var heard = new List<string>();
        var speakers = new List<string>();
        var lines = new SpokenLinesWatch(game.Engine);
        // This flag and the next start true and can only be cleared, so one bad frame fails the
        // test. They would also stay true if nobody spoke, which the check on speakers rules out.
        var facedDiradu = true;
        var framed = true;
        game.Engine.AddFrameHook(_ =>
        {
            if (AirportIndorPart3GetOut.Instance is not { } s) return;
            foreach (var clip in Lines)
                if (AudioController.IsSoundPlaying(clip, StreamGroup.VOICE) && !heard.Contains(clip)) heard.Add(clip);
            // A name is added only when it differs from the last one, so many frames of Revu,
            // Diradu and Revu again shrink to three entries.
            foreach (var (who, figure) in new[] { ("Revu", s._revu), ("Diradu", s.diradu.Figure) })
                if (figure.IsSpeaking && (speakers.Count == 0 || speakers[^1] != who)) speakers.Add(who);
            if (!s._revu.IsSpeaking && !s.diradu.Figure.IsSpeaking) return;
            // While they talk, Revu looks at Diradu, and the camera shows them both whole.
            facedDiradu &= s._revu.Transform.LocalEulerAngles.Y < 1 && s._revu.Transform.Position.X < s.diradu.Figure.Transform.Position.X;
            framed &= InView(s._revu.GameObject) && InView(s.diradu.Figure.GameObject);
        });

        var run = game.Play(new GetOutPlayer());

        Assert.True(run.Finished, run.Failure);
        var stage = AirportIndorPart3GetOut.Instance!;
        Assert.Equal(Lines, heard);
        Assert.Equal(new[] { "Revu", "Diradu", "Revu" }, speakers);
        Assert.True(facedDiradu, "Revu turns back to Diradu to talk");
        Assert.True(framed, "Revu and Diradu are in view while they talk");

        // The others walked off as one, facing the way they went, and are out of sight; Revu was not among them.
        Assert.Equal(AirportIndorPart3GetOut.FamilyWalkTo, stage.moveCharacter.Position.X, 2);
        // The loop below expects each child to be out of sight, which is not asked of Revu.
        Assert.DoesNotContain(stage._revu.Transform, Children(stage.moveCharacter));
        var view = Camera.Main!.ViewBounds;
        foreach (var member in Children(stage.moveCharacter))
        {
            // A yaw of 180 faces left, so a member is gone once its right edge lies left of the
            // view's left edge.
            Assert.Equal(180, member.LocalEulerAngles.Y, 1);
            Assert.True(Framing.Of(member.GameObject).Max.X < view.Min.X, $"{member.GameObject.Name} has gone out of sight");
        }
        Assert.Equal(180, stage._revu.Transform.LocalEulerAngles.Y, 1);
        Assert.True(stage._revu.Transform.Position.X < stage.revuPoint.X, "Revu follows the others");

        // Read before the level map arrives, since the map opens every button on its first frame.
        Assert.Equal(Journey.SavedLayer(Scenes.s15AirportIndorPart3GetOut), PlayerLevelMapData.MaxOpenedScenesLayer);
        game.RunUntilScene("LevelMap", 15, "the level map");
        Assert.Empty(lines.InEffects);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_waypoint_walker_faces_each_way_it_goes_takes_the_scale_of_each_step_and_keeps_the_last_past_the_end_of_its_list()
    {
        using var game = new Headless(DrombleGame.Catalog());
        game.Enter(Scenes.s15AirportIndorPart3GetOut.ToString());
        var stage = AirportIndorPart3GetOut.Instance!;
        // The way out's own sequence stays put, so only the walker moves.
        stage.GameObject.SetActive(false);
        var vedo = stage.family[4];
        var from = vedo.Transform.Position2;
        var path = new[] { from + new Vector2(-1, 0), from + new Vector2(-2, 0), from + new Vector2(-2, -0.5f), from + new Vector2(1, -0.5f) };
        // Three scales for four points, so the last leg has none of its own.
        var walker = vedo.GameObject.AddComponent(new MovingCharacter { animator = vedo.animator, waypointsScales = new[] { 0.7f, 0.6f, 0.55f } });

        // The call returns how long the walk will take: 0 for an empty path, otherwise the time
        // given.
        Assert.Equal(0, walker.StartWaypointMoving(2, Array.Empty<Vector2>()));
        Assert.Equal(2, walker.StartWaypointMoving(2, path));
        Assert.Equal(180, vedo.Transform.LocalEulerAngles.Y, 1);
        Assert.Equal("walk", vedo.animator.Animation.State.GetCurrent(0)?.Animation.Name);
        var scales = new List<float>();
        var facing = new List<float>();
        var steps = 0;
        game.Engine.AddFrameHook(_ =>
        {
            // Notes scale and facing once per change of stepIndex. The first leg, at index 0, is
            // not noted, so the entries belong to indexes 1 to 4.
            if (walker.stepIndex == steps) return;
            steps = walker.stepIndex;
            scales.Add(vedo.Transform.LocalScale.X);
            facing.Add(vedo.Transform.LocalEulerAngles.Y);
        });
        game.Run(2.2f);

        // Index 1 takes 0.6 and index 2 takes 0.55, then indexes 3 and 4 lie past the list and
        // keep 0.55. The entry facing[2] belongs to index 3, the only leg that goes right, hence a
        // yaw of 0.
        Assert.Equal(new[] { 0.6f, 0.55f, 0.55f, 0.55f }, scales);
        Assert.Equal(0, facing[2], 1);
        Assert.True(Vector2.Distance(path[^1], vedo.Transform.Position2) < 1e-3f);
        Assert.Equal("idle", vedo.animator.Animation.State.GetCurrent(0)?.Animation.Name);
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// The whole bounding box must fit, though touching the view's edge still counts as inside.
    /// </summary>
    private static bool InView(GameObject o)
    {
        var view = Camera.Main!.ViewBounds;
        var b = Framing.Of(o);
        return b.Min.X >= view.Min.X && b.Max.X <= view.Max.X && b.Min.Y >= view.Min.Y && b.Max.Y <= view.Max.Y;
    }

    /// <summary>
    /// Direct children only, read lazily as the sequence is walked.
    /// </summary>
    private static IEnumerable<Transform> Children(Transform t) => Enumerable.Range(0, t.ChildCount).Select(t.GetChild);
}
