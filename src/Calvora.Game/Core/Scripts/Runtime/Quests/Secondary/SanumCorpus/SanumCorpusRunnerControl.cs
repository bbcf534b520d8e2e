namespace Core.Scripts.Runtime.Quests.Secondary.SanumCorpus;

/// <summary>One of the race's two prompts.</summary>
public sealed class SanumCorpusRunnerControl
{
    [Authored] private Feedback _failFeedback = null!;

    /// <summary>Takes the button away, but only after a moment: the press must still count once it has begun.</summary>
    [Authored] private Feedback _pressedFeedback = null!;

    [Authored] public SanumCorpusRunnerButton Button { get; private set; } = null!;

    public bool IsActive => Button.Entity.IsActiveSelf;

    public bool IsPressed => Button.Pressed;

    public void Show()
    {
        _pressedFeedback.Reset();
        Button.Entity.SetActive(true);
    }

    public void HideInstant() => Button.Entity.SetActive(false);

    public void Hide() => _pressedFeedback.Play();

    public void Press()
    {
        Button.Pressed = true;
        _pressedFeedback.Play();
    }

    public void Fail() => _failFeedback.Play();
}
