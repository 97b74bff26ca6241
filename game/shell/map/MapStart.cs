using Dromble.Engine;

namespace LevelMap;

/// <summary>Opens the map on the stop the child is up to, or at home on a first visit.</summary>
public sealed class MapStart : Component
{
    public required MapPan pan;
    public required LevelMap map;

    protected override void Start()
    {
        var at = map._levelButtons.FirstOrDefault(b => b.IsPulsing) ?? map._levelButtons.FirstOrDefault();
        pan.LookAt(at?.Transform.Position.X ?? pan.MinX);
    }
}
