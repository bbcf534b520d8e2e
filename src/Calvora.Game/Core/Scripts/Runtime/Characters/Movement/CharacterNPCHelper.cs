/*
 * Turns a movement state into a pace; the walking pace is also CharacterMotor's initial base
 * speed.
 */
namespace Core.Scripts.Runtime.Characters;

/// <summary>The town's gaits, in world units per second.</summary>
public static class CharacterNPCHelper
{
    public const float WalkingSpeed = 1.15f;
    public const float RunningSpeed = 3.25f;

    /// <summary>
    /// An undefined state throws rather than passing for idle.
    /// </summary>
    public static float GetSpeed(MovementState state) => state switch
    {
        MovementState.Walking => WalkingSpeed,
        MovementState.Running => RunningSpeed,
        MovementState.Idle => 0,
        _ => throw new ArgumentOutOfRangeException(nameof(state), state, null),
    };
}
