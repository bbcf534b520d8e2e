namespace Calvora.Engine.Animation.Rigs;

/// <summary>What one track of a skeleton plays, what is fading out of it, and what waits its turn.</summary>
internal sealed class RigTrack(int index)
{
    private readonly List<RigPlayback> _fading = [];
    private readonly Queue<(RigPlayback Playback, float Delay)> _queue = new();
    private float _fade;
    private float _progress = 1;
    private float _waited;

    public int Index => index;

    public RigPlayback? Current { get; private set; }

    /// <summary>Drops the queue and fades to <paramref name="next"/>; null fades to the lower tracks.</summary>
    public void Play(RigPlayback? next, float fade)
    {
        _queue.Clear();
        Begin(next, fade);
    }

    public void Queue(RigPlayback next, float delay)
    {
        if (_queue.Count == 0) _waited = 0;
        if (Current is null && _queue.Count == 0 && delay <= 0) Begin(next, Skeleton.DefaultFade);
        else _queue.Enqueue((next, delay));
    }

    /// <param name="seconds">Fades last this long whatever the time scale, or a slow walk would never fade in.</param>
    /// <param name="pace">The rate at which gaits play.</param>
    public void Advance(float seconds, float timeScale, float pace)
    {
        var scaled = seconds * timeScale;
        var before = Current?.Time ?? 0;
        if (Current is not null) Run(Current, scaled, pace);
        foreach (var playback in _fading) Run(playback, scaled, pace);
        if (_progress < 1) SetProgress(_progress + seconds / _fade);

        _waited += scaled;
        if (_queue.TryPeek(out var next) && (next.Delay > 0 ? _waited >= next.Delay : HasEndedSince(before)))
            Begin(_queue.Dequeue().Playback, Skeleton.DefaultFade);
    }

    public void FinishFade() => SetProgress(1);

    public void Restyle(Func<string, RigAnimation> resolve)
    {
        Current?.Animation = resolve(Current.Name);
        foreach (var (playback, _) in _queue) playback.Animation = resolve(playback.Name);
    }

    public void Apply(RigPose pose)
    {
        var below = pose.Snapshot();
        foreach (var playback in _fading) playback.Animation.Apply(pose, below, playback.Phase, playback.Weight);
        Current?.Animation.Apply(pose, below, Current.Phase, Current.Weight);
    }

    private bool HasEndedSince(float before) => Current switch
    {
        null => true,
        { Loop: true } => MathF.Floor(Current.Time / Current.Duration) > MathF.Floor(before / Current.Duration),
        _ => Current.Time >= Current.Duration,
    };

    private void Begin(RigPlayback? next, float fade)
    {
        // From a walk to a run, the same foot stays in front.
        if (Current is { Animation.IsPaced: true } && next is { Animation.IsPaced: true })
            next.Time = Current.Phase * next.Duration;
        if (Current is { Weight: > 0 }) _fading.Add(Current);
        (Current, _fade, _progress, _waited) = (next, fade, 0, 0);
        if (fade <= 0) FinishFade();
    }

    private void SetProgress(float progress)
    {
        progress = MathF.Min(progress, 1);
        if (progress == 1) _fading.Clear();
        foreach (var playback in _fading) playback.Weight *= (1 - progress) / (1 - _progress);
        _progress = progress;
        Current?.Weight = progress;
    }

    private static void Run(RigPlayback playback, float seconds, float pace) =>
        playback.Time += seconds * playback.TimeScale * (playback.Animation.IsPaced ? pace : 1);
}
