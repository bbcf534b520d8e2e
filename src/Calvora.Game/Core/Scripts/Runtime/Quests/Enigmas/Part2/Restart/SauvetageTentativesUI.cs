namespace Core.Scripts.Runtime.Quests.Enigmas.Part2;

/// <summary>The popup with the number of the attempt. Its animation decides how long it stays.</summary>
public sealed class SauvetageTentativesUI : SceneBehaviourSingleton<SauvetageTentativesUI>
{
    private const float Delay = 1.5f;

    [Authored] private Animator _animator = null!;
    [Authored] private Label _counter = null!;

    public void Show(int deaths) => After(Delay, () =>
    {
        _counter.Text = $"{deaths + 1}";
        _animator.SetBool("visible", true);
    });
}
