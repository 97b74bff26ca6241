using Dromble.Engine;
using Dromble.Game.Cast;
using Dromble.Game.Shell;
using LevelMap;
using Vorn;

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
        yield return Wait.Seconds(RevuSayPhrase(Intro));
        isTouchAllow = true;
    }

    /// <summary>Revu says a line, moving as she talks until it ends; returns its length.</summary>
    public float RevuSayPhrase(string clip)
    {
        StopRoutine(revuStopTalkroutine);
        AudioController.Release(StreamGroup.VOICE);
        var talk = revuTalk[Engine.Random.Next(revuTalk.Length)];
        revu.Play(talk, true).MixDuration = TalkMix * revu.Duration(talk);
        var sound = AudioController.PlaySound(clip, StreamGroup.VOICE, 1, false);
        revu.Speaking = () => sound.IsPlaying;
        var length = sound.Length();
        revuStopTalkroutine = StartRoutine(StopTalkRevu(length));
        return length;
    }

    private IEnumerator<object?> StopTalkRevu(float length)
    {
        yield return Wait.Seconds(length);
        revu.Play(RevuIdle, true);
    }

    /// <summary>Veraraz says a line and talks along until it ends; returns its length.</summary>
    public float VerarazSayPhrase(string clip)
    {
        AudioController.Release(StreamGroup.VOICE);
        var sound = AudioController.PlaySound(clip, StreamGroup.VOICE, 1, false);
        veraraz.Speaking = () => sound.IsPlaying;
        veraraz.Play(VerarazTalk, true);
        var length = sound.Length();
        Tweens.DelayedCall(length, () => veraraz.Play(VerarazIdle, true), unscaled: false);
        return length;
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
        yield return Wait.Seconds(RevuSayPhrase(clip));
        yield return Wait.Seconds(VerarazSayPhrase(JokeAnswer));
        yield return Wait.Seconds(RevuSayPhrase(JokeEnd));
        isTouchAllow = true;
    }

    public void Finish() => finishRoutine ??= StartRoutine(Finishroutine());

    private IEnumerator<object?> Finishroutine()
    {
        if (jokeRoutine is not null) yield return jokeRoutine;
        wasLevelComplete = true;
        yield return Wait.Seconds(RevuSayPhrase(Closing) + AfterClosing);

        PackingGames.MarkWon(Scenes.s6ThingsSorting);

        StageFinish.Show(_wow, _levelMapData, _finishPanel);
    }
}
