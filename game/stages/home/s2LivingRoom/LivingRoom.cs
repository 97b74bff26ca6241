using System.Collections;
using System.Numerics;
using Dromble.Engine;
using Dromble.Engine.UI;
using Dromble.Game.Cast;
using Dromble.Game.Shell;
using Dromble.Game.Shell.Characters;
using Vorn;
using static Dromble.Game.Shell.StaticParams;

namespace Dromble.Game.Stages.Home;

/// <summary>
/// The living room's earlier story, with more going on around the ticket: Revu walks about on the phone, Vedo
/// wanders off with his book, the baby drives his toy car and the dog fetches a ball, while the father brings the
/// ticket and the child scratches its two sides free. It ends with the finish card and saves no progress.
/// </summary>
public sealed class LivingRoom : Component
{
    public const float SpeedStep = 0.5f;
    public const string HintLine = "p-7";
    public const float StepSeconds = 2;

    private sealed class Registered
    {
        public LivingRoom? Instance;
    }

    public static LivingRoom? instance => GameEngine.Current.Local(() => new Registered()).Instance is { IsDestroyed: false } r ? r : null;

    public required GameObject _finishPanel;
    public required ParticleSystem _wow;
    public required Cleaning cleaningMinigame;
    public required GameObject fathersCase;
    public required GameObject vededuCar;
    public int erasedNum;
    public required FadePanel fader;
    public required Figure father, dava, vedo, revu, baby, zazor;
    public required GameObject ball;
    public required Camera mainCam;
    public required GameObject newspaper;
    public required GameObject fixBilet;
    public required Vector2 fatherAt, davaStands, davaUp, vedoStops, vedoOut, pointVededu, pointBall, pointZazor, revuFrom, revuTo;
    public required Vector2 cameraDefault;
    public float cameraSize = 3.7f;

    /// <summary>
    /// The narrowest screen <see cref="cameraSize"/> is made for, a little wider than 16:9 so that Mother by the door
    /// is in view there too; a narrower one sees the room from as far off as shows that width.
    /// </summary>
    public const float WidestMadeFor = 1.9f;

    /// <summary>The camera's half-height over the room: the whole family in view, Mother by the door and Dava on the sofa, at every shape.</summary>
    public float RoomSize => cameraSize * MathF.Max(1, WidestMadeFor / mainCam.Aspect);
    public Routine? vededuCoroutine, davaReadroutine, revuMovroutine;
    public bool transitionAllowed;
    public bool canStart = true;

    /// <summary>Set while a side of the ticket waits to be scratched: the father's reminder may come.</summary>
    public bool waitsForScratch;

    public bool Finished { get; private set; }

    private PlayerController F => FamilyWalker.Speaker(father);
    private PlayerController D => FamilyWalker.Speaker(dava);
    private PlayerController V => FamilyWalker.Speaker(vedo);
    private PlayerController B => FamilyWalker.Speaker(baby);

    protected override void Awake()
    {
        GameEngine.Current.Local(() => new Registered()).Instance = this;
        baby.Play("idle");
        father.Play("idle");
        dava.Play("sit");
    }

    protected override void Start()
    {
        if (!canStart) return;
        canStart = false;
        _wow.Stop();
        revuMovroutine = StartRoutine(RevuMovroutine());
        StartRoutine(Dialogs());
        vededuCoroutine = StartRoutine(VededuCoroutine());
        davaReadroutine = StartRoutine(DavaReadroutine());
        _finishPanel.SetActive(false);
    }

    /// <summary>A line said by a figure, its mouth moving while it sounds; waited for by the caller.</summary>
    public IEnumerator SayPhrase(PlayerController speaker, string clip) => Say(speaker, clip);

    private IEnumerator Dialogs()
    {
        father.Play("walk");
        yield return Wait.Seconds(StepSeconds);
        mainCam.Transform.MoveTo(new Vector3(cameraDefault, mainCam.Transform.Position.Z), StepSeconds);
        Tweens.To(() => mainCam.OrthographicSize, s => mainCam.OrthographicSize = s, RoomSize, StepSeconds);
        yield return Wait.Seconds(StepSeconds);
        StartRoutine(Say(D, "lz-63"));
        yield return Arrival(SceneKit.WalkTo(father, fatherAt, 4));
        StartRoutine(BeforeDavaStandUP());
        while (!transitionAllowed) yield return null;

        SceneKit.Face(dava, father.Transform.Position2);
        dava.Play("talk", false);
        yield return Say(D, "lz-1");
        father.Play("give", false);
        yield return Say(F, "p-1");
        yield return Say(D, "lz-2");
        yield return Wait.Seconds(0.5f);

        vedo.GameObject.SetActive(true);
        vedo.Play("walk");
        father.Play("joy", false);
        var vedoWalk = SceneKit.WalkTo(vedo, vedoStops, 3);
        yield return Say(F, "p-2");
        yield return Arrival(vedoWalk);
        vedo.Play("idle");
        yield return Wait.Seconds(0.1f);
        SceneKit.Face(dava, vedo.Transform.Position2);
        yield return Say(V, "gn-1");
        yield return Say(D, "lz-3");
        StartRoutine(VedoGoOut());
        SceneKit.Face(dava, father.Transform.Position2);
        yield return Say(D, "lz-4");
        yield return Wait.Seconds(1);

        yield return Arrival(SceneKit.WalkTo(dava, davaStands, 1));
        SceneKit.Face(dava, father.Transform.Position2);
        StartRoutine(Say(F, "p-3"));
        father.Play("give", false);
        StartRoutine(GiveTicketDava());
        if (vededuCoroutine is { } car) StopRoutine(car);
        yield return Wait.Seconds(father.Duration("give") + 0.5f);
        father.Play("idle");
        vededuCar.SetActive(true);
        vededuCar.Transform.Position = new Vector3(baby.Transform.Position2, 0);
        yield return Say(B, "ms-1");
        yield return Wait.Seconds(0.5f);
        yield return Say(D, "lz-5");

        FirstEraseStart();
        yield return Wait.Seconds(1);
        StartRoutine(Say(D, "lz-6"));
        cleaningMinigame.cleaningStarted = true;
        waitsForScratch = true;
        while (erasedNum == 0) yield return null;
        waitsForScratch = false;
        AudioController.Release(StreamGroup.VOICE);
        yield return Say(D, "lz-7");
        yield return Wait.Seconds(0.5f);

        FirstEraseFinish();
        yield return Say(D, "lz-8");
        yield return Wait.Seconds(0.5f);
        yield return Say(F, "p-4");
        yield return Wait.Seconds(0.5f);

        yield return Arrival(SceneKit.WalkTo(baby, pointVededu, 2));
        SceneKit.Face(baby, dava.Transform.Position2);
        SceneKit.Face(dava, baby.Transform.Position2);
        dava.Play("give", false);
        yield return Wait.Seconds(dava.Duration("give"));
        AudioController.PlaySound("Give_ticket_and_turn_page", StreamGroup.FX, 1);
        baby.Play("joy", false);
        yield return Say(D, "lz-9");

        SecondEraseStart();
        waitsForScratch = true;
        while (erasedNum == 1) yield return null;
        waitsForScratch = false;
        AudioController.Release(StreamGroup.VOICE);
        yield return Say(D, "lz-10");
        yield return Wait.Seconds(1);
        SecondEraseFinish();
        yield return Wait.Seconds(2);

        yield return Say(F, "p-5");
        yield return Wait.Seconds(0.5f);
        StartRoutine(ZazorMove());
        father.Play("sit");
        yield return Say(D, "lz-11");
        yield return Wait.Seconds(0.5f);
        baby.Play("joy", false);
        yield return Say(B, "ms-2");
        yield return Wait.Seconds(0.5f);
        father.Play("joy", false);
        yield return Say(F, "p-6");
        yield return Wait.Seconds(1.5f);
        father.Play("sit");
        AudioController.PlaySound("finish", StreamGroup.FX, 1);
        _wow.Play();
        _finishPanel.SetActive(true);
        Finished = true;
    }

    private IEnumerator BeforeDavaStandUP()
    {
        father.Play("idle");
        yield return Wait.Seconds(1.4f);
        AudioController.PlaySound("Bag_to_the_Floor", StreamGroup.FX, 1);
        fathersCase.SetActive(true);
        StartRoutine(StandUpDava());
    }

    private IEnumerator StandUpDava()
    {
        if (davaReadroutine is { } reading) StopRoutine(reading);
        dava.Play("idle", false);
        yield return Wait.Seconds(0.3f);
        newspaper.SetActive(true);
        yield return Wait.Seconds(0.3f);
        dava.Play("walk");
        yield return Arrival(SceneKit.WalkTo(dava, davaUp, 1));
        dava.Play("idle");
        transitionAllowed = true;
    }

    private IEnumerator DavaReadroutine()
    {
        dava.Play("sit");
        yield return Wait.Seconds(dava.Duration("sit"));
        StartRoutine(PageTurnSound());
    }

    private IEnumerator PageTurnSound()
    {
        for (var i = 0; i < 3; i++)
        {
            var page = AudioController.PlaySound("Give_ticket_and_turn_page", StreamGroup.FX, 1);
            yield return Wait.Seconds((page.Clip()?.Length ?? 0) + 0.38f);
        }
    }

    private IEnumerator VededuCoroutine()
    {
        yield return Wait.Seconds(0.1f);
        baby.Play("idle");
    }

    /// <summary>Revu walks in talking on the phone, waits, and walks back, twice.</summary>
    private IEnumerator RevuMovroutine()
    {
        for (var i = 0; i < 2; i++)
        {
            yield return Arrival(SceneKit.WalkTo(revu, revuTo, 4));
            revu.Play("talk");
            yield return Wait.Seconds(5);
            yield return Arrival(SceneKit.WalkTo(revu, revuFrom, 4));
        }
    }

    private static WaitWhile Arrival(PlayerController walker) => Wait.While(() => walker.walkNow);

    public void RevuMoving()
    {
        if (revuMovroutine is { } walk) StopRoutine(walk);
        revuMovroutine = StartRoutine(RevuMovroutine());
    }

    /// <summary>The ball rolls off and the dog runs after it, takes it up and brings it back in its mouth.</summary>
    private IEnumerator ZazorMove()
    {
        ball.SetActive(true);
        zazor.GameObject.SetActive(true);
        ball.Transform.MoveTo(new Vector3(pointBall, 0), 2);
        ball.Transform.LocalRotateTo(720, 2);
        yield return Wait.Seconds(2);
        yield return Arrival(SceneKit.WalkTo(zazor, pointZazor, 3));
        yield return Wait.Seconds(0.5f);
        zazor.Play("joy", false);
        yield return null;
        ball.SetActive(false);
        yield return Wait.Seconds(0.5f);
        AudioController.PlaySound("Ball_up", StreamGroup.FX, 1);
    }

    private IEnumerator VedoGoOut()
    {
        yield return Wait.Seconds(2);
        yield return Arrival(SceneKit.WalkTo(vedo, vedoOut, 5));
        vedo.GameObject.SetActive(false);
    }

    private IEnumerator GiveTicketDava()
    {
        yield return Wait.Seconds(0.75f * father.Duration("give"));
        dava.Play("give", false);
        AudioController.PlaySound("Give_ticket_and_turn_page", StreamGroup.FX, 1);
    }

    /// <summary>
    /// The baby's turn with the ticket, after Dava's: it reaches for the ticket half-way through her taking it, and is
    /// glad once it holds it. The scene's dialogue leaves the baby with the toy car and does not start it.
    /// </summary>
    public IEnumerator GiveTicketVededu()
    {
        yield return Wait.Seconds(0.5f * dava.Duration("give"));
        baby.Play("give", false);
        yield return Wait.Seconds(baby.Duration("give"));
        baby.Play("joy", false);
    }

    public void FirstEraseStart() => Erase(true, cleaningMinigame.SetStartTicketsSide);

    public void SecondEraseStart() => Erase(true, cleaningMinigame.SetNextTicketsSide);

    public void FirstEraseFinish() => Erase(false, () =>
    {
        if (revuMovroutine is { } walk) StopRoutine(walk);
        revu.GameObject.SetActive(false);
    });

    public void SecondEraseFinish() => Erase(false, () =>
    {
        revu.GameObject.SetActive(true);
        RevuMoving();
        fixBilet.SetActive(true);
    });

    /// <summary>Behind a fade to black: the ticket close up comes or goes, and whatever goes with it.</summary>
    private void Erase(bool show, Action inTheDark)
    {
        fader.Through(() =>
        {
            cleaningMinigame.cleaningPlace.SetActive(show);
            inTheDark();
        });
    }

    /// <summary>A tester's speed-up; the game's speed never goes below a standstill.</summary>
    public void IncreaseSpeead() => Time.Scale += SpeedStep;

    public void DecreaseSpeead() => Time.Scale = MathF.Max(0, Time.Scale - SpeedStep);
}
