/*
 * Each state needs its own arm in CharacterNPCHelper.GetSpeed, which otherwise throws.
 */
namespace Core.Scripts.Runtime.Characters;

public enum MovementState
{
    Walking,
    Running,
    Idle,
}
