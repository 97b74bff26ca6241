/*
 * Drives the picture book as a small state machine: currentMenuState decides whether the cakes or
 * the photos react. Awake ties each level to its photo and path by name and listens to two static
 * events, then Start sets the first page and reads the saved keys through DevineNextLevel. A
 * chosen cake runs AgeChosen and StartPressed, which opens the book; when its animation ends, Way
 * draws the paths, and only after that may Update count idle time. A photo sent back by a stage
 * takes another road, SetSceneReturn, which goes straight to the open map and, after the last
 * level, on to FinalEffect.
 */
using System.Collections;
using System.Numerics;
using Dromble.Engine;
using Dromble.Engine.UI;
using Dromble.Game.Shell;
using Dromble.Game.Shell.Characters;
using Vorn;
using Vorn.SceneManagement;
using Animator = Dromble.Engine.Animation.Animator;

namespace Qv;

/// <summary>
/// The picture book. Its first page shows the family and two birthday cakes, one for the little ones and one for
/// the bigger; a cake opens the book on its map of levels, each a photo on the page. A saved key per level says
/// whether it is open or passed; the path to each open level draws itself; a tap on an open photo starts its
/// scene, and a child who waits ten seconds is taken into the next level. A stage can send its photo back onto
/// the page, and the return from the last level closes the book with a little show.
/// </summary>
public sealed class MainMenuController : Component
{
    /// <summary>
    /// AgeChosen acts in mainMenu alone, while taps on photos, the idle timer and the drawing of
    /// paths at the end of a book animation need map. Set the state together with the animation it
    /// belongs to, or the animation's end is judged by the wrong state.
    /// </summary>
    public enum MenuState
    {
        none = 0,
        mainMenu = 1,
        map = 2,
    }

    public const string FirstLevelKey = "Scene1";
    /// <summary>
    /// Joined to a level's name to make its second key: "Scene8" set to 1 means the level is open,
    /// "Scene8_passed" set to 1 means it was played.
    /// </summary>
    public const string PassedSuffix = "_passed";
    public const string GameFullyCompleted = "GameFullyCompleted";
    public const string ControlIsHard = "controlIsHard";
    public const string ClickClip = "Кнопка нажималка";
    public const string LastLevel = "Scene12";
    public const float IdleSeconds = 10;
    public const float OpeningDelay = 0.5f;
    /// <summary>
    /// Counted from 0 to 255, as is the 255 in ShowPassed; SetPhotoAlpha divides it, so 50 becomes
    /// about 0.2 and the next level's photo shows faintly.
    /// </summary>
    public const float NextAlpha = 50;
    public const float PulseScale = 1.1f;
    public const float PulseSeconds = 0.5f;
    public const int PulseLoops = 100;
    /// <summary>
    /// Seconds between two pieces of a path already walked. MenuWay.Draw waits once more than there
    /// are pieces, so a path of 10 dots takes about 0.11 seconds at this pace and about 3.3 at
    /// SlowPath.
    /// </summary>
    public const float FastPath = 0.01f;
    public const float SlowPath = 0.3f;
    public const float PressGrowth = 0.1f;
    public const float PressSeconds = 0.1f;
    public const float ReturnWait = 2;
    public const float PhotoFlySpeed = 10;
    public const float PhotoScaleSpeed = 8;
    public const float PhotoShownSeconds = 5;
    public const float ClosingShowWait = 5;
    public const float CameraZoomSeconds = 2;
    public const float ClosedBookSize = 2.24f;
    public const float OpenBookSize = 5;
    /// <summary>The longest the closing show waits for the girl's dance to report its end.</summary>
    public const float DanceTimeout = 6;

    public const string StartBook = "Start_book_menu";
    public const string CloseBook = "Close_book_menu";
    public const string BookOpenedIdle = "BookOpenedIdle";
    public const string PhotoEnd = "PhotoEnd";
    public const string AgePressed = "AnButtonAgePressed";

    private sealed class Return
    {
        public bool isReturnPhotoNeed;
        public string scenePhotoName = "";
    }

    /// <summary>
    /// Held by the engine and not by this component, so a stage can leave its message while no book
    /// exists, and the book built later can read it in Start.
    /// </summary>
    private static Return Returning => GameEngine.Current.Local(() => new Return());

    public static MainMenuController? Instance
    {
        get => Published<MainMenuController>.Current;
        private set => Published<MainMenuController>.Current = value;
    }

    /// <summary>Set by a stage before it comes back to the book, so its photo flies onto the page.</summary>
    public static bool sIsReturnPhotoNeed
    {
        get => Returning.isReturnPhotoNeed;
        set => Returning.isReturnPhotoNeed = value;
    }

    /// <summary>The level whose photo comes back with the child.</summary>
    public static string sScenePhotoName
    {
        get => Returning.scenePhotoName;
        set => Returning.scenePhotoName = value;
    }

    public SpriteRenderer? imgDigitLittlePhoto;
    public SpriteRenderer? imgDigitBigPhoto;
    public List<Sprite> imgArrayDigits = new();
    public bool isDebug;
    /// <summary>
    /// The order carries meaning: playing the level at one index opens the one at the next, paths
    /// are drawn in this order, and the level at index 1 shares its alpha with the small digit.
    /// </summary>
    public MenuLevelParams[] mas_levelsSequence = Array.Empty<MenuLevelParams>();
    public MenuState currentMenuState;
    public Button? ButtonAge2;
    public Button? ButtonAge4;
    public Animator? _age2Animator;
    public Animator? _age4Animator;
    public Animator? animBook_Menu;
    public Animator? animFoto;
    public GameObject? PromoUIBoxAnimated_Right;
    public GameObject? LangPanel;
    public GameObject? SettingsOverflowHolder;
    public GameObject[] mas_sceneButtons = Array.Empty<GameObject>();
    public Camera? curCamera;
    public PlayerController? biniController;
    public PlayerController? ottelController;
    public PlayerController? mamaController;
    public PlayerController? papaController;
    public GameObject? btnPause;
    public bool shotdone;
    public float mapTimer;
    public bool isAllowTimerAfterWay;
    public Routine? ieWayPlay;

    /// <summary>Which scenes can be loaded: a level whose scene is not in the game stays shut.</summary>
    public Func<string, bool> IsBuilt { get; init; } = _ => true;

    /// <summary>
    /// Builds a new array on each read, so it follows the current fields; entries may be null, and
    /// callers check for that.
    /// </summary>
    private PlayerController?[] Characters => new[] { biniController, ottelController, mamaController, papaController };

    protected override void Awake()
    {
        Instance = this;
        foreach (var level in mas_levelsSequence)
        {
            // Names link the parts: a holder "Scene_8" gives the level name "Scene8", which is
            // also its saved key and its scene, and its path must then be called "WayScene8".
            // Renaming one of them in the scene breaks the link without an error, as a photo or
            // path not found is left null and skipped.
            level.levelName = level.goSceneElement.Name.Replace("_", "");
            level.spriteDefaultPhoto = level.goSceneElement.Transform.Children
                .LastOrDefault(c => c.GameObject.Name.Contains("_photoPos", StringComparison.Ordinal))?.GameObject.GetComponent<SpriteRenderer>();
            level.currentWayToMe = GameObject.FindObjectsOfType<MenuWay>().FirstOrDefault(w => w.GameObject.Name == "Way" + level.levelName);
        }
        // Written at each start of the book, so a child with no saved keys finds the first level
        // open.
        Prefs.SetInt(FirstLevelKey, 1);
        // The underscore matters: "Scene_8", the holder with the collider, matches, while
        // "Scene8_photoPos" and "Scene8_isPhoto" do not. Hidden objects are searched too, since
        // the map page may be switched off by now.
        mas_sceneButtons = AllObjects().Where(o => o.Name.Contains("Scene_", StringComparison.Ordinal)).ToArray();
        OnAnimatorEvents.OnAnimationEnded += OnBookAnimationEnded;
        PlayerController.OnAnimationEnded += OnShotDone;
        curCamera = GetComponent<Camera>() ?? curCamera;
        _age2Animator?.GameObject.SetActive(true);
        _age4Animator?.GameObject.SetActive(true);
    }

    protected override void OnDestroy()
    {
        // Both events are static and outlive this component, so without this a destroyed book
        // would still be called when an animation ends.
        OnAnimatorEvents.OnAnimationEnded -= OnBookAnimationEnded;
        PlayerController.OnAnimationEnded -= OnShotDone;
    }

    protected override void Start()
    {
        SetDigits();
        StaticParams.SetOrderInLayer("Dromble_papa", 20);
        StaticParams.SetOrderInLayer("Dromble_mama", 40);
        StaticParams.SetOrderInLayer("Bini", 80);
        StaticParams.SetOrderInLayer("Ottel", 60);
        foreach (var level in mas_levelsSequence) level.currentWayToMe?.HidePath();
        currentMenuState = MenuState.mainMenu;
        ButtonAge2?.OnClick.AddListener(OnAge2);
        ButtonAge4?.OnClick.AddListener(OnAge4);
        // Comes before DevineNextLevel, which switches the colliders of open levels back on; in
        // the reverse order no photo could be tapped.
        TurnColliders(false);
        DevineNextLevel();
        // PlaceCharacters below still finds sIsReturnPhotoNeed as the stage left it, because the
        // routine clears the flag only after its wait of ReturnWait seconds.
        StartRoutine(SetSceneReturn());
        PlaceCharacters();
    }

    /// <summary>The book has turned half its page: the first page's family and cakes go.</summary>
    public void BookMiddlePosEvent()
    {
        foreach (var c in Characters) c?.GameObject.SetActive(false);
        _age2Animator?.GameObject.SetActive(false);
        _age4Animator?.GameObject.SetActive(false);
    }

    public bool isLevelAllowedToUse(string levelName) => Prefs.GetInt(levelName + PassedSuffix) == 1 || Prefs.GetInt(levelName) == 1;

    public bool GroupWalkCheck() => Characters.Any(c => c is { IsDestroyed: false } && c.WalkCheck());

    /// <summary>Shows each level as passed, as the next one to play, or shut, from the saved keys.</summary>
    public void DevineNextLevel()
    {
        // Goes forward because OpenAfter may write the key of the level the loop reads next. With
        // only "Scene1_passed" saved and levels Scene1, Scene8, Scene11, the first shows as passed
        // and writes "Scene8", the second is then found open and shown as next, and the third
        // stays shut.
        for (var i = 0; i < mas_levelsSequence.Length; i++)
        {
            var level = mas_levelsSequence[i];
            if (!IsBuilt(level.levelName))
            {
                Shut(level);
                continue;
            }
            if (level.isAlwaysOpen)
            {
                Engine.Log.Debug("mas_levelsSequence[i].isThisNextLevel " + (level.isThisNextLevel ? "True" : "False"));
                // An always open level shows as passed from the start, so its own key, not the
                // passed one, decides whether the level after it opens.
                if (Prefs.GetInt(level.levelName) == 1) OpenAfter(i);
                ShowPassed(level, i);
            }
            else if (Prefs.GetInt(level.levelName + PassedSuffix) == 1)
            {
                // A level played opens the one after it, as no stage writes that level's key.
                OpenAfter(i);
                ShowPassed(level, i);
            }
            else if (Prefs.GetInt(level.levelName) == 1) ShowNext(level, i);
            else Shut(level);
        }
    }

    /// <summary>Draws the paths of the levels played and of the next one, then lets the idle timer run.</summary>
    public void Way() => ieWayPlay = StartRoutine(WayPlay());

    /// <summary>Stops the path show and takes every path away.</summary>
    public void HideWay()
    {
        StopRoutine(ieWayPlay);
        foreach (var level in mas_levelsSequence) level.currentWayToMe?.HidePath();
    }

    /// <summary>Turns the photos' colliders on or off: only a photo with its collider on can be tapped.</summary>
    public void TurnColliders(bool on)
    {
        foreach (var o in mas_sceneButtons)
            if (!o.IsDestroyed && o.GetComponent<BoxCollider2D>() is { } box) box.Enabled = on;
    }

    public IEnumerator DisablePhoto(float delay, GameObject photo)
    {
        yield return Wait.Seconds(delay);
        photo.SetActive(false);
    }

    protected override void Update()
    {
        if (Engine.Input.GetKeyDown("S")) CloseTheBook();
        // Below this line is the open map's business: taps and the idle timer. The S key above
        // closes the book in either state.
        if (currentMenuState != MenuState.map) return;
        if (Input.GetMouseButtonDown(0) && !OverInterface() && Camera.Main is { } camera)
        {
            var hit = Physics2D.OverlapPoint(camera.ScreenToWorldPoint(Input.MousePosition));
            // With isDebug any collider under the pointer is passed on, but DoLoadLevel still
            // loads nothing unless the object's name, without underscores, is one of Scenes.
            if (hit is not null && (isDebug || hit.GameObject.Name.Contains("Scene_", StringComparison.Ordinal))) DoLoadLevel(hit.GameObject);
        }
        // Time counts from the end of the path show, so the child sees the way drawn first. Once
        // the GameFullyCompleted key exists, whatever its value, the book no longer moves on by
        // itself.
        if (!isAllowTimerAfterWay || Prefs.HasKey(GameFullyCompleted)) return;
        mapTimer += Time.DeltaTime;
        if (mapTimer <= IdleSeconds) return;
        // The timer starts again whether or not the switch is taken, so a refused switch is not asked for every frame.
        mapTimer = 0;
        foreach (var level in mas_levelsSequence.Where(l => l.isThisNextLevel))
        {
            Engine.Log.Debug("mas_levelsSequence[i].levelName");
            SelectLevelAnim(level.goSceneElement);
            if (Enum.TryParse<Scenes>(level.levelName, false, out var scene)) SceneExit.To(scene);
        }
    }

    /// <summary>Starts the level of a tapped photo: it bounces, the book clicks, and the level's scene loads.</summary>
    public void DoLoadLevel(GameObject photo)
    {
        SelectLevelAnim(photo);
        var name = photo.Name.Replace("_", "");
        // The exact comparison with the names is needed because Enum.TryParse also accepts a
        // number such as "3" as a valid value.
        if (!Enum.GetNames<Scenes>().Contains(name) || !Enum.TryParse<Scenes>(name, false, out var scene)) return;
        SceneExit.To(scene);
        ShellSounds.OlderEffect(ClickClip);
    }

    /// <summary>The photo swells a little and settles back.</summary>
    public void SelectLevelAnim(GameObject photo) => StartRoutine(Press(photo.Transform));

    public void OnAge2() => AgeChosen(1, _age2Animator, 2);

    public void OnAge4() => AgeChosen(0, _age4Animator, 5);

    /// <summary>
    /// Shared by both cakes. The state stays mainMenu until OpeningDelay has passed, so it is
    /// StartPressed hiding the buttons, not this check, that guards against a second tap in that
    /// half second.
    /// </summary>
    private void AgeChosen(int hard, Animator? animator, int mode)
    {
        if (currentMenuState != MenuState.mainMenu) return;
        Prefs.SetInt(ControlIsHard, hard);
        StartRoutine(StartPressed());
        animator?.Play(AgePressed);
        AnalyticsManager.game_mode = mode;
    }

    private IEnumerator StartPressed()
    {
        ButtonAge2?.GameObject.SetActive(false);
        ButtonAge4?.GameObject.SetActive(false);
        yield return Wait.Seconds(OpeningDelay);
        animBook_Menu?.Play(StartBook);
        // Must be map before the opening animation reports its end, as OnBookAnimationEnded draws
        // the paths in that state alone. DevineNextLevel then turns on the colliders of open
        // levels, which closing the book had turned off.
        currentMenuState = MenuState.map;
        DevineNextLevel();
        HideFirstPagePanels();
        btnPause?.SetActive(true);
    }

    private void CloseTheBook()
    {
        animBook_Menu?.Play(CloseBook);
        TurnColliders(false);
        HideWay();
        // With the state back at mainMenu, the end of the closing animation draws no paths.
        currentMenuState = MenuState.mainMenu;
    }

    private void OnBookAnimationEnded()
    {
        if (currentMenuState == MenuState.map) Way();
    }

    private void OnShotDone() => shotdone = true;

    private IEnumerator WayPlay()
    {
        // Each path is finished before the next begins: those of played or always open levels run
        // quickly, then the next level's is drawn slowly and ends the show. Levels without a path
        // are passed over, and shut ones draw nothing.
        foreach (var level in mas_levelsSequence)
        {
            if (level.currentWayToMe is not { } way) continue;
            if (level.isThisLevelPassed || level.isAlwaysOpen)
            {
                way.ShowPath(FastPath);
                while (way.isUnlockingNow) yield return null;
            }
            else if (level.isThisNextLevel)
            {
                way.ShowPath(SlowPath);
                while (way.isUnlockingNow) yield return null;
                break;
            }
        }
        isAllowTimerAfterWay = true;
    }

    private void OpenAfter(int i)
    {
        // The last level has none after it, so nothing is written for it.
        if (i + 1 < mas_levelsSequence.Length) Prefs.SetInt(mas_levelsSequence[i + 1].levelName, 1);
    }

    private void ShowPassed(MenuLevelParams level, int i)
    {
        SetPhotoAlpha(level, 255);
        level.isThisLevelPassed = true;
        level.isLevelUnlocked = true;
        if (level.Collider is { } box) box.Enabled = true;
        level.lockMark?.SetActive(false);
        if (i == 1 && imgDigitLittlePhoto is not null) imgDigitLittlePhoto.Color = imgDigitLittlePhoto.Color.WithAlpha(1);
    }

    private void ShowNext(MenuLevelParams level, int i)
    {
        SetPhotoAlpha(level, NextAlpha);
        level.isThisNextLevel = true;
        level.isLevelUnlocked = true;
        if (level.Collider is { } box) box.Enabled = true;
        level.lockMark?.SetActive(false);
        var t = level.goSceneElement.Transform;
        var grown = t.LocalScale.X * PulseScale;
        t.ScaleTo(new Vector3(grown, grown, 1), PulseSeconds).SetLoops(PulseLoops, LoopType.Yoyo);
        if (i == 1 && imgDigitLittlePhoto is not null) imgDigitLittlePhoto.Color = imgDigitLittlePhoto.Color.WithAlpha(NextAlpha / 255);
    }

    private static void Shut(MenuLevelParams level)
    {
        // Turning off the tap is enough: PictureBookScene builds each photo with alpha 0 and its
        // padlock showing, which is already the look of a shut level.
        if (level.Collider is { } box) box.Enabled = false;
    }

    private static void SetPhotoAlpha(MenuLevelParams level, float alpha)
    {
        if (level.spriteDefaultPhoto is { } photo) photo.Color = Color.White.WithAlpha(alpha / 255);
    }

    private void SetDigits()
    {
        // The price itself is the index into the digit sprites; one below zero or past the end of
        // the list, as with an empty list, leaves the pictures as they are.
        if (TaxiPrice.taxiPrice < 0 || TaxiPrice.taxiPrice >= imgArrayDigits.Count) return;
        var digit = imgArrayDigits[TaxiPrice.taxiPrice];
        if (imgDigitLittlePhoto is not null) imgDigitLittlePhoto.Sprite = digit;
        if (imgDigitBigPhoto is not null) imgDigitBigPhoto.Sprite = digit;
    }

    private void HideFirstPagePanels()
    {
        _age2Animator?.GameObject.SetActive(false);
        _age4Animator?.GameObject.SetActive(false);
        LangPanel?.SetActive(false);
        PromoUIBoxAnimated_Right?.SetActive(false);
        SettingsOverflowHolder?.SetActive(false);
    }

    private void PlaceCharacters()
    {
        if (sIsReturnPhotoNeed)
        {
            foreach (var c in Characters) c?.GameObject.SetActive(false);
            return;
        }
        // Under "List_1" the family belongs to the first spread, which BookPages hides when the
        // map shows, so they go away with the page.
        var page = Transform.Find("List_1");
        Place(biniController, "Way_Bini", page);
        Place(ottelController, "Way_Ottel", page);
        Place(mamaController, "Way_mama", page);
        Place(papaController, "Way_papa", page);
        biniController?.WalkStop(WalkDirection.left);
        papaController?.WalkStop(WalkDirection.left);
    }

    private static void Place(PlayerController? character, string point, Transform? page)
    {
        if (character is null) return;
        if (page is not null) character.Transform.SetParent(page, true);
        if (Helpers.Find(point) is { } spot) character.Transform.Position = spot.Transform.Position with { Z = character.Transform.Position.Z };
    }

    private IEnumerator Press(Transform photo)
    {
        // Growth is added, not multiplied: a photo at scale 1 heads for 1.1. The swelling is
        // stopped after PressSeconds wherever it has got to, so that it does not work against the
        // return to the remembered size.
        var rest = photo.LocalScale;
        var press = StartRoutine(StaticParams.Scale(photo, new Vector3(rest.X + PressGrowth, rest.Y + PressGrowth, 0)));
        yield return Wait.Seconds(PressSeconds);
        StopRoutine(press);
        yield return StaticParams.Scale(photo, new Vector3(rest.X, rest.Y, 0));
    }

    private bool OverInterface() =>
        Engine.Input.Pointer.Raycast(Input.MousePosition)?.Target is { Transform: RectTransform };

    /// <summary>A stage sent its photo back: it shows over the open book, then flies onto its place on the page.</summary>
    private IEnumerator SetSceneReturn()
    {
        if (!sIsReturnPhotoNeed)
        {
            yield return null;
            yield break;
        }
        HideFirstPagePanels();
        btnPause?.SetActive(true);
        animFoto?.GameObject.SetActive(true);
        TurnColliders(false);
        if (sScenePhotoName == "Scene2")
        {
            Engine.Log.Debug("TAXI PRICE = " + TaxiPrice.taxiPrice);
            SetDigits();
        }
        animFoto?.Play(PhotoEnd);
        animBook_Menu?.Play(BookOpenedIdle);
        var photo = Helpers.Find(sScenePhotoName + "_isPhoto");
        if (photo is not null)
        {
            photo.SetActive(true);
            StaticParams.SetOrderInLayer(photo.Transform, 200);
        }
        // Paths are drawn while the photo is on show, from the flags DevineNextLevel set in Start.
        Way();
        yield return Wait.Seconds(ReturnWait);

        var target = Helpers.Find(sScenePhotoName + "_photoPos");
        if (photo is not null && target is not null)
        {
            StaticParams.SetOrderInLayer(photo.Transform, 100);
            StartRoutine(StaticParams.Rotate(photo.Transform, target.Transform));
            StartRoutine(StaticParams.MoveToCorrectPlace(photo.Transform, target.Transform, PhotoFlySpeed));
            StartRoutine(StaticParams.Scale(photo.Transform, Vector3.One, PhotoScaleSpeed));
            StartRoutine(DisablePhoto(PhotoShownSeconds, photo));
        }
        sIsReturnPhotoNeed = false;
        Engine.Log.Debug("sScenePhotoName " + sScenePhotoName);
        // Read before the name is emptied below; later the last level could no longer be told from
        // the others.
        var fromLast = sScenePhotoName == LastLevel;
        if (fromLast) StartRoutine(FinalEffect());
        sScenePhotoName = "";
        DevineNextLevel();
        currentMenuState = MenuState.map;
        ButtonAge2?.GameObject.SetActive(false);
        ButtonAge4?.GameObject.SetActive(false);
        // DevineNextLevel has just turned the open levels' colliders on again, and during the
        // closing show no photo may be tapped.
        if (fromLast) TurnColliders(false);
        yield return null;
    }

    /// <summary>After the last level the family gathers, the book closes and opens again on its first page.</summary>
    private IEnumerator FinalEffect()
    {
        foreach (var c in Characters)
        {
            if (c is null) continue;
            // Taken off the page, as BookPages keeps the first spread hidden while the map is open
            // and the family must be seen now.
            c.Transform.SetParent(null, true);
            c.GameObject.SetActive(true);
        }
        ButtonAge2?.GameObject.SetActive(false);
        ButtonAge4?.GameObject.SetActive(false);
        TurnColliders(false);
        yield return Wait.Seconds(ClosingShowWait);

        animBook_Menu?.Play(CloseBook);
        btnPause?.SetActive(false);
        TurnColliders(false);
        HideWay();
        currentMenuState = MenuState.mainMenu;
        curCamera?.OrthoSizeTo(ClosedBookSize, CameraZoomSeconds);
        yield return Wait.Seconds(CameraZoomSeconds);

        Show("PageSideLeft", true);
        Show("PageSideRight", true);
        // Cleared before the wait, so an end reported by an earlier animation does not cut the show short.
        shotdone = false;
        foreach (var (c, point) in new[] { (ottelController, "Way_Ottel"), (mamaController, "Way_mama"), (papaController, "Way_papa") })
        {
            if (c is null || Helpers.Find(point) is not { } spot) continue;
            c.WalkSetWalkAnimType(WalkAnimType.Run);
            c.Walk(spot.Transform.Position2);
        }
        var waited = 0f;
        // Ends at the first report from a character's animation, or after DanceTimeout seconds if
        // none comes, so the book cannot stay closed for good.
        while (!shotdone && waited < DanceTimeout)
        {
            waited += Time.DeltaTime;
            yield return null;
        }
        Show("SplashPhoto", true);
        yield return Wait.Seconds(0.1f);
        Show("SplashPhoto", false);
        yield return Wait.Seconds(1);

        curCamera?.OrthoSizeTo(OpenBookSize, CameraZoomSeconds);
        _age2Animator?.GameObject.SetActive(true);
        _age4Animator?.GameObject.SetActive(true);
        ButtonAge2?.GameObject.SetActive(true);
        ButtonAge4?.GameObject.SetActive(true);
        Show("PageSideLeft", false);
        Show("PageSideRight", false);
        var page = Transform.Find("List_1");
        // Back under the first spread, so that the next opening of the book hides the family with
        // it.
        foreach (var c in Characters)
            if (c is not null && page is not null) c.Transform.SetParent(page, true);
        LangPanel?.SetActive(true);
        PromoUIBoxAnimated_Right?.SetActive(true);
        SettingsOverflowHolder?.SetActive(true);
    }

    /// <summary>Every object of the loaded scenes, hidden ones too.</summary>
    private static IEnumerable<GameObject> AllObjects() => GameObject.FindObjectsOfType<Transform>(true).Select(t => t.GameObject);

    private static void Show(string name, bool shown)
    {
        // Searches hidden objects as well, since one that is switched off must be found to be
        // shown; the first with the name is taken, and a missing one is ignored.
        if (AllObjects().FirstOrDefault(o => o.Name == name) is { } o) o.SetActive(shown);
    }
}
