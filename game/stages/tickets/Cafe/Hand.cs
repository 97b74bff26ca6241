using System.Numerics;
using Dromble.Engine;
using Dromble.Game.Shell;
using Vorn;

namespace Dromble.Game.Stages.Tickets.Cafe;

/// <summary>
/// The glass on the table. While the game is on, a tap on a jar puts it under that jar at once; the first tap of
/// a run, near the drop that waits for it, also lets that drop fall.
/// </summary>
public sealed class Hand : Component
{
    /// <summary>A tap this near the waiting drop (x and y only) lets it fall.</summary>
    public const float FirstTapReach = 2;

    private sealed class Listeners
    {
        public Action<ObjectPosition>? Moved;
    }

    private static Listeners L => GameEngine.Current.Local(() => new Listeners());

    public static event Action<ObjectPosition>? HandPositionEvent
    {
        add => L.Moved += value;
        remove => L.Moved -= value;
    }

    public Vector3 greenPosition;
    public Vector3 pinkPosition;
    public Vector3 orangePosition;
    public Vector3 bluePosition;
    public ObjectPosition handPosition;
    public bool game;

    public int Moves { get; private set; }

    public Vector3 PositionOf(ObjectPosition place) => place switch
    {
        ObjectPosition.green => greenPosition,
        ObjectPosition.pink => pinkPosition,
        ObjectPosition.blue => bluePosition,
        _ => orangePosition,
    };

    protected override void OnEnable() => SpriteTouchHandler.ObjTouchStart += OnTouch;

    protected override void OnDisable() => SpriteTouchHandler.ObjTouchStart -= OnTouch;

    public void StartGame() => game = true;

    public void StoptGame() => game = false;

    private void OnTouch(SpriteTouchHandler touched)
    {
        if (Manager.Instance is not { } manager || manager.isPause) return;
        if (DataScript.Instance is { isCafeTutorial: false, currentDrop: Drop { Waiting: true } waiting } data)
        {
            var gap = touched.Transform.Position2 - waiting.Transform.Position2;
            if (gap.Length() <= FirstTapReach)
            {
                data.isCafeTutorial = true;
                data.currentDrop = null;
                waiting.Continue();
                AudioController.PlaySound(Drop.FallSound, StreamGroup.FX, 1);
                manager.HideTapHint();
            }
        }
        MoveHand(touched.GameObject.Tag);
    }

    public void MoveHand(string? colour)
    {
        if (string.IsNullOrEmpty(colour) || !game) return;
        if (!Enum.TryParse<ObjectPosition>(colour, ignoreCase: false, out var place) || !Enum.IsDefined(place) || colour != place.ToString()) return;
        Transform.Position = PositionOf(place);
        handPosition = place;
        Moves++;
        L.Moved?.Invoke(place);
    }
}
