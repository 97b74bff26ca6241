/*
 * Keeps the sea busy during the battle. StartSpawn sets the crossers at the left edge, starts one
 * random lane at once and the other after a short delay. Each crossing gets a callback that calls
 * SpawnNewCharacter for the same lane, so a lane feeds itself until GameController is no longer
 * playing or Stop kills the tweens. Swimmers also take a name from GameController and hand it back
 * when their crossing ends.
 */
using System.Numerics;
using Dromble.Engine;

namespace Dromble.Game.Stages.Sea.WaterGun;

/// <summary>
/// The two lanes of the sea: in each, one crosser after another for the whole battle, by a fair coin a dolphin
/// or a swimmer wearing one of the family's looks, from either side.
/// </summary>
public sealed class WaterCharactersController : Component
{
    private static readonly Vector3 FacingLeft = new(0, 180, 0);

    public required IReadOnlyList<CharacterOnWater> _charactersOnWater { get; init; }
    public required IReadOnlyList<CharacterOnWater> _dolphins { get; init; }
    public required IReadOnlyList<ParticleSystem> _dolphinsPS1 { get; init; }
    public required IReadOnlyList<ParticleSystem> _dolphinsPS2 { get; init; }
    public required Transform _leftPosition { get; init; }
    public required Transform _rightPosition { get; init; }
    public float _minDelay { get; init; } = 0.8f;
    public float _maxDelay { get; init; } = 2;

    public void StartSpawn()
    {
        InitCharacters(_charactersOnWater);
        InitCharacters(_dolphins);
        var lane = Engine.Random.Next(_charactersOnWater.Count);
        SpawnNewCharacter(lane);
        // Uniform between the two limits: with the defaults, a roll of 0.5 gives 0.8 + 0.5 * 1.2 =
        // 1.4 seconds. The call is tied to this Transform so that the first kill in Stop also
        // cancels a lane still waiting to begin.
        var delay = _minDelay + Engine.Random.NextSingle() * (_maxDelay - _minDelay);
        Tweens.DelayedCall(delay, () => SpawnNewCharacter(lane == 0 ? 1 : 0)).SetTarget(Transform);
    }

    public void Stop()
    {
        Tweens.Kill(Transform);
        foreach (var c in _charactersOnWater.Concat(_dolphins))
        {
            Tweens.Kill(c.Transform);
            c.GameObject.SetActive(false);
        }
    }

    public void SpawnNewCharacter(int index)
    {
        if (GameController.Instance is not { IsPlaying: true } game) return;
        var fromRight = Engine.Random.Next(2) == 0;
        var start = fromRight ? _rightPosition.Position : _leftPosition.Position;
        var end = fromRight ? _leftPosition.Position : _rightPosition.Position;
        var rotation = fromRight ? FacingLeft : Vector3.Zero;
        if (Engine.Random.NextSingle() < 0.5f)
        {
            foreach (var splash in index == 0 ? _dolphinsPS1 : _dolphinsPS2) splash.Play();
            var dolphin = _dolphins[index];
            dolphin.GameObject.SetActive(true);
            dolphin.StartMoving(start, end, rotation, () => SpawnNewCharacter(index));
            return;
        }
        var other = _charactersOnWater[index == 0 ? 1 : 0];
        // Falls back in steps: a null from the first call leads to a second one given the other
        // lane's name, and if that swimmer has none, a random value from 0 to 6 is cast.
        var name = game.GetCharacterName()
            ?? (other.characterName is { } taken ? game.GetCharacterName(taken) : (CharacterName)Engine.Random.Next(7));
        var swimmer = _charactersOnWater[index];
        swimmer.GameObject.SetActive(true);
        swimmer.StartMoving(start, end, rotation, () =>
        {
            // The name goes back before the next spawn, so the lane's next pick is made with it
            // returned.
            GameController.Instance?.ReturnCharacterName(name);
            SpawnNewCharacter(index);
        }, name);
    }

    public void InitCharacters(IEnumerable<CharacterOnWater> characters)
    {
        foreach (var c in characters)
        {
            Tweens.Kill(c.Transform);
            c.GameObject.SetActive(true);
            c.Transform.LocalPosition = c.Transform.LocalPosition with { X = _leftPosition.Position.X };
        }
    }
}
