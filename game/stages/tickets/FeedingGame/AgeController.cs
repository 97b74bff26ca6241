using Dromble.Engine;
using Dromble.Game.Shell;
using Vorn;
using Vorn.SceneManagement;

namespace BeachFeeding;

public enum Age
{
    AGE_TWO_PLUS = 0,
    AGE_FIVE_PLUS = 1,
    AGE_NO_RATING = 2,
}

/// <summary>
/// The saved choice between the younger and the older game, which the feeding guests and the wallet ask. The
/// menus keep no rating whatever is saved; every other scene, one outside the scene list too, plays the saved age.
/// </summary>
public static class AgeController
{
    public const string AgeKey = "age_rating";
    private const Age _defaultAge = Age.AGE_TWO_PLUS;

    private static readonly IReadOnlyDictionary<Scenes, Age> ageOverrideScenes = new Dictionary<Scenes, Age>
    {
        [Scenes.MainMenu] = Age.AGE_NO_RATING,
        [Scenes.RateMeScene] = Age.AGE_NO_RATING,
    };

    private sealed class Listeners
    {
        public Action<Age>? Changed;
    }

    private static Listeners Event => GameEngine.Current.Local(() => new Listeners());

    public static event Action<Age> OnAgeChangedEvent
    {
        add => Event.Changed += value;
        remove => Event.Changed -= value;
    }

    public static Age AgeStored
    {
        get => (Age)Prefs.GetInt(AgeKey, (int)_defaultAge);
        set => Prefs.SetInt(AgeKey, (int)value);
    }

    /// <summary>The active scene as one of the game's scenes; <see cref="Scenes.None"/> for a scene outside the list.</summary>
    public static Scenes GetCurrentScene() =>
        Enum.GetNames<Scenes>().Contains(SceneLoaderBase.GetCurrentSceneName()) ? Enum.Parse<Scenes>(SceneLoaderBase.GetCurrentSceneName()) : Scenes.None;

    public static Age GetAge() => ageOverrideScenes.TryGetValue(GetCurrentScene(), out var age) ? age : AgeStored;

    public static bool IsAge(Age age) => GetAge() == age;

    public static void SetAge(Age age)
    {
        if (ageOverrideScenes.ContainsKey(GetCurrentScene())) Logger.Warning("Age for this scene was changed by it's still overrided in list.");
        if (!Enum.IsDefined(age))
        {
            Logger.Error($"Chosen age [value equals = {age}] is not defined in enum list.");
            return;
        }
        AgeStored = age;
        Event.Changed?.Invoke(age);
    }
}
