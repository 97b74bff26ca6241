using Dromble.Engine;

namespace Dromble.Game.Stages.Flight;

/// <summary>
/// The flight point, the one saved number that says which half of the boarding scene plays: 0 the boarding,
/// anything else the flight. It is read and written straight through, so the cockpit and the map always see the
/// latest value.
/// </summary>
public sealed class FlightSavePoint : Component
{
    public const string Key = "Point";

    public static FlightSavePoint? Instance
    {
        get => Published<FlightSavePoint>.Current;
        private set => Published<FlightSavePoint>.Current = value;
    }

    public int SavePoint
    {
        get => Prefs.GetInt(Key);
        set => Prefs.SetInt(Key, value);
    }

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }
}
