namespace Calvora.Engine.Audio;

/// <summary>A volume that can glide to another, easing in and out quadratically.</summary>
internal sealed class Level(float start)
{
    private float _from = start;
    private float _to = start;
    private float _seconds;
    private float _elapsed;

    public float Value => _elapsed >= _seconds ? _to : float.Lerp(_from, _to, Ease.InOut.Apply(_elapsed / _seconds));

    /// <summary>Replaces any glide under way. With no duration the value changes at once.</summary>
    public void GlideTo(float target, float seconds) =>
        (_from, _to, _seconds, _elapsed) = (Value, Math.Max(target, 0), seconds, 0);

    public void Advance(float delta) => _elapsed += delta;
}
