using System.Numerics;
using Dromble.Engine;
using Dromble.Engine.UI;
using Dromble.Game.Shell;
using Vorn;

namespace LevelMap;

/// <summary>
/// The level map: one long picture of the journey from home through the airport to the evening sea, with a
/// road of stepping stones, drifting clouds and a badge for every stop. A stop whose stage is in the game is a
/// button; the others show a locked badge. The child slides the map sideways; the round button in the corner
/// and Back lead to the main menu.
/// </summary>
public static class LevelMapScene
{
    public const string Art = "level-map";
    public const float CameraSize = 5.4f;

    /// <summary>The whole road fits the camera's height at every shape, so the map keeps its size.</summary>
    public const float MapScale = 1;

    public const float CloudSpeed = -0.2f;

    /// <summary>The padlock of a stop still to come sits on its badge's lower right rim, world units from its middle.</summary>
    private static readonly Vector2 LockOnBadge = new(0.68f, -0.64f);

    private static readonly string[] Scenery =
    {
        "mapPart1", "mapPart2", "mapPart3", "mapPart4", "mapPart5", "sun", "town", "house", "gardenTree", "fence",
        "mailbox", "doghouse", "washingLine", "car", "bus", "luggageCart", "terminal", "tower", "parkedPlane", "plane",
        "palmLeft", "palmRight", "sunshade", "surfboards", "market", "pier", "firework1", "firework2", "firework3", "firework4",
    };

    public static void Build(Scene scene)
    {
        var art = scene.Engine.Art.Picture(Art);
        var camera = new GameObject("Main Camera") { Tag = "MainCamera" }.AddComponent(new Camera { OrthographicSize = CameraSize });
        var map = new GameObject("Map");
        foreach (var id in Scenery) art.Spawn(id, map.Transform);
        Clouds(art, map.Transform);

        var view = art.File;
        // Stops are placed from the canvas's centre, which sits on the picture's origin like the sprites.
        var canvas = ShellCanvas.InWorld("Stops", view.ViewSize);
        canvas.Transform.SetParent(map.Transform, false);
        var origin = canvas.Transform;

        var controller = map.AddComponent(new LevelMap());
        var roads = new List<RoadImageAnimatedSequence>();
        for (var layer = 1; layer <= PlayerLevelMapData.TopLayer; layer++) roads.Add(Road(art, layer, origin));
        for (var layer = 0; layer <= PlayerLevelMapData.TopLayer; layer++)
        {
            var road = layer == 0 ? null : roads[layer - 1];
            if (MapLayout.StageAt(layer, scene.Engine.Catalog()) is { } stage)
                controller._levelButtons.Add(Button(art, stage, layer, road, origin));
            else Locked(art, layer, origin);
        }

        map.AddComponent(new MapScaler { _map = map, _camera = camera, _for_4x3 = MapScale, _for_16x9 = MapScale, _for_21x9 = MapScale });
        map.AddComponent(new MapMusic());
        var pan = map.AddComponent(new MapPan { camera = camera, left = view.ViewMin.X / 100, right = (view.ViewMin.X + view.ViewSize.X) / 100 });
        map.AddComponent(new MapStart { pan = pan, map = controller });
        Panels.Menu(map.AddComponent(new BackToMenu()).GoHome);
        Maping.TicketMapButton.AddTo(scene);
    }

    private static LevelButton Button(Picture art, Journey.Stage stage, int layer, RoadImageAnimatedSequence? road, Transform origin)
    {
        var spot = art.Point(MapLayout.PointOf(layer));
        var holder = RectTransform.NewObject(stage.Scene.ToString(), origin);
        ((RectTransform)holder.Transform).AnchoredPosition = ArtImage.ToCanvas(spot);
        var glow = ArtImage.PlaceAt(art, "badgeGlow", holder.Transform, Vector2.Zero);
        glow.RaycastTarget = false;
        var badge = ArtImage.PlaceAt(art, MapLayout.BadgeOf(stage.Scene), holder.Transform, Vector2.Zero);
        var tint = ArtImage.PlaceAt(art, "badgeTint", holder.Transform, Vector2.Zero);
        tint.RaycastTarget = false;
        tint.GameObject.SetActive(true);
        return holder.AddComponent(new LevelButton
        {
            _sceneTypeToLoad = Enum.TryParse<SceneType>(stage.Scene.ToString(), out var type) ? type : default,
            _sceneTypeToLoad1 = stage.Scene,
            _layerID = stage.LayerId,
            _button = TapFace.Make(badge, () => { }),
            _tintImage = tint,
            _roadImageAnimatedSequence = road,
            _effectsGO = glow.GameObject,
        });
    }

    /// <summary>
    /// A stop whose stage is not in the game yet: its badge, dimmed and locked, shows where the journey goes on,
    /// and does nothing.
    /// </summary>
    private static void Locked(Picture art, int layer, Transform origin)
    {
        var spot = art.Point(MapLayout.PointOf(layer));
        ArtImage.PlaceAt(art, MapLayout.BadgeOf(Journey.AtStop(layer).Scene), origin, spot).RaycastTarget = false;
        ArtImage.PlaceAt(art, "badgeTint", origin, spot).GameObject.SetActive(true);
        ArtImage.PlaceAt(art, MapLayout.LockMark, origin, spot + LockOnBadge).RaycastTarget = false;
    }

    private static RoadImageAnimatedSequence Road(Picture art, int layer, Transform origin)
    {
        var road = origin.GameObject.AddComponent(new RoadImageAnimatedSequence());
        foreach (var point in MapLayout.RoadTo(layer))
        {
            var dot = ArtImage.PlaceAt(art, "roadDot", origin, art.Point(point));
            dot.RaycastTarget = false;
            road._roadPartImages.Add(dot.Transform);
        }
        return road;
    }

    /// <summary>Each cloud drifts across the sky and comes back in at its own height beyond the far end.</summary>
    private static void Clouds(Picture art, Transform map)
    {
        var leftX = art.Point("cloudLeft").X;
        var rightX = art.Point("cloudRight").X;
        for (var i = 1; art.Has("cloud" + i); i++)
        {
            var cloud = art.Spawn("cloud" + i, map).Transform;
            var left = new GameObject("cloudLeft", map);
            left.Transform.LocalPosition = new Vector3(leftX, 0, 0);
            var right = new GameObject("cloudRight", map);
            right.Transform.LocalPosition = new Vector3(rightX, cloud.LocalPosition.Y, 0);
            cloud.GameObject.AddComponent(new CloudLayer
            {
                _movementSpeed = CloudSpeed,
                _spritesTransform = new[] { cloud },
                _leftPointTr = left.Transform,
                _rightPointTr = right.Transform,
            });
        }
    }

    private static SceneCatalog Catalog(this GameEngine engine) => engine.Scenes.Catalog;
}
