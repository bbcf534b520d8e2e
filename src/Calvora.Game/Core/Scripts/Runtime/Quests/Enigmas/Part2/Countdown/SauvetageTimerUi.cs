/*
 * Draws the countdown that SauvetageTimer drives, with no clock of its own. StartTimer stores the
 * duration that UpdateTimer divides by, so it must come first; StopTimer only hides the view.
 */
namespace Core.Scripts.Runtime.Quests.Enigmas.Part2;

/// <summary>Shows who is to be saved, and the time left as a bar and in whole seconds.</summary>
public sealed class SauvetageTimerUi : Component, ICheckable
{
    private const string Visible = "visible";
    private const string Warning = "warning";

    [Authored] private Animator _animator = null!;
    [Authored] private Image _timerBarImage = null!;
    [Authored] private Label _timerText = null!;
    [Authored] private Label _title = null!;
    [Authored] private Image _characterImage = null!;
    private float _timeBarDuration;
    /// <summary>
    /// Last number written, so that the label changes once a second and not at each update; -1
    /// matches no time left.
    /// </summary>
    private int _shownSeconds = -1;

    public bool IsWarningStateSet { get; private set; }

    public void StartTimer(float time, string title, Sprite characterSprite)
    {
        _title.Text = title;
        _characterImage.Sprite = characterSprite;
        _animator.SetBool(Visible, true);
        _animator.SetBool(Warning, false);
        _timerBarImage.Fill = 1;
        _timeBarDuration = time;
        ShowSeconds((int)MathF.Round(time));
        // StopTimer leaves this flag as it was, and SauvetageTimer calls SetWarningState only
        // while it is false.
        IsWarningStateSet = false;
    }

    public void UpdateTimer(float elapsed)
    {
        var left = Math.Max(_timeBarDuration - elapsed, 0);
        _timerBarImage.Fill = left / _timeBarDuration;
        // Rounded up: 0.2 seconds left still shows 1, and 0 appears only when the time is used up.
        ShowSeconds((int)MathF.Ceiling(left));
    }

    public void SetWarningState()
    {
        IsWarningStateSet = true;
        _animator.SetBool(Warning, true);
    }

    public void StopTimer()
    {
        _animator.SetBool(Visible, false);
        _animator.SetBool(Warning, false);
    }

    public void Check(Findings findings) => _animator.Expect(findings, Visible, Warning);

    private void ShowSeconds(int seconds)
    {
        if (seconds != _shownSeconds) _timerText.Text = $"{_shownSeconds = seconds}";
    }
}
