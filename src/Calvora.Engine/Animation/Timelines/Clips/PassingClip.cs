namespace Calvora.Engine.Animation;

/// <summary>An effect that dies away over its length and leaves nothing behind, also when it is cut short.</summary>
internal abstract class PassingClip : TimelineClip
{
    protected override float UsualDuration => 0.4f;

    /// <summary>An uneven tremble between -1 and 1 on each axis.</summary>
    protected static Vector2 Tremble(float time) => new(
        0.7f * MathF.Sin(time * 50) + 0.3f * MathF.Sin(time * 83),
        0.6f * MathF.Sin(time * 61) + 0.4f * MathF.Sin(time * 37));

    /// <summary>Calls <paramref name="apply"/> with the seconds gone and the strength left, which ends at 0.</summary>
    protected ClipBehaviour Passing(Action<float, float> apply) => new Behaviour(this, apply);

    private sealed class Behaviour(TimelineClip clip, Action<float, float> apply) : ClipBehaviour
    {
        protected internal override void Update(float time) =>
            apply(time, time < clip.Duration ? 1 - Ease.In.Apply(time / clip.Duration) : 0);

        protected internal override void Exit() => apply(clip.Duration, 0);
    }
}

/// <summary><c>shake: [14, 0]</c> trembles an object by so much on each axis.</summary>
[Verb("shake")]
internal sealed class ShakeClip : PassingClip
{
    [Authored(Main = true)] private Vector2 _reach;

    protected internal override ClipBehaviour Bind(Performance performance)
    {
        var nudge = Nudge.On(performance.Find(Who, this));
        return Passing((time, strength) => nudge.Shift = _reach * Tremble(time) * strength);
    }
}

/// <summary><c>wobble: 8</c> rocks an object by so many degrees.</summary>
[Verb("wobble")]
internal sealed class WobbleClip : PassingClip
{
    [Authored(Main = true)] private float _degrees;

    protected internal override ClipBehaviour Bind(Performance performance)
    {
        var nudge = Nudge.On(performance.Find(Who, this));
        return Passing((time, strength) => nudge.Turn = _degrees * MathF.Sin(time * 28) * strength);
    }
}

/// <summary><c>punch: 0.2</c> swells an object by that fraction and lets it spring back.</summary>
[Verb("punch")]
internal sealed class PunchClip : PassingClip
{
    [Authored(Main = true)] private float _amount;

    protected internal override ClipBehaviour Bind(Performance performance)
    {
        var nudge = Nudge.On(performance.Find(Who, this));
        return Passing((time, strength) =>
            nudge.Grow = new(strength == 0 ? 1 : 1 + _amount * MathF.Sin(time / Duration * MathF.Tau) * strength));
    }
}

/// <summary><c>flash: "#ff8070"</c> gives an object a colour that fades back to its own.</summary>
[Verb("flash")]
internal sealed class FlashClip : PassingClip
{
    [Authored(Main = true)] private Color _color;

    protected internal override ClipBehaviour Bind(Performance performance)
    {
        // A group with no colour of its own has nothing to flash, so that shared feedback suits any object.
        var target = performance.Find(Who, this);
        if (new PropertyPath(null, null, "color").Bind(target) is not { } color) return ClipBehaviour.Of();

        var memory = target.Get<FlashMemory>() ?? target.Add<FlashMemory>();
        return Passing((_, strength) =>
        {
            // A colour that the game sets meanwhile is the one to return to.
            if (color.Value != memory.Written) memory.Own = color.Value;
            color.Value = PropertyValue.Lerp(memory.Own, PropertyValue.Of(_color), strength);
            memory.Written = color.Value;
        });
    }

    /// <summary>Shared by an object's flashes, so that one never takes another's colour for the object's own.</summary>
    private sealed class FlashMemory : Component
    {
        public PropertyValue Own { get; set; }

        public PropertyValue Written { get; set; }
    }
}
