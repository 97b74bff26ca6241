namespace LevelMap;

/// <summary>The stage scenes as the map's scene data once named them; the buttons start by <see cref="Vorn.Scenes"/>.</summary>
public enum SceneType
{
    s2LivingRoom = 0,
    s3StopFrames = 1,
    s4ChoosingScreen = 2,
    s5FindThings = 3,
    s6ThingsSorting = 4,
    s7CorridorUpdate = 5,
    s8Hall = 6,
    s9Entrance = 7,
    s10AirportOutdoor = 8,
    s11AirportIndorPart1Entry = 9,
    s12BaggageInspection = 10,
    s13AirportIndorPart2TicketsCheck = 11,
    s14FindTheTicket = 12,
    s15AirportIndorPart3GetOut = 13,
    s16BoardingFlightLanding = 14,
    s17AirportIndorPart4Cases = 15,
    s18AirportIndorPart5Corridor = 16,
    WaterGunScene = 17,
    Scene8 = 18,
    Scene11 = 19,
    CockpitPreflightInspection = 20,
    Fireworks = 21,
    SurfingInCharacterSelection = 22,
    BeachFeedingFreshStart = 23,
    FoodMarket = 24,
}
