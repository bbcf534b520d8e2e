using Core.Scripts.Lib;

namespace Core.Scripts.Runtime.Tutorials;

/// <summary>The hero sleeps for as long as its object is active.</summary>
public sealed class TutorialWakeUpController : Component
{
    private const float Duration = 3;

    /// <summary>The daylight. It must be unscaled, like the wait.</summary>
    [Authored] private Animator _animator = null!;

    /// <summary>Gets the hero out of bed. It lies outside this object, so that a pause cannot cut it short.</summary>
    [Authored] private TimelinePlayer _getUp = null!;

    public async Task Play()
    {
        _animator.SetTrigger("wake-up");
        _getUp.Play();
        await ZoruVivi.FixedDelay(Duration, Lifetime);
        Entity.SetActive(false);
    }
}
