/*
 * Builds, fills and closes message boxes. A static Show method creates the panel, chained setters
 * switch on the parts they fill, and closing goes through HideMessage, reached from a button, a
 * background tap or the countdown in Update. HideMessage marks the panel disposed, gives up the
 * agent and leaves the destruction to DestroySelfLater once the hide motion has had time to play.
 * A stand-by panel sits directly on the shared service container, so closing it removes just the
 * component, not the object.
 */
using System.Collections;
using System.Numerics;
using Dromble.Engine;
using Dromble.Engine.UI;

namespace Vorn;

/// <summary>
/// The framework's message box on the service canvas, from the template "WarningPanel": title, text, optional
/// picture, toggle and progress bar, accept and cancel buttons and a tappable background. Every Show makes a new
/// panel, which becomes the agent. Setters return the panel so calls chain; on a stand-by panel (no template)
/// they do nothing.
/// </summary>
public class WarningPanel : AgentObject<WarningPanel>, IOrderedView, IPointerClickHandler
{
    public const string TemplateName = "WarningPanel";
    public const string NoInternetSprite = "Nointernet";
    private const float NoAutoClose = -20;
    /// <summary>
    /// Update ignores any close_delay at or below this value, so the initial -20 means no countdown
    /// is running.
    /// </summary>
    private const float AutoCloseOff = -10;
    private const float CloseSeconds = 0.5f;
    private const float BlinkLow = 0.25f;
    private const float BlinkSeconds = 1;

    public PopAnimator? animator;
    public RectTransform? panel;
    public Text? tigle_text;
    public Text? warning_text;
    public Toggle? toggle;
    public Text? toggle_text;
    public Image? image;
    public Image? process_indicator;
    public Button? accept_button;
    public Button? cancel_button;
    /// <summary>
    /// Runs on a background tap; OnFadeClick keeps at most one HideMessage in it.
    /// </summary>
    public Action? click_on_fade;
    public bool is_empty_template;
    public bool endless_process_enabled;
    public float close_delay = NoAutoClose;
    /// <summary>
    /// Set when closing begins, about half a second before a templated panel is destroyed; it makes
    /// further HideMessage calls do nothing.
    /// </summary>
    public bool disposed;

    /// <summary>
    /// Keyed by the name of the language value; a language without an entry falls back to the
    /// English text in ShowPleaseWait.
    /// </summary>
    private static readonly Dictionary<string, string> PleaseWait = new()
    {
        ["Arabic"] = "ارجوك انتظر",
        ["Chinese"] = "请耐心等待",
        ["French"] = "S'il vous plaît, attendez",
        ["German"] = "Warten Sie mal",
        ["Italian"] = "Attendere prego",
        ["Polish"] = "Proszę czekać",
        ["Portuguese"] = "Por favor aguarde",
        ["Russian"] = "Пожалуйста, подождите",
        ["Spanish"] = "Por favor espera",
    };

    public static bool IsShown => agent is not null;

    /// <summary>A new panel: above the fade as the last child, or below it as the first (and then ordered).</summary>
    public static WarningPanel Show(bool layer_above_fade, bool isOrderedView = true)
    {
        // Forgets the earlier panel without closing it: that one keeps its own buttons and
        // countdown, and whoever holds it must close it.
        agent = null;
        if (!CheckUIAgent(TemplateName, add_beginning: !layer_above_fade) || agent is null)
        {
            var standby = ServiceContainer.containerObject.AddComponent(new WarningPanel { is_empty_template = true });
            return standby;
        }
        var made = agent!;
        // Only panels below the fade join the ordered views; above it, isOrderedView has no
        // effect.
        if (!layer_above_fade && isOrderedView) OrderedViewsManager.AddView(made, 0);
        made.animator?.SetTrigger(PopAnimator.ShowTrigger);
        return made;
    }

    public static WarningPanel Show(string message, bool layer_above_fade, bool isOrderedView = true) =>
        Show(layer_above_fade, isOrderedView).SetMessage(message);

    /// <summary>The no-connection picture, blinking; a tap on it runs the accept actions.</summary>
    public static WarningPanel ShowNoConnection(bool layer_above_fade = true, bool isOrderedView = true) =>
        Show(layer_above_fade, isOrderedView).SetImage(GameEngine.Current.Resources.Load<Sprite>(NoInternetSprite), true);

    public static WarningPanel ShowPleaseWait(bool layer_above_fade = true, bool externalLink = true)
    {
        var text = PleaseWait.TryGetValue(Languages.GetLanguage().ToString(), out var t) ? t : "Please wait";
        // externalLink is passed on as isOrderedView, so it matters only below the fade. The null
        // action with closing on lets a background tap dismiss the panel.
        return Show(layer_above_fade, externalLink).SetMessage(text).SetEndlessProgress(true).OnFadeClick(null, true);
    }

    public static WarningPanel ShowWarningTryLater(bool layer_above_fade = true, bool isOrderedView = true)
    {
        // A panel that is already the agent is returned as it stands, whatever its text, and both
        // arguments are ignored.
        if (agent is { } shown) return shown;
        var text = Languages.GetLanguage() == Languages.Language.Russian ? "Ой, что-то сломалось. Пожалуйста, повторите попытку позже." : "Oh, something broken. Please try again later.";
        return Show(text, layer_above_fade, isOrderedView);
    }

    public static WarningPanel ShowUpdateApplication()
    {
        var russian = Languages.GetLanguage() == Languages.Language.Russian;
        var panel = Show(true, true)
            .SetMessage(russian ? "Пожалуйста, обновите игру!" : "Please update!")
            .SetTitle(russian ? "Вышло важное обновление!" : "Update is available!");
        // The accept button does not close by itself here, because OnAcceptUpdate decides per
        // platform whether the panel stays.
        return panel.OnAccept(panel.OnAcceptUpdate, false);
    }

    [Obsolete("Keep the panel that Show gave and close that one.")]
    public static void Hide() => agent?.HideMessage();

    public WarningPanel SetMessage(string message) => SetText(warning_text, message);

    public WarningPanel SetTitle(string message) => SetText(tigle_text, message);

    public WarningPanel SetImage(Sprite? sprite, bool isBlinking = false)
    {
        if (is_empty_template || image is null) return this;
        image.GameObject.SetActive(true);
        image.Sprite = sprite;
        var click = image.GameObject.GetComponent<PointerClickHandler>() ?? image.GameObject.AddComponent(new PointerClickHandler());
        // Unsubscribing first keeps a single handler when SetImage is called again; otherwise one
        // tap would run the accept actions several times.
        click.click -= OnImageClick;
        click.click += OnImageClick;
        if (isBlinking) SetEndlessImageBlinking();
        return this;
    }

    public WarningPanel SetToggle(string toggle_message, Action<bool>? on_toggle = null, bool def_value = true)
    {
        if (is_empty_template || toggle is null) return this;
        if (string.IsNullOrEmpty(toggle_message))
        {
            toggle.GameObject.SetActive(false);
            return this;
        }
        toggle.GameObject.SetActive(true);
        if (toggle_text is not null) toggle_text.Value = toggle_message;
        // Old listeners go and the default is set before on_toggle is attached, so neither the old
        // callbacks nor the new one hear of the default value.
        toggle.OnValueChanged.RemoveAllListeners();
        toggle.IsOn = def_value;
        if (on_toggle is not null) toggle.OnValueChanged.AddListener(on_toggle);
        return this;
    }

    public bool TryGetToggleValue(out bool value)
    {
        // Without a toggle the value is false and so is the result; check the result before using
        // the value.
        value = toggle?.IsOn ?? false;
        return !is_empty_template && toggle is not null;
    }

    public WarningPanel OnAccept(Action? on_accept, bool close_on_accept = true)
    {
        if (is_empty_template || accept_button is null) return this;
        accept_button.GameObject.SetActive(true);
        // Actions add up over repeated calls. HideMessage may be added more than once too, which
        // is harmless because it acts only the first time.
        if (on_accept is not null) accept_button.OnClick.AddListener(on_accept);
        if (close_on_accept) accept_button.OnClick.AddListener(HideMessage);
        return this;
    }

    public WarningPanel OnCancel(Action? on_cancel, bool cloase_on_cancel = true)
    {
        if (is_empty_template || cancel_button is null) return this;
        cancel_button.GameObject.SetActive(true);
        if (on_cancel is not null) cancel_button.OnClick.AddListener(on_cancel);
        if (cloase_on_cancel)
        {
            // Taken off and added again, so that it is registered once and after the newest cancel
            // action.
            cancel_button.OnClick.RemoveListener(HideMessage);
            cancel_button.OnClick.AddListener(HideMessage);
        }
        return this;
    }

    public WarningPanel OnFadeClick(Action? on_fade_click, bool close_on_click)
    {
        if (is_empty_template) return this;
        // The last call decides about closing: OnFadeClick(a, true) followed by OnFadeClick(b,
        // false) leaves a and b but no close.
        click_on_fade -= HideMessage;
        click_on_fade += on_fade_click;
        if (close_on_click) click_on_fade += HideMessage;
        return this;
    }

    public WarningPanel SetEndlessProgress(bool with_rotation = true)
    {
        // The flag stops a second call from starting another EndlessIndicator, which would fight
        // over the same fill amount.
        if (is_empty_template || endless_process_enabled || process_indicator is null) return this;
        process_indicator.GameObject.SetActive(true);
        if (with_rotation && process_indicator.GameObject.GetComponent<EndlessRotation>() is null)
            process_indicator.GameObject.AddComponent(new EndlessRotation());
        StartRoutine(EndlessIndicator());
        endless_process_enabled = true;
        return this;
    }

    public void SetProgress(float percent)
    {
        if (is_empty_template || process_indicator is null) return;
        try
        {
            // The endless routine has to end first, or it would overwrite the fill on its next
            // step.
            StopEndless();
            process_indicator.GameObject.SetActive(true);
            // Takes a share from 0 to 1, not 0 to 100: 0.4 fills two fifths, and 40 shows a full
            // bar.
            process_indicator.FillAmount = Math.Clamp(percent, 0, 1);
        }
        catch (Exception e) { Utils.LogException(e, "Warning Panel progress"); }
    }

    public void HideProgressIndicator()
    {
        if (process_indicator is null) return;
        StopEndless();
        process_indicator.GameObject.SetActive(false);
    }

    /// <summary>Closes the panel after the delay (0: at the next frame).</summary>
    public WarningPanel HideMessage(float delay)
    {
        // Only arms the countdown in Update. A value between -10 and 0 closes at the next Update,
        // and one of -10 or less cancels a pending close.
        close_delay = delay;
        return this;
    }

    /// <summary>Closes the panel once: it plays its hide and goes 0.5 s later.</summary>
    public void HideMessage()
    {
        if (disposed) return;
        disposed = true;
        if (is_empty_template)
        {
            OrderedViewsManager.RemoveView(this);
            Destroy(this);
        }
        else
        {
            animator?.SetTrigger(PopAnimator.HideTrigger);
            // The wait outlasts the 0.3 s hide motion, and both run in real time, so a paused game
            // clock does not hold the panel open.
            DelayedCallHandler.Invoke(this, DestroySelfLater, CloseSeconds, realtime: true, undestroyable: true);
        }
        // A newer Show may have replaced the agent already, and that panel must keep its place.
        // From here IsShown no longer counts this panel, though it is still fading.
        if (agent == this) agent = null;
    }

    public void OnVisibilityChanged(bool visible)
    {
        if (IsDestroyed) return;
        var wasActive = GameObject.ActiveSelf;
        GameObject.SetActive(visible);
        if (!visible) return;
        // A panel coming back into view becomes the agent again, unless it is already closing.
        if (!disposed) agent = this;
        if (wasActive) return;
        animator?.SetTrigger(PopAnimator.ShowTrigger);
        // Restarted only after the object was inactive. SetEndlessProgress could not do it, since
        // the flag is still set and makes it return early.
        if (endless_process_enabled) StartRoutine(EndlessIndicator());
    }

    /// <summary>A tap on the panel's background runs its background actions.</summary>
    public void OnPointerClick(PointerEvent e) => click_on_fade?.Invoke();

    protected override void Update()
    {
        if (close_delay <= AutoCloseOff) return;
        // With a delay of 0 the first Update merely subtracts the frame time, and the following
        // one sees a negative value and closes. Later passes call HideMessage again without effect
        // until the value reaches -10.
        if (close_delay < 0) HideMessage();
        close_delay -= Time.UnscaledDeltaTime;
    }

    protected override void OnDestroy()
    {
        // Covers panels destroyed by other routes than HideMessage. After a normal close this is a
        // repeated removal, so RemoveView has to accept a view that is already gone.
        OrderedViewsManager.RemoveView(this);
        base.OnDestroy();
    }

    private WarningPanel SetText(Text? field, string message)
    {
        if (is_empty_template || field is null) return this;
        field.GameObject.SetActive(true);
        field.Value = message;
        return this;
    }

    /// <summary>
    /// Runs all the accept button's listeners, including its close if there is one; without an
    /// accept button the tap does nothing.
    /// </summary>
    private void OnImageClick(PointerEvent e) => accept_button?.OnClick.Invoke();

    private void OnAcceptUpdate()
    {
        // On Android the store page opens and the panel stays up; on other platforms accepting
        // just closes it.
        if (Utils.GetTargetPlatform() == PlatformKind.Android) ServiceSeams.OpenURL(ConstSettings.GetApplicationMarketURL());
        else HideMessage();
    }

    private void SetEndlessImageBlinking()
    {
        if (image is null) return;
        var from = image.Color.A;
        // An opaque picture blinks between 1 and 0.25, while one starting at 0.5 blinks between
        // 0.5 and 1, so the two ends always differ.
        var to = from != 1 ? 1 : BlinkLow;
        var blink = new DoSmoothInstruction(from, to, BlinkSeconds, a => image.Color = image.Color.WithAlpha(a))
            .SetUnscaleTime(true)
            .SetLoop(-1, true);
        StartRoutine(blink);
    }

    private void StopEndless()
    {
        if (process_indicator?.GameObject.GetComponent<EndlessRotation>() is { } spin) Destroy(spin);
        // Stops the panel's other routines as well, including the picture's blinking.
        StopAllRoutines();
        endless_process_enabled = false;
    }

    /// <summary>The bar fills and empties once a second each way, flipping as it turns, so it seems to run to and fro.</summary>
    private IEnumerator EndlessIndicator()
    {
        while (process_indicator is not null)
        {
            var t = Time.UnscaledNow % 2f;
            // Folds the two-second cycle into a triangle: at 7.25 s t is 1.25 and the fill 0.75,
            // on its way down.
            var fill = t < 1 ? t : 2 - t;
            process_indicator.FillAmount = fill;
            if (fill < 0.01f || fill > 0.99f)
            {
                var s = process_indicator.Transform.LocalScale;
                process_indicator.Transform.LocalScale = new Vector3(-s.X, 1, 1);
            }
            yield return null;
        }
    }

    private void DestroySelfLater()
    {
        // Comes before the destroyed check, so the view leaves the ordering even if the panel went
        // away during the delay.
        OrderedViewsManager.RemoveView(this);
        if (IsDestroyed) return;
        // The container is shared with other service components, such as a stand-by
        // ServiceMessage, and must outlive this panel.
        if (GameObject == ServiceContainer.containerObject) Destroy(this);
        else GameObject.Destroy();
    }
}
