using Dromble.Engine;
using Dromble.Game.Shell;

namespace Dromble.Game.Stages.Sea.WaterGun;

/// <summary>Tilts a weapon's picture by the screen's shape, one angle for each shape of the camera's table.</summary>
public sealed class WeaponModel : Component
{
    public required CameraSizeScript _cameraSizeScript { get; init; }

    /// <summary>The tilt about z for 16:9, 16:10, 4:3, 18:9 and 37:18, in that order.</summary>
    public required IReadOnlyList<float> _rotationOffsets_Z { get; init; }

    protected override void Start()
    {
        var shape = (int)_cameraSizeScript.GetCurrentResolution();
        var angle = shape < _rotationOffsets_Z.Count ? _rotationOffsets_Z[shape] : 0;
        Transform.LocalEulerAngles = new System.Numerics.Vector3(0, 0, angle);
    }
}
