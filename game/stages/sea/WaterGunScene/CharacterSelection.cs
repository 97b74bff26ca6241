using Dromble.Engine;

namespace Dromble.Game.Stages.Sea.WaterGun;

/// <summary>
/// Who of the family the child is: the arrows step along the row, the glow under the chosen one follows, and
/// that one takes the podium's top step after a win.
/// </summary>
public sealed class CharacterSelection : Component
{
    public required MenuButton _leftButton { get; init; }
    public required MenuButton _rightButton { get; init; }

    /// <summary>One object per figure, shown only under the chosen one.</summary>
    public required IReadOnlyList<GameObject> _charactersButtonsList { get; init; }
    public required PedistalBase _pedistalBase { get; init; }
    public int _startIndex { get; init; }

    /// <summary>Told of a press on one of the family, so the arrows step on from there.</summary>
    public GameModeController? Menu { get; init; }

    public int _currentIndex;

    protected override void Start()
    {
        _leftButton.onClick += Left;
        _rightButton.onClick += Right;
        _currentIndex = _startIndex;
        Activate(_startIndex);
        if (Menu is not null) Menu.Chose += Activate;
    }

    protected override void OnDestroy()
    {
        if (Menu is not null) Menu.Chose -= Activate;
    }

    public void Left()
    {
        if (Menu is { Choosing: false }) return;
        Activate(_currentIndex <= 0 ? _charactersButtonsList.Count - 1 : _currentIndex - 1);
    }

    public void Right()
    {
        if (Menu is { Choosing: false }) return;
        Activate(_currentIndex >= _charactersButtonsList.Count - 1 ? 0 : _currentIndex + 1);
    }

    public void Activate(int index)
    {
        if (index < 0 || index >= _charactersButtonsList.Count) return;
        _currentIndex = index;
        foreach (var o in _charactersButtonsList) o.SetActive(false);
        _charactersButtonsList[index].SetActive(true);
        _pedistalBase._index = index;
    }
}
