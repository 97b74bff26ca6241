using System.Collections;
using Dromble.Engine;
using Dromble.Game.Shell;
using Dromble.Game.Shell.Characters;
using Dromble.Game.Shell.Hints;

namespace Qv;

/// <summary>
/// Dava tells the child what the book asks: on the first page to tap a cake, and once the book is open, standing
/// by it, to tap a photo. A child who waits is shown the cake or the photo that pulses.
/// </summary>
public sealed class BookGuide : Component
{
    public const string TapACake = "bk-1";
    public const string TapAPhoto = "bk-2";

    public required MainMenuController book;
    public required PlayerController onPage;
    public required PlayerController byTheBook;

    private Routine? talk;
    private bool opened;

    protected override void OnEnable() => OnAnimatorEvents.OnAnimationEnded += OnOpened;

    protected override void OnDisable() => OnAnimatorEvents.OnAnimationEnded -= OnOpened;

    protected override void Start()
    {
        byTheBook.GameObject.SetActive(MainMenuController.sIsReturnPhotoNeed);
        if (!MainMenuController.sIsReturnPhotoNeed) Say(onPage, TapACake);
    }

    /// <summary>True while the book waits for a cake or a photo.</summary>
    public bool Waiting => !Vorn.SceneManagement.SceneLoaderBase.IsLoadingLevel()
        && (book.currentMenuState == MainMenuController.MenuState.mainMenu ? book.ButtonAge4 is { GameObject.ActiveSelf: true } : book.isAllowTimerAfterWay);

    public Hint? Hint()
    {
        if (book.currentMenuState == MainMenuController.MenuState.mainMenu)
            return book.ButtonAge4 is { } cake ? Finger(cake.Transform.Position2, onPage, TapACake) : null;
        var next = book.mas_levelsSequence.FirstOrDefault(l => l.isThisNextLevel) ?? book.mas_levelsSequence.FirstOrDefault(l => l.isLevelUnlocked);
        return next is null ? null : Finger(next.goSceneElement.Transform.Position2, byTheBook, TapAPhoto);
    }

    /// <summary>The finger taps the spot while the one of the two who is on view says the line again.</summary>
    private Hint Finger(System.Numerics.Vector2 at, PlayerController speaker, string line) =>
        Dromble.Game.Shell.Hints.Hint.Show(HintGesture.Tap(at)) with { With = () => Say(speaker, line) };

    private void OnOpened()
    {
        if (opened || book.currentMenuState != MainMenuController.MenuState.map) return;
        opened = true;
        byTheBook.GameObject.SetActive(true);
        Say(byTheBook, TapAPhoto);
    }

    private void Say(PlayerController speaker, string line)
    {
        StopRoutine(talk);
        talk = StartRoutine(Speak(speaker, line));
    }

    private static IEnumerator Speak(PlayerController speaker, string line)
    {
        yield return StaticParams.Say(speaker, line);
    }
}
