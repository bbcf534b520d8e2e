namespace Core.Scripts.Runtime.Characters;

/// <summary>Drives a character's animator, whose "Speed" is 1 at a run.</summary>
public class CharacterAnimation : Component
{
    [Authored] public Animator? Animator { get; private set; }

    /// <param name="speed">World units per second.</param>
    public virtual void SetSpeed(float speed) => Animator?.SetFloat("Speed", speed / CharacterNPCHelper.RunningSpeed);

    public void TriggerFall() => Animator?.SetTrigger("Fall");
}
