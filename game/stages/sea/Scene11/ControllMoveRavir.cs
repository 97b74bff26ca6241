using System.Numerics;
using Dromble.Engine;
using Dromble.Game.Shell.Characters;

namespace Dromble.Game.Stages.Sea;

/// <summary>The baby's trip: toddle to the dig spot, scoop a little heap with both hands, and toddle home.</summary>
public sealed class ControllMoveRavir : Component
{
    /// <summary>Where she scoops her heap, and where she stands between trips; the art's places.</summary>
    public required Vector3 DigSpot { get; init; }
    public required Vector3 Home { get; init; }

    public required PersonBase her { get; init; }
    public required ParticleSystem particleSystem { get; init; }

    /// <summary>The little heap, which grows while the baby scoops.</summary>
    public GameObject? mound { get; init; }

    /// <summary>True from the start of a trip until the baby is home again.</summary>
    public bool OnTrip { get; private set; }

    public void MovesSqueak()
    {
        if (OnTrip) return;
        OnTrip = true;
        her.GetPersonMovement()!.MoveTo(DigSpot, MakesSqueakMountain, AnimatorState.Baby_walk, AnimatorState.Baby_idle);
    }

    private void MakesSqueakMountain()
    {
        particleSystem.Play();
        if (mound is not null)
        {
            mound.SetActive(true);
            mound.Transform.LocalScale = new Vector3(0.2f, 0.2f, 1);
            mound.Transform.ScaleTo(1, her.GetPersonAnimator()!.GetSpecificAnimationDuration(AnimatorState.Sit_kopaet));
        }
        her.GetPersonAnimator()!.SwitchAnimation(AnimatorState.Sit_kopaet, false, () =>
        {
            her.GetPersonAnimator()!.SwitchAnimation(AnimatorState.Baby_idle, false);
            MoveHome();
        });
    }

    private void MoveHome()
    {
        particleSystem.Stop();
        her.GetPersonMovement()!.MoveTo(Home, () =>
        {
            her.GetPersonAnimator()!.SwitchAnimation(AnimatorState.Baby_idle, true);
            her.Transform.EulerAngles = Vector3.Zero;
            OnTrip = false;
        }, AnimatorState.Baby_walk, AnimatorState.Baby_idle);
    }
}
