using System.Runtime.CompilerServices;

namespace Calvora.Engine.Animation;

/// <summary>
/// A displacement from wherever an object rests. Several nudges of one object add up, and when other code places
/// the object meanwhile, that becomes its new rest: with every nudge back at zero it stands exactly there.
/// </summary>
internal sealed class Nudge
{
    private static readonly ConditionalWeakTable<Entity, Rest> Rests = [];

    private readonly Rest _rest;

    private Nudge(Rest rest) => _rest = rest;

    public Vector2 Shift
    {
        get;
        set
        {
            field = value;
            _rest.ApplyShift();
        }
    }

    /// <summary>Degrees.</summary>
    public float Turn
    {
        get;
        set
        {
            field = value;
            _rest.ApplyTurn();
        }
    }

    /// <summary>A factor of the scale.</summary>
    public Vector2 Grow
    {
        get;
        set
        {
            field = value;
            _rest.ApplyGrow();
        }
    } = Vector2.One;

    public static Nudge On(Entity entity)
    {
        var rest = Rests.GetValue(entity, static owner => new Rest(owner));
        var nudge = new Nudge(rest);
        rest.Nudges.Add(nudge);
        return nudge;
    }

    private sealed class Rest(Entity entity)
    {
        private Axis _x, _y, _rotation, _width, _height;

        public List<Nudge> Nudges { get; } = [];

        public void ApplyShift()
        {
            var shift = Vector2.Zero;
            foreach (var nudge in Nudges) shift += nudge.Shift;
            entity.Position = new(_x.Apply(entity.Position.X, shift.X, 1), _y.Apply(entity.Position.Y, shift.Y, 1));
        }

        public void ApplyTurn()
        {
            var turn = 0f;
            foreach (var nudge in Nudges) turn += nudge.Turn;
            entity.Rotation = _rotation.Apply(entity.Rotation, turn, 1);
        }

        public void ApplyGrow()
        {
            var grow = Vector2.One;
            foreach (var nudge in Nudges) grow *= nudge.Grow;
            entity.Scale = new(_width.Apply(entity.Scale.X, 0, grow.X), _height.Apply(entity.Scale.Y, 0, grow.Y));
        }
    }

    private struct Axis
    {
        private float _rest;
        private float _written;

        public float Apply(float current, float offset, float factor)
        {
            if (current != _written) _rest = current;
            return _written = _rest * factor + offset;
        }
    }
}
