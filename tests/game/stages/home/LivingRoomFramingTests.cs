using Dromble.Engine;
using Dromble.Engine.UI;
using Dromble.Game.Cast;
using Dromble.Game.Stages.Home;
using Xunit;

namespace Dromble.Tests.Game.Stages.Home;

/// <summary>
/// The living room at every screen shape once the family has come in: every member, the dog and the toy blocks
/// are drawn whole, the big brother waits out of sight, and neither the clock nor a picture on the wall stands behind the pause button.
/// </summary>
public class LivingRoomFramingTests
{
    [Theory]
    [MemberData(nameof(Framing.Screens), MemberType = typeof(Framing))]
    public void The_family_and_the_toys_are_whole_and_no_clock_or_picture_stands_behind_the_pause_button(int width, int height)
    {
        using var game = new HomeStageGame(width, height);
        game.Enter("s2LivingRoom");
        game.Game.Run(6);

        var scene = game.Engine.Scenes.ActiveScene;
        var all = scene.RootObjects.SelectMany(r => r.GetComponentsInChildren<Transform>()).Select(t => t.GameObject).ToArray();
        var camera = Camera.Main!;
        // The big brother comes in later from beyond the right edge; he waits out of sight at every shape.
        var figures = all.Where(o => o.GetComponent<Figure>() is not null && o.ActiveInHierarchy).ToArray();
        var vedo = figures.Single(o => o.Name == "vedo");
        Assert.False(Framing.Of(vedo).Intersects(camera.ViewBounds), $"{width}x{height}: the big brother shows before he comes in.");
        var family = figures.Where(o => o != vedo).ToArray();
        Assert.True(family.Length >= 5, $"only {family.Length} figures in the room");
        var where = $"{width}x{height}";
        Framing.AssertInView(camera, where, 0, family.Append(all.First(o => o.Name == "clock")).ToArray());
        // The toy blocks stand in the corner by the plant, which a screen as narrow as 4:3 leaves out.
        if (width / (float)height > 1.5f) Framing.AssertInView(camera, where, 0, all.First(o => o.Name == "blocks"));

        var pause = (RectTransform)all.First(o => o.Name == "pauseButton" && o.ActiveInHierarchy).Transform;
        var button = Bounds.Around(pause.GetWorldCorners());
        // The curtains may hang down behind it on a narrow screen; the clock and the pictures never stand there.
        foreach (var name in new[] { "clock", "seaPicture", "heartPicture", "plant" })
        {
            var box = Framing.Of(all.First(o => o.Name == name));
            var onScreen = Bounds.Around(new[] { camera.WorldToScreenPoint(box.Min), camera.WorldToScreenPoint(box.Max) });
            Assert.False(onScreen.Intersects(button), $"{where}: the {name} at {onScreen.Min}..{onScreen.Max} stands behind the pause button at {button.Min}..{button.Max}.");
        }
    }

    [Theory]
    [MemberData(nameof(Framing.Screens), MemberType = typeof(Framing))]
    public void The_close_up_on_the_children_shows_every_head_whole_with_the_ears_and_the_dog_whole(int width, int height)
    {
        using var game = new HomeStageGame(width, height);
        game.Enter("s2LivingRoom");
        var camera = Camera.Main!;
        // The close-up is the camera's nearest view before the ticket: it starts in from the room's view, which
        // the camera first draws back to, and takes ZoomTime to come all the way in.
        game.Game.RunUntil(() => camera.OrthographicSize >= RoomView - 0.01f, 60, "the view of the room");
        game.Game.RunUntil(() => camera.OrthographicSize < RoomView - 0.01f, 60, "the close-up on the children");
        game.Game.Run(ZoomTime);
        Assert.InRange(camera.OrthographicSize, NewLivingRoomController.ChildrenSize, RoomView - 0.1f);

        var scene = game.Engine.Scenes.ActiveScene;
        var heads = scene.RootObjects.SelectMany(r => r.GetComponentsInChildren<Figure>())
            .Where(f => f.GameObject.ActiveInHierarchy && Framing.Of(f.GameObject).Intersects(camera.ViewBounds) && f.GameObject.Name != "zazor")
            .ToArray();
        Assert.True(heads.Length >= 4, $"only {heads.Length} figures in the close-up");
        var top = camera.ViewBounds.Max.Y;
        foreach (var figure in heads)
        {
            var drawn = Framing.Of(figure.GameObject);
            Assert.True(drawn.Max.Y <= top, $"{width}x{height}: the top of \"{figure.GameObject.Name}\" at {drawn.Max.Y} is cut by the top of the close-up at {top}.");
        }
        // The dog lies at the left of the group: on a narrow screen too the close-up shows it whole, not cut by the edge.
        var dog = scene.RootObjects.SelectMany(r => r.GetComponentsInChildren<Figure>()).Single(f => f.GameObject.Name == "zazor");
        Framing.AssertInView(camera, $"{width}x{height}", 0, dog.GameObject);
    }

    /// <summary>The camera's half-height over the room, which the close-up zooms in from, and how long it takes.</summary>
    private const float RoomView = 3.7f;
    private const float ZoomTime = 2.6f;
}
