using Calvora.Engine.Animation;
using Calvora.Engine.Audio;
using Calvora.Engine.Cameras;
using Calvora.Engine.Drawing;
using Calvora.Engine.Localization;

namespace Calvora.Engine.Video;

/// <summary>One showing of a film. Its sets stand in the scene, but off stage: only its player draws them.</summary>
internal sealed class Screening
{
    private readonly Film _film;
    private readonly Voice? _soundtrack;
    private Entity _set = null!;
    private Performance? _performance;
    private BoundCurve[] _camera = [];
    private int _index;
    private float _time;

    public Screening(Film film, bool isMuted)
    {
        _film = film;
        Studio = film.App.Scenes.Create("film");
        Studio.Add<OffStage>();
        Lens = Studio.Add<Lens>();
        Lens.IsMuted = isMuted;
        // The interface track, because the others are turned down while a film is watched.
        if (!isMuted) _soundtrack = film.App.Audio.Play(film.Soundtrack, SoundTrack.Interface);
        BeginShot();
        Advance(0);
    }

    public Entity Studio { get; }

    public Lens Lens { get; }

    public Shot Shot => _film.Shots[_index];

    /// <summary>What is written under the picture now: the shot's caption, or the one before it.</summary>
    public TextKey? Caption => _film.CaptionAt(_index);

    public bool IsOver => Next is null && _time >= Shot.Duration;

    /// <summary>How far the film's colour covers the picture, from 0 to 1.</summary>
    public float Cover => MathF.Max(Covered(_time, Shot.Fade), Covered(Shot.Duration - _time, Next?.Fade ?? 0));

    private Shot? Next => _index + 1 < _film.Shots.Count ? _film.Shots[_index + 1] : null;

    public void Advance(float seconds)
    {
        _time += seconds;
        while (Next is not null && _time >= Shot.Duration)
        {
            _performance!.AdvanceTo(Shot.Duration);
            _time -= Shot.Duration;
            _index++;
            BeginShot();
        }

        _performance!.AdvanceTo(MathF.Min(_time, Shot.Duration));
        foreach (var curve in _camera) curve.Channel.Write(curve.Sample(_time, Ease.Sine));
    }

    public void End()
    {
        _performance?.Stop();
        _soundtrack?.Stop(0.3f);
        Studio.SetActive(false);
        Studio.Destroy();
    }

    private static float Covered(float distance, float fade) => fade > 0 ? 1 - Ease.Sine.Apply(distance / fade) : 0;

    private void BeginShot()
    {
        _performance?.Stop();
        if (Shot.Set is { } set)
        {
            if (_performance is not null) Entity.DestroyNow([_set]);
            _set = set.Create(Studio, Lens.IsMuted ? Silence : null);
            (Lens.Center, Lens.Size) = (Vector2.Zero, Camera.DefaultSize);
        }

        _performance = new Performance(Shot.Script, _set);
        _camera = Shot.Camera?.Bind(Studio) ?? [];
        foreach (var curve in _camera) curve.Channel.Begin();
    }

    private static void Silence(Entity set)
    {
        foreach (var source in set.AllInChildren<SoundSource>(includeInactive: true)) source.Enabled = false;
    }
}
