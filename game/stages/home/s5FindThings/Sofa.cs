using System.Numerics;
using Dromble.Engine;
using Dromble.Engine.Physics;
using Vorn;
using Vorn.Audio;

namespace Dromble.Game.Stages.Home;

/// <summary>
/// The sofa whose seat opens: a tap takes the two cushions away and raises the lid, showing what hides in the
/// box. It opens once and stays open.
/// </summary>
public sealed class Sofa : Component, IPointerDownHandler, IHidingPlace
{
    public const string OpenSound = "Sofa_open";
    private const float LidBounce = 0.12f;
    private const float LidBounceTime = 0.4f;

    public required Renderer2D leftClosed { get; init; }
    public required Renderer2D rightClosed { get; init; }
    public required GameObject rightOpened { get; init; }

    /// <summary>The things in the box, reachable once it is open.</summary>
    public List<Thing> Contents { get; } = new();

    public bool IsOpen { get; private set; }

    public Vector2 OpenPoint => Transform.TransformPoint(GameObject.RequireComponent<BoxCollider2D>().Offset);

    public void OnPointerDown(PointerEvent e)
    {
        if (IsOpen) return;
        IsOpen = true;
        if (FindThings.instance is { } game) game.isSofaOpened = true;
        GetComponent<BoxCollider2D>()!.Enabled = false;
        leftClosed.Enabled = false;
        rightClosed.Enabled = false;
        rightOpened.SetActive(true);
        rightOpened.Transform.PunchScale(new Vector3(LidBounce, LidBounce, 0), LidBounceTime);
        AudioController.PlaySound(OpenSound, StreamGroup.FX, 1, false);
        foreach (var thing in Contents) thing.SetReachable(true);
    }
}
