/*
 * Checks the camera's conversions between angle, half height, screen and world, and the turning of
 * an object towards a point. The pictures lie on the plane z = 0 and At puts a camera in front of
 * it at a negative z, so the distance to the pictures is -z. The expected values come from plain
 * trigonometry on that distance. Tweens move only while the game runs, so those tests call Run
 * before they read a result.
 */
using System.Numerics;
using Dromble.Engine;
using Dromble.Players;
using Xunit;

namespace Dromble.Tests.Engine.Rendering;

public class CameraViewTests
{
    private static Camera At(Vector3 position)
    {
        var o = new GameObject("cam");
        o.Transform.Position = position;
        return o.AddComponent(new Camera());
    }

    /// <summary>
    /// The half height is the distance times the tangent of half the angle: 10 * tan(27.5°) = 5.206
    /// for the first case.
    /// </summary>
    [Theory]
    [InlineData(10, 55, 5.206)]
    [InlineData(10, 30, 2.679)]
    [InlineData(27, 66, 17.534)]
    public void A_field_of_view_frames_what_a_perspective_camera_sees_of_the_pictures_from_where_it_stands(float distance, float fov, float halfHeight)
    {
        using var game = new Headless();
        var cam = At(new Vector3(0, 0, -distance));
        cam.FieldOfView = fov;
        Assert.Equal(halfHeight, cam.OrthographicSize, 2);
        Assert.Equal(fov, cam.FieldOfView, 3);
    }

    [Fact]
    public void A_zoom_by_angle_keeps_the_half_height_in_proportion_to_the_tangent_of_half_the_angle()
    {
        using var game = new Headless();
        var cam = At(new Vector3(0, 0, -10));
        cam.FieldOfView = 55;
        cam.FieldOfViewTo(30, 4).SetEase(Ease.Linear);
        game.Run(2);
        var fov = cam.FieldOfView;
        // Half of the 4 seconds have passed, so the linear tween from 55 to 30 stands near 42.5.
        Assert.InRange(fov, 42, 43);
        // Dividing by 360 and not 180 halves the angle while turning degrees into radians.
        Assert.Equal(10 * MathF.Tan(fov * MathF.PI / 360), cam.OrthographicSize, 3);
        game.Run(2.1f);
        Assert.Equal(30, cam.FieldOfView, 2);
    }

    [Fact]
    public void A_camera_tilted_about_x_looks_down_at_the_pictures_and_every_conversion_follows()
    {
        using var game = new Headless();
        var cam = At(new Vector3(2, 1, -10));
        var middle = new Vector2(640, 360);
        Assert.Equal(new Vector2(2, 1), cam.ScreenToWorldPoint(middle));

        cam.Transform.LocalEulerAngles = new Vector3(9, 0, 0);
        // Tilting down by 9 degrees moves the centre by 10 * tan(9°) = 1.584, from y = 1 to about
        // -0.584.
        var centre = new Vector2(2, 1 - 10 * MathF.Tan(9 * MathF.PI / 180));
        Assert.Equal(centre.Y, cam.ViewCentre.Y, 4);
        Assert.True(Vector2.Distance(centre, cam.ScreenToWorldPoint(middle)) < 1e-4f);
        Assert.True(Vector2.Distance(middle, cam.WorldToScreenPoint(centre)) < 1e-2f);
        Assert.True(Vector2.Distance(centre, cam.ViewBounds.Center) < 1e-4f);

        // 351 degrees is the same tilt as -9, so the camera now looks up and the centre rises
        // above y = 1.
        cam.Transform.LocalEulerAngles = new Vector3(-9 + 360, 0, 0);
        Assert.True(cam.ViewCentre.Y > 1);
    }

    /// <summary>
    /// Heading 0 points up and positive angles turn to the left, so a point to the right is at -90.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0)]
    [InlineData(1, 0, -90)]
    [InlineData(-1, 1, 45)]
    [InlineData(0, -1, 180)]
    public void A_rocket_turns_its_nose_towards_a_point_the_shorter_way(float x, float y, float heading)
    {
        using var game = new Headless();
        var rocket = new GameObject("rocket");
        rocket.Transform.LocalRotation = 170;
        rocket.Transform.LookAt(new Vector2(x, y) * 5, 1).SetEase(Ease.Linear);
        game.Run(1.1f);
        Assert.Equal(0, TransformTweens.TurnTowards(rocket.Transform, new Vector2(x, y) * 5), 2);
        // From 170 to a heading of -90 the plain difference is -260, but the shorter way is +100,
        // which ends at 270. That is why the turn is measured here and the heading is compared
        // apart from full turns.
        var turned = rocket.Transform.Rotation - 170;
        Assert.InRange(MathF.Abs(turned), 0, 180.01f);
        // The first steps fold the difference into 0 to 360. The last remainder brings a value
        // just short of 360, such as 359.995, down to nearly 0, so a tiny error below the heading
        // does not count as a full turn.
        Assert.Equal(0, ((rocket.Transform.Rotation - heading) % 360 + 360) % 360 % 359.99f, 1);
    }
}
