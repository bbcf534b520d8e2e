namespace Calvora.Engine.Animation;

/// <summary>Plays a script like a tape. What the script moved, showed or hid stays so when it stops.</summary>
public sealed class TimelinePlayer : ScriptPlayer
{
    [Authored] private bool _loop;

    /// <summary>Plays whenever its object becomes active.</summary>
    [Authored] private bool _autoplay;

    /// <summary>Jumps straight to the end, which makes any script its own final state.</summary>
    [Authored] private bool _instant;

    /// <summary>A time that has been asked for, and is reached at the next frame of play.</summary>
    private float? _jump;

    /// <summary>Raised when playing ends: at the script's end, on <see cref="Stop"/>, or on deactivation.</summary>
    public event Action? Stopped;

    public bool IsPaused { get; private set; }

    /// <summary>
    /// Seconds. Clips that are jumped over make their lasting changes; a jump to the end ends playing.
    /// </summary>
    public float Time
    {
        get => _jump ?? (IsBound ? Performance.Time : 0);
        set => _jump = Math.Clamp(value, 0, Duration);
    }

    public IEnumerable<Track> Tracks
    {
        get
        {
            if (!IsPlaying && !IsPaused) Recast();
            return Performance.Tracks;
        }
    }

    /// <summary>
    /// Plays on from <see cref="Time"/>, which is 0 after a stop. An inactive player waits until it is active.
    /// </summary>
    public void Play()
    {
        if (!IsPlaying && !IsPaused) Recast();
        (IsPlaying, IsPaused) = (true, false);
        if (_instant) _jump = Duration;
    }

    /// <summary>From a signal, it holds time exactly at that signal.</summary>
    public void Pause()
    {
        if (!IsPlaying) return;
        (IsPlaying, IsPaused) = (false, true);
        if (IsBound) Performance.Interrupt();
    }

    public void Resume()
    {
        if (IsPaused) Play();
    }

    public void Stop()
    {
        if (!IsPlaying && !IsPaused) return;
        (IsPlaying, IsPaused, _jump) = (false, false, null);
        if (IsBound) Performance.Stop();
        Stopped?.Invoke();
    }

    protected internal override void Advance(float seconds)
    {
        if (!IsPlaying) return;
        // Should binding fail, the error is logged once and whoever waits for the end is released.
        try
        {
            _ = Performance;
        }
        catch
        {
            Stop();
            throw;
        }

        var time = Performance.Time + seconds;
        if (_jump is { } jump)
        {
            (_jump, time) = (null, jump);
            if (jump <= Performance.Time) Performance.Rewind();
            Performance.AdvanceTo(jump, skipping: jump > 0);
        }
        else
        {
            Performance.AdvanceTo(time);
        }

        if (!IsPlaying || !Performance.IsAtEnd) return;
        if (!_loop || _instant)
        {
            Stop();
            return;
        }

        Performance.Rewind();
        if (Duration > 0) Performance.AdvanceTo(MathF.Max(0, time - Duration) % Duration);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (_autoplay) Play();
    }

    protected override void OnDisable()
    {
        // Nothing of a scene that is being unloaded may be told that its timeline has ended.
        if (Lifetime.IsCancellationRequested) Stopped = null;
        Stop();
    }
}
