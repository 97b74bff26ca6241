/*
 * Checks the guests' sitting, drinking and eating in two ways. PoseAt reads an animation at an
 * exact time without running the game, and the first test uses it to compare poses where one
 * motion hands over to the next. The second test lets the game run: CustomerAnimation raises its
 * events as the motion plays, handlers added by the test fill and empty the hand, and the checks
 * follow at set times.
 */
using System.Numerics;
using Dromble.Engine;
using Dromble.Engine.Rigs;
using Dromble.Game.Cast;
using Dromble.Game.Cast.Feeding;
using Dromble.Players;
using Xunit;

namespace Dromble.Tests.Game.Cast;

public class GuestMotionTests
{
    private static readonly string[] Moves = { GuestMoves.Walk, GuestMoves.SitDown, GuestMoves.Sitting, GuestMoves.StandUp, GuestMoves.Sad, GuestMoves.Drink, GuestMoves.Eat };

    /// <summary>
    /// A new RigState with no mix gives the pure pose at that time, with nothing blended in from an
    /// earlier call. The pose is written to the figure's own rig, so each call replaces the last
    /// one there. The array follows the rig's bone order and is read by a bone's Data.Index.
    /// </summary>
    private static BonePose[] PoseAt(Figure figure, string animation, float time)
    {
        var state = new RigState(figure.Animation.Data);
        state.SetAnimation(0, animation, false, mix: 0);
        state.Update(time);
        state.Apply(figure.Animation.Rig);
        return figure.Animation.Rig.Bones.Select(b => b.Pose).ToArray();
    }

    [Fact]
    public void Sitting_down_ends_in_the_seat_and_standing_up_starts_from_it_for_every_figure()
    {
        using var game = new Headless();
        foreach (var sheet in CastSheet.All.Where(s => !s.IsDog))
        {
            var figure = Family.Spawn(sheet, Vector2.Zero);
            Assert.All(Moves, m => Assert.True(figure.Animation.Data.HasAnimation(m), $"{sheet.Picture} lacks {m}"));
            var seat = PoseAt(figure, GuestMoves.Sitting, 0);
            // The end of sitting down and the first moments of standing up and drinking must all
            // match the first moment of sitting, or the figure would jump at the change.
            var down = PoseAt(figure, GuestMoves.SitDown, figure.Duration(GuestMoves.SitDown));
            var up = PoseAt(figure, GuestMoves.StandUp, 0);
            var drink = PoseAt(figure, GuestMoves.Drink, 0);
            var rig = figure.Animation.Rig;
            foreach (var bone in new[] { "root", "legNear", "legFar", "footNear", "armNear" })
            {
                var i = rig.Bone(bone).Data.Index;
                foreach (var other in new[] { down, up, drink })
                {
                    // The last argument is a number of decimals: rotations of 12.34 and 12.26 both
                    // round to 12.3 and pass.
                    Assert.Equal(seat[i].Rotation, other[i].Rotation, 1);
                    Assert.Equal(seat[i].Offset.Y, other[i].Offset.Y, 2);
                }
            }
            // Standing up ends on the feet: the hips back at their standing height.
            var stood = PoseAt(figure, GuestMoves.StandUp, figure.Duration(GuestMoves.StandUp));
            Assert.Equal(0, stood[rig.Bone("root").Data.Index].Offset.Y, 3);
            // Without this, motions that stayed at standing height throughout would pass every
            // comparison above.
            Assert.True(seat[rig.Bone("root").Data.Index].Offset.Y < -0.1f, $"{sheet.Picture} sits at {seat[rig.Bone("root").Data.Index].Offset.Y}");
        }
        Assert.Empty(game.Errors);
    }

    [Theory]
    [InlineData(ItemType.DRINK_BLUE, "take bottle", "put bottle")]
    [InlineData(ItemType.FRUIT_COCONUT, "take food", "put food")]
    public void Drinking_and_eating_put_the_item_in_the_hand_at_the_take_and_empty_it_at_the_end(ItemType item, string take, string put)
    {
        using var game = new Headless();
        var figure = Family.Pomi(new Vector2(1, 0));
        // The figure is mirrored and halved, so a bone at (0.4, 1) in its own space is drawn at (1
        // - 0.2, 0.5) = (0.8, 0.5).
        figure.Transform.LocalScale = new Vector3(-0.5f, 0.5f, 1);
        var picture = Sprite.Solid(new Vector2(0.3f, 0.5f));
        var guest = figure.GameObject.AddComponent(new CustomerAnimation
        {
            _skeletonAnimation = figure.Animation,
            _attachmentDatas = ItemTypes.All.Select(t => new AttachmentData(GuestMoves.Hand, t.ToString(), t)).ToArray(),
            Pictures = _ => picture,
        });
        var heard = new List<string>();
        // Handlers run in the order they were added. All four events are recorded, so one from the
        // wrong pair would show up in the list.
        guest.onCharacterStartedToDrink += () => heard.Add("take bottle");
        guest.onCharacterEndedDrinking += () => heard.Add("put bottle");
        guest.onCharacterStartedToEat += () => { heard.Add("take food"); };
        guest.onCharacterEndedEating += () => heard.Add("put food");
        guest.onCharacterStartedToDrink += () => guest.SetAttachment(item);
        guest.onCharacterStartedToEat += () => guest.SetAttachment(item);
        // The item leaves the hand through these handlers, at the moment the motion reports its
        // end.
        guest.onCharacterEndedDrinking += guest.ClearAttachnemts;
        guest.onCharacterEndedEating += guest.ClearAttachnemts;
        game.Step();

        if (item.IsDrink()) guest.PlayDrinkAnimation();
        else guest.PlayEatAnimation();
        // Nothing may be heard by 0.2 s, and the take must have come by 0.6 s.
        game.Run(0.2f);
        Assert.Empty(heard);
        game.Run(0.4f);
        Assert.Equal(new[] { take }, heard);
        Assert.Equal(item.ToString(), guest.Held);

        // The item is in the hand as it comes up to the mouth: the figure faces left, so in front of the head is left of it.
        game.Run(0.6f);
        // Kept from here so that the same object can be checked for being switched off at the end.
        var held = figure.Transform.Find("Held item")!;
        Vector2 At(string bone) => figure.Transform.TransformPoint(figure.Animation.Rig.BonePoint(bone));
        Assert.True(Vector2.Distance(At(GuestMoves.Hand), held.Position2) < 0.15f, $"the item is at {held.Position2}, the hand at {At(GuestMoves.Hand)}");
        Assert.True(At(GuestMoves.Hand).X < At("head").X && At(GuestMoves.Hand).Y > At("head").Y, $"the hand is at {At(GuestMoves.Hand)}, the neck at {At("head")}");

        game.Run(2);
        Assert.Equal(new[] { take, put }, heard);
        Assert.Null(guest.Held);
        Assert.False(held.GameObject.ActiveSelf);
        Assert.Equal(GuestMoves.Sitting, figure.Animation.State.GetCurrent(0)!.Animation.Name);
        Assert.Empty(game.Errors);
    }
}
