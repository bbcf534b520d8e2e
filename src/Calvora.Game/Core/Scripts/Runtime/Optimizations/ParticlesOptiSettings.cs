namespace Core.Scripts.Runtime.Optimizations;

/// <summary>Thins the particles of its object on the lowest preset.</summary>
public sealed class ParticlesOptiSettings : Component
{
    /// <summary>The reduced rate, per second.</summary>
    [Authored(Main = true)] private float _particlesCount;

    [Authored] private Particles _particleSystem = null!;

    // Noted at the first reduction, not at creation: presets also reach objects that have never been active.
    private float? _particlesCountBase;

    public void Apply()
    {
        _particlesCountBase ??= _particleSystem.Rate;
        _particleSystem.Rate = _particlesCount;
    }

    public void Revert() => _particleSystem.Rate = _particlesCountBase ?? _particleSystem.Rate;
}
