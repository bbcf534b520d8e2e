using Calvora.Engine.Drawing;

namespace Calvora.Engine.Animation;

public enum MotionKind
{
    /// <summary>Rocks about the pivot, by the amount in degrees to each side.</summary>
    Sway,

    /// <summary>Rises and sinks by the amount.</summary>
    Bob,

    /// <summary>Travels the amount to the right, centred on its place, fading in and out at the ends.</summary>
    Drift,

    /// <summary>Dims unevenly by up to the amount, and stretches a little, like a flame.</summary>
    Flicker,

    /// <summary>Turns by the amount in degrees every period.</summary>
    Spin,

    /// <summary>Swells and shrinks by the amount, a fraction of its size.</summary>
    Pulse,

    /// <summary>Shows each of its frames in turn, once per period.</summary>
    FlipBook,
}

/// <summary>
/// Endless ambient movement for scenery. It draws no random numbers, so adding some never changes a game.
/// </summary>
public sealed class Motion : Animated, ICheckable
{
    [Authored(Main = true)] private MotionKind _kind;
    [Authored] private float? _amount;
    [Authored] private float? _period;

    /// <summary>Where in its cycle it starts, from 0 to 1. Left out, neighbours differ by their positions.</summary>
    [Authored] private float? _phase;

    /// <summary>How far a drift rises over its course.</summary>
    [Authored] private float _rise;
    [Authored] private Sprite[] _frames = [];

    private Nudge _nudge = null!;
    private Property? _alpha;
    private Channel? _picture;
    private float _fullAlpha;
    private double _cycles;

    private (float Amount, float Period) Usual => _kind switch
    {
        MotionKind.Sway => (2.5f, 4),
        MotionKind.Bob => (0.06f, 2),
        MotionKind.Drift => (6, 90),
        MotionKind.Flicker => (0.25f, 0.9f),
        MotionKind.Spin => (360, 6),
        MotionKind.Pulse => (0.06f, 1.4f),
        _ => (0, 0.6f),
    };

    public void Check(Findings findings)
    {
        if (_period <= 0) findings.Add("a motion's period must be above 0");
        if (_kind == MotionKind.FlipBook && (_frames.Length == 0 || Bind("sprite") is null))
            findings.Add("a flip-book needs frames, and a sprite on its object to show them");
    }

    protected override void OnCreate()
    {
        _nudge = Nudge.On(Entity);
        _cycles = _phase ?? MathF.Abs(Vector2.Dot(Entity.WorldPosition, new(0.618f, 0.414f))) % 1;
        if (_kind is MotionKind.Drift or MotionKind.Flicker) _alpha = Bind("intensity") ?? Bind("alpha");
        if (_frames.Length > 0 && Bind("sprite") is { } sprite) _picture = new Channel(sprite);
        _fullAlpha = _alpha?.Value.Number ?? 1;
    }

    protected internal override void Advance(float seconds)
    {
        _cycles += seconds / (_period ?? Usual.Period);
        var amount = _amount ?? Usual.Amount;
        var cycle = (float)(_cycles % 1);
        switch (_kind)
        {
            case MotionKind.Sway: _nudge.Turn = amount * (0.8f * Wave(1) + 0.2f * Wave(2.3)); break;
            case MotionKind.Bob: _nudge.Shift = new(0, amount * Wave(1)); break;
            case MotionKind.Spin: _nudge.Turn = (float)(amount * _cycles % 360); break;
            case MotionKind.Pulse: _nudge.Grow = new(1 + amount * Wave(1)); break;
            case MotionKind.Drift:
                _nudge.Shift = new Vector2(amount, _rise) * (cycle - 0.5f);
                Dim(Ease.Sine.Apply(MathF.Min(cycle, 1 - cycle) * 10));
                break;
            case MotionKind.Flicker:
                var flame = (Wave(1) + Wave(2.71) + Wave(5.13)) / 3;
                _nudge.Grow = new(1 - amount * flame * 0.2f, 1 + amount * flame * 0.4f);
                Dim(1 - amount * (1 - flame) / 2);
                break;
        }

        _picture?.Write(new(default, _frames[(int)(cycle * _frames.Length) % _frames.Length]));
    }

    private Property? Bind(string name) => new PropertyPath(null, null, name).Bind(Entity);

    private float Wave(double frequency) => (float)Math.Sin(_cycles * frequency * Math.Tau);

    private void Dim(float factor) => _alpha?.Value = PropertyValue.Of(_fullAlpha * factor);
}
