using Dromble.Engine;

namespace Vorn.Utility;

/// <summary>Destroys its object some seconds of game time after <see cref="OnStart"/>, which a scene event calls.</summary>
public class DestroyWithDelay : Component
{
    public float seconds = 3;

    public void OnStart() => StartRoutine(DestroyLater());

    private IEnumerator<object?> DestroyLater()
    {
        yield return Wait.Seconds(seconds);
        GameObject.Destroy();
    }
}
