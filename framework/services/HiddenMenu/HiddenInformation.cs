using System.Numerics;
using Dromble.Engine;
using Dromble.Engine.UI;
using Vorn.Services;
using Vorn.Utility;

namespace Vorn;

/// <summary>
/// The hidden service menu's trigger: six quick taps within eight seconds replace the scene by an empty one
/// that asks for the tester's PIN, then shows the menu. A main menu puts it in a corner with <see cref="AddCornerTrigger"/>.
/// </summary>
public sealed class HiddenInformation : Component, IPointerClickHandler
{
    public const string SceneName = "HiddenMenu";
    public const float CountWindow = 8;
    public const int TapsToOpen = 5;
    public const int TapsToOpenInEditor = 3;
    /// <summary>The corner trigger's side, in canvas units of the 1280 x 720 reference screen.</summary>
    public const float CornerSize = 110;
    public static readonly Color CameraColour = new(140 / 255f, 57 / 255f, 57 / 255f);

    public bool active = true;
    public int clicksInRow;
    private Routine? reset;

    private sealed class State
    {
        public bool isOpened;
        public Action<RectTransform>? onCreateGUI;
    }

    private static State S => GameEngine.Current.Local(() => new State());

    /// <summary>Set once a menu window was built; nothing clears it.</summary>
    public static bool isOpened
    {
        get => S.isOpened;
        internal set => S.isOpened = value;
    }

    /// <summary>Lines that other modules add under the service rows; each gets the rows' container.</summary>
    public static event Action<RectTransform> onCreateGUI
    {
        add => S.onCreateGUI += value;
        remove => S.onCreateGUI -= value;
    }

    internal static Delegate[] CreateGuiSubscribers => S.onCreateGUI?.GetInvocationList() ?? Array.Empty<Delegate>();

    /// <summary>An invisible square in the top-right corner of a canvas that counts the taps.</summary>
    public static HiddenInformation AddCornerTrigger(RectTransform canvas)
    {
        var rt = (RectTransform)RectTransform.NewObject("HiddenMenuTrigger", canvas).Transform;
        rt.AnchorMin = rt.AnchorMax = rt.Pivot = Vector2.One;
        rt.SizeDelta = new Vector2(CornerSize, CornerSize);
        rt.AnchoredPosition = Vector2.Zero;
        rt.GameObject.AddComponent(new Image { Color = Color.Clear });
        return rt.GameObject.AddComponent(new HiddenInformation());
    }

    public void OnPointerClick(PointerEvent e)
    {
        if (!active) return;
        if (clicksInRow == 0) reset = DelayedCallHandler.Invoke(this, ClearCountClicks, CountWindow, realtime: true);
        clicksInRow++;
        if (clicksInRow <= (EditorBridge.isEditor ? TapsToOpenInEditor : TapsToOpen)) return;
        CoroutineHandler.Stop(reset);
        clicksInRow = 0;
        NextFrameCall.Add(ShowAccessWindow);
    }

    public void ClearCountClicks() => clicksInRow = 0;

    /// <summary>Replaces the active scene by the empty menu scene and asks for the PIN.</summary>
    public static void ShowAccessWindow()
    {
        var scenes = GameEngine.Current.Scenes;
        var left = scenes.ActiveScene;
        var remembered = left.Name;
        var menu = scenes.CreateScene(SceneName);
        scenes.SetActiveScene(menu);
        scenes.UnloadAsync(left);
        var camera = new GameObject("Camera") { Tag = "MainCamera" };
        camera.AddComponent(new Camera { Background = CameraColour });
        if (EditorBridge.isEditor) ShowWindow(remembered);
        else _ = new AccessGateWindow(ServiceSettings.Current.hidden_menu_pin, name => ShowWindow(name), remembered, true);
    }

    /// <summary>Opens the menu window, which leads back to <paramref name="backToSceneName"/> when closed.</summary>
    public static HiddenWindow ShowWindow(string backToSceneName) => new(backToSceneName);
}
