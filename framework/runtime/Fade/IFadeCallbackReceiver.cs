namespace Vorn;

/// <summary>Told when the screen begins to get dark and when it has become fully visible again.</summary>
public interface IFadeCallbackReceiver
{
    void OnScreenBeganToGetDark();

    void OnScreenBecameFullyVisible();
}
