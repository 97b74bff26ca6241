using Dromble.Engine;

namespace Dromble.Game.Stages.Home.Corridor.Older;

/// <summary>A toy in a lane of the older race; once passed, by a jump or a trip, it trips nobody again until the way back.</summary>
public sealed class Obstacle : Component
{
    public bool passed;
}
