namespace Calvora.Engine.Animation;

/// <summary>
/// A short script that answers an event with a shake, a flash, a sound or sparks, and reports its end.
/// </summary>
public sealed class Feedback : ScriptPlayer
{
    private TaskCompletionSource? _end;

    /// <summary>Raised when the script has played to its end, but not when it is cut short.</summary>
    public event Action? Completed;

    /// <summary>Starts over, also while playing. What opens the script happens before this returns.</summary>
    public void Play()
    {
        if (IsDestroyed) return;
        if (IsBound) Performance.Stop();
        Recast();
        IsPlaying = true;
        Performance.AdvanceTo(0);
        // Nothing advances an inactive object, so its script is played out at once.
        if (IsLive || !IsPlaying) return;
        Performance.AdvanceTo(Duration, skipping: true);
        Finish();
    }

    /// <summary>Plays; the task ends when playing does, for whatever reason.</summary>
    public Task PlayAsync()
    {
        var end = (_end ??= new TaskCompletionSource()).Task;
        Play();
        if (!IsPlaying) Stop();
        return end;
    }

    /// <summary>Cuts it short. Shakes and flashes are taken back; lasting changes stay.</summary>
    public void Stop()
    {
        IsPlaying = false;
        if (IsBound) Performance.Stop();
        var end = _end;
        _end = null;
        end?.SetResult();
    }

    /// <summary>Stops, and puts back everything that the last playing changed.</summary>
    public void Reset()
    {
        Stop();
        if (IsBound) Performance.Undo();
    }

    protected internal override void Advance(float seconds)
    {
        if (!IsPlaying) return;
        Performance.AdvanceTo(Performance.Time + seconds);
        if (IsPlaying && Performance.IsAtEnd) Finish();
    }

    protected override void OnDisable()
    {
        // A script may end by hiding its own object.
        if (IsPlaying && !Lifetime.IsCancellationRequested && Performance.Time >= Duration) Finish();
        else Stop();
    }

    private void Finish()
    {
        Stop();
        Completed?.Invoke();
    }
}
