using Dromble.Engine;

namespace Dromble.Game.Stages.Sea.WaterGun;

/// <summary>
/// The podium after the battle: the chosen one of the family on the top step after a win, and on a loss the
/// steps filled with the others, picked at random. There are fewer steps than figures.
/// </summary>
public sealed class PedistalBase : Component
{
    /// <summary>The steps' places, the top one first.</summary>
    public required IReadOnlyList<Transform> _pedistalPosition { get; init; }

    /// <summary>One figure per chooser button, in the buttons' order.</summary>
    public required IReadOnlyList<GameObject> _characters { get; init; }

    public int _index;

    public void SetCharacter(int index) => _index = index;

    public void PlaceCharacter(bool complete)
    {
        var candidates = _characters.Where((_, i) => i != _index).ToList();
        for (var i = 0; i < _pedistalPosition.Count; i++)
        {
            GameObject figure;
            if (i == 0 && complete) figure = _characters[_index];
            else
            {
                if (candidates.Count == 0) break;
                figure = candidates[Engine.Random.Next(candidates.Count)];
                candidates.Remove(figure);
            }
            figure.SetActive(true);
            figure.Transform.Position = _pedistalPosition[i].Position with { Z = figure.Transform.Position.Z };
        }
    }
}
