using Dromble.Engine;

namespace LevelMap;

/// <summary>Clouds drifting across the map; one that passes the left line comes back in at the right point.</summary>
public sealed class CloudLayer : Component
{
    public float _movementSpeed = -0.25f;
    public Transform[] _spritesTransform = Array.Empty<Transform>();
    public required Transform _leftPointTr;
    public required Transform _rightPointTr;

    protected override void Update()
    {
        foreach (var cloud in _spritesTransform)
        {
            if (cloud.Position.X <= _leftPointTr.Position.X) cloud.Position = _rightPointTr.Position;
            cloud.Position = cloud.Position with { X = cloud.Position.X + _movementSpeed * Time.DeltaTime };
        }
    }
}
