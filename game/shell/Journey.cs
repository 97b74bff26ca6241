using Dromble.Engine;
using Dromble.Game.Stages.Airport;
using Dromble.Game.Stages.Airport.S17;
using Dromble.Game.Stages.Airport.S18;
using Dromble.Game.Stages.Flight;
using Dromble.Game.Stages.Home;
using Dromble.Game.Stages.Home.Corridor;
using Dromble.Game.Stages.Sea.Fireworks;
using Dromble.Game.Stages.Sea.WaterGun;
using Dromble.Game.Stages.Sea;
using Dromble.Game.Stages.Sea.Surf;
using Vorn;

namespace Dromble.Game.Shell;

/// <summary>
/// The journey in one table, a row for each stage in the order a family travels: its scene, the code that
/// builds it, the layer id of its stop on the level map, the closest its camera comes and the scene its finish
/// leads to. The scene catalogue, the level map and the tests all read it; adding a stage is its folder, its row,
/// its voice rows and its scripted player. A stage saves the id of the stop after its own; 23, the fireworks, is
/// the last and saves itself.
/// </summary>
public static class Journey
{
    /// <summary>
    /// One stage. <paramref name="ClosestHalfHeight"/> is the smallest orthographic half-height any of its cameras
    /// shows, over every screen shape, so that its art is rasterised fine enough there and no finer. A stage still
    /// to come has its stop and its way on, and no builder yet.
    /// The scenes a child passes inside the stop before it leads on, in the order played, are its
    /// <paramref name="Way"/>; each is one of its <see cref="Rooms"/>, or the stage again when a room leads back to it.
    /// </summary>
    public sealed record Stage(Scenes Scene, int LayerId, Scenes Next, Action<Scene>? Build = null, float ClosestHalfHeight = 0, Scenes[]? Way = null)
    {
        public bool IsBuilt => Build is not null;

        /// <summary>The stage's own scene, then the scenes played inside its stop, before <see cref="Next"/>.</summary>
        public IEnumerable<Scenes> Chain => Way is null ? new[] { Scene } : Way.Prepend(Scene);
    }

    /// <summary>
    /// A scene inside a stop that has no button of its own on the map (the cockpit inside the flight, the run inside
    /// the surfing): the stage of that stop leads into it, and it leads on as its own code says. A room played
    /// <paramref name="Aside"/> is on no way: nothing a child does leads into it, so it is played by name (the
    /// tour and random play reach it so).
    /// </summary>
    public sealed record Room(Scenes Scene, Scenes Stage, Action<Scene> Build, float ClosestHalfHeight, bool Aside = false);

    /// <summary>Every scene inside a stop, in journey order, those played aside last.</summary>
    public static readonly IReadOnlyList<Room> Rooms = new Room[]
    {
        new(Scenes.CockpitPreflightInspection, Scenes.s16BoardingFlightLanding, CockpitScene.Build, CockpitScene.CloseUpSize),
        new(Scenes.PlanePreflightInspection, Scenes.s16BoardingFlightLanding, PlaneCheckScene.Build, PlaneCheckScene.RudderSize),
        new(Scenes.SurfingInPool, Scenes.SurfingInCharacterSelection, SurfRunScene.Build, Scene16minigame9.CameraSize),
        new(Scenes.SurfingInPoolBreak, Scenes.SurfingInCharacterSelection, SurfBreakScene.Build, Scene16minigame9.CameraSize),
        new(Scenes.SurfingInPoolFinish, Scenes.SurfingInCharacterSelection, SurfFinishScene.Build, Scene16minigame9.CameraSize),
        // A take-off of its own, while the flight's second visit already takes off, flies and lands before the map.
        new(Scenes.PlaneDeparture, Scenes.s16BoardingFlightLanding, PlaneDepartureScene.Build, PlaneDepartureScene.CameraSize, Aside: true),
    };

    public const int FireworksLayer = PlayerLevelMapData.TopLayer;

    /// <summary>Every stage of the road, built or still to come, in journey order.</summary>
    public static readonly IReadOnlyList<Stage> Stages = new Stage[]
    {
        new(Scenes.s2LivingRoom, 0, Scenes.s3StopFrames, LivingRoomScene.Build, 2.8f),
        new(Scenes.s3StopFrames, 1, Scenes.s4ChoosingScreen, StopFramesScene.Build, 4.8f),
        new(Scenes.s4ChoosingScreen, 2, Scenes.s8Hall, ChoosingScreenScene.Build, 5),
        new(Scenes.s5FindThings, 3, Scenes.s4ChoosingScreen, FindThingsScene.Build, 5),
        new(Scenes.s6ThingsSorting, 4, Scenes.s4ChoosingScreen, ThingsSortingScene.Build, ThingsSortingScene.CameraSize),
        new(Scenes.s7CorridorUpdate, 5, Scenes.s4ChoosingScreen, CorridorScene.Build, 3),
        new(Scenes.s8Hall, 6, Scenes.s9Entrance, HallScene.Build, 3),
        new(Scenes.s9Entrance, 7, Scenes.LevelMap, EntranceScene.Build, 5),
        new(Scenes.s10AirportOutdoor, 8, Scenes.s11AirportIndorPart1Entry, AirportOutdoorScene.Build, 2.6f),
        new(Scenes.s11AirportIndorPart1Entry, 9, Scenes.s12BaggageInspection, AirportEntryScene.Build, AirportEntryScene.CloseUpSize),
        new(Scenes.s12BaggageInspection, 10, Scenes.s13AirportIndorPart2TicketsCheck, BaggageInspectionScene.Build, 3),
        new(Scenes.s13AirportIndorPart2TicketsCheck, 11, Scenes.s14FindTheTicket, TicketsCheckScene.Build, TicketsCheckScene.CloseUpSize),
        new(Scenes.s14FindTheTicket, 12, Scenes.s15AirportIndorPart3GetOut, FindTheTicketScene.Build, FindTheTicketScene.ClosestSize),
        new(Scenes.s15AirportIndorPart3GetOut, 13, Scenes.LevelMap, GetOutScene.Build, AirportIndorPart3GetOut.CloseUpSize),
        new(Scenes.s16BoardingFlightLanding, 14, Scenes.LevelMap, BoardingFlightLandingScene.Build, BoardingFlightLandingScene.CameraSize,
            Way: [Scenes.CockpitPreflightInspection, Scenes.PlanePreflightInspection, Scenes.CockpitPreflightInspection, Scenes.s16BoardingFlightLanding]),
        new(Scenes.s17AirportIndorPart4Cases, 15, Scenes.s18AirportIndorPart5Corridor, BaggageCarouselScene.Build, BaggageCarouselScene.CloseUpSize),
        new(Scenes.s18AirportIndorPart5Corridor, 16, Scenes.LevelMap, ArrivalCorridorScene.Build, ArrivalCorridorScene.CameraSize),
        new(Scenes.SurfingInCharacterSelection, 17, Scenes.WaterGunScene, SurfSelectionScene.Build, SurfSelectionScene.CameraSize,
            new[] { Scenes.SurfingInPool, Scenes.SurfingInPoolBreak, Scenes.SurfingInPool, Scenes.SurfingInPoolFinish }),
        new(Scenes.WaterGunScene, 18, Scenes.BeachFeedingFreshStart, WaterGunScene.Build, WaterGunScene.CameraSize),
        new(Scenes.BeachFeedingFreshStart, 19, Scenes.FoodMarket, BeachFeedingScene.Build, BeachFeedingScene.CameraSize),
        new(Scenes.FoodMarket, 20, Scenes.Scene11, FoodMarketScene.Build, FoodMarketScene.CameraSize),
        new(Scenes.Scene11, 21, Scenes.Scene8, SandCastleScene.Build, SandCastleScene.CameraSize),
        new(Scenes.Scene8, 22, Scenes.Fireworks, TrayRunScene.Build, TrayRunScene.CameraSize),
        new(Scenes.Fireworks, FireworksLayer, Scenes.Final, FireworksScene.Build, FireworksScene.ClosestHalfHeight),
    };

    /// <summary>The stages that are in the game, in journey order.</summary>
    public static IEnumerable<Stage> Built => Stages.Where(s => s.IsBuilt);

    public static Stage Of(Scenes scene) =>
        Stages.FirstOrDefault(s => s.Scene == scene) ?? throw new KeyNotFoundException($"{scene} is not a stage of the journey.");

    /// <summary>The first stage of a stop: the one its map button starts.</summary>
    public static Stage AtStop(int layer) =>
        Stages.FirstOrDefault(s => s.LayerId == layer) ?? throw new KeyNotFoundException($"The journey has no stop {layer}.");

    /// <summary>The scene a stage's finish panel leads to.</summary>
    public static Scenes After(Scenes scene) => Of(scene).Next;

    /// <summary>
    /// The layer id a stage saves when it ends: the id of the next stop on the map, or the last stop's own. A room
    /// saves what the stage of its stop saves.
    /// </summary>
    public static int SavedLayer(Scenes scene) =>
        Math.Min(Of(Rooms.FirstOrDefault(r => r.Scene == scene)?.Stage ?? scene).LayerId + 1, PlayerLevelMapData.TopLayer);
}
