namespace Core.Scripts.Runtime.Quests.Secondary.Architecture;

/// <summary>The temple's time bar. Its first tick comes at once, so a timer of 30 runs out after 29 seconds.</summary>
public sealed class ArchitectureTimer : Component
{
    [Authored] private Image _timerBarImage = null!;

    /// <summary>The fraction of the bar under which every tick warns.</summary>
    [Authored] private float _warningThreshold;

    [Authored] private Label _timerText = null!;
    [Authored] private Feedback _timerWarningFeedback = null!;
    private float _timeBarDuration;
    private float _currentTimer;

    public event EventHandler? TimeOut;

    public void StartTimer(float time)
    {
        StopTimer();
        (_timeBarDuration, _currentTimer) = (time, 0);
        Every(1, 1, UpdateTimer);
        UpdateTimer();
    }

    public void StopTimer() => CancelCalls();

    private void UpdateTimer()
    {
        var left = _timeBarDuration - ++_currentTimer;
        if (left <= 0)
        {
            StopTimer();
            TimeOut?.Invoke(this, EventArgs.Empty);
        }

        _timerBarImage.Fill = left / _timeBarDuration;
        _timerText.Text = $"{(int)MathF.Ceiling(left)}";
        if (_timerBarImage.Fill < _warningThreshold) _timerWarningFeedback.Play();
    }
}
