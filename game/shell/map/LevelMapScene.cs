using System.Numerics;
using Dromble.Engine;
using Dromble.Engine.UI;
using Dromble.Game.Shell;
using Vorn;

namespace LevelMap;

/// <summary>
/// The level map: a picture map of the journey from home through the airport to the sea, with a road, drifting
/// clouds and a picture button for each stage there is, on the place the map keeps for its layer id.
/// </summary>
public static class LevelMapScene
{
    public const string Art = "level-map";
    public const float CameraSize = 5;

    /// <summary>Road dots between two stages, in SVG units apart.</summary>
    public const float RoadDotSpacing = 70;

    /// <summary>Map scales by screen shape; the picture is laid out for 16:9 and painted out for 21:9.</summary>
    public const float ScaleFor4x3 = 0.76f;
    public const float ScaleFor16x9 = 1;
    public const float ScaleFor21x9 = 1;

    private static readonly Vector2 CanvasSize = new(3000, 1400);

    public static void Build(Scene scene)
    {
        var art = scene.Engine.Art.Picture(Art);
        var camera = new GameObject("Main Camera") { Tag = "MainCamera" }.AddComponent(new Camera { OrthographicSize = CameraSize });

        var map = new GameObject("Map");
        art.Spawn("backdrop", map.Transform);
        var canvas = ShellCanvas.InWorld("Stages", CanvasSize);
        canvas.Transform.SetParent(map.Transform, false);
        var roads = ShellCanvas.Layer("roads", canvas.Transform);
        var buttons = ShellCanvas.Layer("buttons", canvas.Transform);

        var controller = map.AddComponent(new LevelMap());
        Vector2? previous = null;
        for (var layer = 0; layer <= PlayerLevelMapData.TopLayer; layer++)
        {
            var spot = art.Point(MapLayout.PointOf(layer));
            var stage = MapLayout.StageAt(layer, scene.Engine.Scenes.Catalog);
            if (stage is not null)
                controller._levelButtons.Add(Button(art, stage, spot, previous, roads, buttons));
            previous = spot;
        }

        Clouds(art, map.Transform);
        TapFace.Place(art, "menuButton", canvas.Transform, () => { }).GameObject.AddComponent(new Dromble.Game.Shell.LoadScene { scene = Scenes.MainMenu });
        map.AddComponent(new MapScaler
        {
            _map = map,
            _camera = camera,
            _for_4x3 = ScaleFor4x3,
            _for_16x9 = ScaleFor16x9,
            _for_21x9 = ScaleFor21x9,
        });
        map.AddComponent(new MapMusic());
    }

    private static LevelButton Button(Picture art, Journey.Stage stage, Vector2 spot, Vector2? from, RectTransform roads, RectTransform buttons)
    {
        var at = ArtImage.ToCanvas(spot);
        var road = roads.GameObject.AddComponent(new RoadImageAnimatedSequence());
        if (from is { } start)
            road._roadPartImages.AddRange(RoadDots(art, ArtImage.ToCanvas(start), at, roads));

        var holder = RectTransform.NewObject(stage.Scene.ToString(), buttons);
        ((RectTransform)holder.Transform).AnchoredPosition = at;
        var glow = art.Has("stageGlow") ? ArtImage.PlaceAt(art, "stageGlow", holder.Transform, Vector2.Zero).GameObject : null;
        var picture = ArtImage.PlaceAt(art, MapLayout.PictureOf(stage.LayerId), holder.Transform, Vector2.Zero);
        var tint = ArtImage.PlaceAt(art, "stageTint", holder.Transform, Vector2.Zero);
        tint.RaycastTarget = false;
        if (art.Has("stageFrame")) ArtImage.PlaceAt(art, "stageFrame", holder.Transform, Vector2.Zero).RaycastTarget = false;
        return holder.AddComponent(new LevelButton
        {
            _sceneTypeToLoad = Enum.TryParse<SceneType>(stage.Scene.ToString(), out var type) ? type : default,
            _sceneTypeToLoad1 = stage.Scene,
            _layerID = stage.LayerId,
            _button = TapFace.Make(picture, () => { }),
            _tintImage = tint,
            _roadImageAnimatedSequence = road,
            _effectsGO = glow,
        });
    }

    private static IEnumerable<Transform> RoadDots(Picture art, Vector2 from, Vector2 to, RectTransform parent)
    {
        var count = (int)(Vector2.Distance(from, to) / RoadDotSpacing);
        // The ends are under the two buttons; the dots lie between them.
        for (var i = 1; i < count; i++)
        {
            var dot = ArtImage.PlaceAt(art, "roadDot", parent, Vector2.Lerp(from, to, i / (float)count) / 100);
            dot.RaycastTarget = false;
            yield return dot.Transform;
        }
    }

    private static void Clouds(Picture art, Transform map)
    {
        var clouds = new List<Transform>();
        for (var i = 1; art.Has("cloud" + i); i++) clouds.Add(art.Spawn("cloud" + i, map).Transform);
        var left = new GameObject("cloudsLeft", map);
        left.Transform.LocalPosition = new Vector3(art.Point("cloudsLeft"), 0);
        var right = new GameObject("cloudsRight", map);
        right.Transform.LocalPosition = new Vector3(art.Point("cloudsRight"), 0);
        map.GameObject.AddComponent(new CloudLayer { _spritesTransform = clouds.ToArray(), _leftPointTr = left.Transform, _rightPointTr = right.Transform });
    }
}
