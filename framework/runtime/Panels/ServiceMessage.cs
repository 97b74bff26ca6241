using System.Numerics;
using Dromble.Engine;
using Dromble.Engine.UI;

namespace Vorn;

/// <summary>
/// A single line of status text over everything, from the template "ServiceMessage". Without the template an
/// invisible stand-by takes its place, so callers never check.
/// </summary>
public class ServiceMessage : AgentObject<ServiceMessage>
{
    public const string TemplateName = "ServiceMessage";
    public const TextAnchor LowerCenter = TextAnchor.LowerCenter;
    public const TextAnchor UpperRight = TextAnchor.UpperRight;

    public Text? message;
    public bool is_empty_template;
    private Routine? pendingHide;

    /// <summary>Shows the message; with a duration it hides after that many seconds of game time.</summary>
    public static ServiceMessage Show(string text, float duration = 0)
    {
        if (!CheckUIAgent(TemplateName) || agent is null)
        {
            if (agent is null) ServiceContainer.containerObject.AddComponent(new ServiceMessage { is_empty_template = true });
            return agent!;
        }
        var shown = agent!;
        shown.Transform.SetAsLastSibling();
        shown.GameObject.SetActive(true);
        shown.SetMessage(text);
        shown.CancelHide();
        if (duration > 0) shown.pendingHide = DelayedCallHandler.DelayedCallScaled(shown.HideNow, duration);
        return shown;
    }

    public static void Hide(float delay = 0)
    {
        if (agent is not { is_empty_template: false } shown) return;
        shown.CancelHide();
        if (delay > 0) shown.pendingHide = DelayedCallHandler.DelayedCallScaled(shown.HideNow, delay);
        else shown.HideNow();
    }

    public ServiceMessage SetMessage(string text)
    {
        if (message is not null) message.Value = text;
        return this;
    }

    public ServiceMessage SetAlligment(TextAnchor anchor)
    {
        if (message is null) return this;
        message.Alignment = anchor;
        return this;
    }

    /// <summary>Pivot and anchors at the anchor's place on the screen: upper-left (0, 1) to lower-right (1, 0).</summary>
    public ServiceMessage SetPosition(TextAnchor anchor)
    {
        if (Transform is not RectTransform rect) return this;
        var (column, row) = Cell(anchor);
        var at = new Vector2(column * 0.5f, 1 - row * 0.5f);
        rect.Pivot = rect.AnchorMin = rect.AnchorMax = at;
        return this;
    }

    private static (int Column, int Row) Cell(TextAnchor anchor) => ((int)anchor % 3, (int)anchor / 3);

    private void CancelHide()
    {
        DelayedCallHandler.StopDelayedCall(pendingHide);
        pendingHide = null;
    }

    private void HideNow()
    {
        pendingHide = null;
        if (!IsDestroyed && GameObject != ServiceContainer.containerObject) GameObject.SetActive(false);
    }
}
