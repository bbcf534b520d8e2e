namespace Calvora.Engine.Animation;

/// <summary>
/// <c>play: wave</c> plays a rig animation. With a length it repeats for that long and gives way to <c>then</c>;
/// without one it goes on until something else is played.
/// </summary>
[Verb("play")]
internal sealed class RigClip : TimelineClip
{
    [Authored(Main = true)] private string _animation = "";
    [Authored] private string? _then;
    [Authored] private bool _loop = true;
    [Authored] private int _track;
    [Authored] private float _speed = 1;

    protected internal override ClipBehaviour Bind(Performance performance)
    {
        var entity = performance.Find(Who, this);
        var rigged = RigLookup.Playing(entity, _animation, Source);
        var then = _then ?? (_track == 0 && Duration > 0 ? "idle" : null);
        if (then is not null) RigLookup.Playing(entity, then, Source);
        return ClipBehaviour.Of(Enter, Duration > 0 ? Exit : null);

        void Enter()
        {
            var playsOnce = Duration == 0 && then is not null;
            rigged.Skeleton.Play(_track, _animation, _loop && !playsOnce).TimeScale = _speed;
            if (playsOnce) rigged.Skeleton.Queue(_track, then!, true, 0);
        }

        void Exit()
        {
            if (then is null) rigged.Skeleton.Stop(_track);
            else rigged.Skeleton.Play(_track, then, true);
        }
    }
}
