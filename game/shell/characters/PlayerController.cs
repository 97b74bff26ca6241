using System.Collections;
using System.Numerics;
using Dromble.Engine;
using Dromble.Game.Cast;
using Vorn;
using EngineAnimator = Dromble.Engine.Animation.Animator;

namespace Dromble.Game.Shell.Characters;

/// <summary>
/// The family character the stages walk and speak through: walks to named points or by offsets at a steady
/// speed, growing or shrinking on the way, queues further points, plays footsteps, and speaks lines of the
/// older clip player (in the voice group) while its animator's talking flag is on. On a living figure the legs
/// keep pace with the ground speed and the mouth moves only while its own line sounds. A character without a
/// state machine of its own leaves the figure's animations to its stage and only moves it and its mouth.
/// </summary>
public sealed class PlayerController : Component
{
    public const float DefaultWalkSpeed = 4.5f;
    private const float FootstepVolume = 0.5f;
    private const float MinPace = 0.6f;
    private const float MaxPace = 1.5f;

    /// <summary>Raised when an animation of any such character signals its end.</summary>
    public static event Action? OnAnimationEnded;

    /// <summary>A walk waiting its turn: the point and the name of the scene object it was taken from.</summary>
    public sealed record WalkQueue(Vector2 targetPosition, string pointName);

    public enum WalkSoundType
    {
        walkFloor = 0,
        WalkSand = 1,
        walkBefJump = 2,
    }

    public PlayerType playerType { get; set; }

    /// <summary>
    /// The animator flag that is on while a line sounds: "IdleTalking" on a family state machine, or a stage's
    /// own talking flag. A figure's animator that has no such flag is not this character's to drive.
    /// </summary>
    public string TalkFlag { get; init; } = FamilyAnimator.IdleTalking;
    public Vector3 defaultPlayerSize { get; private set; }
    public float walkSpeed { get; set; } = DefaultWalkSpeed;
    public List<WalkQueue> list_WalkQueue { get; } = new();
    public EngineAnimator? animPlayer => playerAnim;
    public EngineAnimator? playerAnim { get; private set; }
    public WalkAnimType currentWalkAnimType { get; set; } = WalkAnimType.Walk;
    public bool isWalkSound { get; set; }
    public WalkSoundType curWalkSoundType { get; set; }
    public AudioSource walkSrc { get; private set; } = null!;
    public bool walkNow { get; set; }
    public Vector2 targetPosition { get; set; }
    public Vector2 targetPlayerSize { get; set; }
    public float distanseForScale { get; set; }

    /// <summary>The identity of the clip the running talk started; 0 while no talk runs.</summary>
    public int soundHash { get; private set; }

    public bool amITalkingSomethingNow { get; private set; }

    /// <summary>How many lines this character has started, so a waiter can tell its own line from a later one.</summary>
    public int LinesStarted { get; private set; }

    /// <summary>Whether footsteps may sound; the effects group being on, unless a stage says otherwise.</summary>
    public Func<bool> SoundOn { get; set; } = () => !AudioController.GetGroup(StreamGroup.FX).IsMuted();

    private Figure? figure;
    private float pace = 1;

    protected override void Awake()
    {
        playerAnim = GetComponent<EngineAnimator>() is { } animator && animator.Controller.Parameters.ContainsKey(TalkFlag) ? animator : null;
        figure = GetComponent<Figure>();
        defaultPlayerSize = Transform.LocalScale;
        if (playerType == PlayerType.other)
        {
            SetPace(Between(MinPace, MaxPace));
            StartRoutine(ChangingPace());
        }
        if (playerAnim?.Controller.Parameters.ContainsKey(FamilyAnimator.RandomOffset) == true)
            playerAnim.SetFloat(FamilyAnimator.RandomOffset, Between(0, 1));
        walkSrc = GameObject.AddComponent(new AudioSource { Volume = FootstepVolume });
        if (figure is not null)
        {
            // Keep whatever else already makes the figure speak (the phrase sets it says).
            var before = figure.Speaking;
            figure.Speaking = () => IsTalking || before?.Invoke() == true;
        }
    }

    /// <summary>A line of this character sounds now.</summary>
    public bool IsTalking => soundHash != 0 && SoundEffectsController.IsThisClipEnded(soundHash);

    protected override void Update()
    {
        if (walkNow) WalkStep(Time.DeltaTime);
    }

    // Walking

    public void Walk(string pointName) => Walk(PointOf(pointName));

    /// <summary>Walks to a named point, reaching <paramref name="targetScale"/> times the normal size on the way.</summary>
    public void Walk(string pointName, float targetScale) => BeginWalk(PointOf(pointName), targetScale, scaled: true);

    public void Walk(Vector2 targetPos) => BeginWalk(targetPos, 1, scaled: false);

    public void Walk(float Xdistance) => Walk(Xdistance, 0);

    public void Walk(float Xdistance, float Ydistance) => Walk(Transform.Position2 + new Vector2(Xdistance, Ydistance));

    public void WalkAddQueue(string pointName) => list_WalkQueue.Add(new WalkQueue(PointOf(pointName), pointName));

    public bool WalkCheck() => walkNow;

    public void WalkSetWalkAnimType(WalkAnimType type) => currentWalkAnimType = type;

    /// <summary>Stops and faces a way; the queue and a footstep already sounding are left as they are.</summary>
    public void WalkStop(WalkDirection direction)
    {
        var turned = Transform.EulerAngles.Y != 0;
        switch (direction)
        {
            case WalkDirection.left: Face(180); break;
            case WalkDirection.right: Face(0); break;
            case WalkDirection.inverse: Face(turned ? 0 : 180); break;
        }
        walkNow = false;
        SetWalkFlag(false);
    }

    private void BeginWalk(Vector2 target, float targetScale, bool scaled)
    {
        targetPlayerSize = new Vector2(defaultPlayerSize.X, defaultPlayerSize.Y) * targetScale;
        targetPosition = target;
        if (scaled) distanseForScale = Vector2.Distance(Transform.Position2, target);
        AutoSetDirection(target);
        list_WalkQueue.Clear();
        walkNow = true;
    }

    private void WalkStep(float dt)
    {
        SetWalkFlag(true);
        Transform.Position = new Vector3(Toward(Transform.Position2, targetPosition, walkSpeed * dt), 0);
        var scale = new Vector2(Transform.LocalScale.X, Transform.LocalScale.Y);
        // No distance to spread the change over (or no time passing while paused): take the new size at once.
        scale = distanseForScale > 0 ? Toward(scale, targetPlayerSize, dt / distanseForScale) : targetPlayerSize;
        Transform.LocalScale = new Vector3(scale, 0);
        KeepPace();
        Footstep();
        if (Transform.Position2 != targetPosition) return;
        if (list_WalkQueue.Count > 0)
        {
            targetPosition = list_WalkQueue[0].targetPosition;
            AutoSetDirection(targetPosition);
            list_WalkQueue.RemoveAt(0);
            return;
        }
        walkNow = false;
        SetWalkFlag(false);
        walkSrc.Stop();
        if (figure is not null && playerAnim is not null) figure.Animation.TimeScale = pace;
    }

    /// <summary>A living figure's stride follows its ground speed, so its feet do not slide at any size.</summary>
    private void KeepPace()
    {
        if (figure is null || playerAnim is null) return;
        var stride = currentWalkAnimType is WalkAnimType.Run or WalkAnimType.SpecRun ? figure.RunSpeed : figure.WalkSpeed;
        if (stride > 0) figure.Animation.TimeScale = walkSpeed / stride;
    }

    private void Footstep()
    {
        if (!isWalkSound || walkSrc.IsPlaying || !SoundOn()) return;
        walkSrc.Clip = SoundEffectsController.SelectSingle(curWalkSoundType.ToString());
        walkSrc.Loop = false;
        if (walkSrc.Clip is not null) walkSrc.Play();
    }

    private void SetWalkFlag(bool on)
    {
        if (playerAnim?.Controller.Parameters.ContainsKey(currentWalkAnimType.ToString()) == true) playerAnim.SetBool(currentWalkAnimType.ToString(), on);
    }

    private void AutoSetDirection(Vector2 target) => Face(target.X > Transform.Position.X ? 0 : 180);

    private void Face(float yaw) => Transform.EulerAngles = new Vector3(0, yaw, 0);

    private static Vector2 PointOf(string pointName) =>
        (GameObject.Find(pointName) ?? throw new KeyNotFoundException($"No active scene object \"{pointName}\" to walk to.")).Transform.Position2;

    private static Vector2 Toward(Vector2 from, Vector2 to, float maxStep)
    {
        var gap = to - from;
        var length = gap.Length();
        return length <= maxStep || length == 0 ? to : from + gap / length * maxStep;
    }

    // Animation

    /// <summary>True once the named state is current, has played through at least once and no transition runs.</summary>
    public bool CheckAnim(string name)
    {
        if (playerAnim is null) return false;
        var info = playerAnim.GetCurrentStateInfo();
        return info.IsName(name) && info.NormalizedTime > 1 && !playerAnim.IsInTransition;
    }

    public void Sit() => playerAnim?.SetBool(FamilyAnimator.SitIdle, true);

    public void SimulateIdleTalking(bool value) => playerAnim?.SetBool(TalkFlag, value);

    // Talking: each call is one poll, true while the line still plays.

    public bool Talk(string clipName, bool isStrongNameEqual)
    {
        if (soundHash == 0)
        {
            SoundEffectsController.StopAll();
            Started(SoundEffectsController.StopAnd_Play_By_Name_Once(clipName), single: true);
        }
        return Poll();
    }

    public bool TalkDelayed(string clipName)
    {
        if (soundHash == 0) Started(SoundEffectsController.Play_By_Name(clipName), single: true);
        return Poll();
    }

    public bool TalkDelayed(string clipName, bool isStrongNameEqual)
    {
        if (soundHash == 0) Started(SoundEffectsController.Play_By_Name_Delayed(clipName, isStrongNameEqual), single: false);
        return Poll();
    }

    public bool TalkDelayed_RandomPhrase(string[] clipName, bool isStrongNameEqual)
    {
        if (soundHash == 0) Started(SoundEffectsController.StopAnd_Play_By_Name_Random(clipName, isStrongNameEqual), single: false);
        return Poll();
    }

    public void StopTalking()
    {
        SoundEffectsController.StopAll();
        SimulateIdleTalking(false);
        soundHash = 0;
        amITalkingSomethingNow = false;
    }

    private void Started(int ticket, bool single)
    {
        soundHash = ticket;
        LinesStarted++;
        if (single) amITalkingSomethingNow = true;
    }

    private bool Poll()
    {
        if (soundHash != 0 && SoundEffectsController.IsThisClipEnded(soundHash))
        {
            SimulateIdleTalking(true);
            return true;
        }
        SimulateIdleTalking(false);
        soundHash = 0;
        return false;
    }

    public static void RaiseAnimationEnded() => OnAnimationEnded?.Invoke();

    /// <summary>Called by name from the animations' events.</summary>
    public void CallAnimEnded() => RaiseAnimationEnded();

    private IEnumerator ChangingPace()
    {
        while (true)
        {
            SetPace(Between(MinPace, MaxPace));
            yield return new WaitForSeconds(Engine.Random.Next(3, 6));
        }
    }

    private void SetPace(float value)
    {
        pace = value;
        if (playerAnim is not null) playerAnim.Speed = value;
        if (figure is not null) figure.Animation.TimeScale = value;
    }

    private float Between(float from, float to) => from + (float)Engine.Random.NextDouble() * (to - from);
}
