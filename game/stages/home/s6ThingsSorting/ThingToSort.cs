using System.Numerics;
using Dromble.Engine;
using Vorn;

namespace Dromble.Game.Stages.Home;

/// <summary>
/// A thing that belongs in one family member's case. Touching that case, carried or flying home, it goes in:
/// it leaves the floor and its smaller twin shows inside the case with a sparkle and a happy sound.
/// </summary>
public sealed class ThingToSort : MovingBase, ITriggerHandler2D
{
    public const string PackedSound = "Firework_when_select_correct_item";
    private const float PackedPunch = 0.25f;
    private const float PackedPunchSeconds = 0.45f;

    /// <summary>Revu's line for this thing.</summary>
    public required string phrase { get; init; }

    /// <summary>The object name of the case it belongs in.</summary>
    public required string caseName { get; init; }

    public bool withJoke { get; init; }

    /// <summary>Played at the case when the thing goes in.</summary>
    public required ParticleSystem _ps { get; init; }

    /// <summary>Shown on the thing's case while the thing is held, so the child sees where it goes.</summary>
    public required ParticleSystem _hintParticleSystem { get; init; }

    protected override void Start()
    {
        OnPointerDownAction += () => _hintParticleSystem.Play();
        OnPointerUpAction += () => _hintParticleSystem.Stop();
    }

    public override void PlayThingPhrase()
    {
        var stage = ThingsSorting.Instance!;
        if (withJoke) stage.SayJoke(phrase);
        else stage.RevuSayPhrase(phrase);
    }

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (other.GameObject.Name != caseName || !GameObject.ActiveSelf) return;
        var stage = ThingsSorting.Instance!;
        _hintParticleSystem.Stop();
        Settle();
        stage.sortedCount++;
        GameObject.SetActive(false);
        _ps.Play();
        AudioController.PlaySound(PackedSound, StreamGroup.FX, 1, false);
        if (stage.sortedCount == ThingsSorting.ThingsToPack) stage.Finish();
        ShowInCase(other.Transform);
    }

    private void ShowInCase(Transform packingCase)
    {
        for (var i = 0; i < packingCase.ChildCount; i++)
        {
            var child = packingCase.GetChild(i);
            if (child.GameObject.Name != Name) continue;
            child.GameObject.SetActive(true);
            child.PunchScale(new Vector3(PackedPunch, PackedPunch, 0), PackedPunchSeconds);
        }
    }
}
