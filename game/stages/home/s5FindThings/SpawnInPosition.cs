using System.Numerics;
using Dromble.Engine;

namespace Dromble.Game.Stages.Home;

/// <summary>Puts the side list and its ticks where the screen's shape has room for them, on the first frame.</summary>
public sealed class SpawnInPosition : Component
{
    public required Camera _camera { get; init; }

    /// <summary>The side list itself, one place per screen shape.</summary>
    public required SideListPlaces listPlaces { get; init; }

    /// <summary>The ticks' places, one per line.</summary>
    public required SideListPlaces tickPlaces { get; init; }

    /// <summary>The side list's ticks, one per line.</summary>
    public required IReadOnlyList<Transform> _ticksPoints { get; init; }

    private float _aspect;

    protected override void Start()
    {
        _aspect = _camera.Aspect;
        Transform.Position = new Vector3(listPlaces.For(_aspect)[0], 0);
        var places = tickPlaces.For(_aspect);
        for (var i = 0; i < _ticksPoints.Count; i++) _ticksPoints[i].Position = new Vector3(places[i], 0);
    }
}
