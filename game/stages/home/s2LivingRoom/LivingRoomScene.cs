using System.Numerics;
using Dromble.Engine;

namespace Dromble.Game.Stages.Home;

/// <summary>The family's living room, where the lottery ticket arrives.</summary>
public static class LivingRoomScene
{
    public static void Build(Scene scene)
    {
        var room = scene.Engine.Art.Picture("living-room");
        var cameraObject = new GameObject("Main Camera") { Tag = "MainCamera" };
        cameraObject.Transform.LocalPosition = new Vector3(0, 0.6f, 0);
        cameraObject.AddComponent(new Camera { OrthographicSize = 3.7f });

        foreach (var id in new[] { "backdrop", "window", "door", "clock", "seaPicture", "heartPicture", "sofa", "lamp", "bookcase", "plant", "blocks" })
            room.Spawn(id);
    }
}
