using System.Numerics;
using Dromble.Engine;

namespace Dromble.Game.Cast;

/// <summary>
/// A bare stage with the whole family in a row, all doing one motion, for looking at the figures. Walks and
/// runs cross the stage at the figures' own ground speed, so sliding feet show at once.
/// </summary>
public static class CastPreview
{
    private const float Spacing = 2.15f;

    public static void Build(Scene scene, string motion)
    {
        var camera = new GameObject("Main Camera") { Tag = "MainCamera" };
        camera.Transform.LocalPosition = new Vector3(0, 3.9f, 0);
        camera.AddComponent(new Camera { OrthographicSize = 4.9f });
        var floor = new GameObject("floor").AddComponent(new SpriteRenderer(Sprite.Solid(new Vector2(40, 8))) { Color = new Color(0.93f, 0.86f, 0.74f), SortingOrder = -10 });
        floor.Transform.LocalPosition = new Vector3(0, -4, 0);
        var wall = new GameObject("wall").AddComponent(new SpriteRenderer(Sprite.Solid(new Vector2(40, 12))) { Color = new Color(1f, 0.96f, 0.88f), SortingOrder = -11 });
        wall.Transform.LocalPosition = new Vector3(0, 6, 0);

        if (motion == "finger")
        {
            var gestures = new[] { "Tap", "Double_Tap", "Swipe_Right", "Point_Up", "Twist_ClockWise", "Zoom_In" };
            for (var i = 0; i < gestures.Length; i++)
                FingerGestures.Spawn(new Vector2(-6 + i * 2.4f, 3)).State.SetAnimation(0, gestures[i], true);
            return;
        }

        var x = -Spacing * (CastSheet.All.Count - 1) / 2;
        foreach (var sheet in CastSheet.All)
        {
            var figure = Family.Spawn(sheet, new Vector2(x, 0));
            figure.Play(motion);
            figure.Speaking = () => motion == "talk";
            if (motion is "walk" or "run") figure.GameObject.AddComponent(new Stroll { Speed = motion == "walk" ? figure.WalkSpeed : figure.RunSpeed });
            x += Spacing;
        }
    }

    /// <summary>Carries a figure to the right and round again.</summary>
    private sealed class Stroll : Component
    {
        public float Speed { get; init; }

        protected override void Update()
        {
            var p = Transform.LocalPosition;
            p.X += Speed * Time.DeltaTime;
            if (p.X > 11) p.X -= 22;
            Transform.LocalPosition = p;
        }
    }
}
