namespace Vorn.Utility;

/// <summary>The log channels of the framework and the game; the name is printed in every line.</summary>
public enum VornDebug
{
    Game = 0,
    ADS = 1,
    Audio = 2,
    Analytics = 3,
    AssetBundles = 4,
    SceneLoader = 6,
    Localization = 7,
}
