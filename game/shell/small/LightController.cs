/*
 * Steps a room through its lighting states, one per click, with counter holding the place in the
 * cycle. Tap chooses the state and Set applies it in full to the light, blinds, fader and the
 * switch's own picture, so no state relies on what the last one left. Until the first tap the
 * scene keeps its own look.
 */
using Dromble.Engine;

namespace Dromble.Game.Shell;

/// <summary>
/// A light switch with three states, taken in turn by taps: dark with the blinds down, bright with the blinds
/// down, bright with the blinds up.
/// </summary>
public sealed class LightController : Component, IPointerClickHandler
{
    public const float Dim = 0.3f;
    public const float Bright = 1.2f;

    public Sprite?[] stateSprites = new Sprite?[2];
    public SpriteRenderer? blindLeft;
    public SpriteRenderer? blindRight;
    public GameObject? enablerLight;
    public SceneLight? mainLight;
    public GameObject? fader;
    public int counter;

    public void OnPointerClick(PointerEvent e) => Tap();

    public void Tap()
    {
        counter++;
        switch (counter)
        {
            case 1:
                Set(Dim, dark: true, blinds: true, sprite: 0);
                break;
            case 2:
                Set(Bright, dark: false, blinds: true, sprite: 1);
                break;
            default:
                // The third tap brings counter to 3; going back to 0 makes the next tap count 1,
                // the dark state.
                counter = 0;
                Set(Bright, dark: false, blinds: false, sprite: 0);
                break;
        }
    }

    /// <summary>
    /// Scene parts left null are skipped. The sprite number indexes stateSprites, which needs two
    /// entries if this object has a renderer.
    /// </summary>
    private void Set(float intensity, bool dark, bool blinds, int sprite)
    {
        if (mainLight is not null) mainLight.Intensity = intensity;
        enablerLight?.SetActive(dark);
        fader?.SetActive(dark);
        if (blindLeft is not null) blindLeft.Enabled = blinds;
        if (blindRight is not null) blindRight.Enabled = blinds;
        if (GetComponent<SpriteRenderer>() is { } own) own.Sprite = stateSprites[sprite];
    }
}
