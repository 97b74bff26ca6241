using System.Numerics;
using Dromble.Engine;
using Dromble.Engine.Physics;
using Vorn.Audio;

namespace Dromble.Game.Stages.Home;

/// <summary>
/// One of the ten things in the bedroom. A wanted thing flies into the bag when tapped and ticks its line on
/// the lists; any other thing gets a word from the mother that it stays at home.
/// </summary>
public sealed class Thing : Component, IPointerDownHandler
{
    public const string FlySound = "Zvyk_zaleta";
    private const float FlyTime = 0.6f;
    private const float ShrinkTime = 0.7f;
    private const int FlyingOrder = 93;
    private const int LandedOrder = 60;
    private const float MinPitch = 0.9f;
    private const float MaxPitch = 1.1f;

    /// <summary>Where it lands in the bag, world units.</summary>
    public Vector2 casePosition;

    /// <summary>Its uniform scale once in the bag.</summary>
    public float caseScale = 1;

    /// <summary>It is on the list.</summary>
    public bool isChoosed;

    /// <summary>Its line on the lists, whose tick it shows.</summary>
    public int spawnedPosition;

    /// <summary>It has been tapped once.</summary>
    public bool isKostyl;

    private SpriteRenderer? _sr;

    /// <summary>The furniture it hides in, if any.</summary>
    public IHidingPlace? HidingPlace { get; init; }

    /// <summary>Found and on its way to the bag, or in it.</summary>
    public bool IsFound { get; private set; }

    public BoxCollider2D Collider => GameObject.RequireComponent<BoxCollider2D>();

    /// <summary>Where a finger touches to take it: the furniture while that is shut, else the thing itself.</summary>
    public Vector2 TouchPoint => HidingPlace is { IsOpen: false } place ? place.OpenPoint : Transform.TransformPoint(Collider.Offset);

    protected override void Start() => _sr = GetComponent<SpriteRenderer>();

    /// <summary>Lets taps reach it, or not; a found thing stays untouchable.</summary>
    public void SetReachable(bool reachable) => Collider.Enabled = reachable && !IsFound;

    public void OnPointerDown(PointerEvent e)
    {
        if (FindThings.instance is not { } game) return;
        if (!isKostyl)
        {
            isKostyl = true;
            game.NamingAllThingsStop();
        }
        if (game.isFinished) return;
        if (isChoosed) FlyToBag(game);
        else game.MotherSayPhrase(game.Pick(FindThings.NotNeededLines));
    }

    /// <summary>Puts it straight into the bag, without a flight.</summary>
    public void SetInCase()
    {
        IsFound = true;
        Collider.Enabled = false;
        Transform.Position = new Vector3(casePosition, 0);
        Transform.LocalScale = new Vector3(caseScale, caseScale, 1);
        foreach (var r in GameObject.GetComponents<Renderer2D>()) r.SortingLayer = "UI";
    }

    private void FlyToBag(FindThings game)
    {
        IsFound = true;
        game.spawnedList.Remove(Transform.SiblingIndex);
        Collider.Enabled = false;
        var pitch = MinPitch + (float)Engine.Random.NextDouble() * (MaxPitch - MinPitch);
        AudioControllerBase.Play(FlySound).Pitch(pitch).Start();

        SetOrder(FlyingOrder);
        Transform.MoveTo(new Vector3(casePosition, 0), FlyTime).SetEase(Ease.Linear).OnComplete(() => Land(game));
        Transform.ScaleTo(new Vector3(caseScale, caseScale, 1), ShrinkTime).SetEase(Ease.Linear);
    }

    private void Land(FindThings game)
    {
        SetOrder(LandedOrder);
        game.ShowTick(spawnedPosition);
        if (game.spawnedList.Count > 0) game.MotherSayPhrase(game.Pick(FindThings.PraiseLines));
        else game.StartFinish();
    }

    private void SetOrder(int order)
    {
        if (_sr is not null) _sr.SortingOrder = order;
    }
}
