using System.Numerics;
using Dromble.Engine;
using Dromble.Engine.Physics;
using Vorn;

namespace BeachFeeding;

/// <summary>
/// The icebox's two sliding doors: a tap opens one over the other, and with one open any tap on a door closes it.
/// </summary>
public sealed class BeachIcebox : Component
{
    public const string DoorSound = "dver_xolodilnika";

    private readonly List<Door> _doors = new();

    public required GameObject _doorLTransform { get; init; }
    public required GameObject _doorRTransform { get; init; }

    public IReadOnlyList<Door> Doors => _doors;

    /// <summary>A door that slides between where it stands shut and where it stands open.</summary>
    public sealed class Door(GameObject door, Vector3 end)
    {
        private const float _openTime = 0.3f;
        private const Ease _ease = Ease.OutQuad;
        private Tween? _moving;

        public GameObject doorTransform { get; } = door;
        public Vector3 startPoint { get; } = door.Transform.Position;
        public Vector3 endPoint { get; } = end;
        public bool isOpen { get; private set; }

        public void Open() => Slide(endPoint, true);

        public void Close() => Slide(startPoint, false);

        public bool IsPlayingAnim() => _moving is { IsPlaying: true };

        private void Slide(Vector3 to, bool open)
        {
            if (IsPlayingAnim() || isOpen == open) return;
            _moving = doorTransform.Transform.MoveTo(to, _openTime).SetEase(_ease).SetTarget(doorTransform.Transform).OnComplete(() => isOpen = open);
        }
    }

    protected override void Awake()
    {
        // Each door opens over the other one.
        _doors.Add(new Door(_doorLTransform, _doorRTransform.Transform.Position));
        _doors.Add(new Door(_doorRTransform, _doorLTransform.Transform.Position));
    }

    public bool IsDoorPlayingAnim() => _doors.Any(d => d.IsPlayingAnim());

    public bool IsDoorCollider(Collider2D collider) => _doors.Any(d => d.doorTransform.GetComponent<Collider2D>() == collider);

    public void TapDoor(Collider2D collider)
    {
        if (IsDoorPlayingAnim() || !IsDoorCollider(collider)) return;
        if (_doors.FirstOrDefault(d => d.isOpen) is { } open)
        {
            AudioController.PlaySound(DoorSound, StreamGroup.FX, 1, false);
            open.Close();
            return;
        }
        AudioController.PlaySound(DoorSound, StreamGroup.FX, 1, false);
        _doors.First(d => d.doorTransform.GetComponent<Collider2D>() == collider).Open();
    }
}
