using Dromble.Engine;

namespace Dromble.Game.Shell;

/// <summary>
/// The stages that animation events are passed on to, each set by its stage while it is live and cleared when it
/// goes: the tray run's menu book and the dress-up's thought cloud. An event whose stage is not there is let be.
/// </summary>
public sealed class AnimationEventStages
{
    /// <summary>The tray run's tray: the menu book has opened, show the foods wanted in it.</summary>
    public Action? ShowWantedFoodInMenu;

    /// <summary>The tray run: the menu book, the object given, has closed.</summary>
    public Action<GameObject>? MenuCloseEvent;

    /// <summary>The dress-up: a thought cloud has opened and may show its wishes.</summary>
    public Action? CloudTimeToShowEntity;

    public static AnimationEventStages Current => GameEngine.Current.Local(() => new AnimationEventStages());
}
