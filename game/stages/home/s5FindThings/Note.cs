using System.Numerics;
using Dromble.Engine;
using Dromble.Engine.Physics;
using Vorn;
using Vorn.Audio;

namespace Dromble.Game.Stages.Home;

/// <summary>
/// The paper list: it slides in at the start and the mother reads it out. Tapped, it slides up and away to
/// peek in from the top edge, and the room can be searched; tapped there, it comes back.
/// </summary>
public sealed class Note : Component, IPointerDownHandler
{
    public const string MoveSound = "Note_paper";
    private const float FirstDelay = 0.5f;
    private const float MoveTime = 0.5f;
    private const float AfterFirstLine = 0.5f;
    public const string FirstLine = "m-1";

    public required Vector2 startPosition { get; init; }
    public required Vector2 hidenPosition { get; init; }
    public required float startRotation { get; init; }
    public required float hidenRotation { get; init; }

    /// <summary>The colliders that stay off while the list is first shown.</summary>
    public required IReadOnlyList<Collider2D> _clickableThings { get; init; }

    /// <summary>Where the button that puts the list away is, world units.</summary>
    public required Vector2 buttonPoint { get; init; }

    public bool isHided = true;

    private bool clickablesGivenBack;

    /// <summary>It has reached its place on the screen for the first time.</summary>
    public bool HasArrived { get; private set; }

    /// <summary>The button's centre as the list stands now.</summary>
    public Vector2 ButtonPosition => Transform.TransformPoint(buttonPoint - startPosition);

    protected override void Start()
    {
        foreach (var c in _clickableThings) c.Enabled = false;
        StartRoutine(Show());
    }

    private IEnumerator<object?> Show()
    {
        yield return Wait.Seconds(FirstDelay);
        yield return MoveTo(startPosition, startRotation).WaitForCompletion();
        isHided = false;
        HasArrived = true;
        if (FindThings.instance is not { } game) yield break;
        yield return game.MotherSayPhrase(FirstLine);
        yield return Wait.Seconds(AfterFirstLine);
        game.NamingAllThingsStart();
    }

    public void OnPointerDown(PointerEvent e)
    {
        if (!HasArrived) return;
        isHided = !isHided;
        if (isHided)
        {
            MoveTo(hidenPosition, hidenRotation);
            // It gives back, once, the touches it took when it first came: a sofa opened since then keeps its
            // seat's collider off, or the seat would cover the things inside it for good.
            if (!clickablesGivenBack) foreach (var c in _clickableThings) c.Enabled = true;
            clickablesGivenBack = true;
        }
        else
        {
            MoveTo(startPosition, startRotation);
        }
        AudioController.PlaySound(MoveSound, StreamGroup.FX, 1, false);
    }

    private Tween MoveTo(Vector2 place, float degrees)
    {
        Tweens.Kill(Transform);
        Transform.RotateTo(degrees, MoveTime);
        return Transform.MoveTo(place, MoveTime);
    }
}
