/*
 * Turns taps on seats, faces and riders into one consistent state: who is aboard, which faces and
 * bubbles are offered, and whether Play can be pressed. SelectTransport resets everything for a
 * transport and seats a first crew; after that each change of rider goes through SelectCharacter,
 * which updates the crew store and then derives faces, bubbles, colliders and Play from it.
 * CheckCharButtons wraps that same path to let a rider off. The store holds who is really active,
 * while _activeChars holds the names picked here, and a rider takes taps only when both agree.
 */
using System.Numerics;
using Dromble.Engine;
using Dromble.Engine.UI;
using Dromble.Game.Cast;
using Dromble.Game.Shell;
using LevelMap;
using Vorn;
using Vorn.Audio;

namespace Dromble.Game.Stages.Sea.Surf;

/// <summary>
/// The choice before the ride: the transport in front of the carousel, and who rides it. The seats fill by
/// themselves; a bubble on a free seat opens its choice of riders, and a tap on a rider lets it off. Play saves the
/// stop and starts the ride with exactly that transport and crew.
/// </summary>
public sealed class GameModeSelection : Component
{
    public const string Click = "Button - Click";
    public const string OpenLine = "n-11";
    public const string PlayHintLine = "n-13";
    public const float ShownScale = 1.1f;
    public const float PulseDelay = 1;
    public const float PulseScale = 1.2f;
    public const float PulseTime = 0.35f;
    public const float PaleAlpha = 0.45f;

    public static GameModeSelection? Instance
    {
        get => Published<GameModeSelection>.Current;
        private set => Published<GameModeSelection>.Current = value;
    }

    public required Button _playSurfingScene { get; init; }
    public required LevelMapSceneData _levelMapData { get; init; }
    public required IReadOnlyList<TransportChartacterButton> _transportCharacterButtons { get; init; }
    public required IReadOnlyList<TransportPlaceButton> _transportPlaceButtons { get; init; }
    public required IReadOnlyList<CharacterColliderBtn> _characterColliderBtns { get; init; }
    public required ImageSwipe _imageSwipe { get; init; }
    public required Figure narrator { get; init; }

    /// <summary>
    /// Holds each name once. A listed name may have an inactive actor, so SyncColliders asks the
    /// store as well.
    /// </summary>
    public List<CharacterName> _activeChars { get; } = new();
    public TransportName _transportName { get; private set; }

    /// <summary>Set once Play has saved the stop and asked for the ride.</summary>
    public bool Played { get; private set; }

    /// <summary>
    /// The wait before the beat; once it ends, pulseTween holds the beat itself. StartPulse and
    /// StopPulse must look at both.
    /// </summary>
    private Routine? pulse;
    private Tween? pulseTween;

    private CharacterEnabler Store => CharacterEnabler.Instance ?? throw new InvalidOperationException("The surfing stop has no crew store.");

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        // Clears the shared instance only while it is still this one, so a late destroy can't wipe
        // out a successor.
        if (Instance == this) Instance = null;
        // The pulse loops without end, so nothing but a kill stops it.
        Tweens.Kill(_playSurfingScene.Transform);
    }

    protected override void Start()
    {
        // Added with += because each seat listens to its own faces through the same event; the
        // rider areas below have a plain property with one listener.
        foreach (var b in _transportCharacterButtons) b.onClick += SelectCharacter;
        foreach (var c in _characterColliderBtns) c.onClick = CheckCharButtons;
        _playSurfingScene.OnClick.AddListener(Play);
        SurfSounds.Line(this, narrator, OpenLine);
        Store.ClearData(false);
        SurfSounds.Tune();
    }

    public void SelectTransport(TransportName name)
    {
        _transportName = name;
        // Comes before ShowAllPlaceButtons, which compares each seat with the store's current
        // transport.
        Store.SetTransport(name);
        Store.DeactivateCharacters();
        // Makes the faces count as offered again, which SetRandomCharacter requires. A closed
        // choice doesn't matter here, since Offered looks at the face's own scale and not at its
        // parent's.
        foreach (var b in _transportCharacterButtons) b.Show(true, ShownScale);
        HideBaby();
        ShowAllPlaceButtons(true);
        SetPlay(false);
        StopPulse();

        var taken = new List<CharacterName>();
        // The filter runs lazily, one seat at a time, so a seat whose bubble SelectCharacter has
        // just hidden is skipped when its turn comes.
        foreach (var seat in _transportPlaceButtons.Where(s => s.GameObject.ActiveSelf))
        {
            if (seat.SetRandomCharacter(taken) is not { } who) continue;
            taken.Add(who);
            SelectCharacter(who);
        }
    }

    /// <summary>
    /// A hard reset also empties the crew and frees the seats; a soft one leaves taken seats as
    /// they are and refreshes the rest.
    /// </summary>
    public void ShowAllPlaceButtons(bool resetHard)
    {
        // Worked out before the clearing below, so it reflects the names the seats held on entry.
        var shows = _transportPlaceButtons.Select(s => s.chName is null && s.transportName == Store.CurrentTransport).ToArray();
        if (resetHard)
        {
            Store.ClearData(false);
            _activeChars.Clear();
            foreach (var c in _characterColliderBtns) c.SetActive(false);
        }
        // Must run before the faces are switched on again: in a soft refresh a seat shows its
        // bubble only if at least one of its faces is still active.
        for (var i = 0; i < _transportPlaceButtons.Count; i++) _transportPlaceButtons[i].SetActive(shows[i], resetHard);
        // Faces put away earlier become active again but keep scale 0, so they stay unseen and not
        // offered.
        foreach (var b in _transportCharacterButtons) b.GameObject.SetActive(true);
    }

    /// <summary>
    /// Serves both getting on and getting off: the store is told first, and the actor's Active
    /// state afterwards decides which way the rest goes.
    /// </summary>
    public void SelectCharacter(CharacterName name)
    {
        if (!_activeChars.Contains(name)) _activeChars.Add(name);
        SyncColliders();
        Store.SetCharacter(name);

        var actor = Actor(name);
        var shown = actor?.Active == true;
        var place = actor?.GetPlaceIndex(_transportName) ?? 0;
        // Riders who share this place on the current transport exclude each other: their faces go
        // when this one gets on and return when it gets off.
        foreach (var other in Store.Scene16Actors.Where(a => a.CharacterName != name && a.GetPlaceIndex(_transportName) == place))
            foreach (var b in ButtonsOf(other.CharacterName)) b.Show(!shown, shown ? 0 : ShownScale);
        // Repeated here because the loop above may just have offered the baby again.
        HideBaby();

        if (_transportName == TransportName.BANANA)
        {
            if (!Store.Scene16Actors.Any(a => a.Active))
                foreach (var b in _transportCharacterButtons) b.Show(true, ShownScale);
            else
            {
                // Banana places fall into two groups, by whether the index divides by ten: 0 and
                // 10 go together, 3 and 11 go together. While anyone is aboard, the faces of the
                // group this rider doesn't belong to are put away.
                var tens = place % 10 == 0;
                foreach (var other in Store.Scene16Actors.Where(a => (a.GetPlaceIndex(TransportName.BANANA) % 10 == 0) != tens))
                    foreach (var b in ButtonsOf(other.CharacterName)) b.Show(false, 0);
            }
        }

        // Father alone can't start the ride; someone else has to be aboard.
        SetPlay(Store.Scene16Actors.Any(a => a.Active && a.CharacterName != CharacterName.FATHER));
        if (_playSurfingScene.Interactable) StartPulse();
        else StopPulse();
        ShowAllPlaceButtons(false);
        // The earlier call ran before the store changed, so the touch areas are matched again to
        // the new Active states.
        SyncColliders();
    }

    /// <summary>Play can be pressed, and looks it, or rests pale.</summary>
    private void SetPlay(bool interactable)
    {
        _playSurfingScene.Interactable = interactable;
        if (_playSurfingScene.GetComponent<SpriteRenderer>() is { } face) face.Color = Color.White.WithAlpha(interactable ? 1 : PaleAlpha);
    }

    /// <summary>A seated rider tapped gets off; its seat is free again.</summary>
    public void CheckCharButtons(CharacterName name)
    {
        if (!_activeChars.Contains(name)) return;
        // SelectCharacter adds a missing name, so the name may be removed only after it returns.
        // The seat still holds its rider during the call, which keeps its bubble hidden until the
        // hard reset below frees it.
        SelectCharacter(name);
        _activeChars.Remove(name);
        _transportPlaceButtons.FirstOrDefault(s => s.selected && s.chName == name)?.SetActive(true, true);
        SyncColliders();
    }

    private void Play()
    {
        if (Played || !_playSurfingScene.Interactable) return;
        AudioController.PlaySound(Click, StreamGroup.FX, 1, false);
        _levelMapData.SaveLevel();
        // Every ride starts from its beginning and may have its one break.
        SurfStores.Progress = 0;
        Store.BreakTaken = false;
        Played = true;
        SceneExit.To(Scenes.SurfingInPool, 0);
    }

    private void SyncColliders()
    {
        foreach (var c in _characterColliderBtns) c.SetActive(_activeChars.Contains(c.characterName) && Actor(c.characterName)?.Active == true);
    }

    private void HideBaby()
    {
        if (_transportName != TransportName.SKUTER) return;
        foreach (var b in ButtonsOf(CharacterName.BABYBOY)) b.Show(false, 0);
    }

    private IEnumerable<TransportChartacterButton> ButtonsOf(CharacterName name) => _transportCharacterButtons.Where(b => b.characterName == name);

    private Scene16Actor? Actor(CharacterName name) => Store.Scene16Actors.FirstOrDefault(a => a.CharacterName == name);

    /// <summary>Play beats gently, after a second, while it may be pressed.</summary>
    private void StartPulse()
    {
        // Picking more riders neither restarts the wait nor lays a second beat over the first.
        if (pulse is { IsRunning: true } || pulseTween is { IsActive: true }) return;
        pulse = StartRoutine(Pulse());
    }

    private IEnumerator<object?> Pulse()
    {
        yield return Wait.Seconds(PulseDelay);
        pulseTween = _playSurfingScene.Transform.ScaleTo(PulseScale, PulseTime).SetLoops(-1, LoopType.Yoyo).SetTarget(_playSurfingScene.Transform);
    }

    private void StopPulse()
    {
        if (pulseTween is { IsActive: true }) pulseTween.Kill();
        pulseTween = null;
        // Without this, a wait still under way would start the beat after Play had gone pale.
        pulse?.Stop();
        pulse = null;
        // A beat killed midway can leave the button anywhere between 1 and 1.2.
        _playSurfingScene.Transform.LocalScale = Vector3.One;
    }

    /// <summary>What the finger shows a child who waits: Play when it can be pressed, else a free seat.</summary>
    public Shell.Hints.Hint? Hint()
    {
        if (Played) return null;
        if (_playSurfingScene.Interactable)
            return Shell.Hints.Hint.Show(Shell.Hints.HintGesture.Tap(_playSurfingScene.Transform.Position2)).AndSay(PlayHintLine);
        // Takes the first seat whose bubble is showing; with none there is no hint.
        var seat = _transportPlaceButtons.FirstOrDefault(s => s.GameObject.ActiveInHierarchy);
        return seat is null ? null : Shell.Hints.Hint.Show(Shell.Hints.HintGesture.Tap(seat.Transform.Position2)).AndSay(TransportPlaceButton.OpenLine);
    }
}
