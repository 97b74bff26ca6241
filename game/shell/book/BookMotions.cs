using Dromble.Engine.Animation;
using Dromble.Game.Shell;

namespace Qv;

/// <summary>
/// The book's animations: the page that turns over the spine to open the book on its map (half way it calls
/// the book's middle event, at its end the animation's end), the page turning back to close it, and the cakes'
/// little dance and squash when pressed.
/// </summary>
public static class BookMotions
{
    public const float TurnSeconds = 1.2f;
    public const string Idle = "Idle";

    public static AnimatorController Book()
    {
        var idle = new KeyedMotion(Idle, 1, loop: true).Key(KeyedProperty.ScaleX, (0, 1), (1, 1));
        var open = new KeyedMotion(MainMenuController.StartBook, TurnSeconds)
            .Key(KeyedProperty.ScaleX, (0, 1), (TurnSeconds, -1))
            .Event(TurnSeconds / 2, nameof(OnAnimatorEvents.MainMenuBookPageMiddlePos))
            .Event(TurnSeconds - 0.02f, nameof(OnAnimatorEvents.EventAnimEnded));
        var opened = new KeyedMotion(MainMenuController.BookOpenedIdle, 1, loop: true).Key(KeyedProperty.ScaleX, (0, -1), (1, -1));
        var close = new KeyedMotion(MainMenuController.CloseBook, TurnSeconds)
            .Key(KeyedProperty.ScaleX, (0, -1), (TurnSeconds, 1))
            .Event(TurnSeconds / 2, BookPages.BackMiddle);
        var controller = new AnimatorController("book");
        controller.AddState(Idle, idle);
        controller.AddState(MainMenuController.StartBook, open);
        controller.AddState(MainMenuController.BookOpenedIdle, opened);
        controller.AddState(MainMenuController.CloseBook, close);
        controller.AddTransition(MainMenuController.StartBook, MainMenuController.BookOpenedIdle).Exit().Fade(0);
        return controller;
    }

    public static AnimatorController Cake(float phase)
    {
        var idle = new KeyedMotion(Idle, 2, loop: true)
            .Key(KeyedProperty.Rotation, (0, -3 * phase), (1, 3 * phase), (2, -3 * phase));
        var pressed = new KeyedMotion(MainMenuController.AgePressed, 0.4f)
            .Key(KeyedProperty.ScaleX, (0, 1), (0.15f, 1.2f), (0.4f, 1))
            .Key(KeyedProperty.ScaleY, (0, 1), (0.15f, 0.8f), (0.4f, 1));
        var controller = new AnimatorController("cake");
        controller.AddState(Idle, idle);
        controller.AddState(MainMenuController.AgePressed, pressed);
        return controller;
    }
}
