namespace Core.Scripts.Runtime.Players;

/// <summary>The player's two looping movement sounds, of which at most one plays.</summary>
public sealed class PlayerFootsteps : Component
{
    private const int WalkClipId = 20;
    private const int RunClipId = 21;
    private const float WalkInput = 0.1f;
    private const float RunInput = 0.4f;

    [Authored] private Sound _walkSound = null!;
    [Authored] private Sound _runSound = null!;

    private int? _playingId;

    /// <summary>Plays the gait that a movement input asks for; one that is already playing goes on unbroken.</summary>
    public void Follow(Vector2 input)
    {
        float push = MathF.Max(MathF.Abs(input.X), MathF.Abs(input.Y));
        int? wanted = push > RunInput ? RunClipId : push > WalkInput ? WalkClipId : null;
        if (wanted == _playingId) return;

        Stop();
        _playingId = wanted;
        if (wanted is { } id)
            App.Audio.Play(id == RunClipId ? _runSound : _walkSound, SoundTrack.Effects, loop: true, id: id);
    }

    public void Stop()
    {
        if (_playingId is { } id) App.Audio.Stop(id);
        _playingId = null;
    }

    protected override void OnDisable() => Stop();
}
