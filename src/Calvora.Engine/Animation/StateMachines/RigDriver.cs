using Calvora.Engine.Animation.Rigs;

namespace Calvora.Engine.Animation;

/// <summary>Plays the rig animations that the states of one layer name. A state without one clears the track.</summary>
internal sealed class RigDriver(Animator animator, IRigged rigged)
{
    private RigPlayback? _playback;
    private int _track;
    private float _offset;

    public float Length => _playback?.Duration ?? 0;

    /// <summary>Null when no state plays a rig animation.</summary>
    public static RigDriver? For(Animator animator, Entity root, IEnumerable<AnimatorState> states)
    {
        RigDriver? driver = null;
        foreach (var state in states.Where(state => state.RigAnimation is not null))
        {
            var rigged = RigLookup.Playing(root, state.RigAnimation!, state.Source);
            driver ??= new RigDriver(animator, rigged);
        }

        return driver;
    }

    /// <param name="offset">The animator's offset: a looping animation begins that fraction of its length in.</param>
    public void Enter(AnimatorState state, float offset)
    {
        if (_playback is not null && (state.RigAnimation is null || state.RigTrack != _track))
            rigged.Skeleton.Stop(_track);
        _track = state.RigTrack;
        _playback = state.RigAnimation is { } name
            ? rigged.Skeleton.Play(_track, animator.Overridden(name), state.Loops, state.Blend?.Seconds ?? 0.15f)
            : null;
        _offset = 0;
        Follow(state, offset);
    }

    /// <summary>Moves a looping animation by as much as the offset has changed since, as it may once it has begun.</summary>
    public void Follow(AnimatorState state, float offset)
    {
        if (offset == _offset) return;
        if (_playback is { Duration: > 0 } playback && state.Loops)
        {
            float time = (playback.Time + (offset - _offset) * playback.Duration) % playback.Duration;
            playback.Time = time < 0 ? time + playback.Duration : time;
        }

        _offset = offset;
    }

    /// <summary>Switches to the animation that now overrides the state's, if that is another one.</summary>
    public void Refresh(AnimatorState state)
    {
        if (_playback is not null && _playback.Name != animator.Overridden(state.RigAnimation!)) Enter(state, _offset);
    }

    public void SetSpeed(float speed) => _playback?.TimeScale = speed * animator.Speed;
}
