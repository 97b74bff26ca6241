/*
 * PersonMovement moves from the default NonInitialized to Initialized when it wakes.
 */
namespace Dromble.Game.Shell.Characters;

public enum MovementState
{
    NonInitialized = 0,
    Initialized = 1,
}
