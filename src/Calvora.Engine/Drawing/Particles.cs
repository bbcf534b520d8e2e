/*
 * Simulates a spray of sprites in world space, so particles already thrown do not follow their
 * object when it moves. Play only raises flags; OnLateUpdate throws the burst and then calls
 * Advance, which emits at the set rate, ages and moves the particles, drops the expired and
 * measures the area they cover. LocalBounds and Draw use that area and the surviving list, turning
 * world coordinates back into the object's own.
 */
using System.Runtime.InteropServices;
using Calvora.Engine.Cameras;

namespace Calvora.Engine.Drawing;

/// <summary>Throws off small sprites that fly, turn, grow and fade. Once thrown they live in the world.</summary>
public sealed class Particles : Renderer
{
    private const int Most = 1000;

    private static readonly Gradient FadeInAndOut = new(
        (0, Color.White.WithAlpha(0)), (0.15f, Color.White), (0.6f, Color.White), (1, Color.White.WithAlpha(0)));

    private readonly List<Particle> _alive = [];

    [Authored(Main = true)] private Sprite? _sprite;
    [Authored] private Color _ink = Color.White;
    [Authored] private Gradient _color = FadeInAndOut;
    [Authored] private bool _additive;
    [Authored] private int _burst;
    [Authored] private float _duration = float.PositiveInfinity;
    [Authored] private bool _playOnEnable = true;
    [Authored] private bool _prewarm;
    [Authored] private Vector2 _area;
    [Authored] private bool _aroundCamera;
    [Authored] private Spread _life = new(1, 1);
    [Authored] private Spread _speed = new(1, 1);
    [Authored] private Spread _direction = new(0, 360);
    [Authored] private Spread _scale = new(1, 1);
    [Authored] private Spread _rotation;
    [Authored] private Spread _spin;
    [Authored] private float _growth = 1;
    [Authored] private Vector2 _gravity;
    [Authored] private float _drag;
    [Authored] private float _sway;

    /// <summary>
    /// _owed carries the fraction of a particle between steps: at a Rate of 50 and steps of 0.016
    /// s, 0.8 throws none, then 1.6 throws one and leaves 0.6.
    /// </summary>
    private float _owed, _playTime;
    /// <summary>
    /// Not reset by Play or Stop, so once the first wait around the camera is over, later starts
    /// skip it.
    /// </summary>
    private int _framesWaited;
    private bool _isStarting;
    private Rect _reach;

    /// <summary>Particles per second while it plays.</summary>
    [Authored]
    public float Rate { get; set; }

    public bool IsPlaying { get; private set; }

    public int Count => _alive.Count;

    public override Rect LocalBounds =>
        _alive.Count > 0 && Matrix3x2.Invert(Entity.WorldMatrix, out var toLocal)
            ? _reach.Grown(LargestSize).Transformed(toLocal)
            : default;

    // Its own dice: the quality setting changes how many are thrown, and that must not change the game.
    private Dice Dice => field ??= new Dice((int)Entity.Order);

    private Sprite Picture => _sprite ?? App.Art.Glow;

    /// <summary>
    /// Sway is added because Advance measures positions without it, and a growth below 1 counts as
    /// 1 since a particle starts at its full scale.
    /// </summary>
    private float LargestSize =>
        Picture.Bounds.Size.Length() * Math.Max(_scale.Least, _scale.Most) * Math.Max(1, _growth) + _sway;

    /// <summary>
    /// Throws the burst at the end of this frame, then goes on at <see cref="Rate"/> for the duration.
    /// </summary>
    public void Play() => (IsPlaying, _isStarting, _playTime) = (true, true, 0);

    /// <summary>Throws no more; those in flight live on.</summary>
    public void Stop() => IsPlaying = _isStarting = false;

    /// <summary>
    /// Works whether or not it plays. Particles beyond the cap are dropped, not owed for later.
    /// </summary>
    public void Emit(int count)
    {
        var center = _aroundCamera ? App.Camera.Position + Entity.Position : Entity.WorldPosition;
        for (var i = 0; i < count && _alive.Count < Most; i++)
        {
            var place = new Vector2(Dice.Value - 0.5f, Dice.Value - 0.5f) * _area;
            var (sin, cos) = float.SinCos(float.DegreesToRadians(_direction.Pick(Dice)));
            _alive.Add(new Particle
            {
                Position = center + Vector2.TransformNormal(place, Entity.WorldMatrix),
                Velocity = Vector2.TransformNormal(new Vector2(cos, sin) * _speed.Pick(Dice), Entity.WorldMatrix),
                Life = _life.Pick(Dice),
                Scale = _scale.Pick(Dice),
                Rotation = _rotation.Pick(Dice),
                Spin = _spin.Pick(Dice),
                Phase = Dice.Value * MathF.Tau,
            });
        }
    }

    protected internal override void Draw(Painter painter)
    {
        if (!Matrix3x2.Invert(Entity.WorldMatrix, out var toLocal)) return;
        painter.Canvas.Concat(toLocal.ToSkia());
        // A soft brush makes the painter rasterise the glow at one scale for all sizes, instead of
        // a new one for each step of growth.
        var isSoft = _sprite is null;
        foreach (ref var particle in CollectionsMarshal.AsSpan(_alive))
        {
            var t = particle.Age / particle.Life;
            var place = Matrix3x2.CreateScale(particle.Scale * float.Lerp(1, _growth, t))
                * Matrix3x2.CreateRotation(float.DegreesToRadians(particle.Rotation + particle.Spin * particle.Age));
            // Set after scale and rotation, so both act about the sprite's pivot. The sway moves
            // only the picture, not the stored position.
            place.Translation =
                particle.Position + new Vector2(_sway * MathF.Sin(particle.Phase + 2 * particle.Age), 0);
            painter.Draw(Picture, place, new Brush(_color.Evaluate(t), _ink) { Additive = _additive, Soft = isSoft });
        }
    }

    protected override void OnEnable()
    {
        if (_playOnEnable) Play();
    }

    protected override void OnDisable()
    {
        Stop();
        _alive.Clear();
    }

    protected override void OnLateUpdate()
    {
        // A scene's camera finds its place only after the first updates.
        if (_isStarting && _aroundCamera && ++_framesWaited <= 2) return;
        if (_isStarting)
        {
            _isStarting = false;
            Emit(_burst);
            // Runs the longest life ahead in steps of 0.1 s, so the stream is already under way
            // when first drawn; 0.25 s takes three steps. These steps also age the burst and use
            // up the duration.
            for (var left = _prewarm ? _life.Most : 0; left > 0; left -= 0.1f) Advance(0.1f);
        }
        Advance(App.Clock.Delta);
    }

    private void Advance(float delta)
    {
        if (IsPlaying)
        {
            _owed += Rate * delta;
            Emit((int)_owed);
            _owed %= 1;
            IsPlaying = (_playTime += delta) < _duration;
        }

        // Taken only after Emit, which may grow the list and leave an earlier span on its old
        // array.
        var particles = CollectionsMarshal.AsSpan(_alive);
        var (kept, min, max) = (0, new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (ref var particle in particles)
        {
            if ((particle.Age += delta) >= particle.Life) continue;
            // Dividing keeps strong drag from reversing the flight: without gravity, speed 10 with
            // drag 3 and a step of 0.5 becomes 10 / 2.5 = 4, where subtracting 15 would give -5.
            particle.Velocity = (particle.Velocity + _gravity * delta) / (1 + _drag * delta);
            particle.Position += particle.Velocity * delta;
            (min, max) = (Vector2.MinNative(min, particle.Position), Vector2.MaxNative(max, particle.Position));
            // Survivors slide down over the expired in their old order; kept never passes the
            // particle being read, so nothing unread is overwritten.
            particles[kept++] = particle;
        }
        CollectionsMarshal.SetCount(_alive, kept);
        _reach = kept > 0 ? Rect.Between(min, max) : default;
    }

    private struct Particle
    {
        public Vector2 Position, Velocity;
        public float Age, Life, Scale, Rotation, Spin, Phase;
    }
}
