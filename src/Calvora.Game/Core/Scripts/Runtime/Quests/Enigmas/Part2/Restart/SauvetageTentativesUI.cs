namespace Core.Scripts.Runtime.Quests.Enigmas.Part2;

/// <summary>The popup with the number of the attempt. Its animation decides how long it stays.</summary>
public sealed class SauvetageTentativesUI : SceneBehaviourSingleton<SauvetageTentativesUI>
{
    private const float Delay = 1.5f;

    [Authored] private Animator _animator = null!;
    [Authored] private Label _counter = null!;

    /// <param name="attempt">The number of the attempt under way, from 1.</param>
    public void Show(int attempt) => After(Delay, () =>
    {
        _counter.Text = $"{attempt}";
        _animator.SetBool("visible", true);
    });
}
