/*
 * Shows a tester's overlay on its own persistent canvas, with at most one live copy handed out by
 * Open. Open adds the component and then calls Build, which creates the button and panel; Update
 * refreshes their texts once a second. Events from the ads and the scenes feed the counter and the
 * scene's start time between refreshes. Timing uses the unscaled clock, so the display keeps
 * running when the tester sets the time scale to zero.
 */
using System.Numerics;
using Dromble.Engine;
using Dromble.Engine.UI;
using Vorn.ADS.Core;
using Vorn.Services.Kit;

namespace Vorn;

/// <summary>
/// The tester's overlay, kept across scenes: a button that can be dragged about and opens a panel with the
/// scene, its time, the fullscreen ads shown, the play time and the frame rate, and steps for the time scale.
/// </summary>
public sealed class TestHelper : Component
{
    public const int CanvasOrder = 32760;
    public const float MaxScale = 3;
    public const float ScaleStep = 0.5f;
    public const int SlowFps = 15;
    public const int SmoothFps = 50;

    public int interShownCount;
    public int lastFPS;
    public bool open = true;
    /// <summary>
    /// True once the time scale was changed here; the audio is told only while it is still false.
    /// </summary>
    public bool firstChange;
    private float nextUpdateTime;
    private float sceneStart;
    private RectTransform? button;
    private Text? buttonLabel;
    private GameObject? panel;
    private Text? info;
    private Text? scaleLabel;

    /// <summary>
    /// Searches inactive objects too, so a disabled overlay is still found, and treats a destroyed
    /// one as absent. Open, Close and Exists all rely on this search instead of a stored reference.
    /// </summary>
    private static TestHelper? Live => GameObject.FindObjectOfType<TestHelper>(includeInactive: true) is { IsDestroyed: false } live ? live : null;

    public static bool Exists => Live is not null;

    public static TestHelper Open()
    {
        if (Live is { } live) return live;
        var canvas = ServiceKit.Canvas("Test Helper", CanvasOrder, persistent: true);
        canvas.GameObject.AddComponent(new OverlayRaycaster { Priority = int.MaxValue - 1 });
        var helper = canvas.GameObject.AddComponent(new TestHelper());
        helper.Build(canvas);
        return helper;
    }

    public static void Close() => Live?.GameObject.Destroy();

    /// <summary>The info panel's text, for testers' tools and tests.</summary>
    public string InfoText => info?.Value ?? "";

    /// <summary>
    /// Paired with OnDisable, so a disabled or destroyed overlay gets no more events. Enabling it
    /// again also restarts the scene's seconds.
    /// </summary>
    protected override void OnEnable()
    {
        AdsInterop.OnFullscreenAdVisibilityChanged += CountAds;
        Engine.Scenes.ActiveSceneChanged += SceneChanged;
        sceneStart = Time.UnscaledNow;
    }

    protected override void OnDisable()
    {
        AdsInterop.OnFullscreenAdVisibilityChanged -= CountAds;
        Engine.Scenes.ActiveSceneChanged -= SceneChanged;
    }

    protected override void Update()
    {
        var now = Time.UnscaledNow;
        if (now < nextUpdateTime) return;
        nextUpdateTime = now + 1;
        // The rate comes from the latest frame alone, not an average over the second: a frame of
        // 0.02 seconds gives about 50. A zero frame time gives 0 instead of a division by zero.
        lastFPS = Time.UnscaledDeltaTime > 0 ? (int)(1 / Time.UnscaledDeltaTime) : 0;
        if (buttonLabel is not null) buttonLabel.Value = open ? "Hide" : lastFPS.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (open && info is not null) info.Value = Describe(now);
    }

    /// <summary>The button follows the finger while it is dragged.</summary>
    internal void OnDrag(PointerEvent e)
    {
        if (button is not null) button.Position += new Vector3(e.Delta, 0);
    }

    public void Toggle()
    {
        open = !open;
        panel?.SetActive(open);
        // Makes the next Update refresh at once, so the button's label does not wait up to a
        // second.
        nextUpdateTime = 0;
    }

    /// <summary>Steps the time scale by half; the first change tells the audio to follow it.</summary>
    public void ChangeScale(float step)
    {
        // Rounds to a multiple of 0.5 and keeps the result within 0 to 3. A scale of 1.2 set
        // elsewhere plus 0.5 is 1.7, which becomes 1.5.
        Time.Scale = Math.Clamp(MathF.Round((Time.Scale + step) / ScaleStep) * ScaleStep, 0, MaxScale);
        if (!firstChange) AudioCoreBridge.ChangeHandleTimeScaleForAudio(true);
        firstChange = true;
        if (scaleLabel is not null) scaleLabel.Value = "<b>Scale x" + Time.Scale.ToString(System.Globalization.CultureInfo.InvariantCulture) + "</b>";
    }

    /// <summary>
    /// Minutes are not folded into hours: 3725 seconds show as 62:05. A rate of 12 is red, 30
    /// orange and 60 plain; the closing tag is added below 50, which covers both coloured cases.
    /// </summary>
    private string Describe(float now)
    {
        var played = TimeSpan.FromSeconds(now);
        var fps = lastFPS < SlowFps ? "<color=red>" : lastFPS < SmoothFps ? "<color=orange>" : "";
        return "Scene: <b>" + Engine.Scenes.ActiveScene.Name + "</b> : " + (int)(now - sceneStart) + " sec"
            + "\nInter count " + interShownCount
            + "\nTime: " + string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0:D2}:{1:D2}", (int)played.TotalMinutes, played.Seconds)
            + fps + " FPS: " + lastFPS + (lastFPS < SmoothFps ? "</color>" : "");
    }

    private void CountAds(bool shown)
    {
        // The event also reports false, which is not counted, so one ad shown and hidden adds one.
        if (shown) interShownCount++;
    }

    private void SceneChanged(Scene? left, Scene entered) => sceneStart = Time.UnscaledNow;

    private void Build(RectTransform canvas)
    {
        var main = ServiceControls.Button(canvas, "Hide", ServicePalette.Sun, Toggle, new Vector2(90, 70));
        button = RectTransform.Of(main);
        button.AnchorMin = button.AnchorMax = button.Pivot = new Vector2(0, 0.5f);
        button.AnchoredPosition = new Vector2(12, 0);
        buttonLabel = main.GameObject.GetComponentInChildren<Text>();
        // Drags arrive at the button's object, so this component sits there and passes them to the
        // overlay on the canvas.
        button.GameObject.AddComponent(new TestHelperDrag { helper = this });
        var box = ServiceKit.Rect("Info", canvas, new Vector2(0, 1), new Vector2(420, 230), new Vector2(12, -12));
        ServiceKit.Rounded(box, ServicePalette.Ink.WithAlpha(0.8f), 18).RaycastTarget = false;
        info = ServiceKit.Label(ServiceKit.Fill("Text", box, 14), "", 22, Color.White, Dromble.Engine.UI.TextAnchor.UpperLeft);
        var scale = ServiceControls.Row(box, "Scale", 56);
        scale.AnchorMin = Vector2.Zero;
        scale.AnchorMax = new Vector2(1, 0);
        scale.Pivot = new Vector2(0.5f, 0);
        scale.AnchoredPosition = new Vector2(0, 8);
        ServiceControls.Button(scale, "−", ServiceKit.Mist, () => ChangeScale(-ScaleStep));
        var label = ServiceKit.Rect("Scale label", scale, new Vector2(0.5f, 0.5f), new Vector2(120, 48));
        label.GameObject.AddComponent(new LayoutElement { FlexibleWidth = 1, PreferredHeight = 48 });
        scaleLabel = ServiceKit.Label(label, "<b>Scale x1</b>", 22, Color.White);
        ServiceControls.Button(scale, "+", ServiceKit.Mist, () => ChangeScale(ScaleStep));
        panel = box.GameObject;
    }
}

/// <summary>Passes drags of the overlay's button to the overlay.</summary>
public sealed class TestHelperDrag : Component, IDragHandler
{
    public TestHelper? helper;

    public void OnDrag(PointerEvent e) => helper?.OnDrag(e);
}
