using System.Numerics;
using Dromble.Engine;
using Dromble.Engine.UI;
using Dromble.Game.Cast;
using Dromble.Game.Shell;
using Dromble.Game.Shell.Characters;
using Dromble.Game.Shell.Hints;
using LevelMap;
using Vorn;
using Vorn.Audio;
using static Dromble.Game.Shell.StaticParams;

namespace Dromble.Game.Stages.Home;

/// <summary>
/// The finding game: the mother reads out a list of things to pack, the child finds each in the bedroom and it
/// flies into the bag. When the bag is full she zips it, the game is marked done and the finish card shows.
/// </summary>
public sealed class FindThings : Component
{
    public const string ListLine = "m-2";
    public const string HiddenHintLine = "m-27";
    public const string NoteHintLine = "m-list";
    public const string DoneLine = "m-23";
    public const string ZipLine = "m-28";
    private const float AfterListLine = 0.5f;
    private const float BetweenNames = 0.2f;
    private const float AfterZip = 1;
    public const float FingerTime = 2;

    /// <summary>The localisation keys of the ten things' words on the list, in the order of the things.</summary>
    public static readonly string[] NameKeys =
    {
        "find_notebook", "find_magazine", "find_swimsuit", "find_alarm_clock", "find_camera",
        "find_laptop", "find_glasses", "find_beach_hat", "find_razor", "find_cap",
    };

    /// <summary>The mother's line naming each thing; the razor and the cap have each other's numbers.</summary>
    public static readonly string[] SoundNameBySpawnedIndex =
        { "m-9", "m-10", "m-11", "m-12", "m-13", "m-14", "m-15", "m-16", "m-18", "m-17" };

    public static readonly string[] NotNeededLines = { "m-19", "m-20", "m-21", "m-22" };
    public static readonly string[] PraiseLines = { "m-23", "m-24", "m-25", "m-26" };


    /// <summary>The finding game of the scene now playing.</summary>
    public static FindThings? instance
    {
        get => Published<FindThings>.Current;
        private set => Published<FindThings>.Current = value;
    }

    public required LevelMapSceneData _levelMapData { get; init; }
    public required GameObject _finishPanel { get; init; }
    public required ParticleSystem _wow { get; init; }
    public required Camera mainCamera { get; init; }
    public required Figure _mama { get; init; }
    public required Note note { get; init; }

    /// <summary>The ten things in the room, in the order of the list of things.</summary>
    public required IReadOnlyList<Thing> listThings { get; init; }

    /// <summary>Their pictures on the side list, in the same order.</summary>
    public required IReadOnlyList<GameObject> listThingsRightSide { get; init; }

    /// <summary>The number of lines on the list.</summary>
    public required int listPositions { get; init; }

    public required SideListPlaces sidePlaces { get; init; }
    public required IReadOnlyList<GameObject> notesListTicks { get; init; }
    public required IReadOnlyList<GameObject> notesListTicksRight { get; init; }

    /// <summary>The words of the list, one per line.</summary>
    public required IReadOnlyList<Text> noteItemNames { get; init; }

    /// <summary>The pictures beside the words, one per line, and the ten pictures to choose from.</summary>
    public required IReadOnlyList<SpriteRenderer> noteItemPictures { get; init; }
    public required IReadOnlyList<Sprite> thingPictures { get; init; }

    /// <summary>Where the things of each line land in the bag.</summary>
    public required IReadOnlyList<Vector2> bagPlaces { get; init; }

    public required GameObject openBag { get; init; }
    public required GameObject closeBag { get; init; }
    public float nextThingInterval { get; init; } = 8;

    /// <summary>The wanted things in the order they were chosen; hints point at them from the end.</summary>
    public readonly List<Thing> _neededThings = new();

    /// <summary>The things still wanted, by their place in the list of things.</summary>
    public readonly List<int> spawnedList = new();

    public string[] NameBySpawnedIndex { get; private set; } = Array.Empty<string>();
    public Routine? namingAllThings;
    private Routine? motherLine;
    public bool isFinished;
    public bool isStarted;
    public bool isSofaOpened;
    private float _aspect;

    protected override void Awake()
    {
        instance = this;
        _aspect = mainCamera.Aspect;
        SpawnThings();
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void Start()
    {
        _wow.Stop();
        _finishPanel.SetActive(false);
        WriteNames();
    }

    /// <summary>Writes the list's words, from the text table, which is ready by the scene's first frame.</summary>
    private void WriteNames()
    {
        NameBySpawnedIndex = NameKeys.Select(key => LocalizationManager.GetString(key)).ToArray();
        for (var line = 0; line < spawnedList.Count; line++) noteItemNames[line].Value = NameBySpawnedIndex[spawnedList[line]];
    }

    /// <summary>The search waits for the child: the hints run from the end of the naming to the finish.</summary>
    public bool IsSearching => isStarted && !isFinished;

    /// <summary>
    /// The hint due now. While the list still covers the room, the finger shows its button and the mother says
    /// so; after that the finger taps on a wanted thing, and she tells of things hidden in closed furniture.
    /// </summary>
    public Hint? NextHint()
    {
        if (!note.isHided) return Hint.Show(HintGesture.Tap(note.ButtonPosition), FingerTime).AndSay(NoteHintLine);
        var lines = SomethingHides() ? new[] { HiddenHintLine } : Array.Empty<string>();
        if (SetFingerOnNeededItem() is { } tap) return tap.AndSay(lines);
        return lines.Length > 0 ? Hint.Say(lines) : null;
    }

    /// <summary>
    /// Each hint takes the wanted thing at the end of <see cref="_neededThings"/> and uses it up, so the hints
    /// go from the end of the list towards its start. A thing found meanwhile is passed over, as the finger
    /// would only show the bag; once the list is spent, it starts again with the things still wanted.
    /// </summary>
    public Hint? SetFingerOnNeededItem()
    {
        while (_neededThings.Count > 0 && _neededThings[^1].IsFound) _neededThings.RemoveAt(_neededThings.Count - 1);
        if (_neededThings.Count == 0) _neededThings.AddRange(listThings.Where(t => t.isChoosed && !t.IsFound));
        if (_neededThings.Count == 0) return null;
        var thing = _neededThings[^1];
        _neededThings.RemoveAt(_neededThings.Count - 1);
        return Hint.Show(HintGesture.Tap(thing.TouchPoint), FingerTime);
    }

    /// <summary>A wanted thing still lies in furniture that is shut.</summary>
    private bool SomethingHides() => listThings.Any(t => t.isChoosed && !t.IsFound && t.HidingPlace is { IsOpen: false });

    /// <summary>Chooses the things for the list's lines and sets up the list and the side list for them.</summary>
    public void SpawnThings()
    {
        var places = ChangeCameraSize();
        for (var index = 0; index < listPositions; index++)
        {
            int drawn;
            do drawn = Engine.Random.Next(listThings.Count);
            while (spawnedList.Contains(drawn));
            spawnedList.Add(drawn);

            SetChoosen(listThings[drawn], index);
            var copy = listThingsRightSide[drawn];
            copy.Transform.Position = new Vector3(places[index], 0);
            copy.SetActive(true);
            noteItemPictures[index].Sprite = thingPictures[drawn];
        }
        Engine.Log.Debug("Find things: " + string.Join(", ", spawnedList.Select(i => listThings[i].Name)));
    }

    public void SetChoosen(Thing thing, int index)
    {
        _neededThings.Add(thing);
        thing.isChoosed = true;
        thing.spawnedPosition = index;
        thing.casePosition = bagPlaces[index];
    }

    /// <summary>The side list's picture places for this screen's shape.</summary>
    public IReadOnlyList<Vector2> ChangeCameraSize() => sidePlaces.For(_aspect);

    public string Pick(string[] lines) => lines[Engine.Random.Next(lines.Length)];

    /// <summary>
    /// The mother says a line, cutting off whatever is said; the routine, which a caller may wait on, ends with
    /// the line.
    /// </summary>
    public Routine MotherSayPhrase(string clip)
    {
        AudioController.Release(StreamGroup.VOICE);
        // A line cut short must not stand the mother idle in the middle of the new one.
        motherLine?.Stop();
        return motherLine = StartRoutine(MotherAnim(clip));
    }

    /// <summary>The mother talks while her line sounds, then stands.</summary>
    private IEnumerator<object?> MotherAnim(string clip)
    {
        _mama.Play("talk", true);
        yield return Say(FamilyWalker.Speaker(_mama), clip);
        _mama.Play("idle_1", true);
    }

    public void NamingAllThingsStart() => namingAllThings = StartRoutine(NamingAllThings());

    /// <summary>
    /// Stops the reading when the child starts searching before it ends. The search is under way then, so the
    /// hints run from here too: a child who starts early is never left without help.
    /// </summary>
    public void NamingAllThingsStop()
    {
        if (namingAllThings is not { IsRunning: true } naming) return;
        naming.Stop();
        _mama.Play("idle_1", true);
        isStarted = true;
    }

    private IEnumerator<object?> NamingAllThings()
    {
        yield return MotherSayPhrase(ListLine);
        yield return Wait.Seconds(AfterListLine);
        _mama.Play("talk", true);
        foreach (var index in spawnedList.ToArray())
        {
            yield return MotherSayPhrase(SoundNameBySpawnedIndex[index]);
            yield return Wait.Seconds(BetweenNames);
        }
        _mama.Play("idle_1", true);
        isStarted = true;
    }

    public void ShowTick(int line)
    {
        notesListTicks[line].SetActive(true);
        notesListTicksRight[line].SetActive(true);
        notesListTicksRight[line].Transform.PunchScale(new Vector3(0.4f, 0.4f, 0), 0.4f);
    }

    public void StartFinish()
    {
        if (!isFinished) StartRoutine(Finish());
    }

    private IEnumerator<object?> Finish()
    {
        isFinished = true;
        yield return MotherSayPhrase(DoneLine);

        openBag.SetActive(false);
        foreach (var thing in listThings.Where(t => t.IsFound)) thing.GameObject.SetActive(false);
        closeBag.SetActive(true);
        closeBag.Transform.PunchScale(new Vector3(0.1f, -0.08f, 0), 0.5f);
        yield return MotherSayPhrase(ZipLine);
        yield return Wait.Seconds(AfterZip);

        PackingGames.MarkWon(Scenes.s5FindThings);

        StageFinish.Show(_wow, _levelMapData, _finishPanel);
    }

    /// <summary>Puts three things that are not on the list into the bag at once.</summary>
    public void PutUnchoosenInCase()
    {
        for (var i = 0; i < 3; i++)
        {
            int drawn;
            do drawn = Engine.Random.Next(listThings.Count);
            while (spawnedList.Contains(drawn));
            listThings[drawn].SetInCase();
        }
    }
}
