using Dromble.Engine;
using Dromble.Engine.UI;

namespace Dromble.Game.Shell;

/// <summary>
/// A picture that is a button: pressed, it squashes; tapped, it clicks (the settings' click sound) and runs
/// its action. Every face a child taps in the shell is one of these.
/// </summary>
public static class TapFace
{
    private const float PressedScale = 0.88f;

    /// <summary>Makes a button of an image; <paramref name="onClick"/> runs on each tap.</summary>
    public static Button Make(Image face, Action onClick)
    {
        var button = face.GameObject.GetComponent<Button>() ?? face.GameObject.AddComponent(new Button { TargetGraphic = face });
        button.PressedScale = PressedScale;
        button.OnClick.AddListener(ShellSounds.Click);
        button.OnClick.AddListener(onClick);
        return button;
    }

    /// <summary>A picture piece placed and made a button in one step.</summary>
    public static Button Place(Picture picture, string id, Transform parent, Action onClick) =>
        Make(ArtImage.Place(picture, id, parent), onClick);
}
