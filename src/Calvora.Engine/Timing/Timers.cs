namespace Calvora.Engine.Timing;

/// <summary>Calls and waits that come due later: never in the update that asked for them, even after 0 seconds.</summary>
public sealed class Timers(Clock clock)
{
    // Authored durations are single-precision: 0.1 s must be six updates, not seven.
    private const double Slack = 1e-5;

    private readonly List<Call> _calls = [];

    /// <summary>Ends after the given time, or cancelled as soon as the token is.</summary>
    public Task Wait(float seconds, bool unscaled = false, CancellationToken token = default)
    {
        if (token.IsCancellationRequested) return Task.FromCanceled(token);
        var done = new TaskCompletionSource();
        var registration = token.Register(() => done.TrySetCanceled(token));
        Add(null, seconds, null, unscaled, () =>
        {
            registration.Dispose();
            done.TrySetResult();
        });
        return done.Task;
    }

    public Task NextFrame(CancellationToken token = default) => Wait(0, unscaled: true, token);

    internal void Add(Component? owner, float seconds, float? interval, bool unscaled, Action action) =>
        _calls.Add(new Call(owner, action, interval, unscaled, clock.Frame) { Due = Now(unscaled) + seconds });

    internal void Cancel(Component owner, Action? action)
    {
        foreach (var call in _calls)
        {
            if (call.Owner == owner && (action is null || call.Action == action)) call.IsOver = true;
        }
    }

    internal void Run()
    {
        for (var i = 0; i < _calls.Count; i++)
        {
            var call = _calls[i];
            call.IsOver |= call.Owner is { IsDestroyed: true };
            if (call.IsOver || call.Frame == clock.Frame || Now(call.Unscaled) < call.Due - Slack) continue;
            if (call.Interval is { } interval) call.Due += interval;
            else call.IsOver = true;
            Log.Guard(call.Action);
        }

        _calls.RemoveAll(static call => call.IsOver);
    }

    private double Now(bool unscaled) => unscaled ? clock.UnscaledTime : clock.Time;

    private sealed record Call(Component? Owner, Action Action, float? Interval, bool Unscaled, long Frame)
    {
        public double Due { get; set; }
        public bool IsOver { get; set; }
    }
}
