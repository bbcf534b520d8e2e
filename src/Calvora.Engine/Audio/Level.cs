namespace Calvora.Engine.Audio;

/// <summary>A volume that can glide to another, easing in and out quadratically.</summary>
internal sealed class Level
{
    private float _from;
    private float _to;
    private float _seconds;
    private float _elapsed;

    public Level(float value) => GlideTo(value, 0);

    public float Value { get; private set; }

    /// <summary>Replaces any glide under way. With no duration the value changes at once.</summary>
    public void GlideTo(float target, float seconds)
    {
        (_from, _to, _seconds, _elapsed) = (Value, Math.Max(target, 0), seconds, 0);
        Advance(0);
    }

    public void Advance(float delta)
    {
        _elapsed += delta;
        if (_elapsed >= _seconds)
        {
            Value = _to;
            return;
        }

        var t = _elapsed / _seconds;
        Value = float.Lerp(_from, _to, t < 0.5f ? 2 * t * t : 1 - 2 * (1 - t) * (1 - t));
    }
}
