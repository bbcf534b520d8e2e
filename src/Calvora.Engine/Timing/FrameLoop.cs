namespace Calvora.Engine.Timing;

/// <summary>What an update does. A fault in one entry is logged and the others still run.</summary>
public sealed class FrameLoop
{
    private readonly List<Action>[] _phases = [.. Enum.GetValues<FramePhase>().Select(_ => new List<Action>())];

    /// <summary>Runs the action in every update from now on, after those added earlier to its phase.</summary>
    public void Add(FramePhase phase, Action action) => _phases[(int)phase].Add(action);

    internal void Run()
    {
        foreach (var actions in _phases)
        {
            for (var i = 0; i < actions.Count; i++) Log.Guard(actions[i]);
        }
    }
}
