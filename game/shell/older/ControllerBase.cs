using System.Collections;
using System.Numerics;
using Dromble.Engine;
using Dromble.Engine.UI;
using Dromble.Game.Shell.Characters;
using Dromble.Game.Shell.Hints;
using Vorn;

namespace Dromble.Game.Shell;

/// <summary>
/// The base of the older games' controllers: the start voice, then the game; a countdown on screen; and the
/// end steps a game may replace, which by default leave for the ticket map.
/// </summary>
public abstract class ControllerBase : Component
{
    public const float AfterVoice = 0.2f;
    public const string StartWord = "Start";

    public delegate void Init(object[] args);

    public GameObject? m_dialogGO;
    public string? m_StartAudio;
    public GameObject? m_timerGO;
    public bool isPause;
    public Text? m_timerText;

    /// <summary>Who says the game's lines; without one the start voice plays as a plain sound.</summary>
    public PlayerController? m_Speaker;

    /// <summary>The idle finger: it shows the first tap, and, when the child waits, where to tap.</summary>
    public IdleHint? Hints;

    /// <summary>Where the first tap's finger points while the game waits for that tap; none after it.</summary>
    public Vector2? TapHintAt { get; private set; }

    /// <summary>Shows the finger on the first tap's place now.</summary>
    public void ShowTapHint(Vector2 at)
    {
        TapHintAt = at;
        Hints?.Give();
    }

    /// <summary>The first tap came: the finger goes, and the idle hint shows the game's own targets from now on.</summary>
    public void HideTapHint()
    {
        TapHintAt = null;
        Hints?.Rest();
    }

    public void StartAudioDialog(Init del)
    {
        m_timerText ??= m_timerGO?.GetComponent<Text>();
        if (string.IsNullOrEmpty(m_StartAudio))
        {
            del(Array.Empty<object>());
            return;
        }
        if (m_Speaker is not null)
        {
            StartRoutine(SayThen(m_StartAudio, del));
            return;
        }
        AudioController.PlaySound(m_StartAudio, StreamGroup.FX, 1);
        var length = LocalizationManager.GetSound(m_StartAudio)?.Length ?? 0;
        Tweens.DelayedCall(length + AfterVoice, () => del(Array.Empty<object>()));
    }

    public virtual void Dialog() => Exit();

    public virtual void PlayAgain() => m_dialogGO?.SetActive(false);

    public virtual void Exit() => SceneExit.To(Scenes.TestSceneMap);

    public static float distance(System.Numerics.Vector2 a, System.Numerics.Vector2 b) => System.Numerics.Vector2.Distance(a, b);

    /// <summary>The countdown, which the caller starts as a routine of its own: each number for a second, then the start word.</summary>
    public IEnumerator Timer(int timer, Init currentDelegate)
    {
        m_timerGO?.SetActive(true);
        Show(timer.ToString(System.Globalization.CultureInfo.InvariantCulture));
        while (timer > 0)
        {
            yield return Wait.Seconds(1);
            timer--;
            Show(timer > 0 ? timer.ToString(System.Globalization.CultureInfo.InvariantCulture) : StartWord);
        }
        if (timer <= 0) Show(StartWord);
        yield return Wait.Seconds(1);
        currentDelegate(Array.Empty<object>());
        m_timerGO?.SetActive(false);
    }

    private IEnumerator SayThen(string clip, Init del)
    {
        yield return StaticParams.Say(m_Speaker!, clip);
        yield return Wait.Seconds(AfterVoice);
        del(Array.Empty<object>());
    }

    private void Show(string text)
    {
        if (m_timerText is not null) m_timerText.Value = text;
    }
}
