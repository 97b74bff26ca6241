using Dromble.Engine;
using Dromble.Engine.Physics;
using Vorn;
using Vorn.Audio;

namespace Dromble.Game.Stages.Flight;

/// <summary>
/// A panel of switches, each with its lamp: while the panel glows, every press flips the next switch, wherever on
/// the panel it lands, and lights its lamp green. Once every lamp is lit the panel is done and takes no more
/// presses, even before the pilots have seen it is done.
/// </summary>
public abstract class PreflightInspectionLeverPanel : Component, IPointerDownHandler
{
    public const string SwitchSound = "Richagi";
    public const float FlipSeconds = 0.2f;

    public required SpriteRenderer[] lightsSpriteRenderers { get; init; }
    public required Sprite greenLight { get; init; }
    public required Transform[] levers { get; init; }
    public required GameObject panelGlow { get; init; }
    public required Collider2D panelCollider { get; init; }

    public int indexOfCurrentLever { get; private set; }

    private bool isAllLeversUsed;

    public bool IsAllLeversUsed => isAllLeversUsed;

    /// <summary>How many switches the panel has in its drawing; every switch needs its lamp and its end.</summary>
    protected abstract int Ends { get; }

    /// <summary>Puts switch <paramref name="index"/> at its end, at once or in a short flip.</summary>
    protected abstract void MoveToEnd(Transform lever, int index, bool instantly);

    /// <summary>Makes the panel ready for a visit: in the second part, as the first part left it.</summary>
    public void Init(bool isAlreadyActive)
    {
        if (levers.Length != lightsSpriteRenderers.Length || Ends != lightsSpriteRenderers.Length)
            throw new InvalidOperationException($"\"{GameObject.Name}\" has {lightsSpriteRenderers.Length} lamps, {levers.Length} switches and {Ends} ends; each switch needs one of each.");
        indexOfCurrentLever = 0;
        isAllLeversUsed = false;
        ActivatePanel(false);
        if (!isAlreadyActive) return;
        for (var i = 0; i < lightsSpriteRenderers.Length; i++)
        {
            MoveToEnd(levers[i], i, instantly: true);
            lightsSpriteRenderers[i].Sprite = greenLight;
        }
    }

    public void ActivatePanel(bool enabled)
    {
        panelGlow.SetActive(enabled);
        panelCollider.Enabled = enabled;
    }

    public void OnPointerDown(PointerEvent e) => UseLever();

    /// <summary>Flips the next switch and lights its lamp; a panel that is done, or not glowing, ignores the press.</summary>
    public void UseLever()
    {
        if (isAllLeversUsed || !panelCollider.Enabled || indexOfCurrentLever >= lightsSpriteRenderers.Length) return;
        var i = indexOfCurrentLever;
        MoveToEnd(levers[i], i, instantly: false);
        AudioController.PlaySound(SwitchSound, StreamGroup.FX, 1, false);
        lightsSpriteRenderers[i].Sprite = greenLight;
        indexOfCurrentLever++;
        if (indexOfCurrentLever == lightsSpriteRenderers.Length) isAllLeversUsed = true;
    }
}
