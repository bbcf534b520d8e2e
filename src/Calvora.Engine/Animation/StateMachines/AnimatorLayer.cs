/*
 * Runs one state machine for an Animator, which calls Restart when it is enabled and Advance each
 * time it moves on. Advance chooses a state, enters it if it is new, moves the clocks and then
 * poses the properties. Each animated property has one channel, shared by all states, and
 * _channels, _rest and each state's Curves use the same index. A rig, where there is one, is
 * driven alongside through _rig.
 */
namespace Calvora.Engine.Animation;

/// <summary>
/// One running state machine. A property that the present state leaves out returns to its authored value.
/// </summary>
internal sealed class AnimatorLayer
{
    private readonly LayerState[] _states;
    private readonly Channel[] _channels;
    private readonly PropertyValue[] _rest;
    private readonly RigDriver? _rig;
    private float _time;
    private float _blendTime;
    private float _offset;

    public AnimatorLayer(
        Animator animator, Entity root, Dictionary<string, AnimatorState> states, ParameterLookup lookup)
    {
        _states = [.. states.Select(state => new LayerState(state.Key, state.Value, lookup))];
        var curves = states.Values.SelectMany(state => state.Curves).DistinctBy(curve => curve.Path).ToArray();
        _channels = [.. curves.Select(curve => new Channel(curve.Find(root)))];
        // Must be read before any state poses, since these values are what a property returns to.
        _rest = [.. _channels.Select(channel => channel.Property.Value)];
        _rig = RigDriver.For(animator, root, states.Values);
        // A second pass, because "then" and "from" may name states that stand later in the list.
        foreach (var state in _states)
        {
            state.Then = state.Authored.Then is { } then ? Named(then, state) : null;
            state.From = [.. state.Authored.From.Select(from => Named(from, state))];
            // An entry stays null where the state leaves that property out, which Pose takes as a
            // cue to use _rest.
            state.Curves = new (PropertyCurve, PropertyValue?[])?[curves.Length];
            foreach (var curve in state.Authored.Curves)
            {
                var channel = Array.FindIndex(curves, other => other.Path == curve.Path);
                state.Curves[channel] = (curve, curve.ValuesFor(_channels[channel].Property.Type));
            }
        }

        State = _states[0];
    }

    public LayerState State { get; private set; }

    public bool IsInTransition => _blendTime < BlendSeconds;

    /// <summary>Plays of the state so far; a state without length counts in frames.</summary>
    public float NormalizedTime => _time / MathF.Max(Length, 1 / 60f);

    private float BlendSeconds => State.Authored.Blend?.Seconds ?? 0;

    /// <summary>
    /// An authored length wins; otherwise the longer of the state's own and the rig's counts.
    /// </summary>
    private float Length => State.Authored.Length ?? MathF.Max(State.Length, _rig?.Length ?? 0);

    /// <summary>Takes the first state's pose at once.</summary>
    public void Restart(float offset)
    {
        _offset = offset;
        Enter(_states[0]);
        // Enter has just zeroed the blend clock; setting it to the full blend ends the transition
        // before it shows.
        _blendTime = BlendSeconds;
        Pose(offset);
    }

    public void RefreshRig() => _rig?.Refresh(State.Authored);

    /// <summary>Returns whether a state was entered.</summary>
    public bool Advance(float seconds, float offset)
    {
        _offset = offset;
        var next = Choose();
        if (next is not null) Enter(next);
        _rig?.Follow(State.Authored, offset);
        var speed = State.Authored.Speed * (State.Speed?.Value ?? 1);
        // A time parameter replaces the clock: at 0.25 in a state 2 seconds long, _time is 0.5.
        _time = State.Time is { } time ? time.Value * Length : _time + seconds * speed;
        // Leaves out the state's speed, so a state standing at speed 0 still blends in.
        _blendTime += seconds;
        _rig?.SetSpeed(speed);
        Pose(offset);
        return next is not null;
    }

    private LayerState? Choose()
    {
        // Triggered states come first and may interrupt a busy state, or restart the present one.
        foreach (var state in _states)
        {
            if (state.IsTriggered && CanEnter(state) && state.TryCondition()) return state;
        }

        var playsToEnd = State.Then is not null || (State.IsTriggered && !State.Authored.Loops);
        // Busy lasts until both the play and the blend are over: at speed 1, a length of 0.5 with
        // a blend of 0.8 holds for 0.8 seconds.
        var isBusy = playsToEnd && (_time < Length || IsInTransition);
        // A state that only ever follows another would otherwise lose to those that have a condition.
        if (!isBusy && State.Then is { Authored.When: null } sequel) return sequel;

        foreach (var state in _states)
        {
            if (state.IsTriggered) continue;
            // Order is priority. While the present state's condition holds, the states after it
            // are not tried, but those before it already were.
            if (state == State && State.Then is null && state.TryCondition()) return null;
            // A busy state gives way only to states that list it in their "from".
            if (state == State || !CanEnter(state) || (isBusy && state.From.Length == 0)) continue;
            if (state.TryCondition()) return state;
        }

        // A sequel with a condition of its own competes above, yet follows here even if that
        // condition failed.
        return isBusy ? null : State.Then;
    }

    private bool CanEnter(LayerState state) => state.From.Length == 0 || Array.IndexOf(state.From, State) >= 0;

    private void Enter(LayerState state)
    {
        (State, _time, _blendTime) = (state, 0, 0);
        foreach (var channel in _channels) channel.Begin();
        _rig?.Enter(state.Authored, _offset);
    }

    private void Pose(float offset)
    {
        var authored = State.Authored;
        // The offset shifts looping states only: with offset 0.25 and length 2, a _time of 1.8
        // samples at 0.3. Without a length there is nothing to wrap by, and the remainder would be
        // NaN.
        var time = authored.Loops && Length > 0 ? (_time + offset * Length) % Length : _time;
        var amount = IsInTransition ? (authored.Blend?.Ease ?? Ease.Sine).Apply(_blendTime / BlendSeconds) : 1;
        for (var i = 0; i < _channels.Length; i++)
        {
            var target = State.Curves[i] is var (curve, values)
                ? _channels[i].Sample(curve, values, time, authored.Ease)
                : _rest[i];
            _channels[i].Blend(target, amount, !IsInTransition);
        }
    }

    /// <summary>
    /// Called only while the layer is built, so a misspelt state name fails there and not in
    /// mid-play.
    /// </summary>
    private LayerState Named(string name, LayerState user) =>
        Array.Find(_states, state => state.Name == name) ?? throw user.Authored.Source.Error($"no state '{name}'");
}
