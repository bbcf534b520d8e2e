namespace Calvora.Engine.Audio.Output;

/// <summary>
/// The audible side of a voice. The game thread sets its targets; the audio thread glides to them, so that no change
/// of volume, pause or stop clicks.
/// </summary>
internal sealed class Channel(Task<ISampleStream> opening)
{
    private const float ShortestFade = 0.01f;
    private const float Glide = 1 / (ShortestFade * Mixer.SampleRate);

    private volatile float _targetLeft;
    private volatile float _targetRight;
    private volatile float _releaseStep;
    private volatile bool _paused = true;
    private float _left;
    private float _right;
    private float _release = 1;
    private bool _begun;

    /// <summary>Why the sound could not be prepared, if it could not.</summary>
    public Exception? Fault => opening.Exception?.InnerException;

    public void Set(float left, float right, bool paused)
    {
        _targetLeft = paused ? 0 : left;
        _targetRight = paused ? 0 : right;
        _paused = paused;
    }

    public void Release(float seconds) => _releaseStep = 1 / (Math.Max(seconds, ShortestFade) * Mixer.SampleRate);

    /// <summary>Adds the next samples to a mix. False once there will be no more.</summary>
    public bool AddTo(Span<float> mix, Span<float> scratch)
    {
        var releaseStep = _releaseStep;
        var isHeld = _paused && _left == 0 && _right == 0;
        if (isHeld || !opening.IsCompletedSuccessfully) return releaseStep == 0 && !opening.IsFaulted;

        var (left, right) = (_targetLeft, _targetRight);

        // Gliding up from nothing would blunt the sound's attack.
        if (!_begun) (_left, _right, _begun) = (left, right, true);

        var count = opening.Result.Read(scratch);
        for (var i = 0; i < count; i += 2)
        {
            _left += Math.Clamp(left - _left, -Glide, Glide);
            _right += Math.Clamp(right - _right, -Glide, Glide);
            _release = Math.Max(_release - releaseStep, 0);
            mix[i] += scratch[i] * _left * _release;
            mix[i + 1] += scratch[i + 1] * _right * _release;
        }

        return count == scratch.Length && _release > 0;
    }
}
