using System.Numerics;
using Dromble.Engine;
using Dromble.Game.Shell;

namespace LevelMap;

/// <summary>A pulsing control on the map; while it is shown the map does not start a stage by itself.</summary>
public sealed class ScaleButton : Component
{
    public const float PulseScale = 1.1f;
    public const float PulseSeconds = 0.35f;

    public LevelMap? _levelMap;
    public Tween? _scaleTween;

    protected override void OnEnable()
    {
        Transform.LocalScale = Vector3.One;
        _scaleTween = Transform.ScaleTo(new Vector3(PulseScale, PulseScale, 1), PulseSeconds).SetLoops(-1, LoopType.Yoyo);
        _levelMap?.StopAutoStarter();
    }

    protected override void OnDisable()
    {
        _scaleTween.CheckedKill(true);
        _levelMap?.StartAutoStarter();
    }
}
