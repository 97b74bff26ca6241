/*
 * Builds the break scene in code: scenery, crew, water effects, speedometer and the controller
 * that ties them together. Build makes the parts first, because the controller takes them as
 * required properties when it is created. In play, a press reaches the controller's Tap, which
 * winds up the speedometer; the controller passes that speed on to the foam and the first chosen
 * rider each frame. When the ring is full the speedometer raises its event, and the controller
 * ends the game and leaves for the ride scene.
 */
using System.Numerics;
using Dromble.Engine;
using Dromble.Engine.UI;
using Dromble.Game.Shell;
using Dromble.Game.Shell.Characters;
using Dromble.Game.Shell.Hints;
using Vorn;
using static Dromble.Game.Shell.SceneKit;

namespace Dromble.Game.Stages.Sea.Surf;

/// <summary>The break: the crew still on the water under the same sky, the speedometer, and the water that takes the taps.</summary>
public static class SurfBreakScene
{
    public const string SkyLayer = "Sky";
    public const string SeaLayer = "Sea";
    public const string FrontLayer = "Front";
    public const string HintLayer = "Hint";
    public const float HintDelay = 8;

    public static void Build(Scene scene)
    {
        var art = scene.Engine.Art.Picture("surf-run");
        var scaffold = StageScaffold.Begin(Scenes.SurfingInPoolBreak, SurfSea.Camera(art),
            SkyLayer, SeaLayer, SurfCrew.RideLayer, FrontLayer, HintLayer);
        SurfStores.Ensure();
        Layer(art.Spawn("sky"), SkyLayer);
        // The clouds drift slowly on.
        var drifting = new Parallax.LayerParallaxDemo();
        SurfSea.Twice(art, lay =>
        {
            // Clouds from each pass of the callback go into the one list of the drifting
            // component, which is why it is created outside the callback.
            var clouds = lay("clouds", SkyLayer, 1);
            clouds.AddComponent(new Rigidbody2D { BodyType = RigidbodyType2D.Kinematic });
            drifting.cloud.Add(clouds);
            lay("islands", SkyLayer, 2);
            lay("seaFar", SeaLayer, 0);
            lay("seaNear", SeaLayer, 1);
            lay("surf", FrontLayer, 0);
        });
        new GameObject("Drifting clouds").AddComponent(drifting);

        var built = SurfCrew.Build(scene.Engine, SurfCrew.RideScale);
        SurfSea.PlaceRide(art, built);

        var foam = art.Sprite("foam");
        var waves = art.Point("breakWaves");
        // Starts an emitter playing at rate zero, so no foam shows until the controller feeds it a
        // speed. The rate is multiplier times speed: with 0.3, one tap (speed 50) gives 15 and
        // full speed (100) gives 30.
        ParticleEmissionChanger Water(ParticleSystem p, float multiplier)
        {
            p.Transform.LocalPosition = new Vector3(waves, 0);
            p.EmissionRate = 0;
            p.Play();
            return p.GameObject.AddComponent(new ParticleEmissionChanger { multiplier = multiplier });
        }
        var waves1 = Water(WaterEffects.Foam("waves1", foam, SurfCrew.RideLayer, -6, 4), 0.3f);
        var waves2 = Water(WaterEffects.Foam("waves2", foam, SurfCrew.RideLayer, -8, 5), 0.2f);
        var spray1 = Water(WaterEffects.Spray("spray1", foam, SurfCrew.RideLayer, 6, 120), 0.3f);
        var spray2 = Water(WaterEffects.Spray("spray2", foam, SurfCrew.RideLayer, 6, 60), 0.3f);
        // Left unplayed here and without a changer: the controller plays it once, when full speed
        // is reached.
        var settle = WaterEffects.Splash("waves3", foam, FrontLayer, 2);
        settle.Transform.LocalPosition = new Vector3(waves, 0);

        var hud = scene.Engine.Art.Picture("surf-hud");
        var canvas = ShellCanvas.Overlay("Break", SurfRunScene.HudOrder);
        var slider = SurfSea.ProgressBand(hud, canvas.Transform);

        var dial = ArtImage.Place(hud, "dial", canvas.Transform, new Vector2(1, 0.5f), new Vector2(-300, 40));
        // The dial's images ignore presses, so a tap on them is left for the water.
        dial.RaycastTarget = false;
        var bar = ArtImage.Place(hud, "dialBar", dial.Transform, offset: new Vector2(0, -100));
        bar.RaycastTarget = false;
        var ring = ArtImage.Place(hud, "dialFill", bar.Transform);
        ring.Type = ImageType.Filled;
        ring.FillMethod = FillMethod.Horizontal;
        // The speedometer reads this fill back for the needle's angle and for the end of the game.
        // It must start below 0.98, or the first update would count as full speed.
        ring.FillAmount = 0;
        ring.RaycastTarget = false;
        var screw = ArtImage.Place(hud, "screw", dial.Transform);
        screw.RaycastTarget = false;
        var needle = ArtImage.Place(hud, "needle", dial.Transform);
        needle.RaycastTarget = false;
        var speedometer = dial.GameObject.AddComponent(new SpeedometerMinigame10
        {
            screwAnimator = screw.GameObject.AddComponent(new Spinner()),
            speedImage = ring,
            needle = needle.RectTransform,
        });

        var stage = scaffold.Stage("Surf break");
        // The whole water takes the taps; the pause button's canvas is over it.
        stage.AddComponent(new BoxCollider2D { Size = new Vector2(40, 20) });
        // First throws if the built crew has no father; he speaks the lines whoever rides.
        var father = built.Actors.First(a => a.CharacterName == CharacterName.FATHER).figure;
        var controller = stage.AddComponent(new Scene16minigame10
        {
            slider = slider,
            speedometer = speedometer,
            waves1 = waves1,
            waves2 = waves2,
            spray1 = spray1,
            spray2 = spray2,
            waves3 = settle,
            actors = built.Actors,
            transports = built.Transports,
            father = father,
            tapHint = art.Point("breakTap"),
        });
        // Hints are due only between the end of Father's request and full speed, the same
        // condition that lets Tap count.
        IdleHint.AddTo(stage, new IdleHint
        {
            Delay = HintDelay,
            Waiting = () => controller.validGame && !controller.minigameEnd,
            Next = controller.Hint,
            Speaker = FamilyWalker.Speaker(father),
            Layer = HintLayer,
        });
    }
}
