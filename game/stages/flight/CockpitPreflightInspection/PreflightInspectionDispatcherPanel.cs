using Dromble.Engine;
using Dromble.Engine.Physics;

namespace Dromble.Game.Stages.Flight;

/// <summary>
/// The radio: while it glows, a press calls the tower, and the dispatcher comes up in its window; the pilots then
/// wait on <see cref="IsPhraseDone"/> for the dispatcher's answer.
/// </summary>
public sealed class PreflightInspectionDispatcherPanel : Component, IPointerDownHandler
{
    /// <summary>The quiet on the line before the dispatcher answers, and after.</summary>
    private const float LinePause = 1;

    public required PreflightInspectionPerson dispatcher { get; init; }
    public required GameObject dispatcherBackground { get; init; }
    public required GameObject panelGlow { get; init; }
    public required Collider2D panelCollider { get; init; }

    private bool isPanelUsed;
    private bool isPhraseDone;

    public bool IsPanelUsed => isPanelUsed;
    public bool IsPhraseDone => isPhraseDone;

    public void ActivateDispatcherPanel()
    {
        isPanelUsed = false;
        panelGlow.SetActive(true);
        panelCollider.Enabled = true;
    }

    public void OnPointerDown(PointerEvent e) => UsePanel();

    public void UsePanel()
    {
        if (isPanelUsed || !panelCollider.Enabled) return;
        panelGlow.SetActive(false);
        panelCollider.Enabled = false;
        dispatcher.GameObject.SetActive(true);
        dispatcherBackground.SetActive(true);
        isPanelUsed = true;
    }

    /// <summary>The dispatcher answers on the radio; <see cref="IsPhraseDone"/> is set once the line is over.</summary>
    public void SayDispatcherPhrase(string dispatcherPhrase)
    {
        isPhraseDone = false;
        StartRoutine(Answer(dispatcherPhrase));
    }

    public void HideDispatcher()
    {
        dispatcher.GameObject.SetActive(false);
        dispatcherBackground.SetActive(false);
    }

    private IEnumerator<object?> Answer(string phrase)
    {
        yield return Wait.Seconds(LinePause);
        yield return dispatcher.SayPhraseCoroutine(phrase);
        yield return Wait.Seconds(LinePause);
        isPhraseDone = true;
    }
}
