using System.Numerics;
using Dromble.Engine;
using Dromble.Game.Cast;
using Dromble.Game.Shell;
using Dromble.Game.Shell.Characters;
using Dromble.Game.Shell.DressUp;
using Dromble.Game.Shell.Hints;
using Vorn;
using Vorn.Audio;

namespace Dromble.Game.Stages.Sea.TrayRun;

/// <summary>Where the run is: before play and after it, running, or with the close look at the tray open.</summary>
public enum Scene8_GameState
{
    none = 0,
    inGame = 1,
    onPodnos = 2,
}

/// <summary>
/// The tray run: the child chooses easy or hard, the menu shows six foods, and the family walks past an endless row
/// of buffet tables while the child taps the foods on the menu onto the tray on the cart. A tap on the tray stops
/// the family and opens a close look, where foods are tapped off again; the green button walks on. The big brother
/// helps now and then: with a food on the menu when easy, with one that is not when hard. When all six are on the
/// tray the girl cheers, fireworks go up and the finish card leads on. The girl says every line; the camera
/// follows the big brother; everyone walks at the girl's pace.
/// </summary>
public sealed partial class Scene8 : Component
{
    public const string Intro = "xq-55";
    public const string MenuLine = "sc8n-13";
    public const string RunReminder = "sc8n-14";
    public const string TrayReminder = "sc8n-16";
    public const string CloseUpReminder = "xq-58";
    public const string ChoiceLine1 = "mp_add_1";
    public const string ChoiceLine2 = "mp_add_2";
    public static readonly string[] Cheers = { "xq-62", "xq-63", "xq-64" };
    public static readonly string[] CorrectLines = { "xq-16", "xq-19", "xq-21", "xq-41", "xq-42", "xq-43" };
    public static readonly string[] WrongLines = { "xq-17", "xq-18", "hsc8n-15", "xq-40" };
    public static readonly string[] HelperLines = { "xq-59", "xq-60" };
    public const string BookSound = "открывает книги, дает деньги";
    public const string Music = "GameBackground";

    /// <summary>Seconds between the girl's reminders, counted again from every tap on a food, the tray or the button.</summary>
    public const float ReminderEvery = 7;

    /// <summary>Seconds after a tap in which the big brother leaves the foods to the child.</summary>
    public const float TapBlock = 4;

    public static Scene8? instance
    {
        get => Published<Scene8>.Current;
        private set => Published<Scene8>.Current = value;
    }

    public Scene8_GameState currentGameState;

    public required GameObject _winPanelGO { get; init; }

    /// <summary>The picture book started the run: its finish leads back there, with the level passed.</summary>
    public bool FromBook { get; init; }
    public required ParticleSystem _wow { get; init; }

    /// <summary>The girl, who speaks and sets the pace, and the big brother, whom the camera follows.</summary>
    public required PlayerController Binni { get; init; }
    public required PlayerController Ottel { get; init; }
    public required Figure BinniFigure { get; init; }
    public required Figure OttelFigure { get; init; }
    public Figure? mamaController { get; init; }
    public required IReadOnlyList<NewPersonController> Walkers { get; init; }

    public required Scene8_Podnos podnos { get; init; }
    public required Scene8_FoodTable foodTable { get; init; }
    public required Scene8_DifficultyPanel difficulty { get; init; }
    public required GameObject Food_Menu_book { get; init; }
    public required GameObject Close { get; init; }

    /// <summary>The cart Father pushes, kept just ahead of him, and its wheels, which turn while the family walks.</summary>
    public required Transform Cart { get; init; }
    public required NewPersonController Pusher { get; init; }
    public float CartLead { get; init; }

    public required IReadOnlyList<Transform> Telega { get; init; }

    /// <summary>The pace of the run: the girl walks at 1.24 times it, and the camera closes on the big brother at that rate.</summary>
    public float scrollSpeed { get; init; } = 1.6f;

    /// <summary>How far the camera stands from the big brother, as the scene is laid out.</summary>
    public float CameraLead { get; init; }

    public bool game;
    public bool isGameEnded;
    public bool isChoiceDone;

    /// <summary>True when easy: the big brother takes foods on the menu; when hard, foods that are not.</summary>
    public bool isGetterGetWanted = true;

    public bool BlockTach;

    /// <summary>The collider hit by the last tap.</summary>
    public Transform? hit;

    public bool Finished { get; private set; }

    /// <summary>How many foods the big brother has put on the tray.</summary>
    public int Grabs { get; private set; }

    private Routine? ieDifficultyPhrase;
    private Routine? ieHelper;
    private Routine? talk;
    private float blockLeft;

    public float WalkSpeed => scrollSpeed * 1.24f;

    protected override void Awake()
    {
        instance = this;
        lastXpos = FirstTableX;
    }

    protected override void OnEnable()
    {
        Scene8_Podnos.OnPodnosFull += PodnosFull;
        Scene8_Podnos.OnPodnosTaskCompleted += TaskCompleted;
        Scene8_Podnos.OnPodnosFoodPlaced_CorrectFood += CorrectFood;
        Scene8_Podnos.OnPodnosFoodPlaced_WrongFood += WrongFood;
        Scene8_Podnos.OnFoodRemoved += FoodRemoved;
        Scene8_DifficultyPanel.OnDifficultySelect += DifficultySelected;
    }

    protected override void OnDisable()
    {
        Scene8_Podnos.OnPodnosFull -= PodnosFull;
        Scene8_Podnos.OnPodnosTaskCompleted -= TaskCompleted;
        Scene8_Podnos.OnPodnosFoodPlaced_CorrectFood -= CorrectFood;
        Scene8_Podnos.OnPodnosFoodPlaced_WrongFood -= WrongFood;
        Scene8_Podnos.OnFoodRemoved -= FoodRemoved;
        Scene8_DifficultyPanel.OnDifficultySelect -= DifficultySelected;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void Start()
    {
        StartRoutine(Process());
        RandomizeFood();
        foreach (var table in GameObject.FindObjectsOfType<Scene8_Table>())
        {
            table.InstantiateFood(list_RandomFoodSource[IteratorNum()], list_RandomFoodSource[IteratorNum()], list_RandomFoodSource[IteratorNum()]);
            list_Tables.Add(table.GameObject);
        }
        _winPanelGO.SetActive(false);
        _wow.Stop();
        Binni.walkSpeed = WalkSpeed;
        Ottel.walkSpeed = WalkSpeed;
        foreach (var w in Walkers) w.walkSpeed = WalkSpeed;
        Binni.currentWalkAnimType = WalkAnimType.SpecRun;
        Ottel.currentWalkAnimType = WalkAnimType.SpecRun;
        StartRoutine(UpdateTableChecker());
        foreach (var child in new[] { Binni, Ottel }) child.GetComponent<EntityPlayer>()?.LoadPlayerEntity(true, true, true, true);
        if (!AudioController.IsSoundPlaying(Music, StreamGroup.MUSIC)) AudioController.PlayMusic(Music, 1, true);
        StartRoutine(Getter());
    }

    private IEnumerator<object?> Process()
    {
        yield return StaticParams.AutoFade();
        yield return Wait.Seconds(1.2f);
        yield return Say(Intro);
        yield return IeDifficultySelect();
        SFX.Play(BookSound, 1);
        Food_Menu_book.SetActive(true);
        Food_Menu_book.Transform.LocalScale = new Vector3(0.3f, 0.3f, 1);
        // The menu opens, and as it stands open it fills with the foods to find.
        Food_Menu_book.Transform.ScaleTo(1, 0.5f).SetEase(Ease.OutBack).OnComplete(podnos.ShowWantedFoodInMenu);
        yield return Wait.Seconds(1);
        yield return Say(MenuLine);
        yield return Wait.Until(() => game);
        ReloadHelper();
        while (!isGameEnded) yield return Wait.Seconds(0.5f);

        ieHelper?.Stop();
        foreach (var line in Cheers) yield return Say(line);
        AdsManager.HideSmallBanner();
        foreach (var figure in new[] { BinniFigure, mamaController, OttelFigure }) StartRoutine(JoyEffect(figure));
        StaticParams.PushEffectFireworks();
        yield return Wait.Seconds(2.5f);
        AudioController.PlaySound(StageFinish.Sound, StreamGroup.FX, 1, false);
        _wow.Play();
        if (FromBook) BookLevels.Done(Scenes.Scene8);
        _winPanelGO.SetActive(true);
        Finished = true;
    }

    private IEnumerator<object?> JoyEffect(Figure? figure)
    {
        if (figure is null) yield break;
        yield return Wait.Seconds(0.01f + (float)Engine.Random.NextDouble() * 0.49f);
        if (!figure.IsDestroyed) figure.Play("joy", true);
    }

    private IEnumerator<object?> IeDifficultySelect()
    {
        Engine.Log.Debug("SHOW DIFFICULTY");
        difficulty.Show(true);
        ieDifficultyPhrase = StartRoutine(IeDifficultyPhrase());
        yield return Wait.Until(() => isChoiceDone);
        difficulty.Show(false);
    }

    private IEnumerator<object?> IeDifficultyPhrase()
    {
        yield return Say(ChoiceLine1);
        yield return Say(ChoiceLine2);
    }

    private void DifficultySelected(int level)
    {
        if (level == 1) difficulty.Show(false);
        ChoiceDone(level);
    }

    public void ChoiceDone(int level)
    {
        if (isChoiceDone) return;
        isGetterGetWanted = level == 1;
        isChoiceDone = true;
        ieDifficultyPhrase?.Stop();
        talk?.Stop();
        Engine.Log.Debug("M O D E   E A S Y ? = " + isGetterGetWanted);
    }

    /// <summary>The menu has closed: the run begins, and every wanted food on the tables blinks.</summary>
    public void MenuCloseEvent(GameObject book)
    {
        game = true;
        currentGameState = Scene8_GameState.inGame;
        All_Walk();
        book.SetActive(false);
        foreach (var food in list_AllFoodOnScene.Where(f => !f.IsDestroyed)) food.SetEnableDisableHelper(!podnos.CheckAmIAlreadyHaveSameFood(food));
    }

    /// <summary>The menu has sent its foods to the bar: it closes, and the run begins as it has closed.</summary>
    public void MenuClosing()
    {
        Tweens.Kill(Food_Menu_book.Transform);
        Food_Menu_book.Transform.ScaleTo(0.2f, 0.35f).SetEase(Ease.InBack).OnComplete(() => MenuCloseEvent(Food_Menu_book));
    }

    public IdleHint? hint;

    /// <summary>True while the run waits on the child: the choice is shown, or the family walks, or the close look is open.</summary>
    public bool WaitsForChild => (!isChoiceDone && difficulty.panelObj.ActiveInHierarchy) || (game && !isGameEnded);

    /// <summary>
    /// The finger: on the choice, the easy button; on the close look, a food not on the menu, else the green button;
    /// running, the tray when it should be looked at, else the nearest food on the screen that is still wanted.
    /// </summary>
    public Hint? NextHint()
    {
        if (!isChoiceDone)
            return difficulty.panelObj.Transform.Find(Scene8_DifficultyPanel.EasyButton) is { } easy ? Hint.Show(HintGesture.Tap(easy.Position2, 2)) : null;
        if (currentGameState == Scene8_GameState.onPodnos)
        {
            var wrong = podnos.OnTray.FirstOrDefault(f => !podnos.CheckAmIWantThisFood(f));
            return Hint.Show(HintGesture.Tap((wrong?.Transform ?? Close.Transform).Position2, 2));
        }
        if (currentGameState != Scene8_GameState.inGame) return null;
        if (TrayWantsLook) return Hint.Show(HintGesture.Tap(podnos.Transform.Position2 + new Vector2(0, 0.3f), 2));
        var seen = Camera.Main?.ViewBounds;
        var food = list_AllFoodOnScene
            .Where(f => !f.IsDestroyed && f.currentState == FoodState.none && f.isThisWantedFood && !podnos.CheckAmIAlreadyHaveSameFood(f))
            .Where(f => seen is not { } b || (f.Transform.Position.X > b.Min.X + 1 && f.Transform.Position.X < b.Max.X - 1))
            .OrderBy(f => MathF.Abs(f.Transform.Position.X - Transform.Position.X))
            .FirstOrDefault();
        return food is null ? null : Hint.Show(HintGesture.Tap(food.Transform.Position2, 2));
    }

    public void All_Walk()
    {
        Engine.Log.Debug("персонажи пошли");
        foreach (var w in Walkers) w.Walk(10000);
        foreach (var (child, figure) in new[] { (Binni, BinniFigure), (Ottel, OttelFigure) })
        {
            child.Walk(10000);
            figure.Play("run", true);
            figure.Animation.TimeScale = figure.RunSpeed > 0 ? WalkSpeed / figure.RunSpeed : 1;
        }
        wheelsTurn = true;
    }

    public void All_Stop()
    {
        foreach (var w in Walkers) w.WalkStop(WalkDirection.none);
        foreach (var (child, figure) in new[] { (Binni, BinniFigure), (Ottel, OttelFigure) })
        {
            child.WalkStop(WalkDirection.none);
            figure.Animation.TimeScale = 1;
            figure.Play("idle", true);
        }
        wheelsTurn = false;
    }

    private bool wheelsTurn;

    protected override void Update()
    {
        if (BlockTach)
        {
            blockLeft -= Time.DeltaTime;
            if (blockLeft <= 0) BlockTachFalse();
        }
        if (wheelsTurn)
            foreach (var wheel in Telega) wheel.Rotation -= WalkSpeed * Time.DeltaTime / 0.4f * 180 / MathF.PI;
        if (game && Input.GetMouseButtonDown(0)) Tap();
    }

    /// <summary>The camera's rig closes on the big brother along x.</summary>
    protected override void LateUpdate()
    {
        if (!game && !Pusher.walkNow) return;
        Cart.Position = new Vector3(Pusher.Transform.Position.X + CartLead, Cart.Position.Y, 0);
        var p = Transform.Position;
        var target = Ottel.Transform.Position.X - CameraLead;
        Transform.Position = new Vector3(p.X + (target - p.X) * Math.Clamp(Time.DeltaTime * scrollSpeed, 0, 1), p.Y, p.Z);
    }

    public void BlockTachFalse() => BlockTach = false;

    private void Tap()
    {
        if (!BlockTach)
        {
            BlockTach = true;
            blockLeft = TapBlock;
        }
        if (Camera.Main is not { } camera) return;
        var point = camera.ScreenToWorldPoint(Input.MousePosition);
        var found = Physics2D.OverlapPointAll(point).Where(c => c.Enabled).ToList();
        var food = found.Select(c => c.GetComponent<Scene8_Food>()).FirstOrDefault(f => f is not null);
        if (food is not null)
        {
            hit = food.Transform;
            ReloadHelper();
            if (food.currentState == FoodState.none && currentGameState == Scene8_GameState.inGame) podnos.PlaceFood(food);
            else if (food.currentState == FoodState.onTablica && currentGameState == Scene8_GameState.onPodnos) podnos.RemoveFood(food);
            return;
        }
        if (found.Any(c => c.GetComponent<Scene8_Podnos>() is not null) && currentGameState == Scene8_GameState.inGame)
        {
            hit = podnos.Transform;
            ReloadHelper();
            foodTable.OpenTable();
            currentGameState = Scene8_GameState.onPodnos;
            All_Stop();
            return;
        }
        if (found.Any(c => c.GameObject == Close) && currentGameState == Scene8_GameState.onPodnos)
        {
            hit = Close.Transform;
            ReloadHelper();
            foodTable.CloseTable();
            currentGameState = Scene8_GameState.inGame;
            All_Walk();
        }
    }

    /// <summary>The girl's reminders start counting again.</summary>
    public void ReloadHelper()
    {
        hint?.Rest();
        ieHelper?.Stop();
        ieHelper = StartRoutine(Helper());
    }

    /// <summary>
    /// Every few seconds the girl says what to do: on the close look, to tap a food off or go on; running, to tap
    /// the tray when a food not on the menu is on it or the tray is full, else to tap a food on the menu.
    /// </summary>
    private IEnumerator<object?> Helper()
    {
        for (; ; )
        {
            yield return Wait.Seconds(ReminderEvery);
            if (isGameEnded) yield break;
            if (currentGameState == Scene8_GameState.onPodnos) Speak(CloseUpReminder);
            else if (currentGameState == Scene8_GameState.inGame) Speak(TrayWantsLook ? TrayReminder : RunReminder);
        }
    }

    /// <summary>A food not on the menu lies on the tray, or the tray is full: the child should look at it.</summary>
    public bool TrayWantsLook => podnos.IsFull || podnos.OnTray.Any(f => !podnos.CheckAmIWantThisFood(f));

    private void CorrectFood(Scene8_Food food)
    {
        Speak(CorrectLines[Engine.Random.Next(CorrectLines.Length)]);
        TurnFoodHelper(food, false);
    }

    private void WrongFood() => Speak(WrongLines[Engine.Random.Next(WrongLines.Length)]);

    private void FoodRemoved(Scene8_Food food) => TurnFoodHelper(food, true);

    /// <summary>A full tray says nothing; the girl's reminder then tells the child to look at the tray.</summary>
    public void PodnosFull() => Engine.Log.Debug("PodnosFull");

    private void TaskCompleted()
    {
        Engine.Log.Debug("END");
        game = false;
        currentGameState = Scene8_GameState.none;
        All_Stop();
        isGameEnded = true;
    }

    /// <summary>The blinking of every food of this kind on every table, on or off.</summary>
    public void TurnFoodHelper(Scene8_Food food, bool enable)
    {
        foreach (var f in list_AllFoodOnScene.Where(f => !f.IsDestroyed && f.Name == food.Name)) f.SetEnableDisableHelper(enable);
    }

    /// <summary>
    /// The big brother's help: now and then, when the child has not tapped for a while, he takes the nearest food
    /// ahead of him that lies on a table (on the menu when easy, not on it when hard) as he passes it.
    /// </summary>
    private IEnumerator<object?> Getter()
    {
        for (; ; )
        {
            yield return Wait.Until(() => game && currentGameState == Scene8_GameState.inGame);
            var wait = isGetterGetWanted ? Engine.Random.Next(5, 12) : Engine.Random.Next(8, 18);
            yield return Wait.Seconds(wait);
            if (currentGameState != Scene8_GameState.inGame) continue;
            var boy = Ottel.Transform.Position.X;
            var candidate = list_AllFoodOnScene
                .Where(f => !f.IsDestroyed && f.currentState == FoodState.none && f.isThisWantedFood == isGetterGetWanted && f.Transform.Position.X > boy)
                .Where(f => !podnos.CheckAmIAlreadyHaveSameFood(f) || !isGetterGetWanted)
                .OrderBy(f => f.Transform.Position.X - boy)
                .FirstOrDefault();
            if (candidate is null) continue;
            yield return Wait.Until(() => candidate.IsDestroyed || candidate.Transform.Position.X <= Ottel.Transform.Position.X || !game);
            if (candidate.IsDestroyed || !game || currentGameState != Scene8_GameState.inGame || BlockTach) continue;
            OttelFigure.Play("joy", false);
            OttelFigure.Animation.State.AddAnimation(0, "run", true, 0);
            Speak(HelperLines[Engine.Random.Next(HelperLines.Length)]);
            if (candidate.currentState == FoodState.none)
            {
                Grabs++;
                podnos.PlaceFood(candidate);
            }
            Engine.Log.Debug(candidate.Name);
            yield return null;
        }
    }

    private void Speak(string clip)
    {
        talk?.Stop();
        talk = StartRoutine(Say(clip));
    }

    private IEnumerator<object?> Say(string clip)
    {
        yield return StaticParams.Say(Binni, clip, true);
    }
}
