using System.Globalization;
using System.Numerics;
using Dromble.Engine;
using Dromble.Engine.UI;

namespace Dromble.Game.Shell;

/// <summary>
/// A tester's speed control on the mouse wheel, holding the game's speed every frame, with a red label while
/// the game does not run at its normal speed. (The host reports no middle button, so there is no reset click.)
/// </summary>
public sealed class ManagerSpeedGame : Component
{
    public const int LabelSize = 60;

    public float speed = 1;
    public float speedStepValue = 0.5f;
    private Text? label;

    protected override void Start()
    {
        var canvas = ShellCanvas.Overlay("Scaled time", short.MaxValue, Transform);
        var rt = ShellCanvas.Layer("label", canvas.Transform);
        label = rt.GameObject.AddComponent(new Text { FontSize = LabelSize, FontStyle = FontStyle.Bold, Color = Color.Hex("#e0303a"), Alignment = TextAnchor.UpperCenter, RaycastTarget = false });
        Time.Scale = speed;
    }

    protected override void Update()
    {
        var wheel = Engine.Input.Wheel;
        if (wheel > 0) speed += speedStepValue;
        else if (wheel < 0) speed = Math.Max(0, speed - speedStepValue);
        Time.Scale = speed;
        if (label is null) return;
        label.GameObject.SetActive(Time.Scale != 1);
        label.Value = "Scaled time: " + speed.ToString(CultureInfo.InvariantCulture);
    }
}
