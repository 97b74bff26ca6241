using Dromble.Engine;
using Dromble.Game.Cast;
using Dromble.Game.Shell;
using Dromble.Game.Shell.Characters;
using LevelMap;
using Vorn;
using static Dromble.Game.Shell.StaticParams;

namespace Dromble.Game.Stages.Home;

/// <summary>
/// Packing for the sea. Revu asks the child to drag each thing into its owner's case, comments on every thing
/// picked up, tells one joke with Veraraz, and closes the stage once nine things are packed. Her and his lines
/// cut each other: each one first stops every voice still sounding.
/// </summary>
public sealed class ThingsSorting : Component
{
    public const int ThingsToPack = 9;
    public const string RevuIdle = "Revu_idle";
    public const string VerarazIdle = "idle";
    public const string VerarazTalk = "talk";
    public const string Intro = "rz-1";
    public const string JokeAnswer = "dr-1";
    public const string JokeEnd = "rz-8";
    public const string JokeAgain = "rz-8_1";
    public const string Closing = "rz-17";

    /// <summary>The share of a talking state's length over which Revu eases into it.</summary>
    private const float TalkMix = 0.1f;
    private const float AfterClosing = 1;


    /// <summary>The sorting stage of the running game, once it is built.</summary>
    public static ThingsSorting? Instance
    {
        get => Published<ThingsSorting>.Current;
        private set => Published<ThingsSorting>.Current = value;
    }

    public required LevelMapSceneData _levelMapData { get; init; }
    public required ParticleSystem _wow { get; init; }
    public required GameObject _finishPanel { get; init; }
    public required Figure revu { get; init; }
    public required Figure veraraz { get; init; }

    /// <summary>Revu's talking states; one is drawn for every line.</summary>
    public required string[] revuTalk { get; init; }

    public bool isTouchAllow;
    public int sortedCount;
    public bool wasLevelComplete;
    public bool isJokeSaid;
    private Routine? revuStopTalkroutine;
    private Routine? verarazLine;
    private Routine? jokeRoutine;
    private Routine? finishRoutine;

    protected override void Awake()
    {
        Instance = this;
        isJokeSaid = false;
        revu.Play(RevuIdle, true);
        veraraz.Play(VerarazIdle, true);
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void Start() => StartRoutine(Begin());

    private IEnumerator<object?> Begin()
    {
        _wow.Stop();
        _finishPanel.SetActive(false);
        isTouchAllow = false;
        yield return RevuSayPhrase(Intro);
        isTouchAllow = true;
    }

    /// <summary>
    /// Revu says a line, cutting off whatever is said, and moves as she talks until it ends; the routine, which a
    /// caller may wait on, ends with the line.
    /// </summary>
    public Routine RevuSayPhrase(string clip)
    {
        StopRoutine(revuStopTalkroutine);
        AudioController.Release(StreamGroup.VOICE);
        var talk = revuTalk[Engine.Random.Next(revuTalk.Length)];
        revu.Play(talk, true).MixDuration = TalkMix * revu.Duration(talk);
        return revuStopTalkroutine = StartRoutine(StopTalkRevu(clip));
    }

    private IEnumerator<object?> StopTalkRevu(string clip)
    {
        yield return Say(FamilyWalker.Speaker(revu), clip);
        revu.Play(RevuIdle, true);
    }

    /// <summary>Veraraz says a line and talks along until it ends; the routine ends with the line.</summary>
    public Routine VerarazSayPhrase(string clip)
    {
        AudioController.Release(StreamGroup.VOICE);
        StopRoutine(verarazLine);
        return verarazLine = StartRoutine(VerarazTalks(clip));
    }

    private IEnumerator<object?> VerarazTalks(string clip)
    {
        veraraz.Play(VerarazTalk, true);
        yield return Say(FamilyWalker.Speaker(veraraz), clip);
        veraraz.Play(VerarazIdle, true);
    }

    /// <summary>The joke is told once; a joke thing picked up again only gets a short reminder.</summary>
    public void SayJoke(string clip)
    {
        if (isJokeSaid)
        {
            RevuSayPhrase(JokeAgain);
            return;
        }
        jokeRoutine = StartRoutine(Joke(clip));
        isJokeSaid = true;
    }

    /// <summary>Revu names the thing, Veraraz jokes, Revu answers; nothing new is picked up meanwhile.</summary>
    private IEnumerator<object?> Joke(string clip)
    {
        isTouchAllow = false;
        yield return RevuSayPhrase(clip);
        yield return VerarazSayPhrase(JokeAnswer);
        yield return RevuSayPhrase(JokeEnd);
        isTouchAllow = true;
    }

    public void Finish() => finishRoutine ??= StartRoutine(Finishroutine());

    private IEnumerator<object?> Finishroutine()
    {
        if (jokeRoutine is not null) yield return jokeRoutine;
        wasLevelComplete = true;
        yield return RevuSayPhrase(Closing);
        yield return Wait.Seconds(AfterClosing);

        PackingGames.MarkWon(Scenes.s6ThingsSorting);

        StageFinish.Show(_wow, _levelMapData, _finishPanel);
    }
}
