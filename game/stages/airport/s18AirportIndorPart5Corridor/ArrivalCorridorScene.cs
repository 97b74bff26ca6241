using System.Numerics;
using Dromble.Engine;
using Dromble.Game.Cast;
using Dromble.Game.Shell;
using Vorn;
using static Dromble.Game.Shell.SceneKit;

namespace Dromble.Game.Stages.Airport.S18;

/// <summary>The arrival corridor by the sea, its doors out, the family running, and the photo they end up in.</summary>
public static class ArrivalCorridorScene
{
    public const string CorridorLayer = "Corridor";
    public const string PhotoBackLayer = "PhotoBack";
    public const string PhotoLayer = "Photo";
    public const string FlashLayer = "Flash";

    /// <summary>The family running down the corridor, big enough to be the heroes of the picture.</summary>
    public const float FigureScale = 0.65f;

    /// <summary>The family's size inside the photo's own units, where they stand small on the beach.</summary>
    public const float InPhotoScale = 0.38f;

    /// <summary>The photo is shown larger than life, to fill the screen at every shape.</summary>
    public const float PhotoScale = 1.3f;

    public const float CameraSize = 5;

    public static void Build(Scene scene)
    {
        var scaffold = StageScaffold.Begin(Scenes.s18AirportIndorPart5Corridor, new StageCamera(CameraSize, Background: Color.Hex("#fdf3e2")),
            CorridorLayer, PhotoBackLayer, Family.ShadowLayer, CharactersLayer, PhotoLayer, FlashLayer);
        var art = scene.Engine.Art.Picture("arrival-corridor");

        var corridor = Layer(art.Spawn("corridor"), CorridorLayer);
        var corridorEnd = Layer(art.Spawn("corridorEnd"), CorridorLayer, 1);
        corridorEnd.SetActive(false);

        var group = new GameObject("Family");
        group.Transform.LocalPosition = new Vector3(art.Point("familyStart"), 0);
        var wave = Layer(art.Spawn("wave", group.Transform), CharactersLayer, -1000);
        wave.Transform.LocalPosition = Vector3.Zero;
        // Dava and Vededu run in front; the order is the one the sequence counts on.
        var family = new[]
        {
            Runner(Family.Dava, "dava"), Runner(Family.Vededu, "vededu"), Runner(Family.Vedo, "vedo"), Runner(Family.Revu, "revu"),
            Runner(Family.Mother, "mother"), Runner(Family.Father, "father"), Runner(Family.Veraraz, "veraraz"),
        };
        Character Runner(Func<Vector2, Transform?, Figure> make, string who)
        {
            var figure = Posed(make(art.Point(who + "InGroup"), group.Transform), FigureScale);
            return figure.GameObject.AddComponent(new Character { Figure = figure });
        }

        var photo = art.Point("photo");
        var photoFrame = Layer(art.Spawn("photoFrame"), PhotoLayer);
        photoFrame.Transform.LocalPosition = new Vector3(photo, 0);
        photoFrame.Transform.LocalScale = new Vector3(PhotoScale, PhotoScale, 1);
        var photoBack = Layer(art.Spawn("photoBack", photoFrame.Transform), PhotoBackLayer);
        photoBack.Transform.LocalPosition = Vector3.Zero;
        photoFrame.SetActive(false);
        photoBack.SetActive(false);

        var spot = Layer(art.Spawn("spot"), FlashLayer);
        spot.Transform.LocalScale = Vector3.Zero;

        scaffold.Stage("Arrival corridor").AddComponent(new s18AirportIndorPart5Corridor
        {
            _levelMapData = scaffold.Progress,
            background = corridor,
            background2 = corridorEnd.GetComponent<SpriteRenderer>() ?? throw new InvalidOperationException("The corridor's end has no picture."),
            moveCharacter = group.Transform,
            character = family,
            fade = FadePanel.Cover(s18AirportIndorPart5Corridor.FadeTime),
            spot = spot.Transform,
            photoFrame = photoFrame,
            photoFrameBackground = photoBack,
            wave = wave,
            confetti = scaffold.Confetti(art.Point("confetti"), FlashLayer),
        });
    }
}
