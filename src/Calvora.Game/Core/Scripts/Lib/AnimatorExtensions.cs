namespace Core.Scripts.Lib;

public static class AnimatorExtensions
{
    /// <summary>Seconds between two looks at the animator.</summary>
    private const float DefaultDelay = 0.05f;

    /// <summary>
    /// Ends once the animator is out of any transition and has played the named state (any, for no name) to its end.
    /// After <paramref name="maxTime"/> the state counts as played, but it must still be reached.
    /// </summary>
    public static async Task WaitStateEnd(
        this Animator animator, string animationName = "", bool useUnscaleTime = false,
        float margin = 0, float maxTime = 10)
    {
        var maxIterations = (int)MathF.Ceiling(maxTime / DefaultDelay);
        for (var i = 0; !HasEnded(i); i++)
        {
            if (useUnscaleTime) await ZoruVivi.FixedDelay(DefaultDelay, animator.Lifetime);
            else await ZoruVivi.Delay(DefaultDelay);
        }

        await ZoruVivi.Delay(margin);

        bool HasEnded(int iteration) => (iteration >= maxIterations || animator.NormalizedTime > 1)
            && !animator.IsInTransition
            && (animationName.Length == 0 || animator.StateName == animationName);
    }
}
