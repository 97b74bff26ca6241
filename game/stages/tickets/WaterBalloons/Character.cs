using System.Numerics;
using Dromble.Engine;
using Dromble.Engine.Rigs;
using Dromble.Game.Cast;
using Dromble.Game.Shell;
using Vorn;
using Ball = Dromble.Game.Stages.Sea.WaterGun.Ball;

namespace Dromble.Game.Stages.Tickets.WaterGun;

/// <summary>
/// A place where one of the family hides. A round here: someone steps out with a water balloon and, after two or
/// three seconds, throws it at the child, unless the child taps them first and drenches them. Either way they
/// turn and go back into hiding, and the next round follows. Until the child's first tap they never throw, and
/// a finger shows where to tap.
/// </summary>
public sealed class Character : Component, IPointerDownHandler
{
    public const string Idle = "WaterGunIdle";
    public const string Walk = "WaterGunWalk";
    public const string Throw = "WaterGunThrow";
    public const string Hit = "WaterGunHit";
    public const string HitEvent1 = "WaterGunHitEvent1";
    public const string HitEvent2 = "WaterGunHitEvent2";
    public const string HintSound = "n-69";
    public static readonly string[] FirstTapLines = { "n-70", "n-72" };
    public const float StepSeconds = 1;
    public const float HintAfter = 1;
    public const float EmptyHandAfter = 0.5f;
    public const int Skins = 5;
    private static readonly Vector3 ThrownScale = new(0.2f);
    private const int ThrownOrder = 20;

    /// <summary>The family members who can peek out here, by name; one is chosen each round.</summary>
    public required IReadOnlyDictionary<string, Figure> looks;
    public RigAnimation? m_CharacterAnimation;
    public required SpriteRenderer m_Ball;

    /// <summary>What carries the held balloon in the hand of the look that steps out, when the balloon is held at all.</summary>
    public BoneFollower? m_Hand;
    public required IReadOnlyList<Sprite> balloonSkins;
    public required Ball m_BallGO;
    public required Transform m_Target;
    public required ParticleSystem m_Particle1;
    public required ParticleSystem m_Particle2;
    public float m_EndPosition;

    public Vector3 m_StartPosition;
    public float m_StartScaleX;
    public float randomTime;
    public bool isCanShot;
    public int m_Skin;
    public bool isStart;
    private Tween? shot;
    private Routine? hint;

    /// <summary>Out of hiding, or on the way in or out.</summary>
    public bool Busy => GameObject.ActiveSelf;

    /// <summary>Who peeks out this round.</summary>
    public string? Look { get; private set; }

    public void Init()
    {
        if (!isStart)
        {
            isStart = true;
            m_StartScaleX = Transform.LocalScale.X;
            m_StartPosition = Transform.LocalPosition;
        }
        m_Skin = Engine.Random.Next(1, Skins + 1);
        m_Ball.Sprite = balloonSkins[m_Skin - 1];
        GameObject.SetActive(true);
        Transform.LocalScale = new Vector3(m_StartScaleX, Transform.LocalScale.Y, 1);
        Transform.LocalPosition = m_StartPosition;
        ChooseLook();
        Transform.LocalMoveXTo(m_StartPosition.X + m_EndPosition, StepSeconds).OnComplete(() =>
        {
            if (isCanShot) m_CharacterAnimation?.State.SetAnimation(0, Idle, true);
        });
        m_Ball.GameObject.SetActive(true);
        isCanShot = true;
        // The walk loops until the step is over: played once, it would stop the legs halfway.
        m_CharacterAnimation!.State.SetAnimation(0, Walk, true);
        randomTime = 2 + Engine.Random.NextSingle();
        if (TutorialDone) shot = Tweens.DelayedCall(randomTime, Shot, unscaled: false).SetTarget(this);
        else hint = StartRoutine(HintSoon());
        m_Particle1.Stop(clear: true);
        m_Particle2.Stop(clear: true);
    }

    private static bool TutorialDone => DataScript.Instance?.isWaterGunTutorial ?? true;

    private void ChooseLook()
    {
        var names = WaterGunController.Instance?.listOfSkinName ?? looks.Keys.ToArray();
        Look = names[Engine.Random.Next(names.Length)];
        foreach (var (name, figure) in looks) figure.GameObject.SetActive(name == Look);
        if (m_CharacterAnimation is not null)
        {
            m_CharacterAnimation.State.Complete -= OnComplete;
            m_CharacterAnimation.State.Event -= OnEvent;
        }
        m_CharacterAnimation = looks[Look].Animation;
        if (m_Hand is not null) m_Hand.Figure = m_CharacterAnimation;
        m_CharacterAnimation.TimeScale = 1;
        m_CharacterAnimation.State.Complete += OnComplete;
        m_CharacterAnimation.State.Event += OnEvent;
    }

    private System.Collections.IEnumerator HintSoon()
    {
        yield return Wait.Realtime(HintAfter);
        if (!TutorialDone && isCanShot) WaterGunController.Instance?.ShowTapHint(m_Target.Position2);
    }

    public void OnPointerDown(PointerEvent e)
    {
        if (WaterGunController.Instance is not { } controller) return;
        if (!isCanShot)
        {
            controller.MouseDown();
            return;
        }
        if (!TutorialDone)
        {
            DataScript.Instance!.isWaterGunTutorial = true;
            controller.SayPraise(FirstTapLines[Engine.Random.Next(FirstTapLines.Length)]);
            controller.HideTapHint();
        }
        isCanShot = false;
        shot?.Kill();
        if (hint is not null) StopRoutine(hint);
        controller.AddHit();
        controller.Shot(m_Target.Position, this);
    }

    /// <summary>Throws its own balloon at the child, unless it was tapped in time.</summary>
    public void Shot()
    {
        if (!isCanShot || m_CharacterAnimation is null) return;
        m_CharacterAnimation.State.SetAnimation(0, Throw, false);
        isCanShot = false;
        WaterGunController.Instance?.AddMistake();
    }

    /// <summary>The balloon leaves the hand and flies at the child's view, where it bursts.</summary>
    public void CreateBall()
    {
        m_Ball.GameObject.SetActive(false);
        var ball = GameObject.Instantiate(m_BallGO);
        ball.GameObject.SetActive(true);
        ball.Transform.Position = m_Ball.Transform.Position;
        ball.SetSkin(m_Skin);
        ball.Throw(ThrownScale, ThrownOrder);
    }

    public void OnEvent(TrackEntry track, RigEvent e)
    {
        if (e.Name == HitEvent1)
        {
            m_Particle1.Play();
            m_Particle2.Play();
        }
        else if (e.Name == HitEvent2)
        {
            m_Particle1.Stop();
            m_Particle2.Stop();
        }
    }

    public void OnComplete(TrackEntry track)
    {
        switch (track.Animation.Name)
        {
            case Throw:
                CreateBall();
                GoBack();
                break;
            case Hit:
                Tweens.DelayedCall(EmptyHandAfter, () => m_Ball.GameObject.SetActive(false)).SetTarget(this);
                GoBack();
                break;
        }
    }

    private void GoBack()
    {
        m_CharacterAnimation!.State.SetAnimation(0, Walk, true);
        Transform.LocalScale = new Vector3(-Transform.LocalScale.X, Transform.LocalScale.Y, 1);
        Transform.LocalMoveTo(m_StartPosition, StepSeconds).OnComplete(() =>
        {
            GameObject.SetActive(false);
            WaterGunController.Instance?.NextRound();
        });
    }

    protected override void OnDisable()
    {
        shot?.Kill();
        Tweens.Kill(this);
    }
}
