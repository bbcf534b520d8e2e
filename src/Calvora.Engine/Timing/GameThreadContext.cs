using System.Collections.Concurrent;

namespace Calvora.Engine.Timing;

/// <summary>Brings awaits back to the game thread, at <see cref="FramePhase.Continuations"/>.</summary>
internal sealed class GameThreadContext : SynchronizationContext
{
    private readonly ConcurrentQueue<Action> _posted = new();

    public override void Post(SendOrPostCallback callback, object? state) => _posted.Enqueue(() => callback(state));

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>What is posted meanwhile waits for the next update, so a flow that keeps yielding cannot hang one.</summary>
    public void Drain()
    {
        for (var left = _posted.Count; left > 0 && _posted.TryDequeue(out var next); left--) Log.Guard(next);
    }
}
