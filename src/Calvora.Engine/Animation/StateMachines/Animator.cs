namespace Calvora.Engine.Animation;

/// <summary>
/// Runs state machines that named parameters drive. Parameters may be set at any time, also before the object is
/// active; deactivating it returns them to their authored values. Naming a parameter it lacks logs an error.
/// </summary>
public sealed class Animator : Animated, ICheckable
{
    /// <summary>A float that every animator has: the fraction by which its looping states start late.</summary>
    public const string OffsetParameter = "offset";

    [Authored(Main = true)] private MachineUses _use = new([]);
    [Authored] private Dictionary<string, ParameterValue> _parameters = [];
    [Authored] private Dictionary<string, AnimatorState> _states = [];

    private readonly Parameter _offset = new(new(ParameterType.Float, 0));
    private readonly Dictionary<string, string> _overrides = [];
    private AnimatorLayer[] _layers = [];
    private bool _isBound;

    [Authored] public float Speed { get; set; } = 1;

    [Authored]
    public ClipOverrides? Overrides
    {
        get;
        set
        {
            field = value;
            foreach (var layer in _layers) layer.RefreshRig();
        }
    }

    /// <summary>The state that the first machine is in, or is blending into.</summary>
    public string StateName => _layers is [var first, ..] ? first.State.Name : "";

    /// <summary>How many times the first machine has played its state; it goes on growing past 1.</summary>
    public float NormalizedTime => _layers is [var first, ..] ? first.NormalizedTime : 0;

    public bool IsInTransition => _layers is [{ IsInTransition: true }, ..];

    private Dictionary<string, Parameter> Parameters => field ??= Declare();

    public bool Has(string parameter) => Parameters.ContainsKey(parameter);

    public void SetBool(string name, bool value) => Find(name, ParameterType.Bool)?.Value = value ? 1 : 0;

    public void SetTrigger(string name) => Find(name, ParameterType.Trigger)?.Value = 1;

    /// <summary>Takes back a trigger that no state has answered yet.</summary>
    public void ResetTrigger(string name) => Find(name, ParameterType.Trigger)?.Value = 0;

    public void SetInteger(string name, int value) => Find(name, ParameterType.Integer)?.Value = value;

    public void SetFloat(string name, float value) => Find(name, ParameterType.Float)?.Value = value;

    public bool GetBool(string name) => Find(name, ParameterType.Bool)?.Value > 0;

    public float GetFloat(string name) => Find(name, ParameterType.Float)?.Value ?? 0;

    /// <summary>
    /// Plays another rig animation wherever a state names <paramref name="animation"/>; null undoes it.
    /// </summary>
    public void Override(string animation, string? replacement)
    {
        if (replacement is null) _overrides.Remove(animation);
        else _overrides[animation] = replacement;
        foreach (var layer in _layers) layer.RefreshRig();
    }

    /// <summary>For the lint of a component that drives this animator: reports each parameter it lacks.</summary>
    public void Expect(Findings findings, params ReadOnlySpan<string> parameters)
    {
        foreach (var name in parameters)
        {
            if (!Has(name)) findings.Add($"the animator of '{Entity}' needs the parameter '{name}'");
        }
    }

    public void Check(Findings findings) => Bind();

    internal string Overridden(string animation) =>
        _overrides.GetValueOrDefault(animation) ?? Overrides?.Replace.GetValueOrDefault(animation) ?? animation;

    protected internal override void Advance(float seconds)
    {
        var hasChanged = false;
        foreach (var layer in _layers) hasChanged |= layer.Advance(seconds * Speed, _offset.Value);

        // A trigger that had to give way to another change gets its turn next frame; one that nothing wants is dropped.
        foreach (var (_, parameter) in Parameters)
        {
            if (parameter.Type == ParameterType.Trigger && (parameter.WasUsed || !hasChanged)) parameter.Reset();
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Bind();
        foreach (var layer in _layers) layer.Restart(_offset.Value);
    }

    protected override void OnDisable()
    {
        foreach (var (_, parameter) in Parameters)
        {
            if (parameter != _offset) parameter.Reset();
        }
    }

    private Parameter? Find(string name, ParameterType type)
    {
        if (Parameters.TryGetValue(name, out var parameter) && parameter.Type == type) return parameter;
        Log.Error($"The animator of '{Entity}' has no {type.ToString().ToLowerInvariant()} parameter '{name}'.");
        return null;
    }

    private Dictionary<string, Parameter> Declare()
    {
        var declared = _parameters.ToDictionary(entry => entry.Key, entry => new Parameter(entry.Value));
        declared[OffsetParameter] = _offset;
        foreach (var use in _use.Flatten())
        {
            foreach (var (name, value) in use.Machine.Parameters) declared.TryAdd(use.Rename(name), new(value));
        }

        return declared;
    }

    private void Bind()
    {
        if (_isBound) return;
        _isBound = true;
        var layers = new List<AnimatorLayer>();
        if (_states.Count > 0) layers.Add(new(this, Entity, _states, name => Lookup(name, false)));
        foreach (var use in _use.Flatten().Where(use => use.Machine.States.Count > 0))
        {
            var root = use.Target is null ? Entity : Entity.Find(use.Target);
            if (root is null) throw use.Source.Error($"no object '{use.Target}' is near '{Entity}'");
            layers.Add(new(this, root, use.Machine.States, name => Lookup(use.Rename(name), use.Inverts(name))));
        }

        _layers = [.. layers];
    }

    private (Parameter, bool)? Lookup(string name, bool isInverted) =>
        Parameters.TryGetValue(name, out var parameter) ? (parameter, isInverted) : null;
}
