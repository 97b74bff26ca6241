using Dromble.Engine;
using Dromble.Engine.UI;
using Dromble.Game.Cast;
using Dromble.Game.Shell;
using Dromble.Game.Shell.Characters;
using Dromble.Game.Shell.Hints;
using Vorn;
using static Dromble.Game.Shell.StaticParams;

namespace Dromble.Game.Stages.Home;

/// <summary>
/// The packing hub: a picture button for each of the three packing games, each showing its done picture once
/// that game is won, and the button that goes on to the hall once all three are. Dava says what to do and
/// reminds the child until a button is pressed; the pressed button pulses until the next scene takes over.
/// </summary>
public sealed class ChoosingScreen : Component
{
    /// <summary>The go-on button's index, after the three games' buttons (<see cref="PackingGames.All"/>).</summary>
    public const int GoOnIndex = 3;
    public const string Music = "Kid lounge 4 Loop";
    public const string Reminder = "lz-14";

    /// <summary>What Dava says when the locked way on is pressed: the first game still to play, by its button's index.</summary>
    public static readonly string[] StillToDo = { "lz-hub-find", "lz-hub-sort", "lz-hub-race" };

    private const float PulseScale = 1.1f;
    private const float PulseHalf = 0.5f;
    private const float LeaveDelay = 1.5f;
    private const float AllDoneDelay = 10;
    public const float FirstTipDelay = 5;
    public const float TipGap = 5;
    private const float LineGap = 0.2f;
    private const float HopScale = 0.15f;
    private const float HopSeconds = 0.5f;

    /// <summary>The stage of the running game, for its scripted player; each game has its own.</summary>
    public static ChoosingScreen? Instance
    {
        get => Published<ChoosingScreen>.Current;
        private set => Published<ChoosingScreen>.Current = value;
    }

    public required Sprite[] completedSprites { get; init; }
    public required SpriteRenderer[] buttonImages { get; init; }
    public bool wasLoad;
    public int numOfCompleted;
    public required Button toAirportButton { get; init; }
    public Sprite? toAirportActive { get; init; }
    private Sequence? btn;

    /// <summary>The answer to a press on the locked way on, given in place of the next reminder.</summary>
    private Hint? notYet;

    /// <summary>Dava, who says what to do.</summary>
    public required Figure Dava { get; init; }

    private PlayerController dava = null!;

    /// <summary>The hint finger while it shows.</summary>
    public Finger? Finger => Tips?.Finger;

    /// <summary>Set once the monologue has asked: from then on the reminders come until a button is pressed.</summary>
    public bool isTipping;

    /// <summary>Dava's reminder, with the finger on the button to press; the scene gives it.</summary>
    private IdleHint? Tips => GetComponent<IdleHint>();

    protected override void Awake()
    {
        Instance = this;
        dava = FamilyWalker.Speaker(Dava);
        UpdateIcons();
    }

    protected override void Start()
    {
        wasLoad = false;
        // The music is set up before Dava speaks: releasing every sound after her first line would silence a
        // reminder said at once.
        if (!AudioController.IsSoundPlaying(Music, false))
        {
            AudioController.Release(false);
            AudioController.PlayMusic(Music, 1, true);
        }
        DavasMonologue();
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
        AudioController.Release(true);
        StopAllRoutines();
    }

    /// <summary>Shows the done picture of every won game; all three won unlock the go-on button.</summary>
    public void UpdateIcons()
    {
        for (var i = 0; i < PackingGames.All.Count; i++)
        {
            if (!PackingGames.IsWon(PackingGames.All[i])) continue;
            buttonImages[i].Sprite = completedSprites[i];
            numOfCompleted++;
        }
        if (numOfCompleted != PackingGames.All.Count) return;
        toAirportButton.Interactable = true;
        if (toAirportButton.GetComponent<SpriteRenderer>() is { } image) image.Color = Color.White;
    }

    /// <summary>A button's press: the games by index 0 to 2, the hall by 3. Only the first press counts.</summary>
    public void LoadScene(int index)
    {
        if (wasLoad) return;
        AudioController.PlaySound("Button - Click", StreamGroup.FX, 1, false);
        var pressed = ButtonOf(index);
        var rest = pressed.LocalScale;
        btn = Tweens.Sequence()
            .Append(pressed.ScaleTo(rest * PulseScale, PulseHalf).SetEase(Ease.Linear))
            .Append(pressed.ScaleTo(rest, PulseHalf).SetEase(Ease.Linear))
            .SetLoops(-1)
            .SetTarget(pressed);
        wasLoad = true;
        StartRoutine(LoadSceneroutine(index));
    }

    /// <summary>
    /// The locked way on was pressed: Dava says which game is still to play, while the finger taps on its button
    /// and the button hops.
    /// </summary>
    public void NotYet()
    {
        var next = NextChoice();
        if (wasLoad || next >= StillToDo.Length) return;
        // Said once to a press: a child who keeps pressing while Dava says it hears it to its end.
        if (notYet is not null || (Tips?.Last is { } last && last.Lines.Contains(StillToDo[next]) && dava.IsTalking)) return;
        var button = ButtonOf(next);
        notYet = Hint.Show(HintGesture.Tap(button.Position2)).AndSay(StillToDo[next]) with
        {
            With = () =>
            {
                if (!Tweens.IsTweening(button)) button.PunchScale(button.LocalScale * HopScale, HopSeconds, 1).SetEase(Ease.Linear);
            },
        };
        // Before Dava's question it waits for her to ask; after it, it comes at once, in place of the reminder.
        if (isTipping) StartRoutine(GiveNotYet());
    }

    private IEnumerator<object?> GiveNotYet()
    {
        // The press itself takes the hint finger away at its frame; the answer comes in the next.
        yield return null;
        Tips?.Give();
    }

    public void GoTo() => SceneExit.To(Journey.After(Scenes.s4ChoosingScreen));

    private Transform ButtonOf(int index) =>
        index >= 0 && index < buttonImages.Length ? buttonImages[index].Transform : toAirportButton.Transform;

    private void DavasMonologue()
    {
        if (numOfCompleted >= GoOnIndex)
        {
            StartRoutine(FooSay(AllDoneDelay));
            return;
        }
        // Asked straight away, the first tip is counted from the question's start, not from its end.
        if (Engine.Random.Next(2) == 1) Tip(countFromStart: true);
        else StartRoutine(FooSay(0));
    }

    private IEnumerator<object?> FooSay(float delay)
    {
        yield return Wait.Seconds(delay);
        yield return Say(dava, "lz-13");
        yield return Wait.Seconds(LineGap);
        Tip();
    }

    /// <summary>Dava asks at once, and again after each quiet spell, until a button is pressed.</summary>
    private void Tip(bool countFromStart = false)
    {
        isTipping = true;
        Tips?.Give(countFromStart);
    }

    /// <summary>
    /// The reminder: Dava asks the child to choose while the finger taps on the button to press next; after a press
    /// on the locked way on, what is still to do.
    /// </summary>
    public Hint Reminding()
    {
        if (notYet is { } answer)
        {
            notYet = null;
            return answer;
        }
        return Hint.Show(HintGesture.Tap(ButtonOf(NextChoice()).Position2)).AndSay(Reminder);
    }

    private IEnumerator<object?> LoadSceneroutine(int index)
    {
        yield return Wait.Seconds(LeaveDelay);
        SceneExit.To(Target(index));
        btn?.Kill();
    }

    /// <summary>Where a button leads: a game, the stage after the hub, or the main menu for an unknown index.</summary>
    private static Scenes Target(int index)
    {
        if (index == GoOnIndex) return Journey.After(Scenes.s4ChoosingScreen);
        return index >= 0 && index < PackingGames.All.Count ? PackingGames.All[index].Scene : Scenes.MainMenu;
    }

    /// <summary>The button a child should press now: the first game not won yet, or the go-on button.</summary>
    public int NextChoice()
    {
        for (var i = 0; i < buttonImages.Length; i++)
            if (buttonImages[i].Sprite != completedSprites[i]) return i;
        return GoOnIndex;
    }
}
