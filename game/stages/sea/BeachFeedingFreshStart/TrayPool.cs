/*
 * Hands out trays and takes them back for reuse. CreateTray places a tray at the start point and
 * lists it as active; Return hides it and drops it from that list, which frees it for a later
 * CreateTray.
 */
using Dromble.Engine;

namespace BeahFeedingNew;

/// <summary>Trays in front of the bar: one is made only when every tray made so far is in use.</summary>
public sealed class TrayPool : Component
{
    /// <summary>
    /// Trays stay here once made; one that is absent from _activeTrays is free.
    /// </summary>
    private readonly List<Tray> _trays = new();
    private readonly List<Tray> _activeTrays = new();

    public required Tray _trayPrefab { get; init; }
    public required Transform _startTrayPosTR { get; init; }
    public required Transform _leftTrayPosTR { get; init; }
    public required Transform _rightTrayPosTR { get; init; }

    public Transform LeftTrayPos => _leftTrayPosTR;
    public Transform RightTrayPos => _rightTrayPosTR;

    public IReadOnlyList<Tray> Trays => _trays;
    public IReadOnlyList<Tray> ActiveTrays => _activeTrays;

    protected override void Awake() => _trayPrefab.GameObject.SetActive(false);

    public Tray CreateTray()
    {
        var tray = _trays.FirstOrDefault(t => !_activeTrays.Contains(t));
        if (tray is null)
        {
            tray = GameObject.Instantiate(_trayPrefab.GameObject, _trayPrefab.Transform.Parent).RequireComponent<Tray>();
            tray.GameObject.Name = $"Tray {_trays.Count + 1}";
            _trays.Add(tray);
        }
        // A tween left from the tray's last use would otherwise pull it away from the start point.
        Tweens.Kill(tray.Transform);
        tray.Transform.Position = _startTrayPosTR.Position;
        tray.Transform.LocalScale = _trayPrefab.Transform.LocalScale;
        tray.GameObject.SetActive(true);
        _activeTrays.Add(tray);
        // Return leaves FoodItem set, so a reused tray is emptied here.
        tray.FoodItem = null;
        return tray;
    }

    public void Return(GameObject tray)
    {
        tray.SetActive(false);
        _activeTrays.RemoveAll(t => t.GameObject == tray);
    }
}
