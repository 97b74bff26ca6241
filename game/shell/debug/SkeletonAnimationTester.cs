using Dromble.Engine;
using Dromble.Engine.Rigs;

namespace Dromble.Game.Shell;

/// <summary>
/// Tries a figure's animations at the desk: it loops one, and the space key plays the other once before the
/// loop comes back. Keys reach the game only on the editor platform.
/// </summary>
public sealed class SkeletonAnimationTester : Component
{
    public const string Key = "Space";

    public RigAnimation? sa;
    public string anim = "";
    public string anim_1 = "";

    protected override void Start()
    {
        sa = GameObject.RequireComponent<RigAnimation>();
        sa.State.SetAnimation(0, anim, true);
    }

    protected override void Update()
    {
        if (sa is null || !Engine.Input.GetKeyDown(Key)) return;
        sa.State.SetAnimation(0, anim_1, false);
        sa.State.AddAnimation(0, anim, false, 0);
    }
}
