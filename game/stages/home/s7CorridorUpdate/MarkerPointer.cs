using Dromble.Engine;

namespace Dromble.Game.Stages.Home.Corridor;

/// <summary>
/// Shows the arrow over the child's runner whenever the runner's ring on the floor shows. The ring stays on the
/// lane; the arrow rides on the figure, so it rises with every jump and stays over the head, whichever lane the
/// runner is in.
/// </summary>
public sealed class MarkerPointer : Component
{
    public required GameObject pointer { get; init; }

    protected override void OnEnable() => pointer.SetActive(true);

    protected override void OnDisable() => pointer.SetActive(false);
}
