/*
 * Builds the service menu's page from top to bottom, with ContentHeight as the running offset at
 * which the next part starts. The constructor makes the canvas and starts CreateGUI, which creates
 * the scroll view, takes a sorted list of extensions, then adds the text, the rows and the blocks,
 * a frame apart. Extensions other than blocks go through Run, which logs a failure and reports it
 * as false, so one broken module costs only its own entry. CloseWindow calls the closing
 * extensions and then loads the remembered scene.
 */
using System.Collections;
using System.Numerics;
using System.Text;
using Dromble.Engine;
using Dromble.Engine.UI;
using Vorn.Services;
using Vorn.Services.Kit;

namespace Vorn;

/// <summary>
/// The service menu's page, built over several frames by a routine that no scene owns: the build and device
/// information, the service rows, the lines and blocks that other modules add. Closing it loads the scene
/// the tester came from.
/// </summary>
public sealed class HiddenWindow
{
    public const float rightScrollOffset = 25;
    public const float singleControllLineHeight = 70;
    public const int SortingOrder = -500;
    public const int UtilitiesPerRowLandscape = 7;
    public const int UtilitiesPerRowPortrait = 4;
    /// <summary>
    /// Height reserved for one line of the information text; the font takes 0.8 of it, so 24 units.
    /// </summary>
    public const float InfoLineHeight = 30;
    public static readonly Color Background = new(0, 0.208f, 0.208f);

    public readonly string backToSceneName;
    /// <summary>
    /// Canvas units left free at the top, scaled from screen pixels: a safe area starting at 50 of
    /// 1000 pixels on a canvas 720 high gives 36.
    /// </summary>
    public readonly float safeAreaTopOffset;
    public readonly RectTransform baseRect;
    /// <summary>
    /// Null until CreateMainContainer has run; Line and the blocks rely on it being set, so that
    /// step must come first.
    /// </summary>
    public RectTransform? mainContentTran;
    public RectTransform? loadProgressRect;
    public ScrollRect? mainScrollRect;
    /// <summary>
    /// A snapshot taken by FindExtensions; it is empty before that, so text, rows or blocks built
    /// earlier would get no extensions.
    /// </summary>
    public IReadOnlyList<HiddenMenuRegistry.Extension> extensions = Array.Empty<HiddenMenuRegistry.Extension>();
    private GameObject? loading;
    private Toggle? testHelperToggle;

    public HiddenWindow(string backToSceneName)
    {
        this.backToSceneName = backToSceneName;
        var canvas = ServiceKit.Canvas("SimpleCanvas", SortingOrder, persistent: false);
        baseRect = ServiceKit.Fill("HiddenMenu", canvas);
        HiddenInformation.isOpened = true;
        var screen = GameEngine.Current.Screen;
        safeAreaTopOffset = canvas.Size.Y * (screen.SafeArea.Y / Math.Max(1, screen.Height));
        // Started last because the routine reads baseRect and safeAreaTopOffset, which must be set
        // by then.
        Building = CoroutineHandler.Start(CreateGUI(), false);
    }

    /// <summary>The routine that builds the page; done once the page stands.</summary>
    public Routine Building { get; }

    /// <summary>The page's height so far.</summary>
    public float ContentHeight { get; private set; }

    /// <summary>
    /// Each yield ends the frame, so the progress bar can be drawn between steps. The order
    /// matters: the container first, then the extensions, then the parts that are stacked by
    /// height.
    /// </summary>
    public IEnumerator CreateGUI()
    {
        yield return null;
        ContentHeight = safeAreaTopOffset + 5;
        CreateMainContainer();
        yield return null;
        FindExtensions();
        Progress(0.4f);
        yield return null;
        // The text and the rows return their own height, which is added to the total.
        ContentHeight += CreateProjectInfoText(ContentHeight);
        SizeContent();
        Progress(0.5f);
        yield return null;
        ContentHeight += CreateControllLines(ContentHeight);
        SizeContent();
        Progress(0.7f);
        yield return null;
        // Blocks get the total height and return the new total, so this assigns; adding here would
        // count the page above twice.
        ContentHeight = CreateControllBlocks(ContentHeight);
        SizeContent();
        if (loading is not null) loading.Destroy();
        loading = null;
    }

    public void CreateMainContainer()
    {
        baseRect.GameObject.AddComponent(new Image { Color = Background });
        var view = ServiceKit.Fill("RectView", baseRect);
        var screen = GameEngine.Current.Screen;
        // Only the left and right edges follow the safe area; the view spans the full height, and
        // the top inset is part of ContentHeight instead. With a width of 1000 and a safe area
        // from 50 to 950 the anchors are 0.05 and 0.95. Math.Max avoids a division by zero.
        var safe = screen.SafeArea;
        view.AnchorMin = new Vector2(safe.X / Math.Max(1, screen.Width), 0);
        view.AnchorMax = new Vector2((safe.X + safe.Width) / Math.Max(1, screen.Width), 1);
        view.SizeDelta = Vector2.Zero;
        view.GameObject.AddComponent(new Image { Color = new Color(0.8f, 0.8f, 0.8f, 0.3f) });
        view.GameObject.AddComponent(new RectMask2D());
        var content = ServiceKit.Rect("Content", view, new Vector2(0.5f, 1), new Vector2(-rightScrollOffset, 1000));
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = new Vector2(1, 1);
        // With anchors at both sides, the width is relative to the view: 25 less than it. The
        // shift by -12.5 puts that whole gap on the right, where the scroll bar stands. The height
        // of 1000 lasts until SizeContent sets the real one.
        content.SizeDelta = new Vector2(-rightScrollOffset, 1000);
        content.AnchoredPosition = new Vector2(-rightScrollOffset / 2, 0);
        mainContentTran = content;
        mainScrollRect = view.GameObject.AddComponent(new ScrollRect { Content = content, Horizontal = false, MovementType = MovementType.Clamped });
        var bar = ServiceKit.Rect("Scroll", view, new Vector2(1, 0.5f), new Vector2(rightScrollOffset, 0));
        bar.AnchorMin = new Vector2(1, 0);
        bar.AnchorMax = new Vector2(1, 1);
        bar.SizeDelta = new Vector2(rightScrollOffset, 0);
        bar.GameObject.AddComponent(new Image { Color = Color.White.WithAlpha(0.7f), RaycastTarget = false });
        var handle = ServiceKit.Rect("Handle", bar, new Vector2(0.5f, 1), new Vector2(rightScrollOffset - 6, 120));
        ServiceKit.Rounded(handle, new Color(0.63f, 1, 0.63f), 9).RaycastTarget = false;
        // ScrollBarView sets the handle's length and position from here on, so the 120 above is
        // only a starting height.
        bar.GameObject.AddComponent(new ScrollBarView { view = mainScrollRect, handle = handle });

        var overlay = ServiceKit.Fill("Loading", view);
        overlay.GameObject.AddComponent(new Image { Color = new Color(0.6f, 0.6f, 0.6f, 0.7f) });
        // The bar starts at a tenth of the overlay's width; Progress moves only its right anchor.
        var progress = ServiceKit.Rect("Progress", overlay, new Vector2(0.1f, 0.5f), new Vector2(0, 70));
        progress.AnchorMin = new Vector2(0.1f, 0.5f);
        progress.AnchorMax = new Vector2(0.2f, 0.5f);
        progress.SizeDelta = new Vector2(0, 70);
        progress.GameObject.AddComponent(new Image { Color = new Color(0.3f, 1, 0.3f), RaycastTarget = false });
        loadProgressRect = progress;
        loading = overlay.GameObject;
    }

    /// <summary>
    /// AddMarked skips a type it has already scanned, so opening the menu again adds no duplicates.
    /// Sorted returns a new list, so a module that registers after this step is not on this page.
    /// </summary>
    public void FindExtensions()
    {
        HiddenMenuRegistry.AddMarked(typeof(RateMePlugin.RataMeBaseOffer));
        HiddenMenuRegistry.AddMarked(typeof(HiddenMenuAdsExtension));
        extensions = HiddenMenuRegistry.Sorted();
    }

    /// <summary>The information text at the top of the page; returns its height.</summary>
    public float CreateProjectInfoText(float contentHeight)
    {
        var info = new StringBuilder();
        var engine = GameEngine.Current;
        var platform = engine.Platform;
        info.Append(platform.AppIdentifier).Append(": <b>").Append(platform.AppVersion).Append("</b>\n");
        info.Append("Dromble engine: <b>").Append(typeof(GameEngine).Assembly.GetName().Version).Append("</b> Korvid: <b>").Append(ConstSettings.version).Append("</b>\n");
        // The memory available to the garbage collector, in megabytes; a container's limit can
        // make it lower than the machine's RAM.
        var memory = GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024);
        info.Append("Core: ").Append(Environment.ProcessorCount).Append("x ").Append(Environment.OSVersion.VersionString)
            .Append(" RAM: ").Append(memory).Append(" MB Platform: ").Append(platform.Kind).Append('\n');
        // Extensions append to the same builder, so whatever one wrote before failing stays in the
        // text.
        AttachExtensions(HiddenMenuExtension.BuildInfo, info);
        // A final line break would count as an extra empty line in the height below. Three lines
        // with the last break removed hold two breaks, and 30 x (2 + 1) gives 90.
        if (info.Length > 0 && info[^1] == '\n') info.Length--;
        var text = info.ToString();
        var height = InfoLineHeight * (text.Count(c => c == '\n') + 1);
        var rt = Line("Info", contentHeight, height);
        var label = ServiceKit.Fitted(rt, text, InfoLineHeight * 0.8f, Color.White, Dromble.Engine.UI.TextAnchor.UpperCenter);
        rt.GameObject.AddComponent(new Outline { EffectColor = Color.Ink });
        label.LineSpacing = 1.1f;
        return height;
    }

    /// <summary>The service rows, the modules' switches in rows of seven (four in portrait) and their lines.</summary>
    public float CreateControllLines(float contentHeight)
    {
        // The container starts one row high and gets its full height at the end, so extensions
        // that run meanwhile should not rely on its size.
        var container = Line("Controls", contentHeight, singleControllLineHeight);
        var height = singleControllLineHeight;
        var first = ServiceControls.Row(container, "Row", singleControllLineHeight);
        ServiceControls.Button(first, "Rate app", ServicePalette.Sun, OpenRateAppURL);
        testHelperToggle = ServiceControls.Switch(first, "Test Helper", TestHelper.Exists, ToggleTestHelper);
        ServiceControls.Button(first, "Clear data", ServiceKit.Coral, ClearData);
        ServiceControls.Button(first, "Close", ServiceKit.Leaf, CloseWindow);

        var perRow = GameEngine.Current.Screen.IsLandscape ? UtilitiesPerRowLandscape : UtilitiesPerRowPortrait;
        RectTransform? row = null;
        var attached = 0;
        foreach (var extension in extensions.Where(e => e.type == HiddenMenuExtension.Utility))
        {
            // A new row begins at every multiple of perRow. With eight working switches in
            // landscape, rows start before the first and the eighth, at -70 and -140, and the
            // height becomes 210.
            if (row is null || attached % perRow == 0)
            {
                row = ServiceControls.Row(container, "Utilities", singleControllLineHeight);
                row.AnchoredPosition = new Vector2(0, -height);
                height += singleControllLineHeight;
            }
            // Only a switch that was added takes a place in the row; a failed one leaves its place
            // to the next.
            if (Run(extension, row)) attached++;
        }
        // Subscribers are called one by one rather than by raising the event, so an exception in
        // one does not stop those after it. Each success reserves one line's height.
        foreach (var subscriber in HiddenInformation.CreateGuiSubscribers)
            if (Run(HiddenMenuExtension.GUILine, subscriber, "onCreateGUI", container)) height += singleControllLineHeight;
        foreach (var extension in extensions.Where(e => e.type == HiddenMenuExtension.GUILine))
            if (Run(extension, container)) height += singleControllLineHeight;
        container.SizeDelta = new Vector2(0, height);
        return height;
    }

    /// <summary>The modules' blocks, each returning the page's new height.</summary>
    public float CreateControllBlocks(float contentHeight)
    {
        // A block that throws, or whose delegate has another type than the cast expects, is logged
        // and leaves contentHeight as it was, so the next block starts at the same place.
        foreach (var extension in extensions.Where(e => e.type == HiddenMenuExtension.GUIBlock))
        {
            try { contentHeight = ((Func<RectTransform, float, float>)extension.method)(mainContentTran!, contentHeight); }
            catch (Exception e) { Failed(extension.type, extension.name, e); }
        }
        return contentHeight;
    }

    /// <summary>Runs every extension of a kind with the arguments; returns how many succeeded.</summary>
    public int AttachExtensions(HiddenMenuExtension kind, params object[] arguments)
    {
        var done = 0;
        foreach (var extension in extensions.Where(e => e.type == kind))
            if (Run(extension, arguments)) done++;
        return done;
    }

    public void OpenRateAppURL() => InAppReview.Launch(null);

    public void ToggleTestHelper(bool on)
    {
        if (on) TestHelper.Open();
        else TestHelper.Close();
    }

    /// <summary>Every saved key of every module, at once.</summary>
    public static void ClearData()
    {
        Prefs.DeleteAll();
        Prefs.Save();
    }

    /// <summary>
    /// The closing functions finish before the load is requested; one that throws is logged and
    /// does not keep the tester in the menu.
    /// </summary>
    public void CloseWindow()
    {
        AttachExtensions(HiddenMenuExtension.OnClosed);
        GameEngine.Current.Scenes.LoadAsync(backToSceneName);
    }

    public Toggle? TestHelperToggle => testHelperToggle;

    /// <summary>
    /// Makes a full-width strip under the content's top edge. Top is measured downwards, so it
    /// becomes a negative y; the zero width means no difference from the parent's width.
    /// </summary>
    private RectTransform Line(string name, float top, float height)
    {
        var rt = ServiceKit.Rect(name, mainContentTran!, new Vector2(0.5f, 1), new Vector2(0, height), new Vector2(0, -top));
        rt.AnchorMin = new Vector2(0, 1);
        rt.AnchorMax = new Vector2(1, 1);
        rt.SizeDelta = new Vector2(0, height);
        rt.AnchoredPosition = new Vector2(0, -top);
        return rt;
    }

    private void SizeContent()
    {
        if (mainContentTran is not null) mainContentTran.SizeDelta = new Vector2(-rightScrollOffset, ContentHeight);
    }

    /// <summary>
    /// Takes a fraction of the overlay's width, not of the bar: 0.4 makes the bar 0.3 wide, since
    /// it starts at 0.1.
    /// </summary>
    private void Progress(float right)
    {
        if (loadProgressRect is not null) loadProgressRect.AnchorMax = new Vector2(right, 0.5f);
    }

    private static bool Run(HiddenMenuRegistry.Extension extension, params object[] arguments) =>
        Run(extension.type, extension.method, extension.name, arguments);

    /// <summary>
    /// The known delegate types are called directly and the rest through DynamicInvoke. An
    /// Action&lt;RectTransform&gt;, as onCreateGUI holds, is not an Action&lt;Transform&gt; and so
    /// takes the default branch. The arguments must suit the delegate; a wrong cast or count is
    /// caught like the extension's own exceptions.
    /// </summary>
    private static bool Run(HiddenMenuExtension kind, Delegate method, string name, params object[] arguments)
    {
        try
        {
            switch (method)
            {
                case Action<StringBuilder> info: info((StringBuilder)arguments[0]); break;
                case Action<Transform> row: row((Transform)arguments[0]); break;
                case Action plain: plain(); break;
                default: method.DynamicInvoke(arguments); break;
            }
            return true;
        }
        catch (Exception e)
        {
            Failed(kind, name, e);
            return false;
        }
    }

    /// <summary>
    /// The wrapper adds the kind and name to the log and keeps the cause as the inner exception.
    /// </summary>
    private static void Failed(HiddenMenuExtension kind, string name, Exception e) =>
        GameEngine.Current.Log.Exception(new InvalidOperationException("Hidden menu attach " + kind + " extension failed. Target: " + name, e));
}
