using Core.Scripts.Runtime.UI;

namespace Core.Scripts.Runtime.Quests.Enigmas.Part2;

/// <summary>The scene's one rescue countdown. It stands still while any <see cref="IPausingView"/> is open.</summary>
public sealed class SauvetageTimer : SceneBehaviourSingleton<SauvetageTimer>
{
    public const int TicTacClipId = 30;
    public const int TicTacFasterClipId = 31;

    [Authored] private SauvetageTimerUi _sauvetageTimerUi = null!;

    /// <summary>The warning begins when less than this fraction of the time is left.</summary>
    [Authored] private float _warningThreshold = 0.25f;

    [Authored] private Sound _ticTacClip = null!;
    [Authored] private Sound _ticTacFasterClip = null!;
    private readonly HashSet<object?> _openViews = [];
    private List<IPausingView> _views = [];
    private float _timeBarDuration;
    private float _timeBarCurrentTime;

    public event EventHandler? TimeOut;

    public static bool IsUIOpen => InstanceOrNone?._openViews.Count > 0;

    /// <summary>From the start of a countdown to its end, except between a pause and its resumption.</summary>
    public bool IsRunning { get; private set; }

    /// <summary>Whether a countdown is on the screen, counting or not yet begun.</summary>
    public bool HasCountdown => _timeBarDuration > 0;

    /// <summary>0 when there is no countdown.</summary>
    public float FractionLeft => _timeBarDuration > 0 ? 1 - _timeBarCurrentTime / _timeBarDuration : 0;

    public bool IsInWarningState => _timeBarDuration > 0 && FractionLeft < _warningThreshold;

    private bool IsCounting => IsRunning && _openViews.Count == 0;

    /// <summary>
    /// Puts a countdown on the screen, full and standing still until <see cref="ResumeTimer"/>: the child sees from
    /// the rescue's first moment how long it will have, and never a clock that appears once it has begun.
    /// </summary>
    public void ShowTimer(float time, string title, Sprite characterSprite)
    {
        StopTimer();
        _timeBarDuration = time;
        _sauvetageTimerUi.StartTimer(time, title, characterSprite);
        UpdateTick();
    }

    public void StopTimer()
    {
        _sauvetageTimerUi.StopTimer();
        (IsRunning, _timeBarDuration, _timeBarCurrentTime) = (false, 0, 0);
        App.Audio.Stop(TicTacClipId);
        App.Audio.Stop(TicTacFasterClipId);
    }

    public void PauseTimer()
    {
        IsRunning = false;
        UpdateTick();
    }

    /// <summary>Does nothing when there is no countdown.</summary>
    public void ResumeTimer()
    {
        IsRunning = _timeBarDuration > 0;
        UpdateTick();
    }

    protected override void OnStart()
    {
        _views = App.Scenes.FindAll<IPausingView>(includeInactive: true);
        foreach (var view in _views)
        {
            view.Opened += OnViewOpened;
            view.Closed += OnViewClosed;
        }
        App.Audio.Play(_ticTacClip, loop: true, id: TicTacClipId);
        App.Audio.Play(_ticTacFasterClip, loop: true, id: TicTacFasterClipId);
        StopTimer();
    }

    protected override void OnUpdate()
    {
        if (!IsCounting) return;
        _timeBarCurrentTime += App.Clock.Delta;
        _sauvetageTimerUi.UpdateTimer(_timeBarCurrentTime);
        if (_timeBarCurrentTime >= _timeBarDuration)
        {
            StopTimer();
            TimeOut?.Invoke(this, EventArgs.Empty);
        }
        else if (IsInWarningState && !_sauvetageTimerUi.IsWarningStateSet)
        {
            _sauvetageTimerUi.SetWarningState();
            App.Audio.Stop(TicTacClipId);
            UpdateTick();
        }
    }

    protected override void OnDestroy()
    {
        foreach (var view in _views)
        {
            view.Opened -= OnViewOpened;
            view.Closed -= OnViewClosed;
        }
    }

    private void OnViewOpened(object? sender, EventArgs e)
    {
        _openViews.Add(sender);
        UpdateTick();
    }

    private void OnViewClosed(object? sender, EventArgs e)
    {
        _openViews.Remove(sender);
        UpdateTick();
    }

    private void UpdateTick()
    {
        var tick = IsInWarningState ? TicTacFasterClipId : TicTacClipId;
        if (IsCounting) App.Audio.Resume(tick);
        else App.Audio.Pause(tick);
    }
}
