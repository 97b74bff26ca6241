using System.Numerics;
using Dromble.Engine;
using Dromble.Engine.Rigs;
using Dromble.Game.Shell;
using Vorn;
using Vorn.Audio;

namespace Maping;

/// <summary>
/// One game on the ticket map. A press pays for the game with a ticket (a gold one for a gold game), which flies
/// onto the button and opens it; once open, its green play mark shows, and a tap starts the game.
/// </summary>
public sealed class ButtonScript : Component, IMouseHandler
{
    /// <summary>The game whose button has a skeletal press animation of its own.</summary>
    public const int AnimatedGame = 5;
    public const string ClickClip = "Button - Click";
    private const float SquashSeconds = 0.05f;
    private const float UnsquashSeconds = 0.1f;

    /// <summary>The game's number on the map, from 1.</summary>
    public int m_SceneNumber;

    /// <summary>The scene the game plays in.</summary>
    public Scenes m_Scene;

    public bool isGoldGame;
    public RigAnimation? m_SkeletonAnimation;
    public RigAnimation? m_CharacterOne;
    public RigAnimation? m_CharacterTwo;
    public GameObject? m_Lock;
    public bool isDown;
    public bool isActive;
    public bool isPreActive;
    public SpriteRenderer[] m_SpriteRenderers = Array.Empty<SpriteRenderer>();
    public GameObject? m_Play;

    /// <summary>Raised when a press has taken a ticket for the game, so the map can fly one onto it.</summary>
    public event Action<ButtonScript>? Paid;

    /// <summary>Raised when the play mark is pressed: the game should start.</summary>
    public event Action<ButtonScript>? Played;

    public int Index => m_SceneNumber - 1;

    protected override void Awake() => m_SpriteRenderers = GameObject.GetComponentsInChildren<SpriteRenderer>().ToArray();

    protected override void Start()
    {
        if (m_SceneNumber == AnimatedGame && m_SkeletonAnimation is not null) m_SkeletonAnimation.State.Complete += OnComplete;
        m_Play ??= Transform.Find("play")?.GameObject;
    }

    protected override void OnDestroy()
    {
        if (m_SkeletonAnimation is not null) m_SkeletonAnimation.State.Complete -= OnComplete;
    }

    public void PreActivateGame() => isPreActive = true;

    public void ActivateGame()
    {
        isActive = true;
        m_Play?.SetActive(true);
    }

    public void OnMouseDown()
    {
        if (isDown) return;
        if (isPreActive)
        {
            isDown = true;
            isActive = true;
            return;
        }
        if (DataScript.instance is not { } data) return;
        if (isGoldGame)
        {
            if (data.CountGoldTicket <= 0) return;
            isDown = true;
            data.CountGoldTicket--;
            data.CountAllTicket--;
        }
        else
        {
            if (data.CountAllTicket - data.CountGoldTicket <= 0) return;
            isDown = true;
            data.CountAllTicket--;
        }
        Paid?.Invoke(this);
    }

    public void OnMouseUpAsButton()
    {
        if (m_SceneNumber == AnimatedGame && isDown && m_SkeletonAnimation is not null) m_SkeletonAnimation.State.SetAnimation(0, "OnClick", false);
        if (isActive) PlayGame();
    }

    public void OnMouseUp()
    {
        isDown = false;
        if (m_SceneNumber == AnimatedGame && m_SkeletonAnimation is not null) m_SkeletonAnimation.State.SetAnimation(0, "Idle", true);
    }

    /// <summary>The play mark squashes and clicks, the game's ticket is used up, and the game starts.</summary>
    public void PlayGame()
    {
        if (m_Play is { } play)
        {
            var rest = play.Transform.LocalScale;
            Tweens.Sequence()
                .Append(play.Transform.ScaleTo(new Vector3(rest.X * 1.2f, rest.Y * 0.6f, rest.Z), SquashSeconds))
                .Append(play.Transform.ScaleTo(rest, UnsquashSeconds));
        }
        if (ShellSounds.Has(ClickClip)) AudioController.PlaySound(ClickClip, StreamGroup.FX, 1);
        DataScript.instance?.DeactivateGame(m_SceneNumber - 1);
        Played?.Invoke(this);
    }

    /// <summary>Keeps the two characters drawn on the button in front of or behind the slide they play on.</summary>
    public void OnEvent(TrackEntry entry, RigEvent e)
    {
        if (entry.Animation.Name != "Idle") return;
        switch (e.Name)
        {
            case "YellowWaterSlideDown": SetOrder(m_CharacterOne, 29); break;
            case "YellowWaterSlideUp": SetOrder(m_CharacterOne, 27); break;
            case "ShodiLRDown": SetOrder(m_CharacterTwo, 26); break;
            case "ShodiLRUp": SetOrder(m_CharacterTwo, 21); break;
        }
    }

    private void OnComplete(TrackEntry entry)
    {
        if (entry.Animation.Name == "OnClick") isDown = false;
    }

    private static void SetOrder(RigAnimation? figure, int order)
    {
        if (figure is not null) figure.Renderer.SortingOrder = order;
    }
}
