namespace Calvora.Engine.Animation;

/// <summary>A component that performs a script among the objects around it.</summary>
public abstract class ScriptPlayer : Animated, ICheckable
{
    /// <summary>Objects for names that the script uses; any other name is looked up from this object.</summary>
    [Authored] private Dictionary<string, Entity> _roles = [];

    /// <summary>What to run for each signal of the script.</summary>
    [Authored] private Dictionary<string, ActionList> _signals = [];

    private Performance? _performance;

    /// <summary>Raised at each signal of the script, with its name, also when time jumps over it.</summary>
    public event Action<string>? Signalled;

    [Authored(Main = true)] public Script Script { get; private set; } = Script.Empty;

    public float Duration => Script.Duration;

    public bool IsPlaying { get; protected set; }

    /// <summary>Bound on first use, so that objects made at the start of the scene can take part.</summary>
    protected Performance Performance => _performance ??= Bind();

    protected bool IsBound => _performance is not null;

    public void Check(Findings findings)
    {
        Bind();
        foreach (var name in _signals.Keys.Except(Script.Clips.OfType<SignalClip>().Select(clip => clip.Name)))
            findings.Add($"the script never gives the signal '{name}'");
    }

    /// <summary>Before a fresh start: lets go of objects that have been destroyed since the last performance.</summary>
    protected void Recast()
    {
        if (_performance is { IsStale: true }) _performance = null;
    }

    private Performance Bind()
    {
        var performance = new Performance(Script, Entity, _roles);
        performance.Signalled += OnSignalled;
        return performance;
    }

    private void OnSignalled(string name)
    {
        _signals.GetValueOrDefault(name)?.Invoke();
        Signalled?.Invoke(name);
    }
}
