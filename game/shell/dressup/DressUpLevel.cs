using System.Numerics;
using Dromble.Engine;
using Dromble.Game.Cast;
using Dromble.Game.Shell.Characters;
using Dromble.Game.Shell.Hints;
using Vorn;
using Vorn.Audio;

namespace Dromble.Game.Shell.DressUp;

/// <summary>One of the family who dresses up: the figure, its outfit, its voice, where its cloud floats and its lines.</summary>
public sealed record Dresser(Figure Figure, EntityPlayer Player, PlayerController Voice, Vector2 Cloud, string Wish, string Thanks, string NotMine);

/// <summary>
/// The dress-up: the girl welcomes the child; then one after another each of the family thinks of a top and a hat
/// in a cloud, and the child drags the garments from the shelves onto them. Anything a character may wear goes on
/// when dropped on it (what it wore on that part comes off) and is saved; what it may not wear flies back. When
/// every wish has come true the family cheers and the finish card leads back to the book.
/// </summary>
public sealed class DressUpLevel : Component
{
    public const string Welcome = "lz-d1";
    public const string AllDone = "lz-d5";
    public const string PutOnSound = "Select_item";
    public const string BackSound = "Thing_back";
    public const string Music = "music_dressup";

    /// <summary>Seconds of waiting before the finger shows what to drag where.</summary>
    public const float HintDelay = 10;

    public static DressUpLevel? Instance
    {
        get => Published<DressUpLevel>.Current;
        private set => Published<DressUpLevel>.Current = value;
    }

    public required EntityController Wishes { get; init; }
    public required IReadOnlyList<Dresser> Family { get; init; }
    public required IReadOnlyList<Entity> Garments { get; init; }
    public required ParticleSystem Wow { get; init; }
    public required GameObject FinishPanel { get; init; }

    public IdleHint? Hint { get; set; }

    /// <summary>The one whose wishes the cloud shows, while the child may dress them.</summary>
    public Dresser? Turn { get; private set; }

    /// <summary>True while the child is to drag a wished garment: the cloud is up and its owner has said so.</summary>
    public bool WaitsForDrop => Turn is not null && waiting;

    public bool Finished { get; private set; }

    private bool waiting;
    private Routine? line;

    protected override void Awake()
    {
        Instance = this;
        FinishPanel.SetActive(false);
        foreach (var garment in Garments)
        {
            var drag = garment.GameObject.RequireComponent<DragGame_Child>();
            drag.accepts = place => DresserAt(place) is { } d && EntityController.CompareGender(garment, d.Player);
            drag.dropped = place => PutOn(garment, DresserAt(place)!);
            drag.missed = place => Refused(place is null ? null : DresserAt(place));
        }
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void Start()
    {
        Wow.Stop();
        foreach (var d in Family) d.Player.LoadPlayerEntity(true, true, true, true);
        if (!AudioController.IsSoundPlaying(Music, StreamGroup.MUSIC)) AudioController.PlayMusic(Music, 1, true);
        StartRoutine(Play());
    }

    private IEnumerator<object?> Play()
    {
        yield return StaticParams.AutoFade();
        yield return Wait.Seconds(0.6f);
        yield return Say(Family.First(d => d.Player.playerType == PlayerType.bIni), Welcome);
        foreach (var d in Family)
        {
            if (d.Player.WhatIsNextEntity() is null) continue;
            Turn = d;
            Wishes.CloudSetWantedEntity(d.Player, d.Cloud);
            Glow(d, true);
            yield return Wait.Seconds(0.6f);
            yield return Say(d, d.Wish);
            waiting = true;
            Hint?.Rest();
            yield return Wait.Until(() => d.Player.WhatIsNextEntity() is null);
            waiting = false;
            Glow(d, false);
            yield return Wait.Until(() => line is null || line.IsDone);
            d.Figure.Play("joy", false);
            d.Figure.Animation.State.AddAnimation(0, "idle", true, 0);
            yield return Wait.Seconds(0.6f);
            Wishes.CloudHide();
            Turn = null;
            yield return Wait.Seconds(0.8f);
        }

        foreach (var d in Family)
        {
            d.Figure.Play("joy", true);
        }
        yield return Say(Family.First(d => d.Player.playerType == PlayerType.bIni), AllDone, keepPose: true);
        AudioController.PlaySound(StageFinish.Sound, StreamGroup.FX, 1, false);
        Wow.Play();
        BookLevels.Done(Scenes.Scene1);
        FinishPanel.SetActive(true);
        Finished = true;
    }

    /// <summary>The garment goes on; a wish that comes true is ticked in the cloud and thanked for.</summary>
    private void PutOn(Entity garment, Dresser d)
    {
        var wished = d.Player.CheckAmIWanThisEntity(garment) && !garment.isWantedEntityGotten;
        d.Player.PlaceCorrectEntity(garment);
        Hint?.Rest();
        AudioController.PlaySound(PutOnSound, StreamGroup.FX, 1, false);
        // The garment is taken again from its shelf: it grows back in its place.
        garment.Transform.LocalScale = new Vector3(0.2f, 0.2f, 1);
        if (!wished) return;
        Wishes.TickWish(garment);
        garment.TurnOFFBloom();
        Speak(d, d.Thanks);
    }

    /// <summary>Dropped on someone who may not wear it: it flies back and they say so.</summary>
    private void Refused(Dresser? d)
    {
        AudioController.PlaySound(BackSound, StreamGroup.FX, 1, false);
        if (d is not null) Speak(d, d.NotMine);
    }

    /// <summary>The finger carries the next wished garment from its shelf to its wisher, who says the wish again.</summary>
    public Hint? Helper()
    {
        if (!WaitsForDrop || Turn!.Player.WhatIsNextEntity() is not { } wish) return null;
        var from = wish.Transform.Position2;
        var to = Turn.Figure.GameObject.GetComponent<BoxCollider2D>()?.Bounds.Center ?? Turn.Figure.Transform.Position2;
        var turn = Turn;
        return Shell.Hints.Hint.Show(HintGesture.Carry(from, to, 1.6f), 2.4f) with { With = () => Speak(turn, turn.Wish) };
    }

    private void Glow(Dresser d, bool on)
    {
        foreach (var wish in d.Player.list_MyWantedEntities)
        {
            if (on && !wish.isWantedEntityGotten) wish.TurnONBloom();
            else wish.TurnOFFBloom();
        }
    }

    private Dresser? DresserAt(DragGame_Parent place) => Family.FirstOrDefault(d => d.Figure.GameObject == place.GameObject);

    /// <summary>A line said over whatever else is being said, unless somebody is speaking already.</summary>
    private void Speak(Dresser d, string clip)
    {
        if (line is { IsDone: false }) return;
        line = StartRoutine(Say(d, clip));
    }

    private static IEnumerator<object?> Say(Dresser d, string clip, bool keepPose = false)
    {
        if (!keepPose) d.Figure.Play("talk", true);
        yield return StaticParams.Say(d.Voice, clip, true);
        if (!keepPose) d.Figure.Play("idle", true);
    }
}
