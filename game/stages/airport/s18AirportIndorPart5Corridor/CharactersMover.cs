using System.Numerics;
using Dromble.Engine;

namespace Dromble.Game.Stages.Airport.S18;

/// <summary>
/// The girl and the little one at play, without end: she runs off, he runs after her and stops just behind her,
/// she runs back the other way, he follows again, a breath between each run; so from its first frame until
/// <see cref="StopMoving"/>.
/// </summary>
public sealed class CharactersMover : Component
{
    public const float DavaRun = 2.1f;
    public const float LittleOneRun = 2;
    private const float AfterDava = 0.15f;
    private const float AfterLittleOne = 0.25f;
    private const float AfterDavaBack = 0.5f;
    private const float AfterLittleOneBack = 1;

    public required Character _dava { get; init; }
    public required Character _melkiy { get; init; }

    /// <summary>Where they run to in turn: Dava, the little one, Dava back, the little one back.</summary>
    public required IReadOnlyList<Vector2> places { get; init; }

    private Routine? loop;

    /// <summary>True while they play.</summary>
    public bool IsMoving => loop is { IsRunning: true };

    protected override void Awake()
    {
        if (places.Count != 4) throw new InvalidOperationException("The two need four places to run to.");
    }

    protected override void Start() => loop = StartRoutine(ActChars());

    public IEnumerator<object?> ActChars()
    {
        while (true)
        {
            yield return _dava.Moving(places[0], DavaRun, true);
            yield return Wait.Seconds(AfterDava);
            yield return _melkiy.Moving(places[1], LittleOneRun, true);
            yield return Wait.Seconds(AfterLittleOne);
            yield return _dava.Moving(places[2], DavaRun, true);
            yield return Wait.Seconds(AfterDavaBack);
            yield return _melkiy.Moving(places[3], LittleOneRun, true);
            yield return Wait.Seconds(AfterLittleOneBack);
        }
    }

    /// <summary>Ends the play; a run under way is finished, and each stands where the run ends.</summary>
    public void StopMoving() => StopRoutine(loop);
}
