using Dromble.Engine;

namespace Dromble.Game.Stages.Sea.WaterGun;

/// <summary>
/// The menu's weapon carousel: the arrows step through the family's weapons, one picture at a time, and make
/// the one shown the battle's weapon. Its entries follow the family's row, so each one is someone's own.
/// </summary>
public sealed class WeaponSelection : Component
{
    public required MenuButton _leftButton { get; init; }
    public required MenuButton _rightButton { get; init; }
    public required IReadOnlyList<WeaponDataPair> _weaponsButtonsList { get; init; }
    public required GameModeController _gameModeController { get; init; }
    public int _startIndex { get; init; }

    public int _currentIndex;

    protected override void Start()
    {
        _leftButton.onClick += Left;
        _rightButton.onClick += Right;
        _currentIndex = _startIndex;
        ActivateButton(_startIndex);
        _gameModeController.Chose += Follow;
    }

    protected override void OnDestroy() => _gameModeController.Chose -= Follow;

    public void Left()
    {
        if (!_gameModeController.Choosing) return;
        _currentIndex = _currentIndex == 0 ? _weaponsButtonsList.Count - 1 : _currentIndex - 1;
        ActivateButton(_currentIndex);
    }

    public void Right()
    {
        if (!_gameModeController.Choosing) return;
        _currentIndex = _currentIndex >= _weaponsButtonsList.Count - 1 ? 0 : _currentIndex + 1;
        ActivateButton(_currentIndex);
    }

    /// <summary>Shows an entry's picture and makes its weapon the battle's; the podium's choice is not touched.</summary>
    public void ActivateButton(int index)
    {
        Show(index);
        _gameModeController.SelectWeapon(_weaponsButtonsList[index].WeaponType, _currentIndex);
    }

    /// <summary>One of the family was pressed: the carousel shows that one's weapon, already chosen by the press.</summary>
    private void Follow(int index)
    {
        if (index < 0 || index >= _weaponsButtonsList.Count) return;
        _currentIndex = index;
        Show(index);
    }

    private void Show(int index)
    {
        foreach (var pair in _weaponsButtonsList) pair.WeaponGO.SetActive(false);
        _weaponsButtonsList[index].WeaponGO.SetActive(true);
    }
}
