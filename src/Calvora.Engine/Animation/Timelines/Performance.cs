namespace Calvora.Engine.Animation;

/// <summary>A script bound to the objects around one object, and how far it has been played.</summary>
public sealed class Performance
{
    /// <summary>Frame times do not add up exactly; a clip this close to its time is on time.</summary>
    private const float Tolerance = 1e-4f;

    private const string Self = "self";

    private readonly Script _script;
    private readonly IReadOnlyDictionary<string, Entity>? _roles;
    private readonly ClipBehaviour[] _behaviours;
    private readonly Dictionary<(Type, object), Track> _tracks = [];
    private readonly List<Entity> _cast = [];
    private readonly List<int> _active = [];
    private int _next;
    private int _entered;
    private bool _isInterrupted;

    /// <summary>Binds every clip; a content error when one names something that is not there.</summary>
    internal Performance(Script script, Entity root, IReadOnlyDictionary<string, Entity>? roles = null)
    {
        (_script, Root, _roles) = (script, root, roles);
        _behaviours = [.. script.Clips.Select(clip => clip.Bind(this))];
    }

    internal event Action<string>? Signalled;

    public Entity Root { get; }

    public Application App => Root.App;

    public float Time { get; private set; }

    /// <summary>True while time jumps ahead: lasting changes are made, but nothing is heard or set off.</summary>
    public bool IsSkipping { get; private set; }

    public IEnumerable<Track> Tracks => _tracks.Values;

    internal bool IsAtEnd => _next == _behaviours.Length && _active.Count == 0;

    /// <summary>Whether an object that it is bound to has been destroyed since.</summary>
    internal bool IsStale => _cast.Exists(static entity => entity.IsDestroyed);

    /// <summary>The object that plays a role, or else the nearest one of that name; null is the role "self".</summary>
    public Entity Find(string? name, TimelineClip clip)
    {
        name ??= Self;
        var entity = _roles?.GetValueOrDefault(name) ?? (name == Self ? Root : Root.Find(name));
        _cast.Add(entity ?? throw clip.Source.Error($"no role or object '{name}' is near '{Root}'"));
        return entity;
    }

    /// <summary>The first <typeparamref name="T"/> in or under the named object, active or not.</summary>
    public T Find<T>(string? name, TimelineClip clip) where T : class =>
        Find(name, clip).GetInChildren<T>(true)
        ?? throw clip.Source.Error($"'{name ?? Root.Name}' has no {typeof(T).Name}");

    /// <summary>The one track of its type for <paramref name="target"/>, made when first asked for.</summary>
    public T TrackOf<T>(object target, Func<T> create) where T : Track
    {
        if (!_tracks.TryGetValue((typeof(T), target), out var track)) _tracks[(typeof(T), target)] = track = create();
        return (T)track;
    }

    internal void Signal(string name) => Signalled?.Invoke(name);

    /// <summary>From inside a clip: time halts at that clip's start, and later clips wait.</summary>
    internal void Interrupt() => _isInterrupted = true;

    /// <summary>
    /// Plays forward. No clip is missed, however long the step, and they enter and leave in order of time.
    /// </summary>
    internal void AdvanceTo(float time, bool skipping = false)
    {
        (IsSkipping, _isInterrupted) = (skipping, false);
        while (_next < _behaviours.Length && _script.Clips[_next].Start <= time + Tolerance)
        {
            var index = _next++;
            UpdateActive(_script.Clips[index].Start);
            _active.Add(index);
            _entered = Math.Max(_entered, _next);
            _behaviours[index].Enter();
            if (_isInterrupted) return;
        }

        UpdateActive(time);
        foreach (var (_, track) in _tracks) track.Evaluate();
    }

    /// <summary>Leaves the clips under way, keeping what they have done, and returns to the start.</summary>
    internal void Rewind()
    {
        while (_active.Count > 0) Leave(_active.Count - 1);
        (_next, Time, _isInterrupted) = (0, 0, true);
    }

    internal void Stop()
    {
        Rewind();
        foreach (var (_, track) in _tracks) track.Stop();
    }

    /// <summary>Stops, and puts back what the clips changed, last first.</summary>
    internal void Undo()
    {
        Stop();
        while (_entered > 0) _behaviours[--_entered].Undo();
    }

    private void UpdateActive(float time)
    {
        Time = time;
        for (var i = 0; i < _active.Count; i++)
        {
            var index = _active[i];
            var clip = _script.Clips[index];
            var isOver = time + Tolerance >= clip.End;
            _behaviours[index].Update(isOver ? clip.Duration : MathF.Max(0, time - clip.Start));
            // A clip that deactivates its own player has rewound the performance.
            if (isOver && i < _active.Count) Leave(i--);
        }
    }

    private void Leave(int position)
    {
        var index = _active[position];
        _active.RemoveAt(position);
        _behaviours[index].Exit();
    }
}
